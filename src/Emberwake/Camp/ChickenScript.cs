using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Camp;

/// <summary>
/// The three chickens of the camp. One broods at a time; every 15 minutes, by the device's
/// clock, it lays a golden egg worth 1100 coins per level reached, paid when the player taps it.
/// The wait starts afresh with every start of the battle.
/// </summary>
public sealed class ChickenScript : Component
{
    public const string ObjectName = "GoldChickenNugget";

    /// <summary>Seconds between two eggs.</summary>
    public const int DELAY_CHICKEN = 900;

    /// <summary>Coins an egg pays per level reached.</summary>
    public const long GOLD_PER_LEVEL = 1100;

    public static ChickenScript? I => Singleton.Get<ChickenScript>(ObjectName);

    public SceneObject? galinhaChocando1, galinhaChocando2, galinhaChocando3;
    public SceneObject? galinhaComOvo1, galinhaComOvo2, galinhaComOvo3;
    public SceneObject? galinhaGoldtext1, galinhaGoldtext2, galinhaGoldtext3;

    /// <summary>The three brooding chickens, in order; filled on creation.</summary>
    public readonly List<SceneObject?> galinhasList = new(3);

    public bool showCollectGold;

    /// <summary>When the last egg was paid (or the battle started), by the device clock.</summary>
    public DateTime lastReward;

    /// <summary>
    /// How often the egg is looked for, in game seconds. The egg is due by the device clock, which
    /// a check every 900 game seconds would miss by up to 900 more whenever the two clocks drift
    /// apart (frames slowed down, the clock set back): a check a second keeps it within a second of due.
    /// </summary>
    public const double CHECK_INTERVAL = 1;

    /// <summary>Game-clock time of the next egg check.</summary>
    private double _nextCheck;

    protected override void Awake()
    {
        galinhasList.Clear();
        galinhasList.Add(galinhaChocando1);
        galinhasList.Add(galinhaChocando2);
        galinhasList.Add(galinhaChocando3);
        lastReward = DeviceClock.Now(Runtime);
        Runtime.Log.Log($"Golden egg due in {DELAY_CHICKEN} s by the device clock.");
        HideAll();
        ShowBrooding(Random.Range(0, 3));
        _nextCheck = Time.Time + CHECK_INTERVAL;
        foreach (SceneObject? egg in new[] { galinhaComOvo1, galinhaComOvo2, galinhaComOvo3 })
            egg?.GetComponent<Button>()?.OnClick.AddListener(giveGoldAndReset);
    }

    /// <summary>The periodic check: an egg is due when 900 device seconds have passed and none is waiting.</summary>
    public void enableGoldPickup()
    {
        bool waited = (DeviceClock.Now(Runtime) - lastReward).TotalSeconds >= DELAY_CHICKEN;
        showCollectGold = waited && !Shown(galinhaComOvo1) && !Shown(galinhaComOvo2) && !Shown(galinhaComOvo3);
    }

    protected override void Update()
    {
        // A check that fell due while the camp was hidden is made now; the egg appears when it is seen.
        if (Time.Time >= _nextCheck)
        {
            _nextCheck = Time.Time + CHECK_INTERVAL;
            enableGoldPickup();
        }
        if (!showCollectGold) return;
        showCollectGold = false;
        int brooding = Shown(galinhaChocando1) ? 1 : Shown(galinhaChocando2) ? 2 : Shown(galinhaChocando3) ? 3 : 0;
        if (brooding == 0) return;
        HideAll();
        EggChicken(brooding)?.SetActive(true);
        // Whole device seconds since the wait began: how late an egg came shows in the log.
        Runtime.Log.Log($"Golden egg laid after {(long)(DeviceClock.Now(Runtime) - lastReward).TotalSeconds} s by the device clock.");
    }

    /// <summary>A tap on the chicken with the egg: the gold is paid over it and a chicken broods again.</summary>
    public void giveGoldAndReset()
    {
        int laid = Shown(galinhaComOvo1) ? 1 : Shown(galinhaComOvo2) ? 2 : Shown(galinhaComOvo3) ? 3 : 0;
        // A second tap in the same moment finds no egg and pays nothing.
        if (laid == 0) return;
        SceneObject? anchor = laid == 1 ? galinhaGoldtext1 : laid == 2 ? galinhaGoldtext2 : galinhaGoldtext3;
        HideAll();
        ShowBrooding(Random.Range(0, 3));
        long gold = Math.Max(1, CloudVariables.I?.maxLevel ?? 1) * GOLD_PER_LEVEL;
        GameInfos? game = GameInfos.I;
        game?.addCurrencies(gold, 0);
        if (anchor != null) PopupUtil.showGoldPopup(anchor, gold);
        lastReward = DeviceClock.Now(Runtime);
    }

    /// <summary>Seconds, by the device clock, until the brooding hen may lay; 0 once it may.</summary>
    public double secondsToEgg() => Math.Max(0, DELAY_CHICKEN - (DeviceClock.Now(Runtime) - lastReward).TotalSeconds);

    private void ShowBrooding(int index)
    {
        if (index >= 0 && index < galinhasList.Count) galinhasList[index]?.SetActive(true);
    }

    private SceneObject? EggChicken(int k) => k == 1 ? galinhaComOvo1 : k == 2 ? galinhaComOvo2 : galinhaComOvo3;

    private void HideAll()
    {
        foreach (SceneObject? c in new[] { galinhaChocando1, galinhaChocando2, galinhaChocando3, galinhaComOvo1, galinhaComOvo2, galinhaComOvo3 })
            c?.SetActive(false);
    }

    private static bool Shown(SceneObject? chicken) => chicken != null && chicken.ActiveSelf;
}
