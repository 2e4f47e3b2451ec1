using Emberwake.Engine;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Rasterises a loading scene's art on worker threads and makes the finished textures a few
/// milliseconds per frame, so the loading bar moves and the first frame of the scene has its art.
/// </summary>
public sealed class ScenePreloader : IScenePreloader
{
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);
    private readonly ArtLibrary _art;
    private int _total;

    public ScenePreloader(ArtLibrary art) => _art = art;

    public void Begin(Scene scene)
    {
        HashSet<string> sprites = SpritesOf(scene);
        sprites.RemoveWhere(_art.IsLoaded);
        _total = sprites.Count;
        _art.Prepare(sprites);
    }

    public float Advance()
    {
        int pending = _art.UploadPrepared(FrameBudget);
        return _total == 0 ? 1f : 1f - Math.Min(pending, _total) / (float)_total;
    }

    /// <summary>Every sprite a scene can show, shown or hidden, including button states.</summary>
    public static HashSet<string> SpritesOf(Scene scene)
    {
        var sprites = new HashSet<string>();
        foreach (SceneObject root in scene.Roots) Collect(root, sprites);
        return sprites;
    }

    private static void Collect(SceneObject obj, HashSet<string> into)
    {
        foreach (Component c in obj.Components)
        {
            switch (c)
            {
                case SpriteRenderer { Sprite: { } s }: into.Add(s); break;
                case Image { Sprite: { } s }: into.Add(s); break;
                case Button b:
                    if (b.NormalSprite != null) into.Add(b.NormalSprite);
                    if (b.PressedSprite != null) into.Add(b.PressedSprite);
                    if (b.DisabledSprite != null) into.Add(b.DisabledSprite);
                    break;
            }
        }
        foreach (SceneObject child in obj.Children) Collect(child, into);
    }
}
