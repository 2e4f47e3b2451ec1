using Emberwake.Engine;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The achievement reporter: the battle counts kills, coins, gems, cleared stages and spell presses here. Until
/// the achievements exist it only keeps the counts of this run, so what the battle reports can be
/// seen; nothing is sent anywhere.
/// </summary>
public sealed class Achievement
{
    /// <summary>The one reporter of the current run.</summary>
    public static Achievement GetInstance() => GameRuntime.Current.State.Get<Achievement>();

    public int Kills { get; private set; }
    public long Coins { get; private set; }
    public long Gems { get; private set; }
    public int SpellsUsed { get; private set; }

    /// <summary>The last levels of the stages reported as cleared, in order.</summary>
    public List<int> Maps { get; } = new();

    public void updateKillsAchievement() => Kills++;
    public void updateCoinsAchievement(long coins) => Coins += coins;
    public void updateGemsAchievement(long gems) => Gems += gems;
    public void updateMapsAchievement(int level) => Maps.Add(level);
    public void updateSpellsAchievement() => SpellsUsed++;
}
