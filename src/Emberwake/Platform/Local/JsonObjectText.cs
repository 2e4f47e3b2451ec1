using System.Text.Json;

namespace Emberwake.Platform.Local;

/// <summary>
/// The first step of reading the data folder's small JSON files: the text parsed, and its root
/// an object. Each file then reads its values one by one, so a bad value falls back alone.
/// </summary>
public static class JsonObjectText
{
    /// <summary>
    /// The parsed document (the caller disposes it), or null with the reason: the parser's message,
    /// or <paramref name="notAnObject"/> when the root is something else.
    /// </summary>
    public static JsonDocument? Open(string text, string notAnObject, out string? reason)
    {
        reason = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return null;
        }
        if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
        document.Dispose();
        reason = notAnObject;
        return null;
    }
}
