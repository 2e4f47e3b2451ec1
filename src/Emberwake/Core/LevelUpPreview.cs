using System.Globalization;
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>
/// What a level buys: while the pointer rests on a hero's level-up button (or holds it down), a
/// card over the buttons shows the hero's damage per second, life and attacks per second now and
/// after the levels that press would buy. Its texts are made again only when one of those numbers
/// changes, so a card left open costs no garbage.
/// </summary>
public sealed class LevelUpPreview : Component
{
    public static readonly Vector2 CardSize = new(780, 310);

    /// <summary>Room kept between the card and the buttons under it, and from the screen's sides.</summary>
    private const float Gap = 16f, Margin = 20f;

    public LevelUP[] buttons = Array.Empty<LevelUP>();
    public SceneObject? card;
    public LocalizedText? title, damage, life, rate;

    private LevelUP? _shownFor;
    private int _level, _levels;
    private float _dpsNow, _dpsAfter, _lifeNow, _lifeAfter, _rate;

    protected override void Update()
    {
        LevelUP? over = Hovered();
        if (over == null || over.heroStats == null)
        {
            if (card is { ActiveSelf: true }) card.SetActive(false);
            _shownFor = null;
            return;
        }
        HeroStats hero = over.heroStats;
        int level = hero.level, levels = over.levelsShown;
        float dpsNow = DamagePerSecond(hero, level), dpsAfter = DamagePerSecond(hero, level + levels);
        float lifeNow = hero.MaxHealthAt(level), lifeAfter = hero.MaxHealthAt(level + levels);
        float attacks = hero.attackRate;
        if (over != _shownFor)
        {
            _shownFor = over;
            Place(over);
            _level = -1;
        }
        if (level != _level || levels != _levels)
        {
            (_level, _levels) = (level, levels);
            title?.SetArgs(hero.heroName, level, level + levels);
        }
        if (dpsNow != _dpsNow || dpsAfter != _dpsAfter)
        {
            (_dpsNow, _dpsAfter) = (dpsNow, dpsAfter);
            damage?.SetArgs(Number(dpsNow), Number(dpsAfter));
        }
        if (lifeNow != _lifeNow || lifeAfter != _lifeAfter)
        {
            (_lifeNow, _lifeAfter) = (lifeNow, lifeAfter);
            life?.SetArgs(Number(lifeNow), Number(lifeAfter));
        }
        if (attacks != _rate)
        {
            _rate = attacks;
            // A level changes no attack rate; the row says so by showing it on both sides.
            string shown = Number(attacks);
            rate?.SetArgs(shown, shown);
        }
        if (card is { ActiveSelf: false }) card.SetActive(true);
    }

    /// <summary>The level-up button the pointer rests on, if nothing stands over it there.</summary>
    private LevelUP? Hovered()
    {
        Vector2 at = Input.PointerPosition;
        foreach (LevelUP b in buttons)
        {
            RectTransform? rect = b.SceneObject.RectTransform;
            if (!b.SceneObject.ActiveInHierarchy || rect == null || !rect.ContainsWorldPoint(at)) continue;
            // Only now the look under the pointer: a dialog or panel over the button hides the card.
            for (SceneObject? o = Scene?.PointerTarget(at); o != null; o = o.Parent)
                if (o == b.SceneObject) return b;
            return null;
        }
        return null;
    }

    /// <summary>Over the button, kept inside the screen.</summary>
    private void Place(LevelUP over)
    {
        if (card?.RectTransform is not { } rect || over.SceneObject.RectTransform is not { } button) return;
        Rect at = button.WorldRect;
        float half = CardSize.X / 2, width = ScreenInfo.CanvasWidth;
        float x = Math.Clamp(at.Center.X, Margin + half, width - Margin - half);
        rect.Place(Anchor.TopLeft, CardSize, new Vector2(x - half, at.Y - Gap - CardSize.Y));
    }

    /// <summary>
    /// Damage a second at a level as the fight deals it: each hit with the helmet's bonus, truncated
    /// to a whole number, critical at the hero's chance, at the hero's attack rate.
    /// </summary>
    public static float DamagePerSecond(HeroStats hero, int level)
    {
        Inventory? inventory = hero.inventory;
        float hit = BalanceFormulas.getHeroDamage(level, (int)hero.dmgPerLevel, inventory, hero.heroName)
            * (1 + (inventory?.getPassiveAttackRate(hero.heroName) ?? 0f));
        float chance = Math.Clamp(hero.criticalChance + hero.criticalChanceSpell + hero.criticalChanceBoostItem, 0f, 1f);
        float critical = (int)(hit * (1.5f + hero.criticalDamageBoostItem));
        return hero.attackRate * ((1 - chance) * (int)hit + chance * critical);
    }

    /// <summary>
    /// The card's numbers: from 100 on as the game shows every amount (the short form with K, M, B,
    /// T), below that with up to two decimals, so an attack rate of 1.5 a second reads as such.
    /// </summary>
    public static string Number(float value) =>
        Math.Abs(value) >= 100f ? Currency.FormatCurrency(value) : value.ToString("0.##", CultureInfo.CurrentCulture);

    /// <summary>The card, hidden, over the battle screen; the component that shows it goes on the screen.</summary>
    public static LevelUpPreview Build(SceneObject screen, IReadOnlyList<LevelUP> buttons)
    {
        SceneObject card = Node(screen, "LevelUpPreview", Anchor.TopLeft, CardSize);
        card.AddImage("ui/panel", sliced: true);
        LocalizedText title = Row(card, "Title", "level_up.preview_title", 0, TextDark);
        LocalizedText damage = Row(card, "Damage", "level_up.change", 1, TextAccent, "level_up.damage_per_second");
        LocalizedText life = Row(card, "Life", "level_up.change", 2, TextAccent, "level_up.life");
        LocalizedText rate = Row(card, "Rate", "level_up.change", 3, TextAccent, "level_up.attack_rate");
        card.SetActive(false);
        return screen.AddComponent(new LevelUpPreview
        {
            buttons = buttons.ToArray(), card = card, title = title, damage = damage, life = life, rate = rate,
        });
    }

    // Inside the panel's wooden frame.
    private const float RowTop = 30f, RowHeight = 60f, Inset = 52f;

    /// <summary>A row of the card: the title across it, or a name on the left and its numbers on the right.</summary>
    private static LocalizedText Row(SceneObject card, string name, string key, int index, Color color, string? nameKey = null)
    {
        float top = RowTop + index * RowHeight + (index > 0 ? 6 : 0);
        float inner = CardSize.X - 2 * Inset;
        if (nameKey != null)
            Label(card, name + "Name", nameKey, 36, Anchor.TopLeft, new Vector2(inner * 0.5f, RowHeight), new Vector2(Inset, top),
                TextDark, TextAlign.Left, outline: false);
        float width = nameKey != null ? inner * 0.5f : inner;
        Vector2 at = nameKey != null ? new Vector2(Inset + inner * 0.5f, top) : new Vector2(Inset, top);
        Text text = Label(card, name, key, index == 0 ? 40 : 36, Anchor.TopLeft, new Vector2(width, RowHeight), at, color,
            nameKey != null ? TextAlign.Right : TextAlign.Center, outline: false);
        return text.SceneObject.GetComponent<LocalizedText>()!;
    }
}
