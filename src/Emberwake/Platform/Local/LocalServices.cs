using Emberwake.Engine;

namespace Emberwake.Platform.Local;

/// <summary>The local services of one run; disposing writes what is held back and unhooks them.</summary>
public sealed class LocalServices : IDisposable
{
    /// <summary>The stores that read and write the saves, opened together.</summary>
    internal sealed record Saves(FileKeyValueStore Store, LocalCloudSave Cloud, LocalGamesService Games);

    private readonly GameRuntime _runtime;
    private readonly Func<Saves> _open;
    private bool _closed;

    private readonly FolderWatch? _folderWatch;

    internal LocalServices(GameRuntime runtime, Func<Saves> open, SaveStatus status, FolderWatch? folderWatch = null)
    {
        _folderWatch = folderWatch;
        _runtime = runtime;
        _open = open;
        (Store, Cloud, Games) = open();
        Status = status;
        runtime.BeforeFrame += Pump;
    }

    public FileKeyValueStore Store { get; private set; }
    public LocalCloudSave Cloud { get; private set; }
    public LocalGamesService Games { get; private set; }
    public SaveStatus Status { get; }

    /// <summary>The sponsor breaks that serve the rewarded ads.</summary>
    public Sponsors.SponsorAdsClient? Ads { get; init; }

    /// <summary>Writes every save held back, so the files hold what the player sees.</summary>
    public void FlushSaves()
    {
        Cloud.Flush();
        Store.Flush();
    }

    /// <summary>
    /// Drops the stores of the saves without writing what they hold, and opens them again over
    /// the files as they are now (an imported save's); the next scene reads those. The games
    /// service's record of achievements is not part of a save and stays as it is.
    /// </summary>
    public void Reopen()
    {
        Store.Abandon();
        Cloud.Abandon();
        (Store, Cloud, Games) = _open();
    }

    /// <summary>The statistics' file, written as the frames go by and when the services close.</summary>
    public StatisticsFile? Statistics { get; init; }

    private void Pump(double realSeconds)
    {
        _folderWatch?.Advance(realSeconds);
        Games.Pump(realSeconds);
        Store.Advance(realSeconds);
        Statistics?.Advance(realSeconds);
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _runtime.BeforeFrame -= Pump;
        Ads?.Dispose();
        Cloud.Flush();
        Store.Flush();
        Games.Record.Flush();
        Statistics?.Flush();
    }
}
