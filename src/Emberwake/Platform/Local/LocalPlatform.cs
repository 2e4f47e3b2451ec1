using Emberwake.Engine;
using Emberwake.Platform.Local.Sponsors;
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
    /// <param name="folderLock">
    /// The data folder's lock, held for the run: the saves write only while it is still held, and
    /// the player is told when the folder was deleted or moved from under the game. Null trusts the folder.
    /// </param>
    public static LocalServices AddLocalServices(GameRuntime runtime, string dataFolder, Action<string> log, DataFolderLock? folderLock = null)
    {
        var status = new SaveStatus();
        AtomicFile files = folderLock == null ? AtomicFile.Disk : new HeldFolderFiles(folderLock.WhyNotHeld);
        var store = new FileKeyValueStore(Path.Combine(dataFolder, FileKeyValueStore.FileName), log, status: status, files: files);
        var cloud = new LocalCloudSave(dataFolder, log, status: status, files: files, knownKeys: SavedKeys.All);
        var games = new LocalGamesService(dataFolder, cloud, log, files: files);
        runtime.Services.Set<IKeyValueStore>(store);
        runtime.Services.Set<IGamesService>(games);
        runtime.Services.Set(status);
        var ads = new AdsSettingsSource(() => AdsSettings.Load(dataFolder, files, log, DateTime.UtcNow));
        var sponsors = new SponsorAdsClient(runtime, ads, log);
        runtime.Services.Set(ads);
        runtime.Services.Set<IAdsClient>(sponsors);
        return new LocalServices(runtime, store, cloud, games, status, folderLock == null ? null : new FolderWatch(folderLock.WhyNotHeld, status, log)) { Ads = sponsors };
    }
}
