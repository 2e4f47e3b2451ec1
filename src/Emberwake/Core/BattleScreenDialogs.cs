using System.Numerics;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;
using Emberwake.Shell.Behaviours;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>
/// What the battle puts in front of the fight: the fight tutorial, the campfire offer after a
/// total defeat with its pointing hand, and the message that the last level has been cleared.
/// </summary>
public sealed record BattleScreenDialogs(
    SceneObject Tutorial,
    IReadOnlyList<SceneObject> TutorialSteps,
    SceneObject CampfireDialog,
    Button CampfireButton,
    SceneObject Hand,
    SceneObject GameFinished,
    Button GameFinishedClose)
{
    /// <summary>The tutorial's steps: a title and a text each.</summary>
    public static readonly (string Title, string Body)[] TutorialTexts =
    {
        ("tutorial.fight_title", "tutorial.fight_1"),
        ("tutorial.fight_title", "tutorial.fight_2"),
        ("tutorial.fight_title", "tutorial.fight_3"),
    };

    public static BattleScreenDialogs Build(SceneObject screen, SceneObject overlay, BattleScreenControls controls)
    {
        (SceneObject tutorial, List<SceneObject> steps) = BuildTutorial(overlay);
        controls.TutorialButton.OnClick.AddListener(() => tutorial.SetActive(true));

        (SceneObject campfire, Button go, SceneObject hand) = BuildCampfire(screen);
        (SceneObject finished, Button close) = BuildFinished(overlay);
        return new BattleScreenDialogs(tutorial, steps, campfire, go, hand, finished, close);
    }

    /// <summary>
    /// The fight tutorial, opened from its button: steps shown one after another, each closed by
    /// its button, the fight waiting behind them. Reaching the last step or closing the tutorial
    /// (its last button or the back key) marks it seen, and the stage button takes the tutorial
    /// button's place.
    /// </summary>
    private static (SceneObject, List<SceneObject>) BuildTutorial(SceneObject overlay)
    {
        SceneObject root = Fill(overlay, "FightTutorial");
        root.AddImage(null, color: Shade, raycast: true);
        var dialog = new FightTutorialDialog();
        var steps = new List<SceneObject>();
        for (int i = 0; i < TutorialTexts.Length; i++)
        {
            bool last = i == TutorialTexts.Length - 1;
            SceneObject step = Node(root, $"FightTutorialStep{i + 1}", Anchor.Center, new Vector2(900, 660), new Vector2(0, 60));
            step.AddImage("ui/dialog", sliced: true, raycast: true);
            DialogTitle(step, TutorialTexts[i].Title);
            Text body = Label(step, "Body", TutorialTexts[i].Body, 46, Anchor.Top, new Vector2(760, 300), new Vector2(0, 140), TextDark, outline: false);
            body.Wrap = true;
            Node(step, "Page", Anchor.Bottom, new Vector2(200, 50), new Vector2(0, -185))
                .AddText($"{i + 1} / {TutorialTexts.Length}", 36, TextAccent, outline: false);
            Button next = MakeButton(step, "Next", last ? "tutorial.done" : "tutorial.next", Anchor.Bottom, new Vector2(380, 140), new Vector2(0, -40), fontSize: 52);
            next.OnClick.AddListener(() =>
            {
                step.SetActive(false);
                if (last) dialog.close();
            });
            steps.Add(step);
        }
        dialog.pages = root.AddComponent(new SequentialTutorial { tutorials = steps.ToArray() });
        root.AddComponent(dialog);
        root.SetActive(false);
        return (root, steps);
    }

    /// <summary>The campfire offer: a message and the button to the camp, with the hand pointing at it.</summary>
    private static (SceneObject, Button, SceneObject) BuildCampfire(SceneObject screen)
    {
        SceneObject dialog = Node(screen, "CampfireDialog", Anchor.Top, new Vector2(760, 420), new Vector2(0, 640));
        dialog.AddImage("ui/panel", sliced: true, raycast: true);
        Text text = Label(dialog, "Text", "battle.all_fallen", 48, Anchor.Top, new Vector2(660, 150), new Vector2(0, 40), TextDark, outline: false);
        text.Wrap = true;
        Button go = MakeButton(dialog, "GoCamp", "battle.go_camp", Anchor.Bottom, new Vector2(480, 150), new Vector2(0, -50), fontSize: 50);
        Node(go.SceneObject, "Icon", Anchor.Left, new Vector2(100, 100), new Vector2(20, -4)).AddImage(BattleScreenArt.CampfireButton).PreserveAspect = true;
        dialog.AddComponent(new GoCampFromGame { toDismiss = dialog, button = go });

        // The hand points up at the button from below it, bobbing.
        SceneObject hand = Node(dialog, "CampfireHand", Anchor.Bottom, new Vector2(140, 140), new Vector2(150, 90));
        SceneObject picture = Fill(hand, "Picture");
        picture.AddImage(BattleScreenArt.Hand).PreserveAspect = true;
        var bob = new Animator();
        bob.AddState(new AnimState("Point", 0.8f, (o, t) =>
            o.Transform.LocalPosition = new Vector2(0, 10f * MathF.Sin(2f * MathF.PI * t)), loop: true));
        picture.AddComponent(bob);
        hand.SetActive(false);
        dialog.SetActive(false);
        return (dialog, go, hand);
    }

    /// <summary>The message that the game has been finished; it shows over the camp, so it lives in the overlay.</summary>
    private static (SceneObject, Button) BuildFinished(SceneObject overlay)
    {
        SceneObject root = Fill(overlay, "GameFinished");
        root.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(root, "Frame", Anchor.Center, new Vector2(920, 720));
        frame.AddImage(BattleScreenArt.GameFinished);
        DialogTitle(frame, "battle.finished_title");
        Text body = Label(frame, "Body", "battle.finished_text", 46, Anchor.Top, new Vector2(780, 340), new Vector2(0, 160), TextDark, outline: false);
        body.Wrap = true;
        Button close = MakeButton(frame, "Close", "common.ok", Anchor.Bottom, new Vector2(320, 140), new Vector2(0, -50));
        close.OnClick.AddListener(() => root.SetActive(false));
        root.SetActive(false);
        return (root, close);
    }
}
