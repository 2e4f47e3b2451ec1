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
        IntroScreen screen = IntroScreen.Build(canvas);
        Text[] lines = screen.Lines;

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

        canvas.AddComponent<HandleSkipIntro>().button = screen.Skip.SceneObject;

        // Last, so it draws over everything: what the player must know about the saves.
        SaveNotice.Build(canvas);
    }
}
