using Emberwake.Engine;

namespace Emberwake.Desktop.Rendering;

/// <summary>The sprites a scene can show, shown or hidden, including every look of its buttons.</summary>
public static class SceneSprites
{
    public static HashSet<string> Of(Scene scene)
    {
        var sprites = new HashSet<string>();
        AddTo(scene, sprites);
        return sprites;
    }

    /// <summary>Adds the scene's sprites to a set the caller owns (and may reuse).</summary>
    public static void AddTo(Scene scene, HashSet<string> into)
    {
        foreach (SceneObject root in scene.Roots) Collect(root, into);
    }

    private static void Collect(SceneObject obj, HashSet<string> into, bool remembering = false, bool hidden = false)
    {
        if (obj.IsDestroyed) return;
        hidden |= !obj.ActiveSelf;
        // A part whose drawings go while hidden is left out then; a remembered part keeps it apart,
        // so that its memory can leave it out whenever it is hidden.
        if (obj.GetComponent<ArtReleasedWhenHidden>() is { Enabled: true } && (hidden || remembering)) return;
        if (!remembering && obj.GetComponent<ArtRemembered>() is { } memo)
        {
            if (memo.Remembered == null)
            {
                var sprites = new HashSet<string>();
                CollectPart(obj, sprites);
                memo.Remembered = sprites;
                memo.ReleasedWhenHidden = ReleasedParts(obj);
            }
            into.UnionWith(memo.Remembered);
            if (HidesBeforeFirstFrame(obj)) return;
            foreach ((SceneObject part, HashSet<string> sprites) in memo.ReleasedWhenHidden!)
                if (part.ActiveInHierarchy) into.UnionWith(sprites);
            return;
        }
        CollectPart(obj, into, remembering, hidden);
    }

    /// <summary>The drawings of an object and its children, whatever marks the object itself.</summary>
    private static void CollectPart(SceneObject obj, HashSet<string> into, bool remembering = true, bool hidden = false)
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
        foreach (SceneObject child in obj.Children) Collect(child, into, remembering, hidden);
    }

    /// <summary>A screen still shown only because its scene is loading: it hides itself before the first frame.</summary>
    private static bool HidesBeforeFirstFrame(SceneObject screen)
    {
        foreach (SceneObject child in screen.Children)
            if (child.GetComponent<WakeHidden>() is { HasHidden: false }) return true;
        return false;
    }

    /// <summary>The parts of a remembered part whose drawings go while they are hidden, each with its drawings.</summary>
    private static List<(SceneObject Part, HashSet<string> Sprites)> ReleasedParts(SceneObject root)
    {
        var parts = new List<(SceneObject, HashSet<string>)>();
        var marked = new List<ArtReleasedWhenHidden>();
        root.GetComponentsInChildren(marked, includeInactive: true);
        foreach (ArtReleasedWhenHidden marker in marked)
        {
            if (!marker.Enabled) continue;
            var sprites = new HashSet<string>();
            CollectPart(marker.SceneObject, sprites);
            parts.Add((marker.SceneObject, sprites));
        }
        return parts;
    }
}
