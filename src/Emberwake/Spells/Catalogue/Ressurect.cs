using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Selene's resurrection light: brings fallen Lucius and Wayde back with a share of their health; never herself.</summary>
public sealed class Ressurect : BaseSpell
{
    public override string spellId => "selene_ressurect";
    public override EquipClass usedBy => EquipClass.witch;
    public override int levelUnlocked => 90;

    public override int spellLevel
    {
        get => spellsVariables?.ressurectLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.ressurectLevel = value; }
    }

    public override float cooldown => 40 - 0.2f * spellLevel;
    public override float duration => 5;

    /// <summary>Only while Selene stands and Lucius or Wayde has fallen; the effect-time rule does not apply.</summary>
    public override bool canUseSpell() => Alive(witch) && (!Alive(archer) || !Alive(warrior));

    private static bool Alive(HeroStats? h) => h != null && !h.isDead();

    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.OneDecimal(25 + 1.5f * spellLevel));

    protected override void _useSpell()
    {
        if (!Alive(witch)) return;
        float share = 1.5f * spellLevel / 100 + 0.25f;
        SceneObject? archerEffect = raise(archer, archerPlayer, share);
        SceneObject? warriorEffect = raise(warrior, warriorPlayer, share);
        destroyVisuals(1, archerEffect, warriorEffect);
    }

    // The light is placed directly: the shared routine puts no visual on a fallen hero.
    private SceneObject? raise(HeroStats? stats, Player? player, float share)
    {
        if (stats == null || player == null || !stats.isDead()) return null;
        SceneObject? visual = spellAnimation is { } template && assets != null
            ? assets.createSpellEffectAtTarget(template, player.SceneObject, 0, 0, 0, 1, 1, 1)
            : null;
        player.ressurect(share);
        return visual;
    }
}
