using System.Globalization;

namespace Emberwake.Engine;

/// <summary>
/// A random source for tests that hands out queued draws in order, so a test can force a critical
/// hit, a drop or a gem roll. Every draw must be queued and must fit what is asked: an empty queue,
/// a value outside the requested range, or a fraction where an integer is asked, throws
/// <see cref="InvalidOperationException"/> instead of quietly drawing something else.
/// </summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<double> _draws = new();
    private int _handedOut;

    /// <summary>A source that will hand out <paramref name="draws"/>, in order, and nothing else.</summary>
    public ScriptedRandom(params double[] draws) => Then(draws);

    /// <summary>Queues more draws after the ones already queued.</summary>
    public ScriptedRandom Then(params double[] draws)
    {
        foreach (double d in draws) _draws.Enqueue(d);
        return this;
    }

    /// <summary>Draws queued and not yet handed out.</summary>
    public int Remaining => _draws.Count;

    /// <summary>
    /// Every draw asked of the source, in order ("value", "int 0..100", "float 0.01..0.4"), so a
    /// test can check the order of draws as well as force them.
    /// </summary>
    public List<string> Draws { get; } = new();

    /// <summary>The next queued draw, which must lie in [0, 1].</summary>
    public float Value
    {
        get
        {
            Draws.Add("value");
            double d = Next(Kind.Value, 0, 1);
            if (d < 0 || d > 1) throw OutOfRange(Kind.Value, 0, 1, d, "[0, 1]");
            return (float)d;
        }
    }

    /// <summary>
    /// The next queued draw, which must be an integer in [min, max). As with the seeded source, an
    /// empty range (max &lt;= min) gives min and takes no draw.
    /// </summary>
    public int Range(int min, int max)
    {
        Draws.Add(FormattableString.Invariant($"int {min}..{max}"));
        if (max <= min) return min;
        double d = Next(Kind.Int, min, max);
        if (d != Math.Floor(d)) throw OutOfRange(Kind.Int, min, max, d, "the integers");
        if (d < min || d >= max) throw OutOfRange(Kind.Int, min, max, d, $"[{min}, {max})");
        return (int)d;
    }

    /// <summary>The next queued draw, which must lie in [min, max] (both ends included).</summary>
    public float Range(float min, float max)
    {
        Draws.Add(FormattableString.Invariant($"float {min}..{max}"));
        float v = (float)Next(Kind.Float, min, max);
        float low = Math.Min(min, max), high = Math.Max(min, max);
        if (!(v >= low && v <= high)) throw OutOfRange(Kind.Float, min, max, v, $"[{Show(low)}, {Show(high)}]");
        return v;
    }

    private enum Kind { Value, Int, Float }

    private double Next(Kind kind, double min, double max)
    {
        if (!_draws.TryDequeue(out double d))
            throw new InvalidOperationException(
                $"ScriptedRandom: {Asked(kind, min, max)} was asked as draw {_handedOut + 1}, but no draw is queued ({_handedOut} handed out so far).");
        _handedOut++;
        return d;
    }

    private InvalidOperationException OutOfRange(Kind kind, double min, double max, double d, string range) =>
        new($"ScriptedRandom: {Asked(kind, min, max)} got the queued {(kind == Kind.Float ? Show((float)d) : Show(d))} as draw {_handedOut}, which is not in {range}.");

    private static string Asked(Kind kind, double min, double max) => kind switch
    {
        Kind.Value => "Value",
        Kind.Int => $"Range({Show(min)}, {Show(max)})",
        _ => $"Range({Show((float)min)}f, {Show((float)max)}f)",
    };

    private static string Show(double d) => d.ToString("R", CultureInfo.InvariantCulture);

    private static string Show(float f) => f.ToString("R", CultureInfo.InvariantCulture);
}
