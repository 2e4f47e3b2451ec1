/*
 * Update redraws the arrow from the current level, and a click, hooked up in Awake, steps the game
 * back through goBackOneLevel. The button then stays off until Reenable turns it on a second
 * later.
 */
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>The arrow to the level before; hidden on level 1.</summary>
public sealed class PreviousLevelIndicator : Component
{
    public string? bossIndicator, normalIndicator;
    public GameInfos? infos;
    public Image? icon;
    public Text? number;
    public Button? button;
    private Image? _own;
    private int _shown = int.MinValue;

    protected override void Awake()
    {
        infos = GameAssets.I?.gameInfos ?? GameInfos.I;
        _own = GetComponent<Image>();
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(goBackOneLevel);
    }

    protected override void Update()
    {
        if (infos == null) return;
        int l = infos.Level;
        bool shown = l >= 2;
        if (icon != null)
        {
            icon.Sprite = infos.isBossLevel(l - 1) ? bossIndicator : normalIndicator;
            icon.Enabled = shown;
        }
        if (_own != null) _own.Enabled = shown;
        if (number != null)
        {
            number.Enabled = shown;
            // _shown holds the current level, not the number drawn: at level 5 it keeps 5 and the
            // text reads 4.
            if (_shown != l) { _shown = l; number.Value = (l - 1).ToString(System.Globalization.CultureInfo.InvariantCulture); }
        }
    }

    public void goBackOneLevel()
    {
        if (infos == null) return;
        int l = infos.Level;
        if (button != null) button.Interactable = false;
        // Level 5 gives 4, and level 1 stays at 1. Math.Max keeps the bounds in order for a level
        // below 1.
        infos.SetLevel(Math.Clamp(l - 1, 1, Math.Max(1, l)));
        StartRoutine(Reenable());
    }

    private IEnumerator<Wait?> Reenable()
    {
        yield return Wait.Seconds(1f);
        if (button != null) button.Interactable = true;
    }
}
