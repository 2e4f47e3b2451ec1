using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>The floating numbers of the fight: damage, heals, coins and gems.</summary>
public static class PopupUtil
{
    public static readonly Color GoldColor = new(210, 204, 39);
    public static readonly Color GemColor = new(153, 39, 210);

    /// <summary>
    /// A number over <paramref name="transform"/>: at the centre of what it draws (or where it
    /// stands), moved by the offsets, parented to it, rounded up. Nothing for 0. The offsets are
    /// given with y up, as the numbers rise; the canvas runs y down.
    /// </summary>
    public static DamagePopup? showDamagePopup(SceneObject transform, float damageTaken, Color color, float xOffset, float yOffset, bool tilt) =>
        Show(GameAssets.I?.dmgPopup, transform, damageTaken, color, xOffset, yOffset, tilt);

    private static DamagePopup? Show(Prefab? template, SceneObject transform, float damageTaken, Color color, float xOffset, float yOffset, bool tilt)
    {
        if (damageTaken == 0) return null;
        GameAssets? assets = GameAssets.I;
        if (assets == null || template == null) return null;
        Vector2 basePoint = RenderedCenter(transform);
        SceneObject copy = transform.Scene?.Take(template) ?? template.Build();
        DamagePopup? popup = copy.GetComponent<DamagePopup>();
        if (popup != null)
        {
            if (!tilt) popup.disableTilt();
            popup.textColor = color;
        }
        // Over a fighter, the number goes to the battle's number layer, drawn over every fighter
        // and every shot; it stands where it would over its target.
        SceneObject parent = assets.numbersLayer is { } layer && assets.gameScreen is { } screen && IsUnder(transform, screen) ? layer : transform;
        copy.SetParent(parent);
        copy.Transform.Position = basePoint + new Vector2(xOffset, -yOffset);
        copy.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        string value = Currency.FormatCurrency((long)MathF.Ceiling(damageTaken));
        if (popup != null) popup.show(value, color);
        else if (copy.GetComponent<Text>() is { } text)
        {
            text.Color = color;
            text.Value = value;
        }
        copy.SetActive(true);
        if (popup != null)
        {
            popup.over = transform;
            if (parent != transform) MakeRoom(parent, popup);
        }
        return popup;
    }

    /// <summary>Coins won, in gold, on the registry's coin-and-gem number (a damage number when it has none).</summary>
    public static DamagePopup? showGoldPopup(SceneObject transform, float goldReveiced) =>
        goldReveiced == 0 ? null : Show(WonTemplate(), transform, goldReveiced, GoldColor, 0, 10, true);

    /// <summary>Gems won, in purple, on the same number as coins.</summary>
    public static DamagePopup? showGemPopup(SceneObject transform, float gemsReveiced) =>
        gemsReveiced == 0 ? null : Show(WonTemplate(), transform, gemsReveiced, GemColor, 0, 10, true);

    private static Prefab? WonTemplate() => GameAssets.I is { } a ? a.goldPopup ?? a.dmgPopup : null;

    /// <summary>Space kept between two numbers over the same fighter.</summary>
    public const float StackGap = 4f;

    /// <summary>
    /// Makes room for a new number among the numbers still rising over the same fighter: each older
    /// one that the newer ones would cover moves up just clear of them. The new number stands at the
    /// place its hit gives it; three hits in a row then read as a short column instead of one blot.
    /// </summary>
    public static void MakeRoom(SceneObject layer, DamagePopup placed)
    {
        Rect floor = placed.chip;
        IReadOnlyList<SceneObject> numbers = layer.Children;
        for (int i = numbers.Count - 1; i >= 0; i--)
        {
            SceneObject o = numbers[i];
            if (o == placed.SceneObject || o.IsDestroyed || !o.ActiveSelf) continue;
            if (o.GetComponent<DamagePopup>() is not { } older || older.over != placed.over) continue;
            Rect r = older.chip;
            if (r.X >= floor.Right || floor.X >= r.Right) continue;
            float lift = r.Bottom - (floor.Y - StackGap);
            if (lift > 0) o.Transform.Position -= new Vector2(0, lift);
            floor = older.chip;
        }
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (SceneObject? at = obj; at != null; at = at.Parent)
            if (at == ancestor) return true;
        return false;
    }

    /// <summary>The centre of what an object draws (its own picture, else its first drawn child's); where it stands when it draws nothing.</summary>
    public static Vector2 RenderedCenter(SceneObject obj)
    {
        Graphic? g = obj.GetComponent<Graphic>();
        if (g == null)
            foreach (SceneObject child in obj.Children)
                if (child.GetComponent<Graphic>() is { } cg and not Text) { g = cg; break; }
        return g != null ? g.GetWorldBounds().Center : obj.Transform.Position;
    }
}
