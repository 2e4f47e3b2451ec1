/*
 * Checks how a command line becomes launch options or a readable error. Parse takes the argument
 * array and gives back either an options object with a null error, or null with a message for the
 * player. The tests cover one long valid line, a table of single mistakes, the rules for opening
 * the map at start, and an empty line. None of them share state, so they can run in any order.
 */
using Emberwake.Platform;

namespace Emberwake.Tests.Platform;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Some options set more than their own value: "--size 720x1280" fills Width and Height and
        // marks SizeGiven, and "--gallery-page 3" also turns Gallery on. "--party-level" is
        // accepted here because "--dev" is present.
        LaunchOptions? o = LaunchOptions.Parse(new[]
        {
            "--data-dir", "/tmp/x", "--seed", "42", "--dev", "--language", "pt", "--size", "720x1280",
            "--screenshot", "shot.png", "--screenshot-after", "2.5", "--gallery-page", "3", "--exit-after", "9",
            "--level", "61", "--party-level", "30",
        }, out string? error);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/x", Seed = 42, Dev = true, Language = "pt", Width = 720, Height = 1280, SizeGiven = true,
            Screenshot = "shot.png", ScreenshotAfter = 2.5, Gallery = true, GalleryPage = 3, ExitAfter = 9,
            Level = 61, PartyLevel = 30,
        }, o);
        Assert.Equal("pt-BR", o!.LanguageCulture);
    }

    [Theory]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("--seed", "--seed needs a whole number")]
    [InlineData("--seed abc", "--seed needs a whole number")]
    [InlineData("--seed 99999999999", "--seed needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--screenshot x.jpg", "--screenshot writes a PNG picture: the file name must end in .png (not 'x.jpg')")]
    [InlineData("--language fr", "--language must be en, pt or zh")]
    [InlineData("--size 540", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "--size needs WIDTHxHEIGHT")]
    [InlineData("--data-dir --dev", "--data-dir needs a folder")]
    [InlineData("--exit-after -1", "--exit-after needs seconds")]
    [InlineData("--party-level 0 --dev", "--party-level needs a hero level")]
    [InlineData("--party-level 5", "--party-level works only with --dev")]
    [InlineData("--auto-cast", "--auto-cast works only with --dev")]
    [InlineData("--dev --map 722", "--map needs a level from 1 to 721")]
    [InlineData("--dev --map", "--map needs a level from 1 to 721")]
    [InlineData("--map 130", "--map works only with --dev")]
    public void A_mistake_is_named_and_nothing_is_started(string args, string message)
    {
        // Split cuts a row at its spaces, so "--seed" alone arrives as one argument with its value
        // missing. The rows hold only the start of each message, so the text after it may vary.
        // "--party-level 0 --dev" includes "--dev" so that the range is the mistake reported.
        Assert.Null(LaunchOptions.Parse(args.Split(' '), out string? error));
        Assert.StartsWith(message, error);
    }

    [Theory]
    [InlineData("--dev --map 130", null, 130)]
    [InlineData("--dev --level 5 --map 721", 5, 721)]
    public void The_map_can_open_at_start_with_a_chosen_highest_level(string args, int? level, int reached)
    {
        LaunchOptions o = LaunchOptions.Parse(args.Split(' '), out string? error)!;
        Assert.Null(error);
        // MapReached is compared apart from Level: "--map 130" alone leaves Level null, and
        // "--level 5 --map 721" keeps both numbers, with 721 the highest map level accepted.
        Assert.Equal((level, (int?)reached), (o.Level, o.MapReached));
    }

    [Fact]
    public void No_options_means_the_defaults()
    {
        LaunchOptions o = LaunchOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((540, 960, false, false, (string?)null), (o.Width, o.Height, o.Dev, o.Gallery, o.Screenshot));
    }
}
