using Emberwake.Engine;

namespace Emberwake.Tests.Equipment;

/// <summary>
/// A random source that returns the numbers it was given, in order, and notes every draw asked of
/// it ("int 0..100", "float 0.01..0.4"), so a test can force a roll and check the order of draws.
/// </summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<float> _next;

    public ScriptedRandom(params float[] next) => _next = new Queue<float>(next);

    public List<string> Draws { get; } = new();

    public int Left => _next.Count;

    public float Value
    {
        get
        {
            Draws.Add("value");
            return Next();
        }
    }

    public int Range(int min, int max)
    {
        Draws.Add($"int {min}..{max}");
        return (int)Next();
    }

    public float Range(float min, float max)
    {
        Draws.Add(FormattableString.Invariant($"float {min}..{max}"));
        return Next();
    }

    private float Next() => _next.Count > 0 ? _next.Dequeue() : throw new InvalidOperationException("The script has no more numbers.");
}
