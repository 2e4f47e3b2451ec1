/*
 * Walks a scene's object trees depth first and gathers sprite names into one set, which
 * TextureKeeper's sweep uses to spare textures from release. Subtrees carrying ArtRemembered are
 * walked once and then answered from their stored set.
 */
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

    private static void Collect(SceneObject obj, HashSet<string> into, bool remembering = false)
    {
        if (obj.IsDestroyed) return;
        // Tests the object's own flag, not its parents'; a match leaves out its whole subtree, so
        // those textures can age out.
        if (!obj.ActiveSelf && obj.GetComponent<ArtReleasedWhenHidden>() != null) return;
        if (!remembering && obj.GetComponent<ArtRemembered>() is { } memo)
        {
            if (memo.Remembered == null)
            {
                var sprites = new HashSet<string>();
                // The flag skips the memo check for this object only; without it the call would
                // recurse forever.
                Collect(obj, sprites, remembering: true);
                memo.Remembered = sprites;
            }
            // Copied into the caller's set, so clearing that set between sweeps leaves the memo
            // intact.
            into.UnionWith(memo.Remembered);
            return;
        }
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
        // The flag isn't passed on, so a nested ArtRemembered fills its own memo.
        foreach (SceneObject child in obj.Children) Collect(child, into);
    }
}
