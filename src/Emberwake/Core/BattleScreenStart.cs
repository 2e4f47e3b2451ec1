using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>
/// How the battle scene opens. Normally on the camp: the battle screen lives through its first
/// frame, so the heroes stand at full health and the monsters know their strength, and is then put
/// away behind the camp, where the party does not fight unseen. A development start at a chosen
/// level opens on the battle instead, the level set before the hub restores it.
/// </summary>
public sealed class BattleScreenStart : Component
{
    /// <summary>The level to open the battle at; none to open on the camp.</summary>
    public int? level;

    /// <summary>The level to set the three heroes to; none to keep the saved ones.</summary>
    public int? partyLevel;

    public SceneObject? battle, campfire;

    protected override void Awake()
    {
        if (partyLevel is { } heroes && CloudVariables.I is { } party)
            foreach (HeroTuning.Hero hero in HeroTuning.All) party.setHeroLevel(hero.Name, heroes);
        if (level is not { } start) return;
        if (CloudVariables.I is { } saved)
        {
            saved.level = start;
            if (saved.maxLevel < start) saved.maxLevel = start;
        }
        campfire?.SetActive(false);
        battle?.SetActive(true);
    }

    protected override void Update()
    {
        if (level == null && campfire is { ActiveSelf: true }) battle?.SetActive(false);
        Enabled = false;
    }
}
