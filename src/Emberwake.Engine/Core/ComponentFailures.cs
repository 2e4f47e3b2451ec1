namespace Emberwake.Engine;

/// <summary>
/// Failing calls into the game's code, by call site (component type and method). The first failure
/// of a site is logged with its exception; later ones are only counted, so a broken
/// <c>Update</c> costs one line rather than sixty a second. The counts are reported now and then
/// while the game runs and when a scene is unloaded.
/// </summary>
public sealed class ComponentFailures
{
    /// <summary>Real seconds between two reports of repeated failures.</summary>
    public const double ReportIntervalSeconds = 30;

    private readonly ILog _log;
    private readonly Dictionary<(Type Type, string Method), Site> _sites = new();
    private double _nextReportAt = ReportIntervalSeconds;
    private int _unreported;

    internal ComponentFailures(ILog log) => _log = log;

    /// <summary>How often <paramref name="method"/> of <paramref name="componentType"/> has failed in this run.</summary>
    public int CountOf(Type componentType, string method) =>
        _sites.TryGetValue((componentType, method), out Site? site) ? site.Count : 0;

    /// <summary>
    /// Records one failure; called by the engine where it catches one. <paramref name="where"/>
    /// (the object's name, say) goes into the first line of the site.
    /// </summary>
    public void Record(Type componentType, string method, Exception error, string? where)
    {
        var key = (componentType, method);
        if (!_sites.TryGetValue(key, out Site? site))
        {
            _sites[key] = new Site { Count = 1 };
            string at = where != null ? $" ({where})" : "";
            _log.Log($"{componentType.Name}.{method}{at} failed: {error}. Further failures of {componentType.Name}.{method} are counted, not logged.");
            return;
        }
        site.Count++;
        site.Unreported++;
        _unreported++;
    }

    /// <summary>Logs one line per site that failed again since its last report.</summary>
    public void Report()
    {
        if (_unreported == 0) return;
        foreach (var ((type, method), site) in _sites)
        {
            if (site.Unreported == 0) continue;
            _log.Log($"{type.Name}.{method} failed {site.Unreported} more time{(site.Unreported == 1 ? "" : "s")} ({site.Count} in all).");
            site.Unreported = 0;
        }
        _unreported = 0;
    }

    /// <summary>Reports at most once per <see cref="ReportIntervalSeconds"/>; called once per frame.</summary>
    internal void ReportIfDue(double realTime)
    {
        if (realTime < _nextReportAt) return;
        _nextReportAt = realTime + ReportIntervalSeconds;
        Report();
    }

    private sealed class Site
    {
        public int Count;
        public int Unreported;
    }
}
