/*
 * Turns the command-line arguments into one settings record, or into a null result and a message
 * about the first mistake found. Parse walks the arguments from left to right, and each option it
 * recognises replaces the record with a changed copy. Options that take a value fetch it through a
 * local function that moves the same loop index on, and sizes and seconds go through two private
 * helpers. Rules that tie one option to another are checked only after the loop, so the order of
 * options on the command line doesn't matter to them. Nothing here acts on the options: a caller
 * reads the properties.
 */
using System.Globalization;

namespace Emberwake.Platform;

/// <summary>The command-line options of the game; every one is optional.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    /// <summary>
    /// Null when not given, so 0 and negative numbers remain usable seeds.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Parse refuses Level, PartyLevel, MapReached and AutoCast unless this is set.
    /// </summary>
    public bool Dev { get; init; }

    /// <summary>"en", "pt" or "zh": overrides the system language.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// The defaults for Width and Height stand when no size is given. SizeGiven tells them apart
    /// from a typed 540x960, which leaves the same two numbers.
    /// </summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>True when the size came from the command line: it then wins over the size the window was last left at.</summary>
    public bool SizeGiven { get; init; }
    public string? Screenshot { get; init; }
    public double ScreenshotAfter { get; init; } = 3;
    /// <summary>
    /// Set by --gallery and also by --gallery-page, so asking for a page is enough to open the
    /// gallery.
    /// </summary>
    public bool Gallery { get; init; }

    /// <summary>Gallery page to open, counted from 1.</summary>
    public int GalleryPage { get; init; } = 1;
    /// <summary>
    /// Null means no timed exit was asked for; 0 is an accepted value and differs from null.
    /// </summary>
    public double? ExitAfter { get; init; }

    /// <summary>Saves at every frame and reports each write on standard output; the crash test drives the game with it.</summary>
    public bool SaveStress { get; init; }

    public bool Help { get; init; }

    /// <summary>Development only: the battle opens at this level, straight after start.</summary>
    public int? Level { get; init; }

    /// <summary>Development: the level the three heroes start at (for trying and measuring later fights).</summary>
    public int? PartyLevel { get; init; }
    /// <summary>Development: each hero's selected spell is cast as soon as it is ready.</summary>
    public bool AutoCast { get; init; }

    /// <summary>Development only: the game opens on the world map with this highest level reached.</summary>
    public int? MapReached { get; init; }

    /// <summary>
    /// Plain text with no interpolation: the 720, 721, 540x960 and 3 seconds below are typed by
    /// hand. Change them together with MaxLevel and the property defaults.
    /// </summary>
    public const string Usage =
        """
        Usage: Emberwake [options]
               Emberwake sim [options]   the balance simulator: no window, see "sim --help"

          --data-dir DIR           keep saves and settings in DIR
                                   (default: $XDG_DATA_HOME/Emberwake or ~/.local/share/Emberwake)
          --seed N                 seed the random source (same seed, same fights)
          --dev                    development build: developer panel, highest level 999, test ads
          --language en|pt|zh      play in this language instead of the system's
          --size WxH               window size in pixels (default: as the window was left, at first 540x960)
          --screenshot FILE.png    save a picture of the screen, then quit
          --screenshot-after SECS  when to take it (default 3)
          --gallery                open the art and UI kit instead of the game
          --gallery-page N         open the gallery on page N (1 characters, 2 UI kit, 3 forest, 4 login,
                                   5 stress: numbers, map nodes and monsters, 6 map nodes alone,
                                   7 the most crowded battle and camp)
          --level N                with --dev: open the battle at level N (1 to 720)
          --party-level N          with --dev: the three heroes start at level N
          --auto-cast              with --dev: cast each hero's selected spell as soon as it is
                                   ready (for trying and measuring)
          --map N                  with --dev: open the world map with level N the highest reached
                                   (1 to 721; the current level is N too unless --level says)
          --exit-after SECS        quit after this many seconds
          --save-stress            save at every frame and print each write (for the crash test)
          --help                   show this text
        """;

    /// <summary>Parses the arguments; on a mistake returns null and a message saying what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        // An option given twice is simply applied twice, so the last value wins: "--seed 1 --seed
        // 2" leaves 2.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument as the current option's value and advances i, so the loop
            // doesn't read it again as an option. Returns null at the end of the list or before
            // another "--" argument, leaving i alone: in "--seed --dev" the seed is reported as
            // missing. Only a double dash stops it, so "--seed -5" yields "-5".
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                // Help doesn't end the parsing: a mistake elsewhere on the line still gives null
                // and its message.
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--dev":
                    o = o with { Dev = true };
                    break;
                case "--save-stress":
                    o = o with { SaveStress = true };
                    break;
                case "--gallery":
                    o = o with { Gallery = true };
                    break;
                case "--gallery-page":
                    // A missing value arrives as null, which TryParse refuses just like bad text,
                    // so one message serves both. NumberStyles.None allows digits only: no sign,
                    // spaces or separators. There is no upper limit on the page here.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int page) || page < 1)
                    { error = "--gallery-page needs a page number from 1."; return null; }
                    o = o with { Gallery = true, GalleryPage = page };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) { error = "--data-dir needs a folder."; return null; }
                    o = o with { DataDir = dir };
                    break;
                case "--seed":
                    // NumberStyles.Integer, unlike the None used for pages and levels, lets a
                    // leading minus through.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                    { error = $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}."; return null; }
                    o = o with { Seed = seed };
                    break;
                case "--language":
                    // Lowered before the check, so "PT" is stored as "pt", the only form
                    // LanguageCulture matches.
                    string? lang = Value()?.ToLowerInvariant();
                    if (lang is not ("en" or "pt" or "zh")) { error = "--language must be en, pt or zh."; return null; }
                    o = o with { Language = lang };
                    break;
                case "--size":
                    if (!TryParseSize(Value(), out int w, out int h))
                    { error = "--size needs WIDTHxHEIGHT, e.g. 540x960, each between 100 and 8192."; return null; }
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) { error = "--screenshot needs a file name."; return null; }
                    // The picture is written as PNG; a name promising another format would mislead.
                    if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    { error = $"--screenshot writes a PNG picture: the file name must end in .png (not '{Path.GetFileName(file)}')."; return null; }
                    o = o with { Screenshot = file };
                    break;
                case "--screenshot-after":
                    if (!TryParseSeconds(Value(), out double after)) { error = "--screenshot-after needs seconds, e.g. 3 or 0.5."; return null; }
                    o = o with { ScreenshotAfter = after };
                    break;
                case "--level":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level is < 1 or > MaxLevel)
                    { error = $"--level needs a level from 1 to {MaxLevel}."; return null; }
                    o = o with { Level = level };
                    break;
                case "--party-level":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int party) || party is < 1 or > 10_000)
                    { error = "--party-level needs a hero level from 1 to 10000."; return null; }
                    o = o with { PartyLevel = party };
                    break;
                case "--auto-cast":
                    o = o with { AutoCast = true };
                    break;
                case "--map":
                    // One more than MaxLevel is allowed, so 721 can stand for a player who has
                    // finished level 720.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int reached) || reached is < 1 or > MaxLevel + 1)
                    { error = $"--map needs a level from 1 to {MaxLevel + 1}."; return null; }
                    o = o with { MapReached = reached };
                    break;
                case "--exit-after":
                    if (!TryParseSeconds(Value(), out double exit)) { error = "--exit-after needs seconds, e.g. 10."; return null; }
                    o = o with { ExitAfter = exit };
                    break;
                // Names must match exactly, case included. A surplus value also ends here: in
                // "--dev true", --dev takes no value, so "true" is reported as unknown.
                default:
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }
        // A level chosen at start skips the saved progress: only for development.
        if (o.Level != null && !o.Dev) { error = "--level works only with --dev."; return null; }
        // Tested on the finished record, so "--party-level 5 --dev" is as good as the reverse
        // order.
        if (o.PartyLevel != null && !o.Dev) { error = "--party-level works only with --dev."; return null; }
        if (o.MapReached != null && !o.Dev) { error = "--map works only with --dev."; return null; }
        if (o.AutoCast && !o.Dev) { error = "--auto-cast works only with --dev."; return null; }
        return o;
    }

    /// <summary>The last level of the game.</summary>
    public const int MaxLevel = 720;

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        // Lowering the text lets "540X960" split too. Null text gives null parts and "540x960x2"
        // gives three, and both fail the pattern below; "x960" gives an empty first part, which
        // TryParse refuses.
        string[]? parts = text?.ToLowerInvariant().Split('x');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }

    /// <summary>
    /// Accepts a decimal point and an exponent, so "0.5" and "1e1" (10) both pass, as does 0. NaN
    /// fails the comparison with zero, and infinity passes it but is stopped by IsFinite.
    /// </summary>
    private static bool TryParseSeconds(string? text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds >= 0 && double.IsFinite(seconds);

    /// <summary>The system-language culture name the --language option stands for.</summary>
    public string? LanguageCulture => Language switch
    {
        "en" => "en-US",
        "pt" => "pt-BR",
        "zh" => "zh-CN",
        _ => null,
    };
}
