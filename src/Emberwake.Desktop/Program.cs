using System.Runtime.InteropServices;
using Emberwake.Desktop;
using Emberwake.Desktop.Hosting;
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
// The folder's checks only touch the disk, so they run while the window is being made; nothing
// reads or writes the folder, and the window does not show, until they have passed.
Task<FolderCheck> checking = Task.Run(() => FolderCheck.Run(dataFolder));
RasteriserThreads.Choose(options.Width, options.Height, Console.Error.WriteLine);
using var game = new EmberwakeGame(options, dataFolder);
FolderCheck folder = checking.GetAwaiter().GetResult();
using DataFolderLock? folderLock = folder.Lock;
if (!folder.Passed)
{
    Console.Error.WriteLine(folder.Problem);
    Console.Error.WriteLine(folder.Advice);
    return folder.ExitCode;
}

using var log = new RotatingLog(dataFolder);
game.SetUp(log, folderLock);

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
