using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Map;

/// <summary>What the world map is made of, for the scene's wiring and for tests.</summary>
public sealed record MapScreen(
    SceneObject Screen,
    ScrollView Scroll,
    WorldMap World,
    MapNavigation Navigation,
    MapHotkey Hotkey,
    IReadOnlyList<MapStage> Stages,
    IReadOnlyList<DashLineMap> Path,
    CameraHelper2D Camera,
    CameraController Drift,
    Button Close)
{
    /// <summary>The painting of a locked region, greyed and a little see-through so its nodes show faintly.</summary>
    private static readonly Color LockedTint = new(150, 146, 150, 236);

    private static readonly Color Backdrop = Color.FromHex("#2a1a14");
    private static readonly Color NoticeBack = new(48, 18, 12, 230);

    /// <summary>The pin's size, and its tip from the node's centre: on the rim, up and to the right.</summary>
    private static readonly Vector2 MarkerPinSize = new(72, 86), MarkerPinTip = new(42, -42);

    /// <summary>The drifting clouds, faint enough that the nodes under them keep their colours.</summary>
    private static readonly Color CloudTint = new(255, 255, 255, 120);

    /// <summary>Canvas pixels above the view (under the top bar) and below it (the close button's bar).</summary>
    public const float ViewTop = 290f, ViewBottom = 190f;

    /// <summary>
    /// Fills <paramref name="screen"/> (a root drawn over the battle and the camp) with the
    /// world map: the twelve painted regions top to bottom with their sixty nodes each and the
    /// dashed path between them, the locked looks of regions 2 to 12, the drifting cloud layer that
    /// the camera moves, and the close button. Registers the map in <paramref name="assets"/> and
    /// puts its M key on <paramref name="keys"/>, an object that is always shown.
    /// </summary>
    public static MapScreen Build(SceneObject screen, GameAssets assets, SceneObject keys)
    {
        if (screen.RectTransform == null) screen.AddComponent<RectTransform>().Stretch();
        screen.AddImage(null, color: Backdrop);

        // The view lies between the top bar (coins, gems, the level being fought) and the close button.
        SceneObject viewport = Fill(screen, "MapView", 0, ViewTop, 0, ViewBottom);
        viewport.AddImage(null, color: Backdrop, raycast: true);
        ScrollView scroll = viewport.AddComponent<ScrollView>();
        var content = new SceneObject("Regions", viewport);
        RectTransform contentRect = content.AddComponent<RectTransform>();
        contentRect.AnchorMin = Vector2.Zero;
        contentRect.AnchorMax = new Vector2(1, 0);
        contentRect.Pivot = new Vector2(0.5f, 0);
        contentRect.SizeDelta = new Vector2(0, MapArt.Regions.Length * MapArt.RegionHeight);
        scroll.Content = contentRect;

        MapLockedNotice notice = screen.AddComponent<MapLockedNotice>();
        var stages = new List<MapStage>(MapProgress.LAST_LEVEL);
        var path = new List<DashLineMap>(MapProgress.LAST_LEVEL);
        var locked = new SceneObject[MapArt.Regions.Length];
        var open = new SceneObject[MapArt.Regions.Length];
        for (int r = 0; r < MapArt.Regions.Length; r++)
            Region(content, r, stages, path, notice, out open[r], out locked[r]);

        WorldMap world = screen.AddComponent(new WorldMap
        {
            caveLocked = locked[1], mountLocked = locked[2], bridgeLocked = locked[3], swampLocked = locked[4],
            castleRoadLocked = locked[5], cemeteryLocked = locked[6], castleInsideLocked = locked[7], libraryLocked = locked[8],
            dungeonLocked = locked[9], sewerLocked = locked[10], millLocked = locked[11],
            caveOpen = open[1], mountOpen = open[2], bridgeOpen = open[3], swampOpen = open[4],
            castleRoadOpen = open[5], cemeteryOpen = open[6], castleInsideOpen = open[7], libraryOpen = open[8],
            dungeonOpen = open[9], sewerOpen = open[10], millOpen = open[11],
        });

        // Clouds drift over the map with the camera; oversized so their edge never comes into view.
        SceneObject clouds = Node(viewport, "Clouds", Anchor.Center, new Vector2(2400, 3200));
        clouds.AddImage(MapArt.Clouds, color: CloudTint);
        CameraHelper2D camera = screen.AddComponent(new CameraHelper2D { view = clouds.RectTransform });
        CameraController drift = screen.AddComponent(new CameraController { cameraHelper = camera });

        // The answer to a press on what is not reached yet, at the foot of the view.
        SceneObject banner = Node(screen, "LockedNotice", Anchor.Bottom, new Vector2(900, 110), new Vector2(0, -(ViewBottom + 24)));
        banner.AddImage(null, color: NoticeBack);
        notice.banner = banner;
        notice.message = Label(banner, "Message", "map.locked", 44, Anchor.Center, new Vector2(860, 100)).SceneObject.GetComponent<LocalizedText>();

        Button close = MakeButton(screen, "CloseMap", "common.close", Anchor.Bottom, new Vector2(420, 140), new Vector2(0, -25), fontSize: 56);
        MapNavigation navigation = screen.AddComponent(new MapNavigation { scroll = scroll, stages = stages.ToArray() });
        close.OnClick.AddListener(navigation.Close);
        KeyCap(close.SceneObject, "Esc", Anchor.Right, new Vector2(90, 0), 90); // the back key closes the map too
        MapHotkey hotkey = keys.AddComponent(new MapHotkey { map = navigation });
        keys.AddComponent(new MapArtAhead { screen = screen, scroll = scroll });

        // Its 720 nodes wake and start while the scene loads; it is hidden before the first frame.
        new SceneObject("WakeHidden", screen).AddComponent<WakeHidden>();
        // Its thousands of objects are walked once for their drawings, not at every look for art out of use:
        // the map only shows and hides its pieces.
        screen.AddComponent<ArtRemembered>();

        assets.mapScreen = screen;
        assets.mapScrollRect = scroll;
        return new MapScreen(screen, scroll, world, navigation, hotkey, stages, path, camera, drift, close);
    }

    /// <summary>
    /// One region: its painting (the open look), its name, the path and the nodes, and over them the
    /// locked look. The forest has no locked look and its painting is always shown.
    /// </summary>
    private static void Region(SceneObject content, int r, List<MapStage> stages, List<DashLineMap> path, MapLockedNotice notice, out SceneObject open, out SceneObject locked)
    {
        (string name, string drawing) = MapArt.Regions[r];
        SceneObject region = Node(content, name, Anchor.TopLeft, new Vector2(MapArt.RegionWidth, MapArt.RegionHeight), new Vector2(0, r * MapArt.RegionHeight));
        open = Fill(region, name + "Open");
        open.AddImage(MapArt.Region(drawing), raycast: true);
        // A closed map keeps only the paintings it is about to show (see MapArtAhead).
        open.AddComponent<ArtReleasedWhenHidden>();

        SceneObject dashes = Fill(region, "Path");
        SceneObject nodes = Fill(region, "Nodes");
        int first = r * MapProgress.LEVELS_PER_STAGE + 1;
        for (int i = 0; i < MapProgress.LEVELS_PER_STAGE; i++)
        {
            int level = first + i;
            (float x, float y) = MapArt.NodeCentre(i);
            // The segment into this region's first node comes from the last node of the region above.
            if (level > 1) path.Add(Dash(dashes, level - 1, i == 0 ? PreviousRegionEnd() : MapArt.NodeCentre(i - 1), (x, y)));
            stages.Add(LevelNode(nodes, level, new Vector2(x, y), notice));
        }

        locked = Fill(region, name + "Locked");
        locked.AddImage(MapArt.Region(drawing), color: LockedTint, raycast: true);
        locked.AddComponent<ArtReleasedWhenHidden>();
        Fill(locked, "Veil").AddImage(MapArt.Veil);
        // The lock and the level that opens the region stand at its top, the first of it to come into view.
        SceneObject plate = Node(locked, "Lock", Anchor.Top, new Vector2(380, 380), new Vector2(0, 150));
        plate.AddImage(MapArt.Lock).PreserveAspect = true;
        locked.AddComponent<Button>().OnClick.AddListener(() => notice.Refuse(first, plate.RectTransform));
        Text opens = Label(locked, "OpensAt", "game.level", 72, Anchor.Top, new Vector2(700, 110), new Vector2(0, 530), TextLight);
        opens.SceneObject.GetComponent<LocalizedText>()!.SetArgs(first);
        if (r == 0) locked.SetActive(false);
        // The name reads over the locked look too.
        Label(region, "Name", BattleScreenArt.Stages[r].NameKey, 64, Anchor.Top, new Vector2(900, 90), new Vector2(0, 70), Gold);
    }

    /// <summary>The last node of a region, seen from the region below it.</summary>
    private static (float X, float Y) PreviousRegionEnd()
    {
        (float x, float y) = MapArt.NodeCentre(MapProgress.LEVELS_PER_STAGE - 1);
        return (x, y - MapArt.RegionHeight);
    }

    /// <summary>The dashes between two neighbouring nodes, across a row or down to the next row.</summary>
    private static DashLineMap Dash(SceneObject parent, int after, (float X, float Y) from, (float X, float Y) to)
    {
        bool down = MathF.Abs(to.X - from.X) < 1f;
        float gap = down ? MathF.Abs(to.Y - from.Y) - MapArt.NodeSize : MathF.Abs(to.X - from.X) - MapArt.NodeSize;
        Vector2 size = down ? new Vector2(28, gap) : new Vector2(gap, 28);
        var centre = new Vector2((from.X + to.X) / 2f, (from.Y + to.Y) / 2f);
        SceneObject dash = Node(parent, "Dash" + after.ToString("000", System.Globalization.CultureInfo.InvariantCulture), Anchor.TopLeft, size, centre, new Vector2(0.5f, 0.5f));
        dash.AddImage(down ? MapArt.DashUnlitDown : MapArt.DashUnlit);
        SceneObject lit = Fill(dash, "On");
        lit.AddImage(down ? MapArt.DashLitDown : MapArt.DashLit);
        lit.SetActive(false);
        return dash.AddComponent(new DashLineMap { on = lit });
    }

    /// <summary>One level node: the locked look, the button (or the boss button), the number and the marker.</summary>
    private static MapStage LevelNode(SceneObject parent, int level, Vector2 centre, MapLockedNotice notice)
    {
        var size = new Vector2(MapArt.NodeSize, MapArt.NodeSize);
        SceneObject node = UiKit.Node(parent, "Stage" + level.ToString("000", System.Globalization.CultureInfo.InvariantCulture), Anchor.TopLeft, size, centre, new Vector2(0.5f, 0.5f));
        SceneObject lockedLook = Fill(node, "Locked");
        lockedLook.AddImage(MapArt.NodeLocked, raycast: true);
        lockedLook.AddComponent<Button>().OnClick.AddListener(() => notice.Refuse(level, node.RectTransform));
        SceneObject on = NodeButton(node, "On", MapArt.Node);
        SceneObject onBoss = NodeButton(node, "OnBoss", MapArt.NodeBoss);
        Text number = Fill(node, "Level", 8, 30, 8, 30).AddText("", 40);
        // The current level: a ring round the node, and the pin at its upper right, in the gap
        // between the rows and the columns, so the number of no node (nor the region's name) is covered.
        SceneObject marker = Fill(node, "PlayerPosition");
        UiKit.Node(marker, "Ring", Anchor.Center, new Vector2(MapArt.NodeSize + 40, MapArt.NodeSize + 40)).AddImage(MapArt.MarkerRing);
        UiKit.Node(marker, "Pin", Anchor.Center, MarkerPinSize, MarkerPinTip, new Vector2(0.5f, 1)).AddImage(MapArt.Marker).PreserveAspect = true;
        marker.SetActive(false);
        return node.AddComponent(new MapStage { on = on, onBoss = onBoss, locked = lockedLook, level = number.SceneObject, playerPosition = marker });
    }

    private static SceneObject NodeButton(SceneObject node, string name, string sprite)
    {
        SceneObject obj = Fill(node, name);
        obj.AddImage(sprite, raycast: true).PreserveAspect = true;
        Button button = obj.AddComponent<Button>();
        button.PressedColor = new Color(200, 190, 180);
        button.DisabledColor = new Color(120, 120, 120);
        obj.SetActive(false);
        return obj;
    }
}
