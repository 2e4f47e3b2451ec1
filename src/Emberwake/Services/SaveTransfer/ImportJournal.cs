using Emberwake.Platform.CloudSave;
using Emberwake.Platform.Local;

namespace Emberwake.Services.SaveTransfer;

/// <summary>
/// How an import replaces three files at once without ever leaving a mix of old and new: the
/// checked text is first written whole as "import-pending.txt" (atomically: after a crash it is
/// there whole or not at all), and only then are the three files written over, each atomically.
/// Until the journal is there the old save stands; once it is, every start finishes the import
/// before the saves are read, however far the interrupted one had gone, and then removes it.
/// </summary>
public static class ImportJournal
{
    public const string FileName = "import-pending.txt";

    /// <summary>The files of the data folder that an import replaces: the device copy, the cloud copy, the device settings.</summary>
    public static (string Device, string Cloud, string Settings) Paths(string dataFolder) => (
        Path.Combine(dataFolder, LocalCloudSave.DeviceFileName),
        Path.Combine(dataFolder, LocalCloudSave.CloudFileName),
        Path.Combine(dataFolder, FileKeyValueStore.FileName));

    /// <summary>Commits the import: from the moment this returns, the imported save is the one that counts.</summary>
    public static void Begin(string dataFolder, string text, AtomicFile files) => files.Write(Path.Combine(dataFolder, FileName), text);

    /// <summary>
    /// Finishes a committed import, if one is pending: writes the three files and removes the
    /// journal. Returns whether one was finished. A journal that cannot be read is not a commit
    /// (it was never written whole by this game): it is kept aside and the save is left as it is.
    /// Throws <see cref="IOException"/> when a file cannot be written; the journal then stays for the next try.
    /// </summary>
    public static bool Finish(string dataFolder, AtomicFile files, Action<string> log)
    {
        string journal = Path.Combine(dataFolder, FileName);
        FileRead read = files.Read(journal);
        if (read.Status == ReadStatus.Missing) return false;
        TransferProblem? problem = null;
        if (read.Status != ReadStatus.Read || SaveText.Read(read.Text!, out problem) is not { } imported)
        {
            string? aside = files.KeepAside(journal, DateTime.UtcNow);
            log($"A pending import in {journal} could not be read ({problem?.LogLine ?? read.Error}); kept as {aside ?? "it was"}, the save is left as it is.");
            return false;
        }
        (string device, string cloud, string settings) = Paths(dataFolder);
        files.Write(device, imported.DeviceCopy, keepPrevious: true);
        files.Write(cloud, imported.CloudCopy, keepPrevious: true);
        files.Write(settings, imported.DeviceSettings, keepPrevious: true);
        File.Delete(journal);
        log($"The imported save was written to {dataFolder}.");
        return true;
    }

    /// <summary>What a copy that does not exist yet holds: no entries.</summary>
    public static string EmptyCopy => SaveCopyFormat.Write(Array.Empty<KeyValuePair<string, SaveEntry>>());

    /// <summary>What device settings that do not exist yet hold: no values.</summary>
    public const string EmptySettings = "{ \"ints\": {}, \"strings\": {} }";
}
