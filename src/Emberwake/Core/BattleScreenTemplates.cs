using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>The templates the battle copies over its combatants: the floating number, the short effects and the projectiles.</summary>
public static class BattleScreenTemplates
{
    /// <summary>
    /// Size of a floating number before the popup's own 1.5 scale: 24 px tall in a 540-wide window,
    /// large enough to read at a glance, small enough that the numbers of three hits in a row,
    /// stacked over their fighter, stay near it.
    /// </summary>
    public const float PopupFontSize = 32f;

    /// <summary>The dark chip behind a floating number: a number over another covers it whole instead of mixing digits with it.</summary>
    public static readonly Color PopupBacking = new(30, 18, 12, 215);

    /// <summary>
    /// The floating number: an outlined text on its own dark chip, rising and fading (its colour and
    /// value are set by the popup, which fits the chip to the number).
    /// </summary>
    /// Every short-lived template here is reusable: the fight makes several of each a second.
    public static Prefab DamagePopup() => Number<DamagePopup>("DamagePopup");

    /// <summary>The floating number of coins and gems won: the same chip and text, always drifting.</summary>
    public static Prefab GoldPopup() => Number<GoldPopup>("GoldPopup");

    private static Prefab Number<T>(string name) where T : DamagePopup, new() => new(name, () =>
    {
        var obj = new SceneObject(name);
        SceneObject backing = Node(obj, "Backing", Anchor.Center, new Vector2(PopupFontSize * 2, PopupFontSize * 1.3f));
        backing.AddImage("ui/counter_back", sliced: true, color: PopupBacking);
        var number = new SceneObject("Number", obj);
        number.AddText("", PopupFontSize);
        obj.AddComponent<T>();
        return obj;
    }) { Reusable = true };

    /// <summary>
    /// A short effect: the drawing swells in and fades over <paramref name="seconds"/>.
    /// </summary>
    public static Prefab Effect(string name, string sprite, float size, float seconds, float rise = 0f) => new(name, () =>
    {
        var obj = new SceneObject(name);
        var picture = new SceneObject("Picture", obj);
        SpriteRenderer r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = new Vector2(size, size);
        var animator = new Animator();
        animator.AddState(new AnimState("Play", seconds, (o, t) =>
        {
            float grow = MathF.Min(1f, t * 4f);
            float s = 0.6f + 0.4f * grow;
            o.Transform.LocalScale = new Vector2(s, s);
            o.Transform.LocalPosition = new Vector2(0, -rise * t);
            r.Color = Color.White.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
        }));
        picture.AddComponent(animator);
        return obj;
    }) { Reusable = true };

    /// <summary>
    /// A projectile from a hero to a slot: it flies in an arc over <paramref name="seconds"/> and is
    /// placed at the battle screen, so it reads where the two stand when it is launched.
    /// </summary>
    public static Prefab Projectile(string name, string sprite, SceneObject from, SceneObject to, float seconds, float arc, float size) => new(name, () =>
    {
        (SceneObject obj, SpriteRenderer r) = Shot(name, sprite, size);
        obj.AddComponent(new Core.Projectile
        {
            from = from, to = to, flightSeconds = seconds, arc = arc, fromOffset = HeroAim, toOffset = MonsterAim, shot = r,
        });
        return obj;
    }) { Reusable = true };

    /// <summary>A shot that, once aimed (<see cref="Core.Projectile.showProjectile"/>), turns to its target and homes in on it.</summary>
    public static Prefab HomingProjectile(string name, string sprite, float size) => new(name, () =>
    {
        (SceneObject obj, SpriteRenderer r) = Shot(name, sprite, size);
        obj.AddComponent(new Core.Projectile { shot = r });
        return obj;
    }) { Reusable = true };

    private static (SceneObject Obj, SpriteRenderer Drawing) Shot(string name, string sprite, float size)
    {
        var obj = new SceneObject(name);
        var shot = new SceneObject("Shot", obj);
        SpriteRenderer r = shot.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = new Vector2(size, size);
        return (obj, r);
    }

    /// <summary>Where a shot leaves a hero and meets a monster, from their feet.</summary>
    public static readonly Vector2 HeroAim = new(40, -170), MonsterAim = new(0, -90);
}
