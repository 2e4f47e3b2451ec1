using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Spells;

namespace Emberwake.Camp;

/// <summary>
/// The camp's rewarded full restore, on the camp screen for the camp's ad placement to call: every
/// hero to full health (a fallen one standing up again) and the three selected spells ready at once.
/// </summary>
public sealed class RestoreFullHealthCamp : Component
{
    /// <summary>More than any hero's health: the restore fills whatever is missing, never more.</summary>
    public const float FullRestore = 2147483648f;

    /// <summary>Called when the camp's rewarded video has been watched.</summary>
    public void reward()
    {
        Log("RestoreFull health reward");
        if (GameInfos.I is { } game)
            foreach (HeroTuning.Hero hero in HeroTuning.All)
                CampHealing.Heal(game.statsOf(hero.Class), game.playerOf(hero.Class), FullRestore);
        SpellManager.I?.resetAllCooldowns();
    }
}
