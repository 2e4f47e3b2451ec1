using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>
/// The monster templates of the battle, one per name of the monster table and the mimic. A family
/// shares one drawing and its variants (_B to _E) differ by palette (monsters/palettes.json).
/// </summary>
public static class MonsterTemplates
{
    public const float NormalScale = 0.42f, BossScale = 0.62f;

    /// <summary>The drawing a monster name is shown with: every name of the table has its own (a variant is a palette of its family's).</summary>
    public static string SpriteFor(string name) => "monsters/" + name;

    /// <summary>Every template: each table name once, then "Mimic". Names met on boss levels are drawn large and strike specially every third hit.</summary>
    public static Prefab[] Build(WorldMonsterList table, Prefab? specialAttack)
    {
        var bosses = new HashSet<string>(StringComparer.Ordinal);
        foreach (WorldMonsters stage in table.worldMonsters)
            foreach (int lvl in stage.bossLevels)
                foreach (string? n in stage.Monsters[lvl])
                    if (n != null) bosses.Add(n);

        var list = new List<Prefab>();
        foreach (string name in table.templateNames())
        {
            bool boss = bosses.Contains(name);
            list.Add(Template(name, boss, boss ? specialAttack : null));
        }
        list.Add(Template(WorldMonsterList.MIMIC, false, null));
        return list.ToArray();
    }

    public static Prefab Template(string name, bool boss, Prefab? specialAttack) => new(name, () =>
    {
        var root = new SceneObject(name);
        float scale = boss ? BossScale : NormalScale;
        string sprite = SpriteFor(name);
        Vector2 size = GameRuntime.HasCurrent && GameRuntime.Current.Services.TryGet<ISpriteInfo>() is { } info ? info.GetSize(sprite) : new Vector2(400, 400);
        float height = size.Y * scale;
        // The figure's own top, not its drawing's: the drawings leave room above the shorter monsters.
        float figure = (size.Y - FigureTop(name) * size.Y / DrawingSize) * scale;

        var body = new SceneObject("Sprite", root);
        body.Transform.LocalScale = new Vector2(scale, scale);
        SpriteRenderer r = body.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Pivot = new Vector2(0.5f, 1f);
        Animator animator = body.AddComponent(MonsterAnimator(figure));

        var center = new SceneObject("Center", root);
        center.Transform.LocalPosition = new Vector2(0, -height / 2);

        // Just over the figure, and narrow enough that the bars of three monsters side by side
        // stay apart, each over its own monster.
        Lifebar bar = LifebarUi.Build(root, new Vector2(0, -figure - BarGap - LifebarUi.Height / 2), boss ? BossBarWidth : BarWidth);
        Spells.Ui.SpellsList.Build(bar, EffectIcon);

        Monster monster = root.AddComponent<Monster>();
        monster.image = r;
        monster.animator = animator;
        monster.lifebar = bar;
        monster.centerObject = center;
        monster.spellEffectAttack = specialAttack;
        return root;
    });

    /// <summary>Size of the square the monster drawings are made in.</summary>
    public const float DrawingSize = 400f;

    /// <summary>Room between a monster's head and its health bar, and the bar's widths, in the template's units.</summary>
    public const float BarGap = 8f, BarWidth = 118f, BossBarWidth = 150f;

    /// <summary>The size of a status-effect icon under a monster's bar: three fit the bar's width.</summary>
    public const float EffectIcon = 36f;

    /// <summary>
    /// Where each drawing's figure begins, in pixels from the top of its 400-pixel square: the top
    /// of what the drawing paints (assets/tools/draw_monsters.py and monster_families.py draw them;
    /// the art test checks these against the drawings).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, float> FigureTops = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["bat"] = 79, ["bear"] = 132, ["goblin_archer"] = 141, ["goblin_shaman"] = 88, ["goblin_warrior"] = 122,
        ["mimic"] = 67, ["minispider"] = 243, ["minotaur"] = 28, ["skeleton_archer"] = 120, ["skeleton_shaman"] = 76,
        ["skeleton_warrior"] = 75, ["spider"] = 157, ["troll"] = 102, ["wolf"] = 97,
    };

    /// <summary>The drawing a monster name uses: "Wolf_B" and "Wolf" use "wolf", "RedGoblinArcher" uses "goblin_archer", "MiniSpider" "minispider".</summary>
    public static string DrawingOf(string name)
    {
        string n = name;
        int variant = n.IndexOf('_');
        if (variant > 0) n = n[..variant];
        foreach (string shade in new[] { "Red", "Grey" })
            if (n.Length > shade.Length && n.StartsWith(shade, StringComparison.Ordinal) && char.IsUpper(n[shade.Length])) n = n[shade.Length..];
        // The drawings' names are the family's words in lower case, some joined by "_".
        string lower = n.ToLowerInvariant();
        foreach (string drawing in FigureTops.Keys)
            if (drawing.Replace("_", "", StringComparison.Ordinal) == lower) return drawing;
        return lower;
    }

    /// <summary>The top of a monster's figure in its drawing; the whole square's top for a drawing not measured.</summary>
    public static float FigureTop(string name) => FigureTops.TryGetValue(DrawingOf(name), out float top) ? top : 0f;

    /// <summary>Standing, lunging at the heroes (to the left), falling; "dead" wins over everything.</summary>
    public static Animator MonsterAnimator(float figureHeight = 0f)
    {
        var a = new Animator();
        a.AddState(new AnimState("Idle", 1.8f, CombatPoses.Idle, loop: true));
        a.AddState(new AnimState("Attack", 0.4f, (o, t) => CombatPoses.Attack(o, t, -1f)) { Next = "Idle" });
        a.AddState(new AnimState("Dead", 0.5f, (o, t) => CombatPoses.Death(o, t, -1f, figureHeight)));
        a.AddState(new AnimState("Stand", 0.01f, (o, _) => { CombatPoses.Idle(o, 0); CombatPoses.Tint(o, Color.White); }) { Next = "Idle" });
        a.OnBool("dead", true, "Dead");
        a.OnBool("dead", false, "Stand", from: "Dead");
        a.OnBool("attacking", true, "Attack", from: "Idle");
        return a;
    }
}
