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
        float ratio = max > 0 ? actual / max : 0f;
        lifebar.FillAmount = ratio;
        lifebar.Color = ratio >= 0.66 ? greenLifebar : ratio >= 0.33 ? yellowLifebar : redLifebar;
    }
}
