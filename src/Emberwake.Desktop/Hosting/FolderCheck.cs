using Emberwake.Platform.Local;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// What must hold of the data folder before the game may touch it: writable with room for a save,
/// not in use by another copy, every save file openable. It only reads and writes the disk, so it
/// runs while the window is being made. On success the folder is locked for this run and what an
/// earlier crash left half-written is swept away.
/// </summary>
public sealed record FolderCheck(DataFolderLock? Lock, string? Problem, string? Advice, int ExitCode)
{
    public bool Passed => Problem == null;

    public static FolderCheck Run(string dataFolder)
    {
        if (DataFolder.CheckWritable(dataFolder) is { } why)
            return Failed($"Emberwake cannot write its data folder {dataFolder}: {why}",
                "Saves would be lost, so the game does not start. Choose another folder with --data-dir DIR.",
                ExitCodes.DataFolderUnusable);

        DataFolderLock? folderLock = DataFolderLock.TryAcquire(dataFolder, out string? lockError);
        if (folderLock == null)
            return Failed($"Emberwake cannot use its data folder {dataFolder}: {lockError}",
                "Close the other copy first, or give this one its own folder with --data-dir DIR.",
                ExitCodes.DataFolderInUse);

        if (DataFolder.FindUnopenable(dataFolder) is { } blocked)
        {
            folderLock.Dispose();
            return Failed($"Emberwake cannot open its saved file {blocked.File}: {blocked.Reason}",
                "The file is left as it is, so nothing in it is lost. Make it readable again and restart the game.",
                ExitCodes.DataFolderUnusable);
        }

        // The folder is ours now: what a crash left half-written can go.
        AtomicFile.Disk.SweepTemporaries(dataFolder);
        return new FolderCheck(folderLock, null, null, ExitCodes.Ok);
    }

    private static FolderCheck Failed(string problem, string advice, int exitCode) => new(null, problem, advice, exitCode);
}
