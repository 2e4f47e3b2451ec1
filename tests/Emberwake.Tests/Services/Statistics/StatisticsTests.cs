/*
 * Checks what a battle adds to the play statistics and how the statistics panel shows them. The
 * battle tests act through a BattleFixture and read the live Counts of the runtime's
 * GameStatistics, comparing against values noted beforehand where only the change matters. The
 * panel test runs a LocalGame instead, feeds GameStatistics directly and reads the texts in the
 * scene. A manual device clock supplies the dates, so the day of a first clear is known.
 */
using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Scenes;
using Emberwake.Services.Statistics;
using Emberwake.Tests.Camp;
using Emberwake.Tests.Core;
using Emberwake.Tests.Equipment;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Spells;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Services.Statistics;

/// <summary>What the battle counts for the statistics panel, and the panel as the player opens it.</summary>
public sealed class StatisticsTests
{
    /// <summary>
    /// Local time, whereas first clears are recorded in UTC; the tests therefore convert it before
    /// comparing or passing it in.
    /// </summary>
    private static readonly DateTime Noon = new(2027, 3, 14, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A slot may be empty or still hold a dead monster; neither counts.
    /// </summary>
    private static int Living(BattleFixture fx) => fx.Slots.Count(s => s.ActualMonster is { } m && !m.IsDead());

    [Fact]
    public void Kills_bosses_gains_casts_items_defeats_and_a_stages_first_clear_are_counted_once_each()
    {
        var clock = new ManualDeviceClock(Noon);
        using var fx = new BattleFixture(run => run.Services.Set<IDeviceClock>(clock));
        PlayStatistics s = GameStatistics.Of(fx.Test.Runtime).Counts;
        fx.HoldHeroes();
        long coins = fx.Saved.coins, gems = fx.Saved.gems;

        // Level 59 completes no stage, while level 60 completes stage 1 and is filled with bosses.
        fx.SpawnLevel(59);
        int ordinary = Living(fx);
        fx.KillAll();
        Assert.Empty(s.StagesCleared);
        fx.SpawnLevel(60);
        int bosses = Living(fx);
        fx.KillAll();
        // Cleared again a day later: the first day stays.
        clock.Advance(86_400);
        fx.SpawnLevel(60);
        fx.KillAll();

        fx.Spells().useArcherSpell();
        fx.Spells().useArcherSpell(); // still cooling: no second cast
        fx.Inventory.addItem(InventoryWorld.Item("found", EquipClass.archer, ItemType.boots));
        // The heroes' health is emptied first, so that the two calls below report one real defeat.
        foreach (Player p in fx.Heroes) p.heroStats.currentHealth = 0;
        fx.Infos.allPlayersDead();
        fx.Infos.allPlayersDead(); // the same defeat

        // Level 60 is fought twice, so its bosses count double, both as bosses and among all
        // kills. The highest level is 61, one past the last level cleared.
        Assert.Equal(
            (ordinary + 2L * bosses, 2L * bosses, fx.Saved.coins - coins, fx.Saved.gems - gems, 1L, 1L, 1L, 61),
            (s.MonstersKilled, s.BossesKilled, s.CoinsEarned, s.GemsEarned, s.SpellsCast, s.ItemsFound, s.Defeats, s.HighestLevel));
        Assert.Equal(new[] { (1, Noon.ToUniversalTime()) }, s.StagesCleared.Select(e => (e.Key, e.Value)));
        // Keeps the comparison of coins above from passing as 0 equals 0.
        Assert.True(s.CoinsEarned > 0);
    }

    [Fact]
    public void Spending_counts_nothing_and_the_time_played_stops_at_a_second_for_a_stalled_frame()
    {
        using var fx = new BattleFixture();
        PlayStatistics s = GameStatistics.Of(fx.Test.Runtime).Counts;
        long earned = s.CoinsEarned;
        Assert.True(fx.Infos.reduceCurrencies(500, 0));
        // A negative amount passed to addCurrencies is spending too, and must not lower what was
        // earned.
        fx.Infos.addCurrencies(-100, 0);
        Assert.Equal(earned, s.CoinsEarned);

        double before = s.SecondsPlayed;
        fx.Test.StepSeconds(10);
        // Stepping goes by whole frames, so the time may overshoot by up to one frame; the 1e-6
        // allows for rounding in the sum.
        Assert.InRange(s.SecondsPlayed - before, 10 - 1e-6, 10 + TestRuntime.Frame);

        // A machine woken after an hour asleep: one frame of an hour is not an hour played.
        before = s.SecondsPlayed;
        fx.Test.RealTime.Advance(3600);
        fx.Test.Step();
        // The frame of 3600 seconds is cut to LongestFrame before it is added.
        Assert.Equal(GameStatistics.LongestFrame, s.SecondsPlayed - before, 6);
    }

    /// <summary>
    /// Hours are not carried over into days: 453,600 seconds are 126 hours. 249 seconds are 4
    /// minutes and 9 seconds, each padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0L, "0:00:00")]
    [InlineData(249L, "0:04:09")]
    [InlineData(453_600L, "126:00:00")]
    public void The_time_played_reads_in_hours_minutes_and_seconds(long seconds, string shown) =>
        Assert.Equal(shown, StatisticsPanel.TimePlayed(seconds));

    [Fact]
    public void The_panel_opens_from_the_settings_follows_the_counts_and_the_back_key_closes_it_first()
    {
        using var folder = new TempFolder();
        using var local = new LocalGame(folder.Root, developmentBuild: true);
        TestRuntime game = local.Game;
        game.Runtime.Services.Set<IDeviceClock>(new ManualDeviceClock(Noon));
        // Set before the scene is loaded, because the battle takes its start level from these
        // options.
        game.Runtime.State.Get<GameScene.Options>().StartLevel = 3;
        game.Runtime.Scenes.LoadScene(GameScene.Name);
        game.Step(2);
        GameStatistics stats = GameStatistics.Of(game.Runtime);
        stats.Earned(12_345_678, 1_500);
        // Level 120 completes stage 2, at 60 levels to a stage. Only that stage gets a date, so
        // stage 1 still reads "Not yet" although a higher level was cleared.
        stats.LevelCleared(120, Noon.AddDays(-1).ToUniversalTime());

        game.Click(game.Scene.Find("SettingsButton")!);
        game.Click(game.Scene.Find("OpenStatistics")!);
        string Shown(string name) => game.Scene.Find(name)!.GetComponent<Text>()!.Value;
        Assert.Equal(
            ("12.3M", "1500", "120", "Not yet", "13 Mar 2027", "Not yet"),
            (Shown("Row3Value"), Shown("Row4Value"), Shown("Row8Value"), Shown("Stage1Value"), Shown("Stage2Value"), Shown("Stage3Value")));
        Assert.Equal("Time played", game.Scene.Find("Row0Caption")!.GetComponent<Text>()!.Value);

        // Open, it keeps up with the fight.
        long kills = stats.Counts.MonstersKilled;
        stats.MonsterKilled(boss: false);
        game.Step();
        Assert.Equal(StatisticsPanel.Count(kills + 1), Shown("Row1Value"));

        // One press closes one layer: first the statistics, with the settings still open beneath,
        // then the settings.
        game.PressBack();
        Assert.Null(game.Scene.Find("Statistics"));
        Assert.NotNull(game.Scene.Find("Settings"));
        game.PressBack();
        Assert.Null(game.Scene.Find("Settings"));
    }
}
