using System.Numerics;
using Emberwake.Engine;
using Emberwake.Tests.Support;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Tests.Engine;

/// <summary>
/// The window's events reach the frame through the run's input queue: whatever falls between two
/// frames, every press counts once and in order, and a drag moves as far as the pointer went.
/// </summary>
public sealed class InputQueueTests
{
    private sealed class KeyCounter : Component
    {
        public readonly List<(int Frame, GameKey Key)> Presses = new();
        public int BackPresses;
        public int Frame;

        protected override void Update()
        {
            Frame++;
            foreach (GameKey key in Enum.GetValues<GameKey>())
                if (Input.KeyPressed(key)) Presses.Add((Frame, key));
            if (Input.BackKeyPressed) BackPresses++;
        }
    }

    private static (TestRuntime Game, List<string> Clicks, Button A, Button B) TwoButtons()
    {
        var game = new TestRuntime();
        var clicks = new List<string>();
        Button a = null!, b = null!;
        game.Load(scene =>
        {
            SceneObject root = Fill(null, "Root");
            scene.Add(root);
            a = MakeButton(root, "A", "common.close", Anchor.TopLeft, new Vector2(200, 200), new Vector2(100, 100));
            b = MakeButton(root, "B", "common.close", Anchor.TopLeft, new Vector2(200, 200), new Vector2(500, 100));
            a.OnClick.AddListener(() => clicks.Add("A"));
            b.OnClick.AddListener(() => clicks.Add("B"));
        });
        return (game, clicks, a, b);
    }

    private static Vector2 Centre(Button b) => b.SceneObject.RectTransform!.WorldRect.Center;

    [Theory]
    [InlineData(1)] // press and release between the same two frames
    [InlineData(3)] // three quick clicks before one slow frame
    public void Clicks_that_fall_between_two_frames_each_count_once(int clicks)
    {
        (TestRuntime game, List<string> got, Button a, _) = TwoButtons();
        using (game)
        {
            InputQueue queue = game.Runtime.InputEvents;
            for (int i = 0; i < clicks; i++)
            {
                queue.PointerMove(Centre(a));
                queue.PointerDown(Centre(a));
                queue.PointerUp(Centre(a));
            }

            game.Step();
            Assert.Empty(got); // the first frame sees the press only, so the button shows pressed
            Assert.True(game.Runtime.Input.PointerHeld);
            game.Step(2 * clicks + 2);

            Assert.Equal(Enumerable.Repeat("A", clicks), got);
            Assert.Equal(0, queue.Count);
            game.Step(10);
            Assert.Equal(clicks, got.Count); // nothing is left to count again
        }
    }

    [Fact]
    public void A_press_on_one_button_and_a_press_on_another_between_two_frames_go_to_each()
    {
        (TestRuntime game, List<string> got, Button a, Button b) = TwoButtons();
        using (game)
        {
            InputQueue queue = game.Runtime.InputEvents;
            queue.PointerDown(Centre(a));
            queue.PointerUp(Centre(a));
            queue.PointerMove(Centre(b) + new Vector2(40, 0));
            queue.PointerMove(Centre(b)); // moves in a row are one
            queue.PointerDown(Centre(b));
            queue.PointerUp(Centre(b));
            Assert.Equal(5, queue.Count);

            game.Step(6);

            Assert.Equal(new[] { "A", "B" }, got);
        }
    }

    [Fact]
    public void A_release_without_a_press_the_run_saw_clicks_nothing()
    {
        (TestRuntime game, List<string> got, Button a, _) = TwoButtons();
        using (game)
        {
            game.Runtime.InputEvents.PointerUp(Centre(a));
            game.Step(3);
            Assert.Empty(got);
            Assert.Equal(Centre(a), game.Runtime.Input.PointerPosition);
        }
    }

    [Fact]
    public void A_key_tapped_within_a_frame_counts_once_and_two_taps_count_twice_in_order()
    {
        using var game = new TestRuntime();
        KeyCounter counter = null!;
        game.Load(scene =>
        {
            var obj = new SceneObject("Keys");
            scene.Add(obj);
            counter = obj.AddComponent<KeyCounter>();
        });
        game.Step();
        InputQueue queue = game.Runtime.InputEvents;

        queue.KeyDown(GameKey.Map);
        game.Step();
        Assert.Equal(new[] { (2, GameKey.Map) }, counter.Presses);

        queue.KeyDown(GameKey.Right);
        queue.KeyDown(GameKey.Right);
        queue.KeyDown(GameKey.Space);
        queue.BackKey();
        queue.BackKey();
        game.Step(4);

        // The second Right waits for the next frame, and what came after it waits with it (a frame lists its keys in their own order).
        Assert.Equal(new[] { (2, GameKey.Map), (3, GameKey.Right), (4, GameKey.Space), (4, GameKey.Right) }, counter.Presses);
        Assert.Equal(2, counter.BackPresses);
    }

    [Theory]
    [InlineData(1)] // a drag that fell into one slow frame, press to release
    [InlineData(21)] // a frame for every move, as at a good frame rate
    public void A_drag_posted_as_events_scrolls_as_far_as_the_pointer_went_and_presses_nothing(int frames)
    {
        using var game = new TestRuntime();
        var clicks = new List<string>();
        ScrollView scroll = null!;
        SceneObject row = null!;
        game.Load(scene =>
        {
            SceneObject root = Fill(null, "Root");
            scene.Add(root);
            SceneObject viewport = Node(root, "Viewport", Anchor.Top, new Vector2(800, 1200), new Vector2(0, 300));
            viewport.AddImage(null, raycast: true);
            scroll = viewport.AddComponent<ScrollView>();
            SceneObject content = Node(viewport, "Content", Anchor.Top, new Vector2(800, 5000));
            scroll.Content = content.RectTransform;
            row = Node(content, "Row", Anchor.Top, new Vector2(800, 200), new Vector2(0, 500));
            row.AddImage(null, raycast: true);
            row.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("Row"));
        });
        InputQueue queue = game.Runtime.InputEvents;
        Vector2 at = row.RectTransform!.WorldRect.Center;

        // As a mouse drag arrives from the window: press, twenty moves of 40 canvas pixels up, release.
        int posted = 0;
        void Post(Action add)
        {
            add();
            if (++posted % Math.Max(1, 22 / frames) == 0) game.Step();
        }
        Post(() => queue.PointerDown(at));
        for (int i = 1; i <= 20; i++)
        {
            Vector2 to = at - new Vector2(0, 40 * i);
            Post(() => queue.PointerMove(to));
        }
        Post(() => queue.PointerUp(at - new Vector2(0, 800)));
        game.Step(3);

        Assert.Equal(800, scroll.ScrollOffset, 1f);
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(true)] // Shift down, click and Shift up all fall between the same two frames
    [InlineData(false)] // each comes in a frame of its own
    public void A_click_made_with_Shift_held_sees_Shift_however_the_events_fall_into_frames(bool oneGap)
    {
        (TestRuntime game, _, Button a, _) = TwoButtons();
        using (game)
        {
            var seen = new List<bool>();
            a.OnClick.AddListener(() => seen.Add(game.Runtime.Input.ShiftHeld));
            InputQueue queue = game.Runtime.InputEvents;
            void Then(Action post)
            {
                post();
                if (!oneGap) game.Step();
            }

            Then(() => queue.Shift(true));
            Then(() => queue.PointerDown(Centre(a)));
            Then(() => queue.PointerUp(Centre(a)));
            Then(() => queue.Shift(false));
            Then(() => queue.PointerDown(Centre(a)));
            Then(() => queue.PointerUp(Centre(a)));
            game.Step(6);

            Assert.Equal(new[] { true, false }, seen);
            Assert.False(game.Runtime.Input.ShiftHeld);
        }
    }
}
