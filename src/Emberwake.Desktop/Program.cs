using Emberwake.Desktop;
using Emberwake.Desktop.Hosting;
using Emberwake.Platform;

LaunchOptions? options = LaunchOptions.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine($"Emberwake: {error}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

string dataFolder = DataFolder.Resolve(options.DataDir);
if (DataFolder.CheckWritable(dataFolder) is { } why)
{
    Console.Error.WriteLine($"Emberwake cannot write its data folder {dataFolder}: {why}");
    Console.Error.WriteLine("Saves would be lost, so the game does not start. Choose another folder with --data-dir DIR.");
    return 3;
}

using var log = new HostLog(dataFolder);
using var game = new EmberwakeGame(options, dataFolder, log);
game.Run();
return Environment.ExitCode;
