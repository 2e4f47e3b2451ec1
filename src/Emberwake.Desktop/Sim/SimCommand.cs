/*
 * Runs one balance simulation from the command line and turns its outcome into an exit code. Run
 * parses the words, checks the target folders, connects the simulator's events to the two writers,
 * plays, then prints a summary and writes the CSV and the plot. The table, the summary and the
 * requested help go to output, while progress, warnings and errors go to errors, so redirected
 * output holds results only. A run that throws returns before the files are written.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Emberwake.Engine;
using Emberwake.Scenes;

namespace Emberwake.Desktop.Sim;

/// <summary><c>Emberwake sim ...</c>: the balance run from the command line, with its table, files and exit code.</summary>
public static class SimCommand
{
    public const string Word = "sim";

    /// <summary>The scene holds no battle the simulator can play.</summary>
    public const int NoBattle = 7;

    /// <summary>The game failed while it was being played.</summary>
    public const int Failed = 1;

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
        // Help is looked at only after a successful parse, so "--help --seed x" reports the bad
        // seed and does not print the usage as an answer to help.
        if (options.Help)
        {
            output.WriteLine(SimOptions.Usage);
            return ExitCodes.Ok;
        }
        // Said now rather than after a long run whose results would then have nowhere to go.
        foreach ((string option, string? file) in new[] { ("--csv", options.CsvFile), ("--plot", options.PlotFile) })
        {
            if (file == null) continue;
            // A bare name such as "run.csv" has no folder of its own; the full path gives it the
            // working directory, which is then the folder tested.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder != null && Directory.Exists(folder)) continue;
            errors.WriteLine($"Emberwake sim: {option} {file}: the folder {folder} does not exist.");
            return ExitCodes.BadOptions;
        }

        CultureInfo invariant = CultureInfo.InvariantCulture;
        if (typeof(Scene).Assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true })
            errors.WriteLine("sim: this is a Debug build, which plays at less than half the speed of a Release one (dotnet run -c Release --project src/Emberwake.Desktop -- sim ...).");
        using var sim = new BattleSimulator(options, buildScene, GameScene.Name);
        // The handlers are attached before Run, because rows are printed as they are cleared and
        // the events raised during play would otherwise be lost.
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
            // This catch must stand before the general one, which would also take a
            // SimulationException and return Failed where NoBattle is meant.
            errors.WriteLine($"Emberwake sim: {e.Message}");
            return NoBattle;
        }
        catch (Exception e)
        {
            // A fault of the game itself: the table so far would not be worth trusting.
            errors.WriteLine($"Emberwake sim: the battle failed after {SimReport.Duration(sim.SimulatedSeconds)} of simulated time, fighting level {sim.Level}:");
            errors.WriteLine(e.ToString());
            return Failed;
        }

        if (sim.StandInHeals > 0)
            errors.WriteLine($"sim: the camp of this scene left the party hurt {sim.StandInHeals} time(s); the simulator healed it as the camp would after {BattleSimulator.CampHealSeconds:0} s.");
        // Giving up is a result and not a failure: the exit code stays Ok and the rows are still
        // written to the files below.
        if (sim.GaveUpAt is { } stuck)
            output.WriteLine($"Level {stuck} was not cleared within {SimReport.Duration(options.GiveUpAfterSeconds)} of simulated time; the run stops there.");
        // The guard keeps a run with no measurable wall time from printing infinity or NaN.
        // Example: 3600 simulated seconds in 12 wall seconds give 300.
        double speed = sim.WallSeconds > 0 ? sim.SimulatedSeconds / sim.WallSeconds : 0;
        output.WriteLine(string.Create(invariant,
            $"Simulated {SimReport.Duration(sim.SimulatedSeconds)} ({SimReport.Duration(sim.CampSeconds)} of it at the camp, {Spells(options, sim.SpellPresses)}, {Worn(options, sim.ItemsWorn)}) in {sim.WallSeconds:0.00} s: {speed:#,0} simulated seconds per wall second."));

        try
        {
            // The CSV goes first, so it stays on disk when the plot fails, and a failed CSV skips
            // the plot. Exceptions other than the two kinds caught here go on to the caller.
            if (options.CsvFile is { } csv) SimReport.WriteCsvFile(csv, sim.Rows);
            if (options.PlotFile is { } png) SimPlot.Save(png, sim.Rows, options.Seed, options.CastSpells, options.WearDrops);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Emberwake sim: the results could not be written: {e.Message}");
            return OutputFailed;
        }
        return ExitCodes.Ok;
    }

    /// <summary>
    /// The option is tested before the count, so "no items worn" means wearing was switched off; a
    /// run that allowed it and found nothing says "0 items put on".
    /// </summary>
    private static string Worn(SimOptions options, int worn) =>
        !options.WearDrops ? "no items worn" : worn == 1 ? "1 item put on" : string.Create(CultureInfo.InvariantCulture, $"{worn:#,0} items put on");

    /// <summary>
    /// Follows the same order as Worn; the invariant culture makes 1234 read "1,234 spells cast" on
    /// every computer.
    /// </summary>
    private static string Spells(SimOptions options, long presses) =>
        !options.CastSpells ? "no spells" : presses == 1 ? "1 spell cast" : string.Create(CultureInfo.InvariantCulture, $"{presses:#,0} spells cast");
}
