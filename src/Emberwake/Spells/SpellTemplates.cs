using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>The visuals the spells place on a combatant.</summary>
public static class SpellTemplates
{
    /// <summary>Size of a spell's visual over its combatant, in canvas units before the combatant's scale.</summary>
    public const float VisualSize = 220f;

    /// <summary>A spell's visual: its drawing swells in and pulses for as long as the spell keeps it.</summary>
    public static Prefab Visual(string spellId) => new("Fx_" + spellId, () =>
    {
        var obj = new SceneObject("Fx_" + spellId);
        var picture = new SceneObject("Picture", obj);
        SpriteRenderer r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = SpellArt.Visual(spellId);
        r.Size = new Vector2(VisualSize, VisualSize);
        var animator = new Animator();
        animator.AddState(new AnimState("Play", 1f, (o, t) =>
        {
            float s = 0.7f + 0.3f * MathF.Min(1f, t * 5f) + 0.04f * MathF.Sin(t * MathF.Tau);
            o.Transform.LocalScale = new Vector2(s, s);
        }, loop: true));
        picture.AddComponent(animator);
        return obj;
    }) { Reusable = true };
}
