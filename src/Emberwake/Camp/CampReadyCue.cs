using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// Invites the party back to the fight once nobody is hurt: the ways out of the camp pulse, and
/// when the last hero is healed while the camp is open a message says so.
/// </summary>
public sealed class CampReadyCue : Component
{
    /// <summary>One pulse's length in seconds, and how much larger the buttons grow at its height.</summary>
    public const float PulseSeconds = 1.1f, PulseGrow = 0.08f;

    public SceneObject?[] buttons = Array.Empty<SceneObject?>();
    public CampNotice? notice;
    public GameInfos? infos;

    private bool _wasHurt;
    private float _pulse;

    /// <summary>Whether everyone is healed, so the buttons pulse.</summary>
    public bool ready { get; private set; }

    protected override void OnEnable()
    {
        _wasHurt = CampHealing.AnyoneHurt(infos ?? GameInfos.I);
        _pulse = 0f;
    }

    protected override void Update()
    {
        bool hurt = CampHealing.AnyoneHurt(infos ?? GameInfos.I);
        if (_wasHurt && !hurt) notice?.show("camp.all_healed");
        _wasHurt = hurt;
        ready = !hurt;
        float scale = 1f;
        if (ready)
        {
            _pulse = (_pulse + Time.RealDeltaTime) % PulseSeconds;
            scale += PulseGrow * 0.5f * (1f - MathF.Cos(2f * MathF.PI * _pulse / PulseSeconds));
        }
        foreach (SceneObject? b in buttons)
            if (b != null && b.Transform.LocalScale.X != scale) b.Transform.LocalScale = new Vector2(scale, scale);
    }

    protected override void OnDisable()
    {
        foreach (SceneObject? b in buttons)
            if (b != null) b.Transform.LocalScale = Vector2.One;
    }
}
