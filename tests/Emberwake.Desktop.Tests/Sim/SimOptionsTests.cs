/*
 * Feeds argument lists to SimOptions.Parse and checks the options read or the error text given.
 * Parse returns options with a null error, or null with an error that says what is wrong. The last
 * test goes through SimCommand.Run to check that such an error becomes an exit code and a message
 * before a battle is played.
 */
using Emberwake.Desktop.Sim;

namespace Emberwake.Desktop.Tests.Sim;

public sealed class SimOptionsTests
{
    /// <summary>
    /// No arguments means levels 1 to 60, seed 1 and a retreat after 3 defeats. A single number
    /// such as 20 is both first and last level, and -7 is taken as the seed's value, not as an
    /// option.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1, 60, 1, 3)]
    [InlineData(new[] { "--levels", "1-60", "--seed", "1" }, 1, 60, 1, 3)]
    [InlineData(new[] { "--levels", "20", "--seed", "-7", "--retreat-after", "5" }, 20, 20, -7, 5)]
    [InlineData(new[] { "--levels", "61-720" }, 61, 720, 1, 3)]
    public void Reads_the_levels_the_seed_and_the_retreat(string[] args, int first, int last, int seed, int retreat)
    {
        SimOptions? o = SimOptions.Parse(args, out string? error);
        Assert.Null(error);
        Assert.Equal((first, last, seed, retreat), (o!.FirstLevel, o.LastLevel, o.Seed, o.RetreatAfter));
    }

    /// <summary>
    /// Both habits are on by default; the switches stand alone, so they may come between options
    /// that take values.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, true)]
    [InlineData(new[] { "--no-spells" }, false, true)]
    [InlineData(new[] { "--levels", "1-5", "--no-spells", "--seed", "3" }, false, true)]
    [InlineData(new[] { "--no-equipment" }, true, false)]
    [InlineData(new[] { "--no-equipment", "--no-spells" }, false, false)]
    public void Casts_spells_and_wears_drops_unless_told_not_to(string[] args, bool cast, bool wear)
    {
        SimOptions? o = SimOptions.Parse(args, out string? error);
        Assert.Null(error);
        Assert.Equal((cast, wear), (o!.CastSpells, o.WearDrops));
    }

    /// <summary>
    /// Levels 1 and 720 are themselves allowed, so 0 and 721 are the nearest refusals. A switch
    /// takes no value, so the word after --no-spells is read as an option of its own.
    /// </summary>
    [Theory]
    [InlineData("--levels", "0-60", "1 to 720")]
    [InlineData("--levels", "1-721", "1 to 720")]
    [InlineData("--levels", "60-1", "first level comes after the last")]
    [InlineData("--levels", "a-b", "FIRST-LAST")]
    [InlineData("--seed", "one", "whole number")]
    [InlineData("--plot", "times.svg", "ending in .png")]
    [InlineData("--retreat-after", "0", "1 or more")]
    [InlineData("--give-up-after", "-5", "above 0")]
    [InlineData("--speed", "9", "unknown option '--speed'")]
    [InlineData("--no-spells", "yes", "unknown option 'yes'")]
    public void Refuses_a_bad_value_saying_what_is_wrong(string option, string value, string said)
    {
        Assert.Null(SimOptions.Parse(new[] { option, value }, out string? error));
        Assert.Contains(said, error);
    }

    [Theory]
    [InlineData(new[] { "--levels" }, "--levels needs a value")]
    [InlineData(new[] { "--levels", "1-5", "1-6" }, "unknown option '1-6'")]
    [InlineData(new[] { "--csv", "/no/such/folder/levels.csv" }, "the folder /no/such/folder does not exist")]
    [InlineData(new[] { "--plot", "/no/such/folder/levels.png" }, "the folder /no/such/folder does not exist")]
    public void A_bad_command_line_exits_with_the_options_code_before_playing(string[] args, string said)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(ExitCodes.BadOptions, SimCommand.Run(args, output, errors, SimBattle.Build));
        Assert.Contains(said, errors.ToString());
        // Empty output shows that not even the table's heading was printed.
        Assert.Equal("", output.ToString());
    }
}
