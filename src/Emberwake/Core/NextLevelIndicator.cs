/*
 * Update redraws the arrow from the current level and the highest level reached, both read afresh
 * on each call. A click, hooked up in Awake, moves the game on through goForwardOneLevel. Both
 * start from the target that Next works out, so the number shown and the level asked for come from
 * one rule.
 */
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>The arrow to the next level: locked beyond the highest level reached, wrapping to 1 after the last.</summary>
public sealed class NextLevelIndicator : Component
{
    public CloudVariables? variables;
    public Color normalColor = Color.White, lockedColor = new(120, 110, 100);
    public string? bossIndicator, normalIndicator, lockedIndicator;
    public GameInfos? infos;
    public Image? icon;
    public Text? number;
    public Button? button;
    private int _shown = int.MinValue;

    protected override void Awake()
    {
        infos = GameAssets.I?.gameInfos ?? GameInfos.I;
        variables = CloudVariables.I;
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(goForwardOneLevel);
    }

    /// <summary>
    /// A level without monsters counts as past the end and gives 1; missing game data gives 1 as
    /// well.
    /// </summary>
    private int Next()
    {
        int n = (infos?.Level ?? 0) + 1;
        return infos?.getWorldMonsterFromLevel(n) == null ? 1 : n;
    }

    protected override void Update()
    {
        if (infos == null || variables == null) return;
        int n = Next();
        int max = variables.maxLevel;
        bool locked = max < n;
        if (button != null) button.Interactable = !locked;
        if (icon != null)
        {
            icon.Sprite = locked ? lockedIndicator : infos.isBossLevel(n) ? bossIndicator : normalIndicator;
            icon.Color = locked ? lockedColor : normalColor;
        }
        if (number != null)
        {
            number.Color = locked ? lockedColor : normalColor;
            if (_shown != n) { _shown = n; number.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture); }
        }
    }

    public void goForwardOneLevel()
    {
        if (infos == null || variables == null) return;
        int n = Next();
        if (button != null) button.Interactable = false;
        // The upper bound is kept at 1 or more because Math.Clamp throws when its bounds cross.
        // With 12 reached, a target of 13 gives 12.
        infos.SetLevel(Math.Clamp(n, 1, Math.Max(1, variables.maxLevel)));
        StartRoutine(Reenable());
    }

    private IEnumerator<Wait?> Reenable()
    {
        yield return Wait.Seconds(1f);
        if (button != null) button.Interactable = true;
    }
}
