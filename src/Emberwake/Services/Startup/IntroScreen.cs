/*
 * Builds the intro's visuals under a given canvas and returns what the caller still has to drive:
 * the three text lines and the Skip button, which gets no click handler here.
 */
using System.Numerics;
using Emberwake.Engine;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.Startup;

/// <summary>The intro as the player sees it: the dusk, three lines of the story and the Skip button.</summary>
public sealed record IntroScreen(Text[] Lines, Button Skip)
{
    public static IntroScreen Build(SceneObject canvas)
    {
        Fill(canvas, "Background").AddImage("login/background", color: new Color(150, 130, 130));
        Fill(canvas, "Shade").AddImage(null, color: new Color(10, 6, 4, 120));

        // The tops are 220 apart and each box is 200 high, which leaves 20 units between lines; a
        // taller box needs larger steps.
        Text[] lines =
        {
            Label(canvas, "Line1", "intro.line1", 60, Anchor.Top, new Vector2(960, 200), new Vector2(0, 600)),
            Label(canvas, "Line2", "intro.line2", 60, Anchor.Top, new Vector2(960, 200), new Vector2(0, 820)),
            Label(canvas, "Line3", "intro.line3", 60, Anchor.Top, new Vector2(960, 200), new Vector2(0, 1040), Gold),
        };
        foreach (Text line in lines) line.Wrap = true;

        Button skip = MakeButton(canvas, "SkipButton", "intro.skip", Anchor.BottomRight, new Vector2(300, 130), new Vector2(-40, -60), fontSize: 48);
        return new IntroScreen(lines, skip);
    }
}
