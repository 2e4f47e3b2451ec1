using System.Numerics;
using Emberwake.Engine;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.Startup;

/// <summary>The loading screen over the title screen: a panel with the bar and its percentage.</summary>
public sealed record LoadingScreen(SceneObject Root, Image Bar, Text Percent)
{
    /// <summary>Builds it over everything else of <paramref name="canvas"/>, hidden until the battle starts loading.</summary>
    public static LoadingScreen Build(SceneObject canvas)
    {
        SceneObject loading = Fill(canvas, "LoadingScreen");
        loading.AddImage(null, color: Shade, raycast: true);
        SceneObject loadPanel = Node(loading, "Panel", Anchor.Center, new Vector2(860, 420));
        loadPanel.AddImage("ui/panel", sliced: true);
        Label(loadPanel, "Title", "loading.title", 64, Anchor.Top, new Vector2(760, 100), new Vector2(0, 60), TextDark, outline: false);
        SceneObject barBack = Node(loadPanel, "Bar", Anchor.Top, new Vector2(700, 64), new Vector2(0, 200));
        barBack.AddImage("ui/bar_back", sliced: true);
        Image barFill = Fill(barBack, "Fill").AddImage("ui/bar_fill", sliced: true, color: BarGreen);
        barFill.FillAmount = 0;
        Text percent = Node(loadPanel, "Percent", Anchor.Top, new Vector2(700, 80), new Vector2(0, 290)).AddText("0%", 52, TextAccent, outline: false);
        loading.SetActive(false);
        return new LoadingScreen(loading, barFill, percent);
    }
}
