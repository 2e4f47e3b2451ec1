using Emberwake.Desktop.Sim;
using Xunit.Abstractions;

namespace Emberwake.Desktop.Tests.Sim;

/// <summary>Runs only when asked for (EMBERWAKE_BENCH=1): it measures, it does not judge.</summary>
public sealed class BenchmarkFactAttribute : FactAttribute
{
    public BenchmarkFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("EMBERWAKE_BENCH") != "1") Skip = "a benchmark; run with EMBERWAKE_BENCH=1";
    }
}

public sealed class SimBenchmark(ITestOutputHelper output)
{
    /// <summary>
    /// Simulated seconds per wall second on the first stage with the party kept at level 1 (no
    /// level-ups, so it fights level 1 to 3 or so and rests at the camp between defeats), after a
    /// warm-up run so the figure is of compiled code.
    /// </summary>
    [BenchmarkFact]
    public void Simulated_seconds_per_wall_second_on_stage_one_with_the_party_at_level_one()
    {
        var options = new SimOptions { FirstLevel = 1, LastLevel = 60, Seed = 1, BuyLevels = false, GiveUpAfterSeconds = 20_000 };
        Measure(options with { GiveUpAfterSeconds = 2_000 });
        for (int i = 0; i < 3; i++) Measure(options);
    }

    /// <summary>The same with the idle player levelling the party, over the whole first stage.</summary>
    [BenchmarkFact]
    public void Simulated_seconds_per_wall_second_over_stage_one_with_level_ups()
    {
        var options = new SimOptions { FirstLevel = 1, LastLevel = 60, Seed = 1, GiveUpAfterSeconds = 20_000 };
        Measure(options with { LastLevel = 20 });
        Measure(options, rows: true);
        for (int i = 0; i < 8; i++) Measure(options);
    }

    private void Measure(SimOptions options, bool rows = false)
    {
        using var sim = new BattleSimulator(options, SimBattle.Build);
        if (rows) sim.RowCleared += r => output.WriteLine(SimReport.Line(r));
        sim.Run();
        double fighting = sim.Rows.Count > 0 ? sim.Rows[^1].TotalSeconds : 0;
        output.WriteLine($"{sim.SimulatedSeconds:0} simulated s in {sim.WallSeconds:0.000} wall s: {sim.SimulatedSeconds / sim.WallSeconds:#,0} simulated s per wall s; " +
            $"stopped at level {sim.GaveUpAt?.ToString() ?? "none"}, {sim.Rows.Count} levels cleared in {fighting:0} s, {sim.Rows.Sum(r => r.Defeats)} defeats");
    }
}
