/*
 * Plays a battle in a fixture and checks what the player sees of achievements and the leaderboard.
 * Tests raise game events through the fixture, step simulated frames, then read texts and sprites
 * out of the scene by object name, so renaming a scene object breaks them. Press opens an overlay,
 * and Shown and TextOf read it, turning a missing object into a failure that names it.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.Achievements;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Services.Achievements;

public sealed class GamesScreensTests
{
    /// <summary>
    /// Walks down one child name at a time. A missing child makes the rest of the walk null, so a
    /// wrong path, an object without a Text and a null value end in the same exception, which gives
    /// the whole path rather than the step that failed.
    /// </summary>
    private static string TextOf(SceneObject root, params string[] path)
    {
        SceneObject? at = root;
        foreach (string name in path) at = at?.FindChild(name);
        return at?.GetComponent<Text>()?.Value ?? throw new Xunit.Sdk.XunitException($"no text at {string.Join("/", path)}");
    }

    /// <summary>
    /// ActiveInHierarchy is stricter than the ActiveSelf that Press waits for: an object switched
    /// on under a switched-off parent does not count as shown.
    /// </summary>
    private static SceneObject Shown(BattleFixture fx, string name) =>
        fx.Scene.Find(name) is { ActiveInHierarchy: true } found ? found : throw new Xunit.Sdk.XunitException($"'{name}' is not shown");

    /// <summary>Presses a top-bar button and lets the service answer: signed out, it signs in first.</summary>
    private static void Press(BattleFixture fx, string button, string opens)
    {
        fx.Scene.Find(button)!.GetComponent<Button>()!.Press();
        // Waits up to 30 steps of 0.1 s, 3 simulated seconds, and stops once the overlay is
        // active. Running out is not reported here; the caller's Shown fails instead.
        for (int i = 0; i < 30 && fx.Scene.Find(opens) is not { ActiveSelf: true }; i++) fx.Test.StepSeconds(0.1);
    }

    [Fact]
    public void The_first_kill_shows_its_toast_and_then_stands_unlocked_in_the_list_among_31_locked()
    {
        using var fx = new BattleFixture();

        fx.Infos.MonsterDied(10, 0);
        fx.Test.Step();

        SceneObject toast = Shown(fx, AchievementToast.ObjectName);
        Assert.Equal(("Achievement unlocked!", "First Kill"), (TextOf(toast, "Caption"), TextOf(toast, "Title")));
        Assert.Equal("achievements/first_kill", toast.FindChild("Icon")!.GetComponent<Image>()!.Sprite);

        Press(fx, "AchievementsButton", AchievementsOverlay.ObjectName);
        SceneObject list = Shown(fx, AchievementsOverlay.ObjectName);
        SceneObject entries = list.FindChild("Frame")!.FindChild("List")!.FindChild("Entries")!;
        Assert.Equal("1 / 32", TextOf(list, "Frame", "Tally", "Count"));
        Assert.Equal(32, entries.Children.Count);
        Assert.Equal(("First Kill", "Defeat your first monster."), (TextOf(entries, "first_kill", "Title"), TextOf(entries, "first_kill", "How")));
        Assert.StartsWith("Unlocked ", TextOf(entries, "first_kill", "Status"));
        Assert.Equal("achievements/first_kill", entries.FindChild("first_kill")!.FindChild("Icon")!.GetComponent<Image>()!.Sprite);
        // Distinct folds the 31 other statuses together, so a single "Locked" left over proves
        // that they all say it.
        string[] others = entries.Children.Where(e => e.Name != "first_kill").Select(e => TextOf(e, "Status")).Distinct().ToArray();
        Assert.Equal(new[] { "Locked" }, others);
        Assert.Equal("achievements/the_gamer_locked", entries.FindChild("the_gamer")!.FindChild("Icon")!.GetComponent<Image>()!.Sprite);

        // The toast leaves by itself; the unlock stays in the service's file.
        fx.Test.StepSeconds(AchievementToast.ShownSeconds + 2 * AchievementToast.SlideSeconds + 0.1);
        Assert.False(toast.ActiveSelf);
        Assert.NotNull(fx.Test.Runtime.Services.Get<IGamesServiceRecords>().UnlockedAt(GPGSIds.Of(fx.Test.Runtime).achievement_first_kill));
    }

    [Fact]
    public void Unlocks_that_come_together_are_toasted_one_after_the_other()
    {
        using var fx = new BattleFixture();
        // Both events land before the same step, so four unlocks wait together: the kill brings
        // the first title and the 2,000,000 the other three.
        fx.Infos.MonsterDied(10, 0);
        fx.Infos.addCurrencies(2_000_000, 0);
        fx.Test.Step();

        var shown = new List<string>();
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // A toast stays up for many frames, so a title is added only when it differs from the
            // last one; LastOrDefault gives null on the empty list, which lets the first in. A
            // title coming back after another would be added again and fail the comparison.
            if (fx.Scene.Find(AchievementToast.ObjectName) is { ActiveSelf: true } toast && shown.LastOrDefault() != TextOf(toast, "Title"))
                shown.Add(TextOf(toast, "Title"));
            fx.Test.Step();
        }

        Assert.Equal(new[] { "First Kill", "You Are Rich", "What a Fortune", "I'm a Millionaire" }, shown);
    }

    [Fact]
    public void The_leaderboard_shows_the_highest_level_reached_and_the_back_key_closes_it_over_the_running_battle()
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = 59);
        fx.Infos.SetLevel(59);
        GameInfos battle = fx.Infos;

        Press(fx, "LeaderboardButton", LeaderboardOverlay.ObjectName);
        SceneObject board = Shown(fx, LeaderboardOverlay.ObjectName);
        Assert.Equal("No score yet: clear a new level to set one.", TextOf(board, "Frame", "Empty"));

        // The board stays open while the level is cleared, so the entry has to appear in an
        // overlay already on screen; clearing 59 reaches 60.
        fx.KillAll();
        fx.Test.Step();
        SceneObject entry = Shown(fx, "Entry");
        Assert.Equal(("Highest level", "Level 60"), (TextOf(board, "Frame", "Board"), TextOf(entry, "Level")));
        Assert.StartsWith("Reached ", TextOf(entry, "Reached"));

        fx.Test.PressBack();
        fx.Test.Step();
        Assert.False(board.ActiveSelf);
        Assert.True(fx.GameScreen.ActiveSelf);
        Assert.Same(battle, GameInfos.I);
    }

    [Fact]
    public void Opening_the_achievements_signed_out_signs_in_counts_it_and_leaves_the_battle_as_it_was()
    {
        // The level played, 12, differs from the highest, 30, so a jump to the highest during
        // sign-in would show in the last assertion.
        using var fx = new BattleFixture(saved: v => v.maxLevel = 30);
        fx.Infos.SetLevel(12);
        GameInfos battle = fx.Infos;
        IGamesService games = fx.Test.Runtime.Services.Get<IGamesService>();
        Assert.False(games.IsSignedIn);

        Press(fx, "AchievementsButton", AchievementsOverlay.ObjectName);

        Assert.True(games.IsSignedIn);
        Assert.True(Shown(fx, AchievementsOverlay.ObjectName).ActiveSelf);
        Assert.Equal(1, fx.Achievements.loggedInCounter);
        Assert.Same(battle, GameInfos.I);
        Assert.Equal(12, fx.Saved.level);
    }
}
