namespace Emberwake.Platform.Local;

/// <summary>
/// Looks once a second whether the run still holds its data folder, so the player learns that
/// the folder was deleted (or moved) even while nothing is being saved, and not only at the next
/// save. The saves themselves refuse to write from then on (<see cref="HeldFolderFiles"/>).
/// </summary>
public sealed class FolderWatch
{
    public const double IntervalSeconds = 1.0;

    private readonly Func<string?> _whyNotHeld;
    private readonly SaveStatus _status;
    private readonly Action<string> _log;
    private double _sinceCheck;

    public FolderWatch(Func<string?> whyNotHeld, SaveStatus status, Action<string> log)
    {
        _whyNotHeld = whyNotHeld;
        _status = status;
        _log = log;
    }

    /// <summary>Called once per frame with its real seconds.</summary>
    public void Advance(double realSeconds)
    {
        if (_status.FolderLostReason != null) return;
        _sinceCheck += realSeconds;
        if (_sinceCheck < IntervalSeconds) return;
        _sinceCheck = 0;
        if (_whyNotHeld() is not { } why) return;
        _status.FolderLost(why);
        _log($"Saves stop: {why}. Nothing more is written to it; a copy of the game started now begins afresh there.");
    }
}
