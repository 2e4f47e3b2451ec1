namespace Emberwake.Platform;

/// <summary>The language codes of the localization facility.</summary>
public static class LanguageCodes
{
    public const int English = 10;
    public const int Portuguese = 28;
    public const int Chinese = 6;
}
