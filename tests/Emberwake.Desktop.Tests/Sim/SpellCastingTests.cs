using Emberwake.Core;
using Emberwake.Desktop.Sim;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Services.Achievements;
using Emberwake.Spells;

namespace Emberwake.Desktop.Tests.Sim;

public sealed class SpellCastingTests
{
    private const string Prison = "selene_astralprison";

    /// <summary>What a run's watcher saw of the three selected spells, frame by frame.</summary>
    private sealed record Watched(int Casts, int MissedWhileReady, int CastsWhileNotReady, long Presses, int PressesCounted, IReadOnlyList<LevelRow> Rows);

    /// <summary>
    /// Plays a few levels with the star cage selected for Selene, and after each frame notes whether
    /// each selected spell was cast since the frame before (its clock went back) and whether a press now
    /// would cast it while the battle shows and someone stands.
    /// </summary>
    private static Watched Play(bool castSpells, int lastLevel)
    {
        var options = new SimOptions { FirstLevel = 1, LastLevel = lastLevel, Seed = 4, CastSpells = castSpells };
        using var sim = new BattleSimulator(options, SimBattle.WithSpells);
        // Every hero's selected spell is watched: Selene's star cage and the other two heroes' first spells.
        var spells = new BaseSpell[3];
        var clocks = new float[3];
        var pressWouldCast = new bool[3];
        int casts = 0, missed = 0, unasked = 0, counted = 0;
        sim.Started += () =>
        {
            SpellManager.I!.setSpellByID(EquipClass.witch, Prison);
            for (int h = 0; h < 3; h++)
            {
                spells[h] = SpellManager.I.selectedSpellOf(HeroTuning.All[h].Class)!;
                clocks[h] = spells[h].lastUsed;
            }
        };
        sim.FrameStepped += () =>
        {
            if (spells[0] == null) return;
            bool fighting = GameAssets.I!.gameScreen!.ActiveInHierarchy && !PlayerUtils.isAllDead();
            for (int h = 0; h < 3; h++)
            {
                BaseSpell spell = spells[h];
                bool cast = spell.lastUsed < clocks[h];
                if (cast) casts++;
                if (cast && !pressWouldCast[h]) unasked++;
                if (!cast && pressWouldCast[h] && castSpells) missed++;
                clocks[h] = spell.lastUsed;
                pressWouldCast[h] = fighting && !spell.isInCooldown() && spell.canUseSpell();
            }
            counted = Achievement.GetInstance().SpellsUsed;
        };
        sim.Run();
        return new Watched(casts, missed, unasked, sim.SpellPresses, counted, sim.Rows);
    }

    [Fact]
    public void The_idle_player_presses_the_selected_spell_on_the_frame_it_comes_ready_and_each_press_counts()
    {
        Watched run = Play(castSpells: true, lastLevel: 12);

        // At 30 to 40 seconds of cooldown each, several casts over a dozen levels.
        Assert.True(run.Casts >= 9, $"{run.Casts} casts");
        Assert.Equal(0, run.MissedWhileReady);
        Assert.Equal(0, run.CastsWhileNotReady);
        // Every press is made through the button's handler, so the achievement counts it, and every press casts.
        Assert.Equal(run.Casts, run.Presses);
        Assert.Equal(run.Casts, run.PressesCounted);
    }

    [Fact]
    public void With_no_spells_the_buttons_are_never_pressed_and_the_fight_goes_otherwise()
    {
        Watched idle = Play(castSpells: false, lastLevel: 12);
        Watched casting = Play(castSpells: true, lastLevel: 12);

        Assert.Equal((0, 0L, 0), (idle.Casts, idle.Presses, idle.PressesCounted));
        Assert.Equal(Enumerable.Range(1, 12), idle.Rows.Select(r => r.Level));
        Assert.NotEqual(idle.Rows.Select(r => r.Seconds), casting.Rows.Select(r => r.Seconds));
    }

    [Theory]
    [InlineData(new string[0], "spells cast")]
    [InlineData(new[] { "--no-spells" }, "no spells")]
    public void The_summary_says_whether_spells_were_cast(string[] switches, string said)
    {
        var output = new StringWriter();
        Assert.Equal(ExitCodes.Ok, SimCommand.Run([.. switches, "--levels", "1-2"], output, new StringWriter(), SimBattle.WithSpells));
        Assert.Contains(said, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }
}
