namespace Emberwake.Platform.CloudSave;

/// <summary>
/// Hands out write stamps that order after every stamp it has made or seen. The device clock may
/// stand still, run back, or lag another computer's clock; a value written after a cloud load must
/// still count as later than everything that load brought in, or the player's newest move would
/// lose a "latest wins" merge.
/// </summary>
public sealed class WriteClock
{
    private readonly Func<DateTime> _utcNow;
    private long _ticks;
    private long _sequence;

    public WriteClock(Func<DateTime> utcNow) => _utcNow = utcNow;

    /// <summary>The stamp of a write made now.</summary>
    public WriteStamp Next()
    {
        _ticks = Math.Max(_ticks, _utcNow().ToUniversalTime().Ticks);
        return new WriteStamp(_ticks, ++_sequence);
    }

    /// <summary>Called for every stamp loaded from a save copy, so later writes order after it.</summary>
    public void Observe(WriteStamp seen)
    {
        _ticks = Math.Max(_ticks, seen.UtcTicks);
        _sequence = Math.Max(_sequence, seen.Sequence);
    }
}
