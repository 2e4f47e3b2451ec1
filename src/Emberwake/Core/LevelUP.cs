using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>
/// A hero's level-up button: the level, the cost of the next one, pressable when the coins cover it.
/// With more than one level a press (see <see cref="BulkLevelUp"/>) it also shows how many levels a
/// press buys, and the cost is theirs together.
/// </summary>
public sealed class LevelUP : Component
{
    public string heroName = "";
    public Text? lvlText, costText;
    public Button? button;
    public GameInfos? infos;
    public HeroStats? heroStats;
    public CloudVariables? variables;

    /// <summary>How many levels a press buys; none: one.</summary>
    public BulkLevelUp? bulk;

    /// <summary>The "+10" badge and its text, shown while a press buys by more than one level.</summary>
    public SceneObject? countBadge;
    public Text? countText;

    private int _shownLevel = int.MinValue, _shownNotation = -1;
    private int _shownAmount = 1;
    private long _plannedCoins = -1;
    private int _planned;
    private int _shownCount;

    /// <summary>Levels a press buys now as shown (at least one: the next level, whose cost shows while none is paid for).</summary>
    public int levelsShown { get; private set; } = 1;

    protected override void Awake()
    {
        variables = CloudVariables.I;
        infos = GameInfos.I;
        heroStats = infos?.players?.getStatsFromName(heroName);
        button?.OnClick.AddListener(Press);
    }

    private void Press()
    {
        // Shift asks for as many as the coins pay for, whatever the toggle says.
        int most = Input.ShiftHeld ? BulkLevelUp.Max : bulk?.Amount ?? 1;
        if (buyLevels(most) > 0) infos?.heroLvlUp(heroName);
    }

    protected override void Update()
    {
        if (variables == null) return;
        int level = variables.getHeroLevel(heroName);
        int amount = bulk?.Amount ?? 1;
        if (amount == 1) ShowOne(level);
        else ShowMany(level, amount);
    }

    /// <summary>One level a press: the next level's cost, pressable when the coins cover it.</summary>
    private void ShowOne(int level)
    {
        long cost = costToNextLevel(level);
        if (_shownLevel != level || _shownAmount != 1 || _shownNotation != Currency.NotationChanges)
        {
            _shownLevel = level;
            _shownAmount = 1;
            _shownNotation = Currency.NotationChanges;
            levelsShown = 1;
            _shownCount = 0;
            if (lvlText != null) lvlText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (costText != null) costText.Value = Currency.FormatCurrency(cost);
            countBadge?.SetActive(false);
        }
        if (button != null) button.Interactable = variables!.coins >= cost;
    }

    /// <summary>
    /// More than one level a press: the levels the coins pay for now (up to the amount) and their
    /// cost together, worked out again only when the level, the coins or the amount changed.
    /// </summary>
    private void ShowMany(int level, int amount)
    {
        long coins = variables!.coins;
        if (_shownLevel != level || _shownAmount != amount || _plannedCoins != coins || _shownNotation != Currency.NotationChanges)
        {
            bool levelChanged = _shownLevel != level;
            _shownLevel = level;
            _shownNotation = Currency.NotationChanges;
            _shownAmount = amount;
            _plannedCoins = coins;
            (int levels, long cost) = BulkLevelUp.Affordable(level, coins, amount);
            _planned = levels;
            if (levels == 0) cost = costToNextLevel(level);
            if (levelChanged && lvlText != null) lvlText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (costText != null) costText.Value = Currency.FormatCurrency(cost);
            if (_shownCount != Math.Max(levels, 1))
            {
                levelsShown = _shownCount = Math.Max(levels, 1);
                if (countText != null) countText.Value = "+" + levelsShown.ToString(System.Globalization.CultureInfo.InvariantCulture);
                countBadge?.SetActive(true);
            }
        }
        if (button != null) button.Interactable = _planned > 0;
    }

    public long costToNextLevel() => costToNextLevel(variables?.getHeroLevel(heroName) ?? 0);

    /// <summary>
    /// n × ceil(n / 5) × ceil(n / 20) × 110, the divisions in single precision. The product is
    /// taken in 64 bits: in 32 it would turn negative from level 1245 on and every level would be free.
    /// </summary>
    public static long costToNextLevel(int n) =>
        (long)n * (long)MathF.Ceiling(n / 5f) * (long)MathF.Ceiling(n / 20f) * 110L;

    /// <summary>
    /// Buys up to <paramref name="most"/> levels (<see cref="BulkLevelUp.Max"/>: as many as the coins
    /// pay for), each one as a single press buys it: its own cost through the locked spend, checked
    /// against the balance of that moment. It stops at the first level the balance does not pay for,
    /// so it never spends more than is held nor skips a cost. Returns the levels bought.
    /// </summary>
    public int buyLevels(int most)
    {
        if (most == 1) return levelUp() ? 1 : 0;
        int bought = 0;
        while ((most == BulkLevelUp.Max || bought < most) && heroStats != null && heroStats.level < CloudVariables.MaxHeroLevel && levelUp())
            bought++;
        return bought;
    }

    public bool levelUp()
    {
        if (variables == null || infos == null || heroStats == null) return false;
        long cost = costToNextLevel();
        if (variables.coins < cost) return false;
        if (!infos.reduceCurrencies(cost, 0)) return false;
        heroStats.increaseLevel(1);
        return true;
    }
}
