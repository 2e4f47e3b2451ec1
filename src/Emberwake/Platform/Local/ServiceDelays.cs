namespace Emberwake.Platform.Local;

/// <summary>How long the local games service takes for each step, in real seconds.</summary>
public sealed record ServiceDelays(double Initialize, double SignIn, double CloudLoad)
{
    /// <summary>About what a networked service takes, so the title screen plays out as it would online.</summary>
    public static readonly ServiceDelays Realistic = new(Initialize: 0.2, SignIn: 0.4, CloudLoad: 0.3);

    /// <summary>Every step on the next pump; for tests.</summary>
    public static readonly ServiceDelays None = new(0, 0, 0);
}
