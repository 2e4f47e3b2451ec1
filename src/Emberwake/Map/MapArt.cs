namespace Emberwake.Map;

/// <summary>
/// The map's drawings by name (assets/art/map, made by assets/tools/draw_map.py) and the layout
/// they are drawn for: the script places its roads under the nodes by the same numbers.
/// </summary>
public static class MapArt
{
    /// <summary>The twelve regions in play order: the object's name and the drawing's.</summary>
    public static readonly (string Object, string Drawing)[] Regions =
    {
        ("Forest", "forest"), ("Cave", "cave"), ("Mountain", "mountain"), ("Bridge", "bridge"),
        ("Swamp", "swamp"), ("CastleRoad", "castle_road"), ("Cemetery", "cemetery"), ("CastleInside", "castle_inside"),
        ("Library", "library"), ("Dungeon", "dungeon"), ("Sewer", "sewer"), ("Mill", "mill"),
    };

    public static string Region(string drawing) => "map/region_" + drawing;

    public const string Node = "map/node", NodeBoss = "map/node_boss", NodeLocked = "map/node_locked";
    public const string Marker = "map/marker", MarkerRing = "map/marker_ring", Lock = "map/lock", Veil = "map/locked_veil", Clouds = "map/clouds";
    public const string DashLit = "map/dash_lit", DashUnlit = "map/dash_unlit";
    public const string DashLitDown = "map/dash_lit_down", DashUnlitDown = "map/dash_unlit_down";

    /// <summary>A region's painting: the canvas width and a screen's height.</summary>
    public const float RegionWidth = 1080f, RegionHeight = 1920f;

    /// <summary>Sixty nodes a region, in ten rows of six that wind left and right, top to bottom.</summary>
    public const int Columns = 6, Rows = 10;

    public const float FirstColumnX = 140f, ColumnStep = 160f, FirstRowY = 250f, RowStep = 162f;
    public const float NodeSize = 118f;

    /// <summary>Where the node of the i-th level of a region (0 to 59) stands in its region.</summary>
    public static (float X, float Y) NodeCentre(int i)
    {
        int row = i / Columns, col = i % Columns;
        if (row % 2 == 1) col = Columns - 1 - col;
        return (FirstColumnX + col * ColumnStep, FirstRowY + row * RowStep);
    }
}
