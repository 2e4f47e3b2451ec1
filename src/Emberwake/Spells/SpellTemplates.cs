using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// The visuals the spells place on a combatant. Each moves as its kind does: an aura pulses round
/// the hero, an arrow flies in, a web drops, a cloud drifts, a glow rises, a cage closes, a crack
/// spreads, a wave sweeps. A visual first plays its arrival, then either keeps moving for as long
/// as the spell keeps it (the lasting effects) or ends hidden (the instant ones, which the spell
/// removes a second after the cast).
/// </summary>
public static class SpellTemplates
{
    /// <summary>Size of a spell's visual over a monster, in canvas units before the combatant's scale.</summary>
    public const float VisualSize = 220f;

    /// <summary>
    /// A hero's visual is drawn on a 400 x 480 canvas round the hero's own 300 x 400 layer, whose
    /// feet stand 452 from its top: its centre is this far above the hero's feet.
    /// </summary>
    public const float HeroVisualRise = 452f - 240f;

    /// <summary>The size of a hero's visual in the hero's own units: the size of its drawing.</summary>
    public static readonly Vector2 HeroVisualSize = new(400, 480);

    /// <summary>How a visual moves.</summary>
    public enum Motion
    {
        Pulse, Twinkle, FlyIn, Drop, Drift, Rise, Close, Bob, Beam, Inflow, Bubble, Spread, Afterimage, Sweep, Drip,
    }

    /// <summary>What each spell's visual stands on and how it moves, by the spell's id.</summary>
    public static (bool OnHero, Motion Motion) KindOf(string spellId) => spellId switch
    {
        "lucius_attackspeed" => (true, Motion.Pulse),
        "lucius_criticalchance" => (true, Motion.Twinkle),
        "lucius_penarrow" => (false, Motion.FlyIn),
        "lucius_webarrow" => (false, Motion.Drop),
        "lucius_poisonrain" => (false, Motion.Drift),
        "selene_heal" => (true, Motion.Rise),
        "selene_astralprison" => (false, Motion.Close),
        "selene_disarm" => (false, Motion.Bob),
        "selene_ressurect" => (true, Motion.Beam),
        "selene_healthdrain" => (true, Motion.Inflow),
        "wayde_defenseboost" => (true, Motion.Bubble),
        "wayde_slam" => (false, Motion.Spread),
        "wayde_dodge" => (true, Motion.Afterimage),
        "wayde_fireball" => (false, Motion.Sweep),
        "wayde_bleeding" => (false, Motion.Drip),
        _ => (false, Motion.Pulse),
    };

    /// <summary>The name of the state a visual arrives in; replaying it shows the arrival again.</summary>
    public const string Arrive = "Arrive";

    /// <summary>
    /// A spell's visual. Copies are reused: a copy taken again starts from its arrival, and the
    /// poses only set numbers, so a visual on screen allocates nothing from frame to frame.
    /// </summary>
    public static Prefab Visual(string spellId) => new("Fx_" + spellId, () =>
    {
        (bool onHero, Motion motion) = KindOf(spellId);
        var obj = new SceneObject("Fx_" + spellId);
        var picture = new SceneObject("Picture", obj);
        SpriteRenderer r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = SpellArt.Visual(spellId);
        // A hero's visual is drawn at the hero's own scale, round his figure; a monster's is centred on it.
        Vector2 home = onHero ? new Vector2(0, -HeroVisualRise) : Vector2.Zero;
        r.Size = onHero ? HeroVisualSize : new Vector2(VisualSize, VisualSize);
        // The cloud hangs over the monster's head and rains on it; the crack opens at its feet.
        if (motion == Motion.Drift) home = new Vector2(0, -50f);
        if (motion == Motion.Spread) home = new Vector2(0, 14f);
        if (motion == Motion.Beam)
        {
            // The light falls from above: it grows down from the canvas's top edge.
            r.Pivot = new Vector2(0.5f, 0f);
            home = new Vector2(0, -452f);
        }
        picture.AddComponent(Animate(motion, r, home));
        if (!onHero) obj.AddComponent<FitToMonster>();
        return obj;
    }) { Reusable = true };

    /// <summary>
    /// A monster's visual grows with the monster: a boss is drawn larger than the others, and a
    /// cage or a web must still go round it. Measured once per placement, before the first frame.
    /// </summary>
    private sealed class FitToMonster : Component
    {
        protected override void Start()
        {
            // The visual sits on the monster's centre, a child of the monster's own object.
            float drawn = SceneObject.Parent?.Parent?.GetComponent<Monster>()?.image?.SceneObject.Transform.LocalScale.X ?? MonsterTemplates.NormalScale;
            float fit = MathF.Max(1f, drawn / MonsterTemplates.NormalScale);
            SceneObject.Transform.LocalScale = new Vector2(fit, fit);
        }
    }

    /// <summary>Whether the spell's visual keeps moving after its arrival (a lasting effect) or ends hidden (an instant one).</summary>
    public static bool Lasts(string spellId) => Timing(KindOf(spellId).Motion).Lasts;

    /// <summary>How long the arrival and one round of the stay take, and whether there is a stay.</summary>
    private static (float Arrive, float Loop, bool Lasts) Timing(Motion motion) => motion switch
    {
        Motion.Pulse => (0.3f, 1.2f, true),
        Motion.Twinkle => (0.25f, 0.8f, true),
        Motion.Drop => (0.45f, 2.4f, true),
        Motion.Drift => (0.3f, 1.6f, true),
        Motion.Close => (0.4f, 1.5f, true),
        Motion.Bob => (0.35f, 1.2f, true),
        Motion.Bubble => (0.35f, 2f, true),
        Motion.Afterimage => (0.2f, 0.5f, true),
        _ => (0.95f, 1f, false),
    };

    private static Animator Animate(Motion motion, SpriteRenderer r, Vector2 home)
    {
        var animator = new Animator();
        (float arrive, float loop, bool lasts) = Timing(motion);
        animator.AddState(new AnimState(Arrive, arrive, (o, t) => PoseArrival(motion, o, r, home, t)) { Next = "Stay" });
        animator.AddState(lasts
            ? new AnimState("Stay", loop, (o, t) => PoseStay(motion, o, r, home, t), loop: true)
            : new AnimState("Stay", loop, (o, t) => r.Color = Color.Clear, loop: true));
        return animator;
    }

    private static void Place(SceneObject o, Vector2 at, float scaleX, float scaleY, float rotation = 0f)
    {
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector2(scaleX, scaleY);
        o.Transform.LocalRotation = rotation;
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>1 until <paramref name="from"/>, then down to 0 at the end.</summary>
    private static float FadeAfter(float t, float from) => t < from ? 1f : MathF.Max(0f, 1f - (t - from) / (1f - from));

    private static void PoseArrival(Motion motion, SceneObject o, SpriteRenderer r, Vector2 home, float t)
    {
        float e = EaseOut(t);
        switch (motion)
        {
            case Motion.Pulse:
            case Motion.Twinkle:
                Place(o, home, 0.6f + 0.4f * e, 0.6f + 0.4f * e);
                r.Color = Color.White.WithAlpha(e);
                break;
            case Motion.FlyIn:
            {
                // In from the heroes' side in a third of the time, then on through and gone.
                float x = t < 0.3f ? -320f * (1f - EaseOut(t / 0.3f)) : 40f * (t - 0.3f) / 0.7f;
                Place(o, home + new Vector2(x, 0), 1f, 1f);
                r.Color = Color.White.WithAlpha(FadeAfter(t, 0.45f));
                break;
            }
            case Motion.Drop:
            {
                // Falls from above and settles with a small bounce.
                float y = t < 0.7f ? -220f * (1f - EaseOut(t / 0.7f)) : 10f * MathF.Sin((t - 0.7f) / 0.3f * MathF.PI);
                Place(o, home + new Vector2(0, y), 1f, 1f);
                r.Color = Color.White.WithAlpha(MathF.Min(1f, t * 4f));
                break;
            }
            case Motion.Drift:
                Place(o, home, 0.8f + 0.2f * e, 0.8f + 0.2f * e);
                r.Color = Color.White.WithAlpha(e);
                break;
            case Motion.Rise:
                Place(o, home + new Vector2(0, -50f * e), 0.9f + 0.15f * t, 0.9f + 0.15f * t);
                r.Color = Color.White.WithAlpha(MathF.Min(1f, t * 5f) * FadeAfter(t, 0.65f));
                break;
            case Motion.Close:
                // The bars come in from the sides.
                Place(o, home, 1.8f - 0.8f * e, 1f);
                r.Color = Color.White.WithAlpha(e);
                break;
            case Motion.Bob:
                Place(o, home + new Vector2(0, -80f * (1f - e)), 1f, 1f);
                r.Color = Color.White.WithAlpha(e);
                break;
            case Motion.Beam:
                Place(o, home, 1f, MathF.Min(1f, EaseOut(MathF.Min(1f, t / 0.3f))));
                r.Color = Color.White.WithAlpha(FadeAfter(t, 0.7f));
                break;
            case Motion.Inflow:
            {
                float s = 1.25f - 0.35f * e;
                Place(o, home, s, s);
                r.Color = Color.White.WithAlpha(MathF.Min(1f, t * 5f) * FadeAfter(t, 0.7f));
                break;
            }
            case Motion.Bubble:
            {
                // Pops out a little past its size and settles.
                float s = t < 0.7f ? 0.5f + 0.58f * EaseOut(t / 0.7f) : 1.08f - 0.08f * (t - 0.7f) / 0.3f;
                Place(o, home, s, s);
                r.Color = Color.White.WithAlpha(MathF.Min(1f, t * 3f));
                break;
            }
            case Motion.Spread:
                Place(o, home, 0.2f + 0.8f * EaseOut(MathF.Min(1f, t / 0.25f)), 1f);
                r.Color = Color.White.WithAlpha(FadeAfter(t, 0.6f));
                break;
            case Motion.Afterimage:
                Place(o, home + new Vector2(-30f * (1f - e), 0), 1f, 1f);
                r.Color = Color.White.WithAlpha(e);
                break;
            case Motion.Sweep:
            {
                float s = 0.9f + 0.2f * t;
                Place(o, home + new Vector2(-140f + 180f * e, 0), s, s);
                r.Color = Color.White.WithAlpha(MathF.Min(1f, t * 8f) * FadeAfter(t, 0.65f));
                break;
            }
            case Motion.Drip:
            {
                float s = t < 0.15f ? 1.25f - 0.25f * t / 0.15f : 1f;
                Place(o, home + new Vector2(0, t < 0.15f ? 0 : 16f * (t - 0.15f) / 0.85f), s, s);
                r.Color = Color.White.WithAlpha(FadeAfter(t, 0.7f));
                break;
            }
        }
    }

    private static void PoseStay(Motion motion, SceneObject o, SpriteRenderer r, Vector2 home, float t)
    {
        float wave = MathF.Sin(t * MathF.Tau);
        switch (motion)
        {
            case Motion.Pulse:
                Place(o, home, 1f + 0.04f * wave, 1f + 0.04f * wave);
                r.Color = Color.White.WithAlpha(0.8f + 0.2f * wave);
                break;
            case Motion.Twinkle:
                Place(o, home, 1f + 0.05f * wave, 1f + 0.05f * wave);
                r.Color = Color.White.WithAlpha(0.75f + 0.25f * MathF.Abs(wave));
                break;
            case Motion.Drop:
                Place(o, home, 1f, 1f, 3f * wave);
                r.Color = Color.White;
                break;
            case Motion.Drift:
                Place(o, home + new Vector2(10f * wave, 4f * MathF.Sin(t * 2f * MathF.Tau)), 1f, 1f);
                r.Color = Color.White;
                break;
            case Motion.Close:
                Place(o, home, 1f + 0.02f * wave, 1f + 0.02f * wave);
                r.Color = Color.White.WithAlpha(0.85f + 0.15f * wave);
                break;
            case Motion.Bob:
                Place(o, home + new Vector2(0, 6f * wave), 1f, 1f);
                r.Color = Color.White;
                break;
            case Motion.Bubble:
                Place(o, home, 1f + 0.015f * wave, 1f + 0.015f * wave);
                r.Color = Color.White.WithAlpha(0.8f + 0.2f * wave);
                break;
            case Motion.Afterimage:
                Place(o, home + new Vector2(-8f * (0.5f + 0.5f * wave), 0), 1f, 1f);
                r.Color = Color.White.WithAlpha(0.6f + 0.4f * MathF.Abs(wave));
                break;
        }
    }
}
