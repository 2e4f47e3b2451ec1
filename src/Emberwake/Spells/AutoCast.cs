using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// Development: presses each hero's spell button as soon as his selected spell is ready, through
/// the button's own handler, as a player's press would. For trying the spells and for measuring a
/// fight in which they are cast as they come ready.
/// </summary>
public sealed class AutoCast : Component
{
    public SpellManager? manager;

    protected override void Update()
    {
        if (manager == null || PlayerUtils.isAllDead()) return;
        foreach (HeroTuning.Hero hero in HeroTuning.All)
        {
            BaseSpell? spell = manager.selectedSpellOf(hero.Class);
            if (spell == null || spell.isInCooldown() || !spell.canUseSpell()) continue;
            manager.useSpellOf(hero.Class);
        }
    }
}
