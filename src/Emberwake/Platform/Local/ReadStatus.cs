namespace Emberwake.Platform.Local;

/// <summary>How a read of a whole file went.</summary>
public enum ReadStatus
{
    /// <summary>The text was read.</summary>
    Read,

    /// <summary>There is no such file (yet).</summary>
    Missing,

    /// <summary>The file exists but cannot be opened or read now (permissions, an I/O error): it must be left alone.</summary>
    NotReadable,

    /// <summary>The file was read but its bytes are not text: its content is damaged.</summary>
    Garbled,
}
