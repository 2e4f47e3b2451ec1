using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>
/// Development: presses each hero's spell button as soon as his spell is ready, and after each cast
/// selects the hero's next unlocked spell, so a long run shows and measures every spell the party
/// has. A press goes through the button's own handler, as a player's would.
/// </summary>
public sealed class AutoCast : Component
{
    public SpellManager? manager;

    protected override void Update()
    {
        if (manager == null) return;
        foreach (HeroTuning.Hero hero in HeroTuning.All)
        {
            BaseSpell? spell = manager.selectedSpellOf(hero.Class);
            if (spell == null || spell.isInCooldown() || !spell.canUseSpell() || PlayerUtils.isAllDead()) continue;
            manager.useSpellOf(hero.Class);
            if (spell.lastUsed == 0) SelectNext(hero.Class, spell);
        }
    }

    private void SelectNext(EquipClass hero, BaseSpell cast)
    {
        int heroLevel = GameInfos.I?.statsOf(hero)?.level ?? 1;
        List<BaseSpell> all = manager!.allSpells;
        int at = all.IndexOf(cast);
        for (int step = 1; step <= all.Count; step++)
        {
            BaseSpell next = all[(at + step) % all.Count];
            if (next.usedBy != hero || next.levelUnlocked > heroLevel) continue;
            manager.setSpellByID(hero, next.spellId);
            return;
        }
    }
}
