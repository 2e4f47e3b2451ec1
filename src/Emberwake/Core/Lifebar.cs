using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Core;

/// <summary>The health bar over a combatant: green, yellow or red by what is left, with the boss marker over a boss.</summary>
public sealed class Lifebar : Component
{
    public SceneObject? bossIndicator;
    public Color greenLifebar = UiKit.BarGreen, yellowLifebar = UiKit.BarYellow, redLifebar = UiKit.BarRed;
    public Image? lifebar;

    /// <summary>Shown only while <paramref name="actual"/> is above 0; a maximum of 0 or less shows an empty bar rather than dividing by it.</summary>
    public void updateHealth(float max, float actual, bool isMonster)
    {
        bool alive = actual > 0;
        if (SceneObject.ActiveSelf != alive) SceneObject.SetActive(alive);
        if (!alive) return;
        if (bossIndicator != null)
        {
            bool boss = isMonster && GameInfos.I is { } infos && infos.isBossLevel(infos.Level);
            if (bossIndicator.ActiveSelf != boss) bossIndicator.SetActive(boss);
        }
        if (lifebar == null) return;
        Show(lifebar, max, actual, greenLifebar, yellowLifebar, redLifebar);
    }

    /// <summary>
    /// Fills a bar to <paramref name="actual"/> of <paramref name="max"/> (empty for a maximum of 0
    /// or less) in green from two thirds up, yellow from one third, red below.
    /// </summary>
    public static void Show(Image bar, float max, float actual, Color green, Color yellow, Color red)
    {
        float ratio = max > 0 ? actual / max : 0f;
        bar.FillAmount = ratio;
        bar.Color = ratio >= 0.66 ? green : ratio >= 0.33 ? yellow : red;
    }
}
