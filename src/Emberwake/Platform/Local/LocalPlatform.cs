using Emberwake.Engine;

namespace Emberwake.Platform.Local;

/// <summary>
/// Wires the services served on this computer into a run: the device store, the cloud save and
/// the games service over files in the data folder, pumped at the start of every frame.
/// </summary>
public static class LocalPlatform
{
    /// <summary>Registers the services; disposing the result writes out anything still held back.</summary>
    public static IDisposable AddLocalServices(GameRuntime runtime, string dataFolder, Action<string> log)
    {
        var store = new FileKeyValueStore(Path.Combine(dataFolder, FileKeyValueStore.FileName), log);
        var cloud = new LocalCloudSave(dataFolder, log);
        var games = new LocalGamesService(dataFolder, cloud, log);
        runtime.Services.Set<IKeyValueStore>(store);
        runtime.Services.Set<IGamesService>(games);
        runtime.BeforeFrame += games.Pump;
        return new Closer(() =>
        {
            runtime.BeforeFrame -= games.Pump;
            cloud.Flush();
            store.Save();
        });
    }

    private sealed class Closer(Action close) : IDisposable
    {
        private Action? _close = close;

        public void Dispose()
        {
            _close?.Invoke();
            _close = null;
        }
    }
}
