namespace Emberwake.Platform;

/// <summary>The system clipboard, for a text the player wants to paste elsewhere (their player id, an exported save) or brings from elsewhere.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the system would not take it.</summary>
    bool CopyText(string text);

    /// <summary>The text on the clipboard; null when it holds none or cannot be read.</summary>
    string? PasteText() => null;
}
