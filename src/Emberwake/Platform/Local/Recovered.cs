namespace Emberwake.Platform.Local;

/// <summary>The content found for a save file, where it came from, and why when it was not the file itself.</summary>
public sealed record Recovered<T>(RecoveryOutcome Outcome, T? Content, string? Source, string? Reason) where T : class;
