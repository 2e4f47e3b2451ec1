namespace Emberwake.Platform;

/// <summary>What the player is told about the saves, if anything.</summary>
public enum SaveNoticeKind
{
    None,

    /// <summary>A save could not be written because the disk is full; the game keeps trying.</summary>
    DiskFull,

    /// <summary>A save could not be written for another reason; the game keeps trying.</summary>
    WriteFailed,

    /// <summary>Saved progress was damaged and came back from an earlier generation or a kept-aside copy.</summary>
    Restored,

    /// <summary>Saved progress was damaged beyond every backup; it was kept aside and the game starts afresh.</summary>
    Lost,

    /// <summary>A change could not be stored at all (it was past what a saved value holds); the saved value stays as it was.</summary>
    NotStored,

    /// <summary>A damaged file of settings, profile or inventory was kept aside and that part started afresh.</summary>
    PartReset,

    /// <summary>The data folder was deleted or moved while the game ran; nothing more is saved this run.</summary>
    FolderLost,
}
