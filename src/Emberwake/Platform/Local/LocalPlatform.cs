using Emberwake.Engine;

namespace Emberwake.Platform.Local;

/// <summary>
/// Wires the services served on this computer into a run: the device store, the cloud save and
/// the games service over files in the data folder, pumped at the start of every frame, and the
/// save status that screens show.
/// </summary>
public static class LocalPlatform
{
    /// <summary>Registers the services; disposing the result writes out anything still held back.</summary>
    public static LocalServices AddLocalServices(GameRuntime runtime, string dataFolder, Action<string> log)
    {
        var status = new SaveStatus();
        var store = new FileKeyValueStore(Path.Combine(dataFolder, FileKeyValueStore.FileName), log, status: status);
        var cloud = new LocalCloudSave(dataFolder, log, status: status);
        var games = new LocalGamesService(dataFolder, cloud, log);
        runtime.Services.Set<IKeyValueStore>(store);
        runtime.Services.Set<IGamesService>(games);
        runtime.Services.Set(status);
        return new LocalServices(runtime, store, cloud, games, status);
    }
}

/// <summary>The local services of one run; disposing writes what is held back and unhooks them.</summary>
public sealed class LocalServices : IDisposable
{
    private readonly GameRuntime _runtime;
    private bool _closed;

    internal LocalServices(GameRuntime runtime, FileKeyValueStore store, LocalCloudSave cloud, LocalGamesService games, SaveStatus status)
    {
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

    private void Pump(double realSeconds)
    {
        Games.Pump(realSeconds);
        Store.Advance(realSeconds);
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _runtime.BeforeFrame -= Pump;
        Cloud.Flush();
        Store.Flush();
    }
}
