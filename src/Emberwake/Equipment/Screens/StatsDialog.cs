using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// The heroes' numbers with what they wear, written each time the dialog is shown: damage with
/// the helmet's share in brackets, level, critical chance, defence and life per hero, then the
/// party's bonus gold and item drop chance. Amounts are in the short currency form.
/// </summary>
public sealed class StatsDialog : Component
{
    public Text? witcherDmg, witcherLvl, witcherCrit, witcherDef, witcherLife;
    public Text? archerDmg, archerLvl, archerCrit, archerDef, archerLife;
    public Text? warriorDmg, warriorLvl, warriorCrit, warriorDef, warriorLife;
    public Text? itemDropChance, goldDropChance;

    public Button? closeButton;
    public GameInfos? gameInfos;

    protected override void Awake()
    {
        gameInfos ??= GameInfos.I;
        closeButton?.OnClick.AddListener(() => SceneObject.SetActive(false));
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Writes every text from the heroes as they are now.</summary>
    public void Refresh()
    {
        GameInfos? game = gameInfos ??= GameInfos.I;
        Inventory? inv = game?.inventory;
        if (game == null || inv == null) return;
        Hero(game.statsOf(EquipClass.witch), EquipClass.witch, inv, witcherDmg, witcherLvl, witcherCrit, witcherDef, witcherLife);
        Hero(game.statsOf(EquipClass.archer), EquipClass.archer, inv, archerDmg, archerLvl, archerCrit, archerDef, archerLife);
        Hero(game.statsOf(EquipClass.warrior), EquipClass.warrior, inv, warriorDmg, warriorLvl, warriorCrit, warriorDef, warriorLife);
        Set(goldDropChance, Percent(PartyTotal(inv, PassiveSpell.BONUS_GOLD)));
        Set(itemDropChance, Percent(PartyTotal(inv, PassiveSpell.DROP_CHANCE)));
    }

    private static void Hero(HeroStats? h, EquipClass c, Inventory inv, Text? dmg, Text? lvl, Text? crit, Text? def, Text? life)
    {
        if (h == null) return;
        // The heroes refresh their numbers while the battle shows; the dialog opens over the camp,
        // where what was just put on must count already.
        h.Refresh();
        int damage = (int)h.damage;
        Set(dmg, Currency.FormatCurrency(damage) + "(" + Currency.FormatCurrency(inv.getPassiveAttackRate(c) * damage) + ")");
        Set(lvl, Currency.FormatCurrency(h.level));
        Set(crit, Percent(h.criticalChance + inv.getTotalPassiveFor(PassiveSpell.CRITICAL_CHANCE, c)));
        Set(def, Currency.FormatCurrency((long)inv.getTotalDefFor(c) + (int)h.armor));
        // The maximum already holds the armor's upgrade bonus: it is shown as the hero has it,
        // not with the bonus applied a second time.
        Set(life, Currency.FormatCurrency((int)h.maxHealth));
    }

    private static float PartyTotal(Inventory inv, PassiveSpell passive) =>
        inv.getTotalPassiveFor(passive, EquipClass.archer) + inv.getTotalPassiveFor(passive, EquipClass.warrior) + inv.getTotalPassiveFor(passive, EquipClass.witch);

    private static string Percent(float fraction) => (fraction * 100f).ToString("0.0", CultureInfo.CurrentCulture) + "%";

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
