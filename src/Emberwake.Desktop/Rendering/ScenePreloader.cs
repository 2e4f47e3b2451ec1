using Emberwake.Engine;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Rasterises a loading scene's art on worker threads and makes the finished textures a few
/// milliseconds per frame, so the loading bar moves and the first frame of the scene has its art.
/// A scene loaded at once (without a progress bar) has its art asked for as soon as it is live, so
/// its hidden screens are ready before they are shown. Its texts get room for their glyphs then
/// too (<see cref="GlyphRun.MakeRoomIn"/>).
/// </summary>
public sealed class ScenePreloader : IScenePreloader
{
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);
    private readonly ArtLibrary _art;
    private HashSet<string> _sprites = new();

    public ScenePreloader(ArtLibrary art, SceneManager? scenes = null)
    {
        _art = art;
        if (scenes != null)
            scenes.SceneLoaded += scene =>
            {
                _art.Prepare(SceneSprites.Of(scene));
                GlyphRun.MakeRoomIn(scene);
            };
    }

    public void Begin(Scene scene)
    {
        _sprites = SceneSprites.Of(scene);
        _sprites.RemoveWhere(_art.IsLoaded);
        _art.Loading = scene;
        _art.Prepare(_sprites);
    }

    public float Advance()
    {
        _art.UploadPrepared(FrameBudget);
        if (_sprites.Count == 0) return 1f;
        int done = 0;
        foreach (string sprite in _sprites)
            if (_art.IsLoaded(sprite)) done++;
        return done / (float)_sprites.Count;
    }

    /// <summary>Every sprite a scene can show, shown or hidden, including button states.</summary>
    public static HashSet<string> SpritesOf(Scene scene) => SceneSprites.Of(scene);
}
