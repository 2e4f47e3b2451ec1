using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>
/// Selene's first spell: each living hero gets back a share of the health he is missing, or all of
/// it when he misses a tenth or less.
/// </summary>
public sealed class Heal : BaseSpell
{
    /// <summary>A hero missing this share of his maximum or less is healed to full.</summary>
    public const float TopUpShare = 0.1f;

    public override string spellId => "selene_heal";
    public override EquipClass usedBy => EquipClass.witch;
    public override int levelUnlocked => 0;

    public override int spellLevel
    {
        get => spellsVariables?.healLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.healLevel = value; }
    }

    public override float cooldown => 40 - spellLevel / 3;
    public override float duration => 1;

    protected override string fillDescription(string rawString) =>
        fill(rawString, spellLevel + 25);

    protected override void _useSpell()
    {
        float share = spellLevel / 100f + 0.25f;
        SceneObject? a = healOne(archer, archerPlayer, share);
        SceneObject? w = healOne(warrior, warriorPlayer, share);
        SceneObject? s = healOne(witch, witchPlayer, share);
        destroyVisuals(1, a, w, s);
    }

    private SceneObject? healOne(HeroStats? stats, Player? player, float share)
    {
        if (stats == null || player == null || stats.isDead()) return null;
        float missing = stats.maxHealth - stats.currentHealth;
        float amount = missing / stats.maxHealth <= TopUpShare ? stats.maxHealth : share * missing;
        float added = stats.restoreHealth(amount);
        SceneObject? visual = added > 0 ? createSpellEffectAtPlayer(stats, player) : null;
        PopupUtil.showDamagePopup(player.SceneObject, added, HitGreen, 0, 0, true);
        return visual;
    }
}
