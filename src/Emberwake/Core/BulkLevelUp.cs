using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Core;

/// <summary>
/// How many levels a press of a hero's level-up button buys: one (the default, as a press always
/// did), up to ten, up to a hundred, or as many as the coins pay for. The toggle beside the buttons
/// (or the X key) steps through them; the choice is remembered on this computer. A Shift-click
/// buys as many as the coins pay for whatever is chosen.
/// </summary>
public sealed class BulkLevelUp : Component
{
    /// <summary>The amount that stands for "as many as the coins pay for".</summary>
    public const int Max = 0;

    /// <summary>The amounts in the toggle's order.</summary>
    public static readonly int[] Amounts = { 1, 10, 100, Max };

    public Button? button;

    /// <summary>The toggle's face: "×10", or "Max" in the player's language.</summary>
    public LocalizedText? label;

    private int _amount = 1;
    private IKeyValueStore? _store;

    /// <summary>Levels a press buys at most; <see cref="Max"/> for as many as the coins pay for.</summary>
    public int Amount => _amount;

    protected override void Awake()
    {
        _store = Runtime.Services.TryGet<IKeyValueStore>();
        int stored = _store?.GetInt(DeviceKeys.LEVEL_UP_AMOUNT, 1) ?? 1;
        // A stored number that is none of the toggle's (a hand-edited file) plays as a single level.
        Show(Array.IndexOf(Amounts, stored) >= 0 ? stored : 1);
        button?.OnClick.AddListener(Next);
    }

    /// <summary>Press handler: the next amount, after Max the single level again.</summary>
    public void Next()
    {
        int next = Amounts[(Array.IndexOf(Amounts, _amount) + 1) % Amounts.Length];
        Show(next);
        if (_store == null) return;
        _store.SetInt(DeviceKeys.LEVEL_UP_AMOUNT, next);
        _store.Save();
    }

    private void Show(int amount)
    {
        _amount = amount;
        if (label == null) return;
        if (amount == Max) label.Key = "level_up.max";
        else
        {
            label.Key = "level_up.times";
            label.SetArgs(amount);
        }
    }

    /// <summary>
    /// How many of the levels after <paramref name="level"/> a balance of <paramref name="coins"/>
    /// pays for, at most <paramref name="most"/> (<see cref="Max"/>: no limit but the highest
    /// level kept), and the sum of their costs. It follows the spend level by level as the button
    /// makes it: each cost taken through single precision and the balance kept in it, so the count
    /// shown is the count a press buys.
    /// </summary>
    public static (int Levels, long Cost) Affordable(int level, long coins, int most)
    {
        int bought = 0;
        long total = 0, held = coins;
        while ((most == Max || bought < most) && level + bought < CloudVariables.MaxHeroLevel)
        {
            long cost = LevelUP.costToNextLevel(level + bought);
            long taken = GameInfos.Positive(cost);
            if (held < cost || held < taken) break;
            // The saved balance is a single-precision number: what is left is rounded as it is stored.
            held = (long)(float)(held - taken);
            total += cost;
            bought++;
        }
        return (bought, total);
    }
}
