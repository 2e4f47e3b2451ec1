using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// A shot flying from one object to another. Launched with <see cref="showProjectile"/> it turns
/// to face its target and homes in at <see cref="Speed"/>, and its object is destroyed on arrival
/// or as soon as the target is gone. The heroes' shots are given a flight time and an arc instead:
/// they rise and fall from the hero to the slot in exactly that time, meeting the monster as the
/// hit lands, and vanish there; the hero who launched one takes the copy away.
/// </summary>
public sealed class Projectile : Component
{
    /// <summary>Canvas units a second of a homing shot, whatever velocity it was given.</summary>
    public const float Speed = 800f;

    /// <summary>Degrees in a radian, as the facing has always been computed.</summary>
    public const float DegreesPerRadian = 57.29578f;

    public SceneObject? from, to;

    /// <summary>Kept as given; a homing shot flies at <see cref="Speed"/>.</summary>
    public float velocity;

    /// <summary>Seconds of an arcing flight; 0 for a homing shot.</summary>
    public float flightSeconds;

    /// <summary>How far above the straight line the arc's top stands.</summary>
    public float arc;

    /// <summary>Where the flight leaves <see cref="from"/> and meets <see cref="to"/>, from their positions.</summary>
    public Vector2 fromOffset, toOffset;

    /// <summary>The drawing, hidden once an arcing shot has arrived.</summary>
    public SpriteRenderer? shot;

    private float _flown;
    private bool _landed;

    /// <summary>Aims the shot: faces it from <paramref name="from"/> towards <paramref name="to"/> and keeps the three. Nothing without both.</summary>
    public void showProjectile(SceneObject? from, SceneObject? to, float velocity)
    {
        if (from is not { IsDestroyed: false } || to is not { IsDestroyed: false }) return;
        Vector2 d = to.Transform.Position - from.Transform.Position;
        // The canvas runs y down and turns clockwise, so the same angle faces the same way.
        SceneObject.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * DegreesPerRadian;
        (this.from, this.to, this.velocity) = (from, to, velocity);
    }

    /// <summary>A copy taken again from the pool flies its arc from the start.</summary>
    protected override void OnReuse()
    {
        _flown = 0;
        _landed = false;
    }

    protected override void Start()
    {
        if (flightSeconds > 0) Fly(0f);
    }

    protected override void Update()
    {
        if (to is not { IsDestroyed: false })
        {
            Scene?.Destroy(SceneObject);
            return;
        }
        if (flightSeconds > 0)
        {
            if (_landed) return;
            _flown += Time.DeltaTime;
            _landed = _flown >= flightSeconds;
            Fly(_landed ? 1f : _flown / flightSeconds);
            return;
        }
        Transform t = SceneObject.Transform;
        Vector2 at = t.Position, target = to.Transform.Position;
        if (at == target) Scene?.Destroy(SceneObject);
        else t.Position = MoveTowards(at, target, Speed * Time.DeltaTime);
    }

    /// <summary>Where an arcing shot stands at <paramref name="t"/> of its flight (0 to 1), drawn until it arrives.</summary>
    private void Fly(float t)
    {
        if (from == null || to == null) return;
        Vector2 a = from.Transform.Position + fromOffset;
        Vector2 b = to.Transform.Position + toOffset;
        SceneObject.Transform.Position = Vector2.Lerp(a, b, t) + new Vector2(0, -arc * 4f * t * (1 - t));
        if (shot != null) shot.Color = t < 1f ? Color.White : Color.Clear;
    }

    /// <summary>A step of at most <paramref name="step"/> towards <paramref name="target"/>, landing on it exactly.</summary>
    public static Vector2 MoveTowards(Vector2 at, Vector2 target, float step)
    {
        Vector2 d = target - at;
        float length = d.Length();
        return length <= step || length == 0f ? target : at + d / length * step;
    }
}
