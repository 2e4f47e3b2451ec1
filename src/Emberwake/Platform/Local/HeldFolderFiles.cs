namespace Emberwake.Platform.Local;

/// <summary>
/// The saves' file writes, allowed only while the run still holds its data folder's lock. Once
/// the folder is deleted or moved, every write is refused before it touches the disk (it would
/// otherwise make the folder again, unlocked, under a second copy of the game started there).
/// </summary>
public sealed class HeldFolderFiles : AtomicFile
{
    private readonly Func<string?> _whyNotHeld;

    /// <param name="whyNotHeld">Null while the folder is held, else why not (<see cref="DataFolderLock.WhyNotHeld"/>).</param>
    public HeldFolderFiles(Func<string?> whyNotHeld) => _whyNotHeld = whyNotHeld;

    protected override void BeforeWrite(string fullPath)
    {
        if (_whyNotHeld() is { } why) throw new DataFolderLostException(why);
    }
}

/// <summary>A write refused because the run no longer holds its data folder.</summary>
public sealed class DataFolderLostException : IOException
{
    public DataFolderLostException(string why) : base($"{why}; nothing more is written there") { }
}
