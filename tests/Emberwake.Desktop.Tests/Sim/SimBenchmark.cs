using Emberwake.Desktop.Sim;
using Emberwake.Equipment;
using Emberwake.Spells;
using Xunit.Abstractions;

namespace Emberwake.Desktop.Tests.Sim;

/// <summary>
/// The simulator's throughput on the small battle of these tests, each figure after warm-up runs
/// so that it is of compiled code: <c>EMBERWAKE_BENCH=1 dotnet test -c Release --filter SimBenchmark
/// --logger "console;verbosity=detailed"</c>.
/// </summary>
public sealed class SimBenchmark(ITestOutputHelper output)
{
    /// <summary>The first stage with the party kept at level 1: it fights up to the first boss and falls there, again and again.</summary>
    [BenchmarkFact]
    public void Simulated_seconds_per_wall_second_on_stage_one_with_the_party_at_level_one()
    {
        var options = new SimOptions { FirstLevel = 1, LastLevel = 60, Seed = 1, BuyLevels = false, GiveUpAfterSeconds = 3600 };
        for (int i = 0; i < 3; i++) Measure(options with { LastLevel = 5 }, show: false);
        for (int i = 0; i < 5; i++) Measure(options);
    }

    /// <summary>The same stage with the idle player levelling the party: mostly fighting, little camp.</summary>
    [BenchmarkFact]
    public void Simulated_seconds_per_wall_second_over_stage_one_with_level_ups()
    {
        var options = new SimOptions { FirstLevel = 1, LastLevel = 60, Seed = 1, GiveUpAfterSeconds = 20_000 };
        for (int i = 0; i < 3; i++) Measure(options with { LastLevel = 20 }, show: false);
        for (int i = 0; i < 5; i++) Measure(options);
    }

    /// <summary>
    /// Stage one again with the party levelling and Selene's star cage pressed whenever it is ready,
    /// its effects and numbers and all (each hero's selected spell is pressed as it comes ready).
    /// </summary>
    [BenchmarkFact]
    public void Simulated_seconds_per_wall_second_over_stage_one_with_level_ups_and_a_spell_cast_as_it_comes_ready()
    {
        var options = new SimOptions { FirstLevel = 1, LastLevel = 60, Seed = 1, GiveUpAfterSeconds = 20_000 };
        for (int i = 0; i < 3; i++) Measure(options with { LastLevel = 20 }, show: false, spells: true);
        for (int i = 0; i < 5; i++) Measure(options, spells: true);
    }

    private void Measure(SimOptions options, bool show = true, bool spells = false)
    {
        using var sim = new BattleSimulator(options, spells ? SimBattle.WithSpells : SimBattle.Build);
        if (spells) sim.Started += () => SpellManager.I!.setSpellByID(EquipClass.witch, "selene_astralprison");
        sim.Run();
        if (!show) return;
        output.WriteLine($"{sim.SimulatedSeconds:0} simulated s ({sim.CampSeconds:0} at the camp) in {sim.WallSeconds:0.000} wall s: " +
            $"{sim.SimulatedSeconds / sim.WallSeconds:#,0} simulated s per wall s; {sim.Rows.Count} levels cleared, stopped at {sim.GaveUpAt?.ToString() ?? "none"}; {sim.SpellPresses} spells cast");
    }
}
