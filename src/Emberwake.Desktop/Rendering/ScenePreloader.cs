using System.Diagnostics;
using Emberwake.Engine;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Rasterises a loading scene's art on worker threads and uploads the finished textures a few
/// milliseconds per frame, so the loading bar moves and the first frame of the scene has its art.
/// </summary>
public sealed class ScenePreloader : IScenePreloader
{
    private readonly ArtLibrary _art;
    private readonly List<(string Sprite, Task<ArtLibrary.Raster?> Work)> _pending = new();
    private int _total;
    private int _done;

    public ScenePreloader(ArtLibrary art) => _art = art;

    public void Begin(Scene scene)
    {
        _pending.Clear();
        var sprites = new HashSet<string>();
        foreach (SceneObject root in scene.Roots) Collect(root, sprites);
        foreach (string s in sprites)
            if (!_art.IsLoaded(s))
                _pending.Add((s, Task.Run(() => _art.Rasterise(s))));
        _total = _pending.Count;
        _done = 0;
    }

    public float Advance()
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < _pending.Count && watch.ElapsedMilliseconds < 8; i++)
        {
            if (!_pending[i].Work.IsCompleted) continue;
            _art.Upload(_pending[i].Sprite, _pending[i].Work.Result);
            _pending.RemoveAt(i--);
            _done++;
        }
        return _total == 0 ? 1f : (float)_done / _total;
    }

    /// <summary>Every sprite a scene can show, shown or hidden, including button states.</summary>
    public static void Collect(SceneObject obj, HashSet<string> into)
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
