using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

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
        var cloud = new LocalCloudSave(dataFolder, log, status: status, knownKeys: SavedKeys.All);
        var games = new LocalGamesService(dataFolder, cloud, log);
        runtime.Services.Set<IKeyValueStore>(store);
        runtime.Services.Set<IGamesService>(games);
        runtime.Services.Set(status);
        return new LocalServices(runtime, store, cloud, games, status);
    }
}
