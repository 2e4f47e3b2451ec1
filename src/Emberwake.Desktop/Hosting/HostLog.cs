/*
 * Stamps each line with the local time and writes it to standard error and, if one could be
 * opened, a log file.
 */
using Emberwake.Engine;

namespace Emberwake.Desktop.Hosting;

/// <summary>The debug log of a desktop run: standard error and emberwake.log in the data folder.</summary>
public sealed class HostLog : ILog, IDisposable
{
    /// <summary>
    /// Null without a data folder or when opening failed; logging then continues on standard error
    /// alone.
    /// </summary>
    private readonly StreamWriter? _file;
    private readonly object _gate = new();

    public HostLog(string? dataFolder)
    {
        if (dataFolder == null) return;
        try
        {
            // Create empties the previous run's log, and AutoFlush hands each line on at once, so
            // a crash loses little.
            _file = new StreamWriter(new FileStream(Path.Combine(dataFolder, "emberwake.log"), FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file unavailable: {e.Message}");
        }
    }

    public void Log(string line)
    {
        string stamped = $"{DateTime.Now:HH:mm:ss.fff} {line}";
        lock (_gate)
        {
            Console.Error.WriteLine(stamped);
            _file?.WriteLine(stamped);
        }
    }

    public void Dispose() => _file?.Dispose();
}
