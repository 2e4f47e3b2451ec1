using System.Globalization;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>
/// The on-screen form of every coin, gem, cost, reward and damage amount, in the notation the
/// player chose in the settings (the short form unless changed).
/// </summary>
public static class Currency
{
    /// <summary>Amounts below this are written in full in the scientific and engineering forms.</summary>
    public const long FullBelow = 1000;

    /// <summary>The notation of the current run; the short form when no run is active (the simulator's report).</summary>
    public static NumberNotation Notation
    {
        get => GameRuntime.HasCurrent ? Choice(GameRuntime.Current).Notation : NumberNotation.Short;
        set
        {
            if (GameRuntime.HasCurrent) Choice(GameRuntime.Current).Set(value);
        }
    }

    /// <summary>
    /// Moves on each time the notation changes, so that a text which keeps its string until its
    /// amount changes can tell that it must be written again.
    /// </summary>
    public static int NotationChanges => GameRuntime.HasCurrent ? Choice(GameRuntime.Current).Changes : 0;

    /// <summary>The amount in the current run's notation.</summary>
    public static string FormatCurrency(long x) => FormatCurrency(x, Notation);

    /// <summary>Truncates toward zero to a whole amount, then formats it.</summary>
    public static string FormatCurrency(float x) => FormatCurrency((long)x);

    /// <summary>The amount in <paramref name="notation"/>.</summary>
    public static string FormatCurrency(long x, NumberNotation notation) => notation switch
    {
        NumberNotation.Scientific => Powered(x, engineering: false),
        NumberNotation.Engineering => Powered(x, engineering: true),
        _ => ShortForm(x),
    };

    /// <summary>
    /// Up to four digits in full; then one decimal with K (5–6 digits), M (7–9), B (10–12) or T
    /// (13 and more). The division is done in single precision, as the amounts are shown.
    /// </summary>
    private static string ShortForm(long x)
    {
        float f = x;
        int digits = f == 0 ? 0 : (int)MathF.Floor(MathF.Log10(MathF.Abs(f)) + 1);
        return digits switch
        {
            5 or 6 => (f / 1000f).ToString("0.0", CultureInfo.CurrentCulture) + "K",
            >= 7 and <= 9 => (f / 1_000_000f).ToString("0.0", CultureInfo.CurrentCulture) + "M",
            >= 10 and <= 12 => (f / 1_000_000_000f).ToString("0.0", CultureInfo.CurrentCulture) + "B",
            >= 13 => (f / 1_000_000_000_000f).ToString("0.0", CultureInfo.CurrentCulture) + "T",
            _ => x.ToString(CultureInfo.CurrentCulture),
        };
    }

    /// <summary>
    /// Three significant digits, rounded half up, then "e" and the power of ten: one digit before the
    /// decimal point in the scientific form, one to three in the engineering form, whose power is a
    /// multiple of three. Worked in whole numbers, so 999,999 reads 1.00e6 and never 10.0e5 or 1000e3.
    /// </summary>
    private static string Powered(long x, bool engineering)
    {
        // The magnitude of long.MinValue does not fit a long; it does fit an unsigned one.
        ulong magnitude = x < 0 ? (ulong)(-(x + 1)) + 1 : (ulong)x;
        if (magnitude < FullBelow) return x.ToString(CultureInfo.CurrentCulture);

        int digits = 1;
        for (ulong rest = magnitude; rest >= 10; rest /= 10) digits++;
        ulong scale = 1;
        for (int i = 0; i < digits - 3; i++) scale *= 10;
        ulong significant = magnitude / scale;
        if (magnitude % scale >= (scale + 1) / 2) significant++;
        if (significant == 1000)
        {
            significant = 100;
            digits++;
        }

        int exponent = digits - 1;
        int before = 1;
        if (engineering)
        {
            before = exponent % 3 + 1;
            exponent -= exponent % 3;
        }
        string figures = significant.ToString(CultureInfo.InvariantCulture);
        string mantissa = before == 3
            ? figures
            : figures[..before] + CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator + figures[before..];
        return (x < 0 ? CultureInfo.CurrentCulture.NumberFormat.NegativeSign : "") + mantissa + "e" + exponent.ToString(CultureInfo.InvariantCulture);
    }

    private static NotationChoice Choice(GameRuntime run)
    {
        NotationChoice choice = run.State.Get<NotationChoice>();
        if (!choice.Read)
        {
            // Read from the device on the first amount shown, whichever screen shows it first.
            choice.Read = true;
            int stored = run.Services.TryGet<IKeyValueStore>()?.GetInt(DeviceKeys.NUMBER_NOTATION, 0) ?? 0;
            choice.Notation = Enum.IsDefined(typeof(NumberNotation), stored) ? (NumberNotation)stored : NumberNotation.Short;
        }
        return choice;
    }

    /// <summary>The notation of one run, as the device store gave it or the settings set it.</summary>
    private sealed class NotationChoice
    {
        public bool Read;
        public NumberNotation Notation;
        public int Changes;

        public void Set(NumberNotation notation)
        {
            Read = true;
            if (notation == Notation) return;
            Notation = notation;
            Changes++;
        }
    }
}
