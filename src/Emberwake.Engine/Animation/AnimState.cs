namespace Emberwake.Engine;

/// <summary>
/// One procedural animation: it poses the object for a normalised time 0..1 and may loop. When a
/// non-looping state ends it raises its end call (the scene sets it, often a component method) and
/// moves on to <see cref="Next"/> when given.
/// </summary>
public sealed class AnimState
{
    public AnimState(string name, float duration, Action<SceneObject, float> pose, bool loop = false)
    {
        Name = name;
        Duration = MathF.Max(0.0001f, duration);
        Pose = pose;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public Action<SceneObject, float> Pose { get; }
    public string? Next { get; init; }
    public Action? OnEnd { get; init; }
}
