using Emberwake.Engine;
using Emberwake.Services.Achievements;
using Emberwake.Platform.Local.Sponsors;
using Emberwake.Services.SaveTransfer;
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
    /// <param name="disk">The file system to write through; tests pass one that fails on purpose.</param>
    public static LocalServices AddLocalServices(GameRuntime runtime, string dataFolder, Action<string> log, DataFolderLock? folderLock = null, AtomicFile? disk = null)
    {
        var status = new SaveStatus();
        AtomicFile files = disk ?? (folderLock == null ? AtomicFile.Disk : new HeldFolderFiles(folderLock.WhyNotHeld));
        // The data folder's identifiers, when the player or operator put some there, else the shipped ones.
        GPGSIds ids = GPGSIds.Load(new[] { Path.Combine(dataFolder, GPGSIds.FileName), GPGSIds.ShippedPath }, log);
        var record = new LocalGamesRecord(Path.Combine(dataFolder, LocalGamesRecord.FileName), log, files: files,
            achievements: GPGSIds.AchievementNames.Select(ids.Id).ToHashSet(StringComparer.Ordinal),
            boards: GPGSIds.LeaderboardNames.Select(ids.Id).ToHashSet(StringComparer.Ordinal));
        runtime.Services.Set<IAchievementProgress>(record);
        runtime.Services.Set(ids);
        runtime.Services.Set(status);
        // Where the time and the connection are asked; the host brings the requests themselves.
        runtime.Services.Set(NetworkSettingsFile.Load(dataFolder, log, files));

        // The saves proper, opened again (after an import) by the same steps.
        LocalServices.Saves Open()
        {
            // An import interrupted after it was committed is finished before anything reads the saves.
            ImportJournal.Finish(dataFolder, files, log);
            var store = new FileKeyValueStore(Path.Combine(dataFolder, FileKeyValueStore.FileName), log, status: status, files: files);
            var cloud = new LocalCloudSave(dataFolder, log, status: status, files: files, knownKeys: SavedKeys.All);
            var games = new LocalGamesService(dataFolder, cloud, log, files: files, record: record);
            runtime.Services.Set<IKeyValueStore>(store);
            runtime.Services.Set<IGamesService>(games);
            runtime.Services.Set<IGamesServiceRecords>(games);
            return new LocalServices.Saves(store, cloud, games);
        }

        var ads = new AdsSettingsSource(() => AdsSettings.Load(dataFolder, files, log, DateTime.UtcNow));
        var sponsors = new SponsorAdsClient(runtime, ads, log);
        runtime.Services.Set(ads);
        runtime.Services.Set<IAdsClient>(sponsors);
        // The statistics panel's counts, in a file of their own.
        StatisticsFile statistics = StatisticsFile.Load(dataFolder, log, files);
        runtime.Services.Set(statistics.Statistics);
        var services = new LocalServices(runtime, Open, status, folderLock == null ? null : new FolderWatch(folderLock.WhyNotHeld, status, log))
        {
            Ads = sponsors,
            Statistics = statistics,
        };
        runtime.Services.Set(new SaveExchange(dataFolder, services, files, log));
        return services;
    }
}
