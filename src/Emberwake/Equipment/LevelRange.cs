namespace Emberwake.Equipment;

/// <summary>
/// A span of levels, both ends included. It has no value equality on purpose: the drop table scans
/// its ranges rather than looking one up.
/// </summary>
public sealed class LevelRange
{
    public int initial;
    public int final;

    public LevelRange(int initial, int final)
    {
        this.initial = initial;
        this.final = final;
    }

    public bool inRange(int test) => initial <= test && test <= final;
}
