/*
 * Drives the map through the real scene by way of a MapWorld: a test picks the highest and the
 * current level, opens the map from the camp or the battle, sends keys, clicks or pointer moves,
 * and reads the scene objects back. Keys and pointer positions are set first and a frame is
 * stepped afterwards, so that order has to be kept in new tests. Results are read from active
 * flags, scroll offsets, the saved level and GameInfos. Some of these are reached through static
 * members, so they belong to whichever world was opened last.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Map;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Map;

/// <summary>The world map in the real battle scene: what is open, what can be pressed, where it scrolls, and the ways in and out.</summary>
public sealed class WorldMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory starts
    /// with its own world and Dispose ends it.
    /// </summary>
    private readonly MapWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Kept in MapArt's order, because the tests compare an index in this array with the number of
    /// open regions.
    /// </summary>
    private static readonly string[] Regions = MapArt.Regions.Select(r => r.Object).ToArray();

    /// <summary>
    /// A region spans 60 levels: 60 is still in the first, 61 opens the second, 130 falls in the
    /// third (121 to 180) and 720 ends the twelfth. 721 is accepted by the save but opens nothing
    /// further.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(130, 3)]
    [InlineData(720, 12)]
    [InlineData(721, 12)]
    [InlineData(-5, 1)] // not a level: refused by the save, which keeps the level it had
    [InlineData(999, 1)] // the development default, past the last level in a release build: refused too
    public void Regions_open_by_the_highest_level_reached(int maxLevel, int openRegions)
    {
        _world.OpenOnCamp(maxLevel, 1);
        _world.OpenMapFromCamp();

        // Starts at 1 because the first region is open in each row and is checked by itself after
        // the loop. With three open regions, indexes 1 and 2 must be open and 3 onwards locked.
        for (int k = 1; k < Regions.Length; k++)
        {
            bool open = k < openRegions;
            SceneObject region = _world.MapScreen.FindChild("MapView")!.FindChild("Regions")!.FindChild(Regions[k])!;
            // The region's name sits in both tuples so that a failure tells which region was
            // wrong.
            Assert.Equal((Regions[k], open, !open), (Regions[k], region.FindChild(Regions[k] + "Open")!.ActiveSelf, region.FindChild(Regions[k] + "Locked")!.ActiveSelf));
        }
        Assert.NotNull(_world.Game.Scene.Find("ForestOpen"));
        Assert.Null(_world.Game.Scene.Find("ForestLocked"));
        // 721 is inside the accepted range, one past the last level, so only the rows -5 and 999
        // expect the log line. The other rows expect it to be absent.
        bool refused = maxLevel is < 1 or > 721;
        Assert.Equal(refused, _world.Game.Log.Lines.Any(l => l.Contains("'MaxLevel' keeps its value")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    [InlineData(130)]
    [InlineData(721)]
    public void Nodes_can_be_pressed_exactly_up_to_the_highest_level_and_the_path_is_lit_to_it(int maxLevel)
    {
        _world.OpenOnCamp(maxLevel, 1);
        _world.OpenMapFromCamp();

        for (int level = 1; level <= MapProgress.LAST_LEVEL; level++)
        {
            SceneObject node = _world.Node(level);
            // A reached node shows either On or OnBoss, and an unreached one shows Locked alone.
            // With a highest level of 45, node 40 shows OnBoss, 45 shows On, and 60 shows Locked
            // although it is a boss level.
            bool reached = level <= maxLevel, boss = level % 20 == 0;
            var looks = (level, node.FindChild("On")!.ActiveSelf, node.FindChild("OnBoss")!.ActiveSelf, node.FindChild("Locked")!.ActiveSelf);
            Assert.Equal((level, reached && !boss, reached && boss, !reached), looks);
            Assert.Equal(level.ToString("000"), node.FindChild("Level")!.GetComponent<Text>()!.Value);
        }
        // There is one dash fewer than there are nodes, and a dash is lit only when the level
        // after it is reached. With a highest level of 45, Dash044 is lit and Dash045 is dark;
        // with 1, none is lit.
        for (int after = 1; after < MapProgress.LAST_LEVEL; after++)
        {
            SceneObject dash = _world.Game.Scene.FindIncludingInactive("Dash" + after.ToString("000"))!;
            Assert.Equal((after, after < maxLevel), (after, dash.FindChild("On")!.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(130, 7, 100, 100)] // an earlier level of an open region
    [InlineData(130, 7, 120, 120)] // a boss level by its boss button
    [InlineData(130, 7, 131, 7)] // beyond the highest level: nothing happens
    public void A_press_on_a_reached_node_takes_the_player_from_the_camp_into_the_battle_at_its_level(int maxLevel, int level, int pressed, int fought)
    {
        _world.OpenOnCamp(maxLevel, level);
        _world.OpenMapFromCamp();
        // Find passes over inactive objects, so null here means that the camp is hidden, not that
        // it is gone: the same campfire is read as inactive below.
        Assert.Null(_world.Game.Scene.Find("Campfire"));

        _world.PressNode(pressed);
        _world.Game.Step(2);

        // Whether the press should work is derived from the row, so a row must not press the level
        // it starts at: a refusal would then look like a success.
        bool went = fought == pressed;
        Assert.Equal(fought, MapWorld.Saved.level);
        Assert.Equal((went, !went), (MapWorld.Assets.gameScreen!.ActiveInHierarchy, _world.MapScreen.ActiveSelf));
        // The camp stays hidden either way: after a refusal the map is still shown, and after a
        // success the battle is.
        Assert.False(MapWorld.Assets.campfire!.ActiveSelf);
        // Both successful rows press a multiple of 20, so both expect a boss as the next monster.
        // After a refusal no battle was entered, so there is nothing to compare.
        if (went) Assert.Equal((fought, fought % 20 == 0), (GameInfos.I!.Level, GameInfos.I!.NextMonsterTarget()!.isBoss));
    }

    [Fact]
    public void The_battle_opens_the_map_by_its_stage_button_and_a_node_brings_it_back_at_that_level()
    {
        _world.OpenBattleAt(75, 75);
        // Level 75 lies in the second region (61 to 120), so the stage button on screen is the
        // cave's. After the move to level 12 it has to be the forest's.
        _world.Game.Click(_world.Shown("StageCave"));
        Assert.True(_world.MapScreen.ActiveSelf);
        Assert.False(MapWorld.Assets.gameScreen!.ActiveSelf);
        Assert.True(_world.Node(75).FindChild("PlayerPosition")!.ActiveSelf);
        // Goes through all 720 nodes, so that a position marker left on another node fails as well
        // as a missing one.
        Assert.Single(Enumerable.Range(1, 720), l => _world.Node(l).FindChild("PlayerPosition")!.ActiveSelf);

        _world.PressNode(12);
        _world.Game.Step(2);

        Assert.Equal(12, GameInfos.I!.Level);
        Assert.True(MapWorld.Assets.gameScreen!.ActiveSelf);
        Assert.Equal("StageForest", _world.Game.Scene.Find("StageForest")?.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(130)]
    [InlineData(400)]
    [InlineData(720)]
    public void Showing_the_map_scrolls_the_current_node_to_the_middle_as_far_as_the_map_goes(int level)
    {
        _world.OpenOnCamp(720, level);
        _world.OpenMapFromCamp();

        float viewHeight = _world.Scroll.SceneObject.RectTransform!.Size.Y;
        float centre = _world.CentreInView(level);
        // The first and last nodes lie too near the ends of the content to be centred, so the
        // scroll has to rest exactly at its limit, 1 for level 1 and 0 for level 720. Levels
        // between must sit within one pixel of half the view's height.
        if (level == 1) Assert.Equal(1f, _world.Scroll.VerticalNormalizedPosition);
        else if (level == 720) Assert.Equal(0f, _world.Scroll.VerticalNormalizedPosition);
        else Assert.Equal(viewHeight / 2, centre, 1f);
        Assert.InRange(centre, 0, viewHeight);
    }

    [Fact]
    public void Keys_open_scroll_recentre_and_close_the_map_back_to_where_the_player_was()
    {
        _world.OpenOnCamp(300, 250);
        _world.Game.Runtime.Input.PressKey(GameKey.Map);
        _world.Game.Step();
        Assert.True(_world.MapScreen.ActiveSelf);
        // The offset the map opened at is the reference for each later step, and the one Home has
        // to return to.
        float centred = _world.Scroll.ScrollOffset;

        Press(GameKey.PageDown);
        float page = _world.Scroll.ScrollOffset - centred;
        Assert.Equal(_world.Scroll.SceneObject.RectTransform!.Size.Y * MapNavigation.PAGE_SHARE, page, 1f);
        // Two presses up from one page below the centre end one page above it: centred + page - 2
        // * page = centred - page.
        Press(GameKey.PageUp);
        Press(GameKey.PageUp);
        Assert.Equal(centred - page, _world.Scroll.ScrollOffset, 1f);
        // The delta and the pointer are both set before the step, so that the same frame sees the
        // wheel turn and the place it turned over. A delta of 2 adds two wheel steps to the
        // offset.
        _world.Game.Runtime.Input.ScrollDelta = 2; // the mouse wheel, over the map
        _world.Game.Runtime.Input.SetPointer(new System.Numerics.Vector2(540, 900), held: false);
        _world.Game.Step();
        Assert.Equal(centred - page + 2 * ScrollView.WheelStep, _world.Scroll.ScrollOffset, 1f);
        Press(GameKey.Home);
        Assert.Equal(centred, _world.Scroll.ScrollOffset, 1f);

        // The map was opened from the camp, so Back has to bring back the campfire and leave the
        // battle hidden.
        _world.Game.PressBack();
        Assert.False(_world.MapScreen.ActiveSelf);
        Assert.True(MapWorld.Assets.campfire!.ActiveSelf);
        Assert.False(MapWorld.Assets.gameScreen!.ActiveSelf);
    }

    [Fact]
    public void M_does_not_open_the_map_behind_an_open_dialog()
    {
        _world.OpenOnCamp(300, 250);
        _world.Game.Click(_world.Shown("SettingsButton"));
        // Makes sure the dialog really is open; otherwise the key press below would be tested
        // against a bare camp.
        Assert.NotNull(_world.Game.Scene.Find("Settings"));

        _world.Game.Runtime.Input.PressKey(GameKey.Map);
        _world.Game.Step();

        Assert.False(_world.MapScreen.ActiveSelf);
        Assert.True(MapWorld.Assets.campfire!.ActiveSelf);
    }

    [Fact]
    public void Dragging_scrolls_the_map_without_pressing_the_node_under_the_finger()
    {
        _world.OpenOnCamp(300, 250);
        _world.OpenMapFromCamp();
        System.Numerics.Vector2 at = _world.Node(250).RectTransform!.WorldRect.Center;
        float before = _world.Scroll.ScrollOffset;
        TestRuntime game = _world.Game;

        game.Runtime.Input.SetPointer(at, held: true);
        game.Step();
        // Ten moves of 30 with a frame each make a drag of 300. The release is at the last
        // position, so it adds no distance.
        for (int i = 1; i <= 10; i++)
        {
            game.Runtime.Input.SetPointer(at - new System.Numerics.Vector2(0, 30 * i), held: true);
            game.Step();
        }
        game.Runtime.Input.SetPointer(at - new System.Numerics.Vector2(0, 300), held: false);
        game.Step();

        // The pointer moved towards smaller y, and the offset grows by the same amount. A press on
        // node 250 would have left the map, so the map still being shown tells that the drag was
        // not taken for one.
        Assert.Equal(before + 300, _world.Scroll.ScrollOffset, 1f);
        Assert.True(_world.MapScreen.ActiveSelf);
        Assert.Equal(250, MapWorld.Saved.level);
    }

    /// <summary>
    /// The press, twenty moves and the release make 22 posts, so a value of 22 steps the first
    /// frame only when the whole drag is already in the queue. A value of 1 steps after each post.
    /// </summary>
    [Theory]
    [InlineData(1, -1)] // twenty 20-px moves up (40 canvas pixels at 540 x 960), a frame each
    [InlineData(1, 1)] // and down
    [InlineData(22, -1)] // the whole drag between two frames of a loaded machine
    public void A_mouse_drag_from_the_window_events_scrolls_the_map_as_far_as_the_mouse_went(int eventsPerFrame, int direction)
    {
        _world.OpenOnCamp(300, 250);
        _world.OpenMapFromCamp();
        System.Numerics.Vector2 at = _world.Node(250).RectTransform!.WorldRect.Center;
        float before = _world.Scroll.ScrollOffset;
        TestRuntime game = _world.Game;
        InputQueue queue = game.Runtime.InputEvents;
        int posted = 0;
        // Called once after each post, it steps a frame at each multiple of eventsPerFrame. The
        // opening move and the button press count as one post, which keeps the total at 22.
        void Posted()
        {
            if (++posted % eventsPerFrame == 0) game.Step();
        }

        queue.PointerMove(at);
        queue.PointerDown(at);
        Posted();
        for (int i = 1; i <= 20; i++)
        {
            queue.PointerMove(at + new System.Numerics.Vector2(0, direction * 40 * i));
            Posted();
        }
        // Released where the last move ended, 20 * 40 = 800 away, so the distance comes from the
        // moves alone.
        queue.PointerUp(at + new System.Numerics.Vector2(0, direction * 800));
        Posted();
        game.Step(3);

        // The offset runs against the pointer: direction -1 expects before + 800 and direction 1
        // expects before - 800. Both need that much free scroll around the starting level, so a
        // level near an end would not do.
        Assert.Equal(before - direction * 800, _world.Scroll.ScrollOffset, 1f);
        Assert.True(_world.MapScreen.ActiveSelf);
        Assert.Equal(250, MapWorld.Saved.level);
    }

    [Theory]
    [InlineData(20)] // a boss under a row of nodes: its pin used to cover 017
    [InlineData(1)] // under the region's name
    [InlineData(6)] // at the right edge
    [InlineData(7)] // the first of a row that runs right to left
    [InlineData(61)] // the first of a region, under the region above's last row
    [InlineData(357)]
    [InlineData(720)]
    public void The_current_levels_pin_covers_no_other_nodes_number_nor_the_regions_name(int level)
    {
        _world.OpenOnCamp(720, level);
        _world.OpenMapFromCamp();
        SceneObject marker = _world.Node(level).FindChild("PlayerPosition")!;
        Assert.True(marker.ActiveInHierarchy);
        Rect pin = marker.FindChild("Pin")!.RectTransform!.WorldRect;
        Rect view = _world.Scroll.SceneObject.RectTransform!.WorldRect;

        // The filter drops numbers off the map: level 1 is checked against 2, 6, 7 and 8, and
        // level 720 against 713, 714, 715 and 719.
        foreach (int other in new[] { level - 7, level - 6, level - 5, level - 1, level + 1, level + 5, level + 6, level + 7 }.Where(l => l is >= 1 and <= 720))
        {
            Rect number = _world.Node(other).FindChild("Level")!.RectTransform!.WorldRect;
            Assert.False(pin.Overlaps(number), $"the pin of {level} covers the number of {other}");
        }
        SceneObject region = _world.Node(level).Parent!.Parent!;
        Rect name = region.FindChild("Name")!.RectTransform!.WorldRect;
        Rect nameText = new(name.X + name.Width / 2 - 150, name.Y + 20, 300, name.Height - 40); // the words, not their wide box
        Assert.False(pin.Overlaps(nameText), $"the pin of {level} covers the region's name");
        Assert.True(pin.Right <= view.Right && pin.X >= view.X, "the pin stays inside the view's width");
    }

    [Fact]
    public void A_press_on_a_node_not_reached_shakes_it_and_says_so_and_changes_nothing()
    {
        _world.OpenOnCamp(20, 20);
        _world.OpenMapFromCamp();
        MapLockedNotice notice = _world.MapScreen.GetComponent<MapLockedNotice>()!;
        Assert.Null(_world.Game.Scene.Find("LockedNotice"));
        SceneObject node = _world.Node(25);
        // Node 25 is brought into view first so that the click can land on it. The resting
        // position is read after the scroll and before the click.
        UIExtensions.ScrollToCenter(_world.Scroll, node.RectTransform!);
        float restX = node.RectTransform!.AnchoredPosition.X;

        _world.Game.Click(node);
        float shaken = 0;
        // A shake swings around the resting place, so a single frame could catch it near zero. The
        // largest distance over 20 frames is kept and has to lie between 4 and 20.
        for (int i = 0; i < 20; i++)
        {
            _world.Game.Step();
            shaken = MathF.Max(shaken, MathF.Abs(node.RectTransform.AnchoredPosition.X - restX));
        }

        Assert.Equal("Level 25 is not reached yet", _world.Shown("LockedNotice").FindChild("Message")!.GetComponent<Text>()!.Value);
        Assert.InRange(shaken, 4f, 20f);
        Assert.Equal((20, 20), (MapWorld.Saved.level, MapWorld.Saved.maxLevel));
        Assert.True(_world.MapScreen.ActiveSelf);

        _world.Game.StepSeconds(MapLockedNotice.SHOWN_SECONDS);
        Assert.Null(_world.Game.Scene.Find("LockedNotice"));
        // Compared without a tolerance: the shake has to put the node back exactly, or repeated
        // presses would make it drift.
        Assert.Equal(restX, node.RectTransform.AnchoredPosition.X);

        // A locked region answers the same, with the level that opens it.
        SceneObject cave = _world.MapScreen.FindChild("MapView")!.FindChild("Regions")!.FindChild("Cave")!.FindChild("CaveLocked")!;
        UIExtensions.ScrollToCenter(_world.Scroll, cave.RectTransform!);
        _world.Game.Click(cave);
        // The cave is the second region, so the level that opens it is 60 + 1.
        Assert.Equal(61, notice.ShownLevel);
        Assert.NotNull(_world.Game.Scene.Find("LockedNotice"));
    }

    [Fact]
    public void A_hidden_map_is_not_walked_and_a_shown_one_only_where_it_is_seen()
    {
        _world.OpenBattleAt(130, 130);
        var walker = new SceneWalker();
        var sink = new CountingSink(_world.MapScreen);
        var canvas = new Rect(0, 0, ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        CameraController drift = _world.MapScreen.GetComponent<CameraController>()!;
        // An untouched 1000 after 30 frames shows that the hidden map's components were not
        // updated, while the sink's zero shows that none of it was drawn.
        drift.randomTimer = 1000; // every update counts it down
        _world.Game.Step(30);

        walker.Walk(_world.Game.Scene, System.Numerics.Matrix3x2.Identity, canvas, sink);
        Assert.Equal((0, 1000f), (sink.MapDrawn, drift.randomTimer));

        _world.Game.Runtime.Input.PressKey(GameKey.Map);
        _world.Game.Step();
        walker.Walk(_world.Game.Scene, System.Numerics.Matrix3x2.Identity, canvas, sink);
        // About two regions are in view: a few hundred graphics of the map's thousands, the rest skipped whole.
        Assert.InRange(sink.MapDrawn, 100, 900);
        Assert.True(walker.SkippedSubtrees >= 9, $"{walker.SkippedSubtrees} subtrees skipped");
    }

    /// <summary>
    /// Counts the graphics the walker hands over that belong to the given map, and takes no notice
    /// of clipping.
    /// </summary>
    private sealed class CountingSink(SceneObject map) : IDrawSink
    {
        public int MapDrawn { get; private set; }

        public void Draw(Graphic graphic, in System.Numerics.Matrix3x2 world, in Rect bounds)
        {
            // Climbs from the graphic to the root of the scene. The map can occur only once on
            // that way, so a graphic adds at most one.
            for (SceneObject? o = graphic.SceneObject; o != null; o = o.Parent)
                if (o == map) MapDrawn++;
        }

        public void PushClip(in Rect clip) { }

        public void PopClip(in Rect restored) { }
    }

    /// <summary>
    /// Steps one frame per key, so that two presses of the same key in a row count as two.
    /// </summary>
    private void Press(GameKey key)
    {
        _world.Game.Runtime.Input.PressKey(key);
        _world.Game.Step();
    }
}
