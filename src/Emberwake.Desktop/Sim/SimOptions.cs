/*
 * Turns the words after the command into an immutable set of options for a balance run. Parse
 * starts from the defaults and goes left to right, replacing the record with a changed copy for
 * each option, so a repeated option keeps its last value. The first bad word ends the parse with
 * null and a message, and no partly read options are returned. The levels have helpers of their
 * own, since one word there sets two properties that must agree.
 */
using System.Globalization;
using Emberwake.Core;

namespace Emberwake.Desktop.Sim;

/// <summary>What a balance run is asked to do; read from the words after <c>sim</c>.</summary>
public sealed record SimOptions
{
    /// <summary>
    /// The defaults and the highest level are typed into this text by hand, so a change to a
    /// property's initial value or to GameInfos.LAST_LEVEL has to be repeated here.
    /// </summary>
    public const string Usage =
        """
        Usage: Emberwake sim [--levels FIRST-LAST] [--seed N] [--csv FILE] [--plot FILE.png]
                             [--retreat-after N] [--give-up-after SECONDS] [--no-spells]
                             [--no-equipment]

        Plays the battle with no window at a fixed 1/60 s step and as fast as the computer allows,
        from a fresh save that is kept in memory only. An idle player drives it: it presses each
        hero's selected spell whenever it is ready, levels the cheapest hero whenever the coins
        cover it, puts on a dropped item when it has more defence than what its hero wears in that
        slot, rests at the camp when the party falls, and steps back a level after repeated
        defeats. One line per cleared level. A Release build plays more than twice as fast:
        dotnet run -c Release --project src/Emberwake.Desktop -- sim

          --levels FIRST-LAST     the levels to report, 1 to 720 (default 1-60); a single N means N-N.
                                  Play always starts at level 1 with a new party; levels before
                                  FIRST are played but not printed.
          --seed N                seed of the random source (default 1); the same seed gives the same table
          --csv FILE              also write the table as comma-separated values
          --plot FILE.png         also draw the time to clear per level
          --retreat-after N       defeats in a row before stepping back a level (default 3)
          --give-up-after SECONDS simulated seconds one level may take before the run stops (default 86400)
          --no-spells             never press a spell button: the party fights with its attacks alone
          --no-equipment          never put on a dropped item: the party fights in nothing, as it starts
          --help                  show this text
        """;

    /// <summary>
    /// Parse guarantees 1 &lt;= FirstLevel &lt;= LastLevel &lt;= GameInfos.LAST_LEVEL; options
    /// built with an object initializer get no such check.
    /// </summary>
    public int FirstLevel { get; init; } = 1;
    public int LastLevel { get; init; } = 60;
    public int Seed { get; init; } = 1;
    public string? CsvFile { get; init; }
    public string? PlotFile { get; init; }
    public int RetreatAfter { get; init; } = 3;
    /// <summary>
    /// 24 * 3600 = 86400 simulated seconds, one day, counted per level and not for the whole run.
    /// </summary>
    public double GiveUpAfterSeconds { get; init; } = 24 * 3600;
    public bool Help { get; init; }

    /// <summary>Whether the idle player presses the heroes' spells as they come ready; off with <c>--no-spells</c>.</summary>
    public bool CastSpells { get; init; } = true;

    /// <summary>Whether the idle player puts on the better items that drop; off with <c>--no-equipment</c>.</summary>
    public bool WearDrops { get; init; } = true;

    /// <summary>Whether the idle player buys hero levels; off only to measure a party that stays at level 1.</summary>
    public bool BuyLevels { get; init; } = true;

    /// <summary>Reads the words after <c>sim</c>; null with a message saying what is wrong.</summary>
    public static SimOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new SimOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
            {
                // Parsing goes on after help, so a bad word later in the line still makes the
                // result null.
                o = o with { Help = true };
                continue;
            }
            if (arg == "--no-spells")
            {
                o = o with { CastSpells = false };
                continue;
            }
            if (arg == "--no-equipment")
            {
                o = o with { WearDrops = false };
                continue;
            }
            // This list and the switch below must name the same options: one missing here is
            // refused as unknown, and one missing from the switch would have its value read and
            // silently dropped.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg is not ("--levels" or "--seed" or "--csv" or "--plot" or "--retreat-after" or "--give-up-after"))
            {
                error = $"unknown option '{arg}'.";
                return null;
            }
            // A next word starting with two dashes counts as a missing value, so "--csv --plot
            // a.png" is refused and no file named "--plot" is written. A single dash passes, which
            // lets "--seed -5" through.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{arg} needs a value.";
                return null;
            }
            // Moves the index onto the value, so that the loop's own step goes on to the next
            // option.
            string value = args[++i];
            switch (arg)
            {
                case "--levels":
                    if (!TryLevels(value, out int first, out int last, out error)) return null;
                    o = o with { FirstLevel = first, LastLevel = last };
                    break;
                case "--seed":
                    // A leading sign is allowed, so -5 is a valid seed; "1.5" and numbers beyond
                    // the range of int are refused.
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number, not '{value}'.", out error);
                    o = o with { Seed = seed };
                    break;
                case "--csv":
                    // The path is taken as it stands; SimCommand.Run checks that its folder exists
                    // before play starts.
                    o = o with { CsvFile = value };
                    break;
                case "--plot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--plot writes a PNG picture; give a file name ending in .png, not '{value}'.", out error);
                    o = o with { PlotFile = value };
                    break;
                case "--retreat-after":
                    // NumberStyles.None takes digits only, so "-1" and "+3" fail to parse, while
                    // "0" parses and is refused by the range test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        return Fail($"--retreat-after needs a whole number of defeats, 1 or more, not '{value}'.", out error);
                    o = o with { RetreatAfter = n };
                    break;
                case "--give-up-after":
                    // Written as !(s > 0) because NaN, which double.TryParse accepts as text,
                    // fails every comparison and would slip past s <= 0. Infinity is refused too,
                    // as a limit that no level could reach. "0.5" and "1e3" pass.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !(s > 0) || double.IsInfinity(s))
                        return Fail($"--give-up-after needs a number of seconds above 0, not '{value}'.", out error);
                    o = o with { GiveUpAfterSeconds = s };
                    break;
            }
        }
        return o;
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so a case above can refuse its value
    /// with a single return statement.
    /// </summary>
    private static SimOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// The two levels are meaningful only when this returns true; after a refusal they may hold
    /// zero or a number out of range.
    /// </summary>
    private static bool TryLevels(string value, out int first, out int last, out string? error)
    {
        error = null;
        string[] parts = value.Split('-');
        // The single & runs both calls, since each assigns one of the out parameters; && could
        // leave last unassigned and would not compile. "5" gives 5 to 5, "1-60" gives 1 to 60, and
        // "-5" splits into an empty text and "5", which fails on the empty part.
        bool ok = parts.Length switch
        {
            1 => TryLevel(parts[0], out first) & TryLevel(parts[0], out last),
            2 => TryLevel(parts[0], out first) & TryLevel(parts[1], out last),
            _ => Nothing(out first, out last),
        };
        if (!ok)
        {
            error = $"--levels needs FIRST-LAST with levels from 1 to {GameInfos.LAST_LEVEL} (say 1-60), not '{value}'.";
            return false;
        }
        // Both numbers are within range by now, so only their order is left to test: "60-1" stops
        // here, "7-7" passes.
        if (first > last)
        {
            error = $"--levels {value}: the first level comes after the last.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Signs, spaces, empty text and overflowing numbers all fail the parse, before the range is
    /// compared.
    /// </summary>
    private static bool TryLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1 && level <= GameInfos.LAST_LEVEL;

    /// <summary>
    /// A switch arm must be one expression, so the assignments that the out parameters require for
    /// three or more parts, such as "1-2-3", are made here.
    /// </summary>
    private static bool Nothing(out int first, out int last)
    {
        first = last = 0;
        return false;
    }
}
