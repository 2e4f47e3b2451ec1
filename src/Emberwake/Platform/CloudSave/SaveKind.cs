namespace Emberwake.Platform.CloudSave;

/// <summary>The value types a saved variable can have.</summary>
public enum SaveKind
{
    Int,
    String,
    Currency,
}
