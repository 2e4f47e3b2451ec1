using Emberwake.Engine;
using Emberwake.Services.Achievements;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Platform.Local;

/// <summary>
/// Wires the services served on this computer into a run: the device store, the cloud save and
/// the games service over files in the data folder, pumped at the start of every frame, the
/// save status that screens show, and the network settings.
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
        // The data folder's identifiers, when the player or operator put some there, else the shipped ones.
        GPGSIds ids = GPGSIds.Load(new[] { Path.Combine(dataFolder, GPGSIds.FileName), GPGSIds.ShippedPath }, log);
        var record = new LocalGamesRecord(Path.Combine(dataFolder, LocalGamesRecord.FileName), log, files: files,
            achievements: GPGSIds.AchievementNames.Select(ids.Id).ToHashSet(StringComparer.Ordinal),
            boards: GPGSIds.LeaderboardNames.Select(ids.Id).ToHashSet(StringComparer.Ordinal));
        var games = new LocalGamesService(dataFolder, cloud, log, files: files, record: record);
        runtime.Services.Set<IKeyValueStore>(store);
        runtime.Services.Set<IGamesService>(games);
        runtime.Services.Set<IGamesServiceRecords>(games);
        runtime.Services.Set<IAchievementProgress>(record);
        runtime.Services.Set(ids);
        runtime.Services.Set(status);
        // Where the time and the connection are asked; the host brings the requests themselves.
        runtime.Services.Set(NetworkSettingsFile.Load(dataFolder, log, files));
        // The statistics panel's counts, in a file of their own.
        StatisticsFile statistics = StatisticsFile.Load(dataFolder, log, files);
        runtime.Services.Set(statistics.Statistics);
        return new LocalServices(runtime, store, cloud, games, status, folderLock == null ? null : new FolderWatch(folderLock.WhyNotHeld, status, log))
        {
            Statistics = statistics,
        };
    }
}
