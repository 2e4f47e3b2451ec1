/*
 * Builds the bar's nodes under a combatant and hands the fill and marker to a Lifebar, whose
 * updateHealth then drives them.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>The health bar drawn over combatants: a back, a coloured fill and the boss marker.</summary>
public static class LifebarUi
{
    public static Lifebar Build(SceneObject parent, Vector2 offset, float width)
    {
        SceneObject back = Node(parent, "Lifebar", Anchor.Center, new Vector2(width, 26), offset);
        back.AddImage("ui/bar_back", sliced: true);
        Image fill = Fill(back, "Fill", 3, 3, 3, 3).AddImage("ui/bar_fill", sliced: true, color: BarGreen);
        SceneObject marker = Node(back, "BossMarker", Anchor.Left, new Vector2(56, 56), new Vector2(-30, 0));
        marker.AddImage("ui/boss_marker").PreserveAspect = true;
        // Stays hidden until updateHealth is called for a monster on a boss level.
        marker.SetActive(false);
        // Sits on the back node, so when updateHealth deactivates it at zero health, fill and
        // marker vanish too.
        Lifebar bar = back.AddComponent<Lifebar>();
        bar.lifebar = fill;
        bar.bossIndicator = marker;
        return bar;
    }
}
