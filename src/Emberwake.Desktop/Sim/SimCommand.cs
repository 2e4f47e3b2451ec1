using System.Globalization;
using Emberwake.Engine;
using Emberwake.Scenes;

namespace Emberwake.Desktop.Sim;

/// <summary><c>Emberwake sim ...</c>: the balance run from the command line, with its table, files and exit code.</summary>
public static class SimCommand
{
    public const string Word = "sim";

    /// <summary>The scene holds no battle the simulator can play.</summary>
    public const int NoBattle = 7;

    /// <summary>The CSV file or the plot could not be written.</summary>
    public const int OutputFailed = 8;

    /// <param name="args">The words after <c>sim</c>.</param>
    /// <param name="buildScene">Stands in for the game's "Game" scene; null plays the game's.</param>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, Action<Scene>? buildScene = null)
    {
        SimOptions? options = SimOptions.Parse(args, out string? error);
        if (options == null)
        {
            errors.WriteLine($"Emberwake sim: {error}");
            errors.WriteLine();
            errors.WriteLine(SimOptions.Usage);
            return ExitCodes.BadOptions;
        }
        if (options.Help)
        {
            output.WriteLine(SimOptions.Usage);
            return ExitCodes.Ok;
        }

        CultureInfo invariant = CultureInfo.InvariantCulture;
        using var sim = new BattleSimulator(options, buildScene, GameScene.Name);
        sim.Started += () => output.WriteLine(SimReport.Header);
        sim.RowCleared += row => output.WriteLine(SimReport.Line(row));
        sim.Progress += p => errors.WriteLine(string.Create(invariant,
            $"sim: level {p.Level} of {p.LastLevel}, {SimReport.Duration(p.SimulatedSeconds)} simulated in {p.WallSeconds:0} s ({p.SimulatedSeconds / p.WallSeconds:#,0} simulated s per wall s)"));
        try
        {
            sim.Run();
        }
        catch (SimulationException e)
        {
            errors.WriteLine($"Emberwake sim: {e.Message}");
            return NoBattle;
        }

        if (sim.GaveUpAt is { } stuck)
            output.WriteLine($"Level {stuck} was not cleared within {SimReport.Duration(options.GiveUpAfterSeconds)} of simulated time; the run stops there.");
        double speed = sim.WallSeconds > 0 ? sim.SimulatedSeconds / sim.WallSeconds : 0;
        output.WriteLine(string.Create(invariant,
            $"Simulated {SimReport.Duration(sim.SimulatedSeconds)} in {sim.WallSeconds:0.00} s: {speed:#,0} simulated seconds per wall second."));

        try
        {
            if (options.CsvFile is { } csv) SimReport.WriteCsvFile(csv, sim.Rows);
            if (options.PlotFile is { } png) SimPlot.Save(png, sim.Rows, options.Seed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Emberwake sim: the results could not be written: {e.Message}");
            return OutputFailed;
        }
        return ExitCodes.Ok;
    }
}
