using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Map;

/// <summary>
/// Keeps ready the world map's paintings a player is about to see and lets the others go: each of
/// the twelve is a full-screen picture (2 MB at the default window, 8 MB at full size), and a
/// closed map shows none of them. Closed, it asks for the region of the level being fought and
/// its neighbours, as the map opens on that level; open, for the region in view and its
/// neighbours, so scrolling into the next one finds its painting made. The locked veil and lock,
/// drawn over every region still locked, are always asked for (and asked again, see <see cref="ArtAhead"/>).
/// </summary>
public sealed class MapArtAhead : Component
{
    /// <summary>Regions on each side of the one in view (or of the current level's) that are kept ready.</summary>
    public const int Neighbours = 1;

    /// <summary>The map's screen; while it is shown, the view decides.</summary>
    public SceneObject? screen;

    public ScrollView? scroll;

    private IArtPreloader? _preloader;
    private readonly ArtAhead _wanted = new();
    private int _wantedFor = -1;

    protected override void Start() => _preloader = Runtime.Services.TryGet<IArtPreloader>();

    protected override void Update()
    {
        if (_preloader == null) return;
        int centre = screen is { ActiveInHierarchy: true } && scroll != null ? RegionInView(scroll) : CurrentRegion();
        if (centre == _wantedFor)
        {
            _wanted.Keep(_preloader, Time.Time);
            return;
        }
        _wantedFor = centre;
        HashSet<string> sprites = _wanted.Sprites;
        sprites.Clear();
        sprites.Add(MapArt.Veil);
        sprites.Add(MapArt.Lock);
        for (int r = Math.Max(0, centre - Neighbours); r <= Math.Min(MapArt.Regions.Length - 1, centre + Neighbours); r++)
            sprites.Add(MapArt.Region(MapArt.Regions[r].Drawing));
        _wanted.AskNow(_preloader, Time.Time);
    }

    /// <summary>The region under the middle of the view; the regions lie top to bottom, the forest first.</summary>
    public static int RegionInView(ScrollView scroll)
    {
        float middle = scroll.ScrollOffset + (scroll.SceneObject.RectTransform?.Size.Y ?? 0f) / 2f;
        return Math.Clamp((int)(middle / MapArt.RegionHeight), 0, MapArt.Regions.Length - 1);
    }

    private static int CurrentRegion()
    {
        int level = GameAssets.I?.gameInfos?.Level ?? 1;
        return Math.Clamp((level - 1) / MapProgress.LEVELS_PER_STAGE, 0, MapArt.Regions.Length - 1);
    }
}
