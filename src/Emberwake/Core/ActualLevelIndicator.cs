/*
 * Polls the current level each frame and mirrors it into an icon and a number.
 */
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>The marker of the current level: its number, with the boss sprite on a boss level.</summary>
public sealed class ActualLevelIndicator : Component
{
    public string? bossIndicator, normalIndicator;
    public GameInfos? infos;
    public Image? icon;
    public Text? number;
    private int _shown = int.MinValue;

    /// <summary>
    /// Overwrites any infos set beforehand; if both sources are null here, Update never looks
    /// again.
    /// </summary>
    protected override void Awake() => infos = GameAssets.I?.gameInfos ?? GameInfos.I;

    protected override void Update()
    {
        if (infos == null) return;
        int l = infos.Level;
        // A level with no monster entry keeps the previous icon and number.
        if (infos.getWorldMonsterFromLevel(l) == null) return;
        if (icon != null) icon.Sprite = infos.isBossLevel(l) ? bossIndicator : normalIndicator;
        if (number != null && _shown != l)
        {
            _shown = l;
            number.Value = l.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
