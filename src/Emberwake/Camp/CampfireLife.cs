using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>The heroes' health at the camp: the heals with their green numbers, and the three life bars on the figures.</summary>
public sealed class CampfireLife : Component
{
    public static readonly Color HealColor = new(70, 230, 90);

    /// <summary>The game state whose heroes are healed; found on creation when not set.</summary>
    public GameInfos? infos;

    public Lifebar? witchLifebar, archerLifebar, warriorLifebar;

    protected override void Awake() => infos ??= GameInfos.I;

    /// <summary>Heals the archer, the warrior and the witch, in this order, by up to the amounts, with a number for each heal.</summary>
    public void incrementLife(float archerHeal, float warriorHeal, float witchHeal)
    {
        GameInfos? game = infos ??= GameInfos.I;
        if (game == null) return;
        HealOne(game.archer, game.archerPlayer, archerHeal, archerLifebar);
        HealOne(game.warrior, game.warriorPlayer, warriorHeal, warriorLifebar);
        HealOne(game.witch, game.witchPlayer, witchHeal, witchLifebar);
    }

    private void HealOne(HeroStats? hero, Player? player, float amount, Lifebar? bar)
    {
        float healed = CampHealing.Heal(hero, player, amount);
        if (healed > 0 && bar != null) showHealPopup(healed, bar.SceneObject);
    }

    /// <summary>Everyone to full.</summary>
    public void fullHealAll() => incrementLife(float.MaxValue, float.MaxValue, float.MaxValue);

    /// <summary>A green number rising from <paramref name="tf"/>.</summary>
    public void showHealPopup(float heal, SceneObject tf) => PopupUtil.showDamagePopup(tf, heal, HealColor, 0, 0, true);

    protected override void Update()
    {
        GameInfos? game = infos;
        if (game == null) return;
        Show(archerLifebar, game.archer);
        Show(warriorLifebar, game.warrior);
        Show(witchLifebar, game.witch);
    }

    private static void Show(Lifebar? bar, HeroStats? hero)
    {
        if (bar != null && hero != null) bar.updateHealth(hero.maxHealth, hero.currentHealth, false);
    }
}
