namespace Emberwake.Engine;

/// <summary>Keeps every line in memory (tests read them) and forwards to an optional sink.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    private readonly Action<string>? _forward;

    public MemoryLog(Action<string>? forward = null) => _forward = forward;

    public IReadOnlyList<string> Lines => _lines;

    public void Log(string line)
    {
        lock (_lines) _lines.Add(line);
        _forward?.Invoke(line);
    }
}
