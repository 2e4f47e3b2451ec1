using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// A hero drawn by the pieces worn: the body, then boots, armor and helmet, each a sprite of the
/// same size standing on the same feet. Model 0 is the look of a slot with nothing worn.
/// </summary>
public static class HeroFigure
{
    public static readonly string[] Layers = { "boots", "armor", "helmet" };

    /// <summary>Builds the figure under a parent; the returned object is the one poses move.</summary>
    public static SceneObject Build(SceneObject parent, string hero, int helmet = 0, int armor = 0, int boots = 0)
    {
        var root = new SceneObject(hero, parent);
        var figure = new SceneObject("Figure", root);
        string folder = "heroes/" + hero.ToLowerInvariant();
        Layer(figure, "Body", folder + "/body");
        Layer(figure, "Boots", $"{folder}/boots_{boots}");
        Layer(figure, "Armor", $"{folder}/armor_{armor}");
        Layer(figure, "Helmet", $"{folder}/helmet_{helmet}");
        return figure;
    }

    private static void Layer(SceneObject figure, string name, string sprite)
    {
        SpriteRenderer r = new SceneObject(name, figure).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Pivot = new System.Numerics.Vector2(0.5f, 1f);
    }
}
