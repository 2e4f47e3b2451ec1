namespace Emberwake.Platform.Local;

/// <summary>The outcome of <see cref="AtomicFile.Read"/>: the text when read, the reason otherwise.</summary>
public readonly record struct FileRead(ReadStatus Status, string? Text, string? Error);
