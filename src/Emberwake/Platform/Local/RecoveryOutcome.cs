namespace Emberwake.Platform.Local;

/// <summary>How the saved content of one file was found.</summary>
public enum RecoveryOutcome
{
    /// <summary>Nothing was ever saved there: start from the defaults.</summary>
    Fresh,

    /// <summary>The file itself was read.</summary>
    Loaded,

    /// <summary>The file was damaged or missing; its previous generation or a kept-aside copy was read instead.</summary>
    Restored,

    /// <summary>The file and every backup were damaged: the file was kept aside, start from the defaults.</summary>
    Lost,

    /// <summary>The file exists but cannot be opened now: it was left untouched and must not be written over.</summary>
    Blocked,
}
