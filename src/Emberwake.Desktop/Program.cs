using System.Runtime.InteropServices;
using Emberwake.Desktop;
using Emberwake.Platform;
using Emberwake.Platform.Local;

// The balance simulator runs the battle with no window and keeps nothing on disk.
if (args.Length > 0 && args[0] == Emberwake.Desktop.Sim.SimCommand.Word)
    return Emberwake.Desktop.Sim.SimCommand.Run(args[1..], Console.Out, Console.Error);

LaunchOptions? options = LaunchOptions.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine($"Emberwake: {error}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(LaunchOptions.Usage);
    return ExitCodes.BadOptions;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return ExitCodes.Ok;
}

string dataFolder = DataFolder.Resolve(options.DataDir);
if (DataFolder.CheckWritable(dataFolder) is { } why)
{
    Console.Error.WriteLine($"Emberwake cannot write its data folder {dataFolder}: {why}");
    Console.Error.WriteLine("Saves would be lost, so the game does not start. Choose another folder with --data-dir DIR.");
    return ExitCodes.DataFolderUnusable;
}
using DataFolderLock? folderLock = DataFolderLock.TryAcquire(dataFolder, out string? lockError);
if (folderLock == null)
{
    Console.Error.WriteLine($"Emberwake cannot use its data folder {dataFolder}: {lockError}");
    Console.Error.WriteLine("Close the other copy first, or give this one its own folder with --data-dir DIR.");
    return ExitCodes.DataFolderInUse;
}
if (DataFolder.FindUnopenable(dataFolder) is { } blocked)
{
    Console.Error.WriteLine($"Emberwake cannot open its saved file {blocked.File}: {blocked.Reason}");
    Console.Error.WriteLine("The file is left as it is, so nothing in it is lost. Make it readable again and restart the game.");
    return ExitCodes.DataFolderUnusable;
}
// The folder is ours now: what a crash left half-written can go.
AtomicFile.Disk.SweepTemporaries(dataFolder);

using var log = new RotatingLog(dataFolder);
using var game = new EmberwakeGame(options, dataFolder, log);

// Asked to stop by the system or the terminal: close as the window's close button does, saving first.
void StopGracefully(PosixSignalContext context)
{
    context.Cancel = true;
    game.RequestExit();
}
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopGracefully);
using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, StopGracefully);
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopGracefully);

game.Run();
game.Dispose(); // writes what the run still held back, before its outcome is read
if (game.SaveStatus is { HasWriteProblem: true } status)
{
    Console.Error.WriteLine($"Emberwake: progress could not be saved before closing ({status.WriteProblem}). The last changes may be lost.");
    log.Log($"Exit with unsaved progress: {status.WriteProblem}");
    return ExitCodes.SaveFailed;
}
return Environment.ExitCode;
