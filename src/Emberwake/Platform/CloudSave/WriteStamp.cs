namespace Emberwake.Platform.CloudSave;

/// <summary>
/// When a saved value was written: UTC ticks, then a sequence number that still orders two writes
/// made within one tick of the clock.
/// </summary>
public readonly record struct WriteStamp(long UtcTicks, long Sequence) : IComparable<WriteStamp>
{
    /// <summary>
    /// The highest sequence a stamp carries. Far below the largest long, so a hand-edited or
    /// damaged number near it can neither wrap the next write into a negative one nor leave the
    /// clock without room to go on.
    /// </summary>
    public const long MaxSequence = 1L << 53;

    public int CompareTo(WriteStamp other)
    {
        int byTime = UtcTicks.CompareTo(other.UtcTicks);
        return byTime != 0 ? byTime : Sequence.CompareTo(other.Sequence);
    }

    public bool IsLaterThan(WriteStamp other) => CompareTo(other) > 0;
}
