using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Spells.Ui;

/// <summary>
/// The strip of status-effect icons under a combatant's health bar: one icon per effect the hero
/// or monster carries, in the order its set gives them. The strip sits two levels under the
/// combatant (the combatant, its bar, the strip). Each effect's icon is made the first time it is
/// needed and then kept, shown and hidden, so a frame in which the set has not changed costs a
/// walk over the set and nothing more.
/// </summary>
public sealed class SpellsList : Component
{
    /// <summary>Holds the icons as its children, one cell each.</summary>
    public GridLayout? gridLayout;
    public GameAssets? assets;

    /// <summary>How many icons a row holds; a shorter row is centred under the bar.</summary>
    public int perRow = 3;

    private const int EffectCount = (int)Effect.ATACK_SPEED_BOOST + 1;

    private readonly SceneObject?[] _icons = new SceneObject?[EffectCount];
    private bool _looked;
    private Monster? _monster;
    private HeroStats? _hero;

    // The effects shown, in order, four bits each (the effect's number + 1); 0 when none.
    private ulong _shown;

    protected override void Awake()
    {
        assets ??= GameAssets.I;
        gridLayout ??= GetComponent<GridLayout>();
    }

    protected override void Update()
    {
        HashSet<Effect>? set = Effects();
        ulong wanted = 0;
        if (set != null)
            foreach (Effect e in set)
                if ((uint)e < EffectCount) wanted = (wanted << 4) | ((ulong)(uint)e + 1);
        if (wanted == _shown) return;
        _shown = wanted;
        Show(set);
    }

    /// <summary>The set of the combatant two levels up: a monster's, else a hero's; none when neither stands there.</summary>
    private HashSet<Effect>? Effects()
    {
        if (!_looked)
        {
            _looked = true;
            SceneObject? owner = SceneObject.Parent?.Parent;
            _monster = owner?.GetComponent<Monster>();
            _hero = owner?.GetComponent<Player>()?.heroStats ?? owner?.GetComponent<HeroStats>();
        }
        return _monster?.effects ?? _hero?.effects;
    }

    private void Show(HashSet<Effect>? set)
    {
        SceneObject parent = gridLayout?.SceneObject ?? SceneObject;
        Span<bool> on = stackalloc bool[EffectCount];
        int index = 0;
        if (set != null)
        {
            foreach (Effect e in set)
            {
                if ((uint)e >= EffectCount) continue;
                ref SceneObject? icon = ref _icons[(int)e];
                if (icon is { IsDestroyed: true }) icon = null;
                icon ??= assets?.instantiateSpellIcon(e, parent);
                if (icon == null) continue;
                on[(int)e] = true;
                if (!icon.ActiveSelf) icon.SetActive(true);
                icon.SetSiblingIndex(index++);
            }
        }
        for (int i = 0; i < EffectCount; i++)
            if (!on[i] && _icons[i] is { IsDestroyed: false, ActiveSelf: true } unused) unused.SetActive(false);
        if (gridLayout != null) gridLayout.Columns = Math.Clamp(index, 1, Math.Max(1, perRow));
    }

    /// <summary>Puts an empty strip under <paramref name="bar"/>, as wide as the bar, with icons of <paramref name="cell"/> units.</summary>
    public static SpellsList Build(Lifebar bar, float cell, float spacing = 5f)
    {
        float width = bar.SceneObject.RectTransform?.SizeDelta.X ?? cell * 3;
        SceneObject strip = Node(bar.SceneObject, "SpellsList", Anchor.Bottom, new Vector2(width, cell), new Vector2(0, spacing), pivot: Anchor.Top);
        GridLayout grid = strip.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.FitHeight = true;
        int perRow = Math.Max(1, (int)((width + spacing) / (cell + spacing)));
        return strip.AddComponent(new SpellsList { gridLayout = grid, perRow = perRow });
    }
}
