namespace Emberwake.Platform.Local;

/// <summary>Parses a save file's text; returns null with the reason when the text is not usable.</summary>
public delegate T? ParseFile<T>(string text, out string? reason) where T : class;
