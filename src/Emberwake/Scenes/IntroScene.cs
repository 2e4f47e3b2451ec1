using System.Numerics;
using Emberwake.Engine;
using Emberwake.Services.Startup;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>"Intro": three lines of the story fade in over the dusk; it ends in the battle, or sooner by Skip.</summary>
public static class IntroScene
{
    public const string Name = "Intro";

    /// <summary>Seconds each line takes to come in; the whole intro lasts three of them and a pause.</summary>
    private const float LineSeconds = 3f;

    public static void Build(Scene scene)
    {
        SceneObject canvas = Fill(null, "Canvas");
        scene.Add(canvas);
        Fill(canvas, "Background").AddImage("login/background", color: new Color(150, 130, 130));
        Fill(canvas, "Shade").AddImage(null, color: new Color(10, 6, 4, 120));

        Text[] lines =
        {
            Label(canvas, "Line1", "intro.line1", 60, Anchor.Top, new Vector2(960, 200), new Vector2(0, 600)),
            Label(canvas, "Line2", "intro.line2", 60, Anchor.Top, new Vector2(960, 200), new Vector2(0, 820)),
            Label(canvas, "Line3", "intro.line3", 60, Anchor.Top, new Vector2(960, 200), new Vector2(0, 1040), Gold),
        };
        foreach (Text line in lines) line.Wrap = true;

        SceneObject story = scene.CreateObject("Story");
        OnIntroAnimationEnd end = story.AddComponent<OnIntroAnimationEnd>();
        Animator animator = story.AddComponent<Animator>();
        animator.AddState(new AnimState("Story", LineSeconds * 3 + 2f, (_, t) =>
        {
            float seconds = t * (LineSeconds * 3 + 2f);
            for (int i = 0; i < lines.Length; i++)
            {
                float k = Math.Clamp((seconds - i * LineSeconds) / 1.2f, 0f, 1f);
                lines[i].Color = lines[i].Color.WithAlpha(k);
                lines[i].Outline = Outline.WithAlpha(k);
            }
        })
        { OnEnd = end.LoadLevel });

        Button skip = MakeButton(canvas, "SkipButton", "intro.skip", Anchor.BottomRight, new Vector2(300, 130), new Vector2(-40, -60), fontSize: 48);
        canvas.AddComponent<HandleSkipIntro>().button = skip.SceneObject;

        // Last, so it draws over everything: what the player must know about the saves.
        SaveNotice.Build(canvas);
    }
}
