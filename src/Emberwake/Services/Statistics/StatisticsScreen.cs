using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.Statistics;

/// <summary>
/// The statistics panel: the time played and the player's counts, then the day each stage was
/// first cleared. It opens over the settings, and closes by its button or the back key.
/// </summary>
public sealed record StatisticsScreen(SceneObject Panel, StatisticsPanel Texts, Button Close)
{
    private const float Width = 940, Height = 1780;
    private const float RowsTop = 140, RowHeight = 70, StagesGap = 24, StageRowHeight = 58;

    /// <summary>Builds the panel, hidden, over <paramref name="parent"/>.</summary>
    public static StatisticsScreen Build(SceneObject parent)
    {
        SceneObject panel = Fill(parent, "Statistics");
        panel.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(panel, "Frame", Anchor.Center, new Vector2(Width, Height));
        frame.AddImage("ui/dialog", sliced: true);
        DialogTitle(frame, "statistics.title");

        var values = new Text?[StatisticsPanel.Rows.Length];
        float y = RowsTop;
        for (int i = 0; i < values.Length; i++, y += RowHeight)
            values[i] = Row(frame, "Row" + i, StatisticsPanel.Rows[i], y, RowHeight, 44);

        y += StagesGap;
        Label(frame, "StagesCaption", "statistics.stages", 44, Anchor.TopLeft, new Vector2(Width - 160, RowHeight), new Vector2(80, y), TextAccent, TextAlign.Left, outline: false);
        y += RowHeight;
        var dates = new Text?[BattleScreenArt.Stages.Length];
        for (int i = 0; i < dates.Length; i++, y += StageRowHeight)
            dates[i] = Row(frame, "Stage" + (i + 1), BattleScreenArt.Stages[i].NameKey, y, StageRowHeight, 38);

        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(360, 130), new Vector2(0, -44), fontSize: 48);
        KeyCap(close.SceneObject, "Esc", Anchor.Right, new Vector2(90, 0), 90);
        close.OnClick.AddListener(() => panel.SetActive(false));

        StatisticsPanel texts = panel.AddComponent(new StatisticsPanel { values = values, stageDates = dates });
        panel.SetActive(false);
        return new StatisticsScreen(panel, texts, close);
    }

    // A caption on the left and its value on the right, on one line.
    private static Text Row(SceneObject frame, string name, string key, float y, float height, float size)
    {
        Label(frame, name + "Caption", key, size, Anchor.TopLeft, new Vector2(520, height), new Vector2(80, y), TextDark, TextAlign.Left, outline: false);
        return Node(frame, name + "Value", Anchor.TopRight, new Vector2(320, height), new Vector2(-80, y)).AddText("", size, TextAccent, TextAlign.Right, outline: false);
    }
}
