namespace Emberwake.Platform;

/// <summary>Which value a saved variable keeps when the device copy and the cloud copy disagree.</summary>
public enum Persistence
{
    /// <summary>The most recently written value wins.</summary>
    Latest,

    /// <summary>The larger value wins, whenever it was written.</summary>
    Highest,
}
