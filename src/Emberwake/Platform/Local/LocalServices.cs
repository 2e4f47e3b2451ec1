using Emberwake.Engine;

namespace Emberwake.Platform.Local;

/// <summary>The local services of one run; disposing writes what is held back and unhooks them.</summary>
public sealed class LocalServices : IDisposable
{
    private readonly GameRuntime _runtime;
    private bool _closed;

    private readonly FolderWatch? _folderWatch;

    internal LocalServices(GameRuntime runtime, FileKeyValueStore store, LocalCloudSave cloud, LocalGamesService games, SaveStatus status,
        FolderWatch? folderWatch = null)
    {
        _folderWatch = folderWatch;
        _runtime = runtime;
        Store = store;
        Cloud = cloud;
        Games = games;
        Status = status;
        runtime.BeforeFrame += Pump;
    }

    public FileKeyValueStore Store { get; }
    public LocalCloudSave Cloud { get; }
    public LocalGamesService Games { get; }
    public SaveStatus Status { get; }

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
        Cloud.Flush();
        Store.Flush();
        Games.Record.Flush();
        Statistics?.Flush();
    }
}
