using System.Globalization;
using Emberwake.Engine;

namespace Emberwake.Tests.Equipment;

/// <summary>
/// A random source that hands out the forced draws first (each must fit what is asked), then
/// draws from a seeded source, and writes down every draw asked ("value", "int 0..3",
/// "float 0..1") with what it gave, so a test can force the draws that matter and still check the
/// order of all of them.
/// </summary>
internal sealed class DrawLog : IRandom
{
    private readonly Queue<double> _forced;
    private readonly IRandom _after;

    public DrawLog(params double[] forced) : this(new SeededRandom(99), forced)
    {
    }

    public DrawLog(IRandom after, params double[] forced)
    {
        _after = after;
        _forced = new Queue<double>(forced);
    }

    public List<(string Asked, double Gave)> Draws { get; } = new();

    public IEnumerable<string> Asked => Draws.Select(d => d.Asked);

    /// <summary>Whether every forced draw has been handed out.</summary>
    public bool ForcedUsed => _forced.Count == 0;

    public float Value => (float)Note("value", _forced.TryDequeue(out double d) ? Fit(d, 0, 1) : _after.Value);

    public int Range(int min, int max)
    {
        string asked = FormattableString.Invariant($"int {min}..{max}");
        if (max <= min) return (int)Note(asked, min);
        if (!_forced.TryDequeue(out double d)) return (int)Note(asked, _after.Range(min, max));
        if (d != Math.Floor(d) || d < min || d >= max) throw new InvalidOperationException($"Forced {d} does not fit {asked}.");
        return (int)Note(asked, d);
    }

    public float Range(float min, float max)
    {
        string asked = "float " + min.ToString(CultureInfo.InvariantCulture) + ".." + max.ToString(CultureInfo.InvariantCulture);
        return (float)Note(asked, _forced.TryDequeue(out double d) ? Fit(d, min, max) : _after.Range(min, max));
    }

    private static double Fit(double d, double min, double max) =>
        d >= min && d <= max ? d : throw new InvalidOperationException($"Forced {d} is not in [{min}, {max}].");

    private double Note(string asked, double gave)
    {
        Draws.Add((asked, gave));
        return gave;
    }
}
