using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>A hero's level-up button: the level, the cost of the next one, pressable when the coins cover it.</summary>
public sealed class LevelUP : Component
{
    public string heroName = "";
    public Text? lvlText, costText;
    public Button? button;
    public GameInfos? infos;
    public HeroStats? heroStats;
    public CloudVariables? variables;
    private int _shownLevel = int.MinValue, _shownNotation = -1;

    protected override void Awake()
    {
        variables = CloudVariables.I;
        infos = GameInfos.I;
        heroStats = infos?.players?.getStatsFromName(heroName);
        button?.OnClick.AddListener(Press);
    }

    private void Press()
    {
        if (levelUp()) infos?.heroLvlUp(heroName);
    }

    protected override void Update()
    {
        if (variables == null) return;
        int level = variables.getHeroLevel(heroName);
        long cost = costToNextLevel(level);
        if (_shownLevel != level || _shownNotation != Currency.NotationChanges)
        {
            _shownLevel = level;
            _shownNotation = Currency.NotationChanges;
            if (lvlText != null) lvlText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (costText != null) costText.Value = Currency.FormatCurrency(cost);
        }
        if (button != null) button.Interactable = variables.coins >= cost;
    }

    public long costToNextLevel() => costToNextLevel(variables?.getHeroLevel(heroName) ?? 0);

    /// <summary>
    /// n × ceil(n / 5) × ceil(n / 20) × 110, the divisions in single precision. The product is
    /// taken in 64 bits: in 32 it would turn negative from level 1245 on and every level would be free.
    /// </summary>
    public static long costToNextLevel(int n) =>
        (long)n * (long)MathF.Ceiling(n / 5f) * (long)MathF.Ceiling(n / 20f) * 110L;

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
