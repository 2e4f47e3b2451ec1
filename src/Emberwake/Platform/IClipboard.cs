namespace Emberwake.Platform;

/// <summary>The system clipboard, for a text the player wants to paste elsewhere (their player id).</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the system would not take it.</summary>
    bool CopyText(string text);
}
