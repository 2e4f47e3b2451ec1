using Emberwake.Engine;

namespace Emberwake.Platform.Local;

/// <summary>
/// The debug log of a run: standard error and "emberwake.log" in the data folder. Each start moves
/// the previous run's log to "emberwake.log.1" (so the log of a run that crashed survives the next
/// start) and a log that grows past <see cref="MaxBytes"/> is rotated the same way. Logging never
/// throws: it is called from the error handlers themselves, and a full disk must not turn a failed
/// save into a crash. Lines that cannot be written to the file still reach standard error.
/// </summary>
public sealed class RotatingLog : ILog, IDisposable
{
    public const string FileName = "emberwake.log";
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly string? _path;
    private readonly Func<DateTime> _now;
    private readonly Func<string, Stream> _openAppend;
    private readonly object _gate = new();
    private StreamWriter? _file;
    private long _written;
    private DateTime _retryAt = DateTime.MinValue;
    private int _dropped;

    /// <param name="openAppend">Opens the log file for appending; tests give one whose writes fail.</param>
    public RotatingLog(string? dataFolder, Func<DateTime>? now = null, Func<string, Stream>? openAppend = null)
    {
        _now = now ?? (() => DateTime.Now);
        _openAppend = openAppend ?? (static path => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read));
        if (dataFolder == null) return;
        _path = Path.Combine(dataFolder, FileName);
        Rotate();
        Open();
    }

    public void Log(string line)
    {
        string stamped = $"{_now():HH:mm:ss.fff} {line}";
        lock (_gate)
        {
            try
            {
                Console.Error.WriteLine(stamped);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // No terminal to write to; the file below still gets the line.
            }
            WriteToFile(stamped);
        }
    }

    private void WriteToFile(string stamped)
    {
        if (_path == null) return;
        if (_file == null)
        {
            if (_now() < _retryAt)
            {
                _dropped++;
                return;
            }
            Open();
            if (_file == null)
            {
                _dropped++;
                return;
            }
            // The file opens on a disk that is still full: the notice fails and closes it again.
            if (_dropped > 0 && !TryWrite($"{_now():HH:mm:ss.fff} ({_dropped} lines could not be written to this file)")) return;
            _dropped = 0;
        }
        if (!TryWrite(stamped)) return;
        if (_written >= MaxBytes)
        {
            Close();
            Rotate();
            Open();
        }
    }

    private bool TryWrite(string stamped)
    {
        if (_file == null) return false;
        try
        {
            _file.WriteLine(stamped);
            _written += stamped.Length + 1;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk, most likely: stop writing for a while rather than fail at every line.
            _dropped++;
            Close();
            _retryAt = _now().AddSeconds(5);
            return false;
        }
    }

    private void Open()
    {
        try
        {
            Stream stream = _openAppend(_path!);
            _written = stream.CanSeek ? stream.Length : 0;
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            _retryAt = _now().AddSeconds(5);
            try
            {
                Console.Error.WriteLine($"Log file unavailable: {e.Message}");
            }
            catch (IOException)
            {
                // Nowhere left to say it.
            }
        }
    }

    private void Rotate()
    {
        try
        {
            if (File.Exists(_path)) File.Move(_path!, _path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old log is then appended to; nothing is lost.
        }
    }

    private void Close()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The buffered line is the one that could not be written anyway.
        }
        _file = null;
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }
}
