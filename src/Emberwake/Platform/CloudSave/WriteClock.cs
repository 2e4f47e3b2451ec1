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

    public WriteClock(Func<DateTime> utcNow)
    {
        _utcNow = utcNow;
        RunStartTicks = Now();
    }

    /// <summary>When this run began, in UTC ticks: a stamp from the future is read as this (<see cref="Settle"/>).</summary>
    public long RunStartTicks { get; }

    /// <summary>The stamp of a write made now.</summary>
    public WriteStamp Next()
    {
        _ticks = Math.Max(_ticks, Now());
        if (_sequence >= WriteStamp.MaxSequence)
        {
            // Out of sequence numbers: move on by one tick instead, which orders after them all.
            _ticks++;
            _sequence = 0;
        }
        return new WriteStamp(_ticks, ++_sequence);
    }

    /// <summary>Called for every stamp loaded from a save copy, so later writes order after it.</summary>
    public void Observe(WriteStamp seen)
    {
        _ticks = Math.Max(_ticks, seen.UtcTicks);
        _sequence = Math.Max(_sequence, Math.Min(seen.Sequence, WriteStamp.MaxSequence));
    }

    /// <summary>
    /// A loaded stamp as this run may trust it. One ahead of the clock was made by a clock set
    /// wrong, here or on another computer; left as it is it would beat every write of this run,
    /// however much later. It is read as the start of this run, keeping its sequence, so it still
    /// orders against other such stamps but never outranks a write made since.
    /// </summary>
    public WriteStamp Settle(WriteStamp loaded) =>
        loaded.UtcTicks > Math.Max(Now(), RunStartTicks) ? loaded with { UtcTicks = RunStartTicks } : loaded;

    private long Now() => _utcNow().ToUniversalTime().Ticks;
}
