using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// The worn pieces a hero is drawn with: one template per hero, piece type and model number, each
/// a sprite standing on the hero's feet with its own animator ("attack" trigger, "dead" bool).
/// Every model of the catalogue is drawn, and 0 is the bare look; asking for a number outside
/// them gives none, and the hero keeps the look it has.
/// </summary>
public static class HeroWear
{
    public const string Helmet = "helmet", Armor = "armor", Boots = "boots";

    /// <summary>The model numbers drawn for every hero of a piece: the bare look 0, then each model of the catalogue.</summary>
    public static int[] DrawnModels(string piece) => Enumerable.Range(0, 1 + piece switch
    {
        Helmet => Equipment.EquipmentsConfigList.HelmetModels,
        Armor => Equipment.EquipmentsConfigList.ArmorModels,
        Boots => Equipment.EquipmentsConfigList.BootsModels,
        _ => -1,
    }).ToArray();

    public static bool IsDrawn(string piece, int model) => model >= 0 && model < DrawnModels(piece).Length;

    /// <summary>How long an attack lunge takes at speed 1, and the fall.</summary>
    public const float AttackSeconds = 0.35f, DeathSeconds = 0.6f;

    /// <summary>How tall the heroes' figures are in their 400-unit drawings (from the feet to the top of the head or hat).</summary>
    public const float FigureHeight = 340f;

    public static Prefab? Template(string hero, string piece, int model)
    {
        if (!IsDrawn(piece, model)) return null;
        string sprite = $"heroes/{hero.ToLowerInvariant()}/{piece}_{model}";
        return new Prefab($"{Capitalised(piece)}_{model}", () => Piece(Capitalised(piece), sprite));
    }

    /// <summary>The bare body under the pieces; it moves with them.</summary>
    public static SceneObject Body(string hero) => Piece("Body", $"heroes/{hero.ToLowerInvariant()}/body");

    private static SceneObject Piece(string name, string sprite)
    {
        var obj = new SceneObject(name);
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Pivot = new Vector2(0.5f, 1f);
        obj.AddComponent(HeroAnimator());
        return obj;
    }

    /// <summary>
    /// The pose drawn over the whole figure, whatever it wears: nothing while standing, the wind-up
    /// then the strike during an attack, the fallen face when dead. It moves as the pieces do.
    /// </summary>
    public static SceneObject Pose(string hero)
    {
        var obj = new SceneObject("Pose");
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Pivot = new Vector2(0.5f, 1f);
        obj.AddComponent(HeroAnimator(PoseSprites(hero)));
        return obj;
    }

    /// <summary>The three pose drawings of a hero: wind-up, strike, fallen.</summary>
    public static (string WindUp, string Strike, string Fallen) PoseSprites(string hero)
    {
        string folder = "heroes/" + hero.ToLowerInvariant();
        return (folder + "/attack_1", folder + "/attack_2", folder + "/dead");
    }

    /// <summary>
    /// Standing, lunging towards the monsters, lying dead; "dead" wins over everything. With
    /// <paramref name="pose"/> the piece also shows the pose drawing of the moment.
    /// </summary>
    public static Animator HeroAnimator((string WindUp, string Strike, string Fallen)? pose = null)
    {
        var a = new Animator();
        a.AddState(new AnimState("Idle", 1.6f, (o, t) => { CombatPoses.Idle(o, t); if (pose != null) Show(o, null); }, loop: true));
        a.AddState(new AnimState("Attack", AttackSeconds, (o, t) => { CombatPoses.Attack(o, t); if (pose is { } p) Show(o, t < 0.5f ? p.WindUp : p.Strike); }) { Next = "Idle" });
        a.AddState(new AnimState("Dead", DeathSeconds, (o, t) => { CombatPoses.Death(o, t, 1f, FigureHeight); if (pose is { } p) Show(o, p.Fallen); }));
        a.AddState(new AnimState("Stand", 0.01f, (o, t) => { Stand(o, t); if (pose != null) Show(o, null); }) { Next = "Idle" });
        a.OnBool("dead", true, "Dead");
        a.OnBool("dead", false, "Stand", from: "Dead");
        a.OnTrigger("attack", "Attack", from: "Idle");
        a.OnTrigger("attack", "Attack", from: "Attack");
        return a;
    }

    private static void Show(SceneObject o, string? sprite)
    {
        if (o.GetComponent<SpriteRenderer>() is { } r && r.Sprite != sprite) r.Sprite = sprite;
    }

    // Up again from the dead pose: standing and untinted.
    private static void Stand(SceneObject o, float t)
    {
        CombatPoses.Idle(o, 0);
        CombatPoses.Tint(o, Color.White);
    }

    private static string Capitalised(string s) => char.ToUpperInvariant(s[0]) + s[1..];
}
