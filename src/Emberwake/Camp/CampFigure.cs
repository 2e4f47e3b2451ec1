using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp;

/// <summary>
/// A hero resting at the camp: the body with a visual for every model of each slot (the
/// catalogue's helmets, armors and boots, each its own drawing) over the bare look, a slow idle
/// sway, and its life bar over the head.
/// </summary>
public sealed record CampFigure(SceneObject Root, SceneObject Figure, ActivateCampEquipment Equipment, Lifebar Lifebar)
{
    /// <summary>How much the figures are drawn smaller than in the battle, and where the bar sits over the feet.</summary>
    public const float Scale = 0.8f, BarHeight = 360f;

    public static CampFigure Build(SceneObject parent, EquipClass usedBy, Vector2 feet)
    {
        string hero = HeroClasses.heroName(usedBy);
        SceneObject root = Node(parent, hero, Anchor.TopLeft, Vector2.Zero, feet);
        var figureRoot = new SceneObject("Pose", root);
        figureRoot.Transform.LocalScale = new Vector2(Scale, Scale);
        var figure = new SceneObject("Figure", figureRoot);
        string folder = "heroes/" + hero.ToLowerInvariant();

        Layer(figure, "Body", folder + "/body");
        (SceneObject bareBoots, SceneObject?[] boots) = Slot(figure, folder, HeroWear.Boots, EquipmentsConfigList.BootsModels);
        (SceneObject bareArmor, SceneObject?[] armors) = Slot(figure, folder, HeroWear.Armor, EquipmentsConfigList.ArmorModels);
        (SceneObject bareHelmet, SceneObject?[] helmets) = Slot(figure, folder, HeroWear.Helmet, EquipmentsConfigList.HelmetModels);

        var idle = new Animator();
        idle.AddState(new AnimState("Idle", 2.4f, CombatPoses.Idle, loop: true));
        figure.AddComponent(idle);

        ActivateCampEquipment wear = root.AddComponent(new ActivateCampEquipment
        {
            usedBy = usedBy,
            helmets = helmets, armors = armors, boots = boots,
            bareHelmet = bareHelmet, bareArmor = bareArmor, bareBoots = bareBoots,
            chars = figure,
        });
        Lifebar bar = LifebarUi.Build(root, new Vector2(0, -BarHeight), 220);
        // Shown once the hero's health is known (and while it is above 0).
        bar.SceneObject.SetActive(false);
        return new CampFigure(root, figure, wear, bar);
    }

    private static (SceneObject Bare, SceneObject?[] Models) Slot(SceneObject figure, string folder, string piece, int models)
    {
        SceneObject bare = Layer(figure, "Bare_" + piece, $"{folder}/{piece}_0");
        var visuals = new SceneObject?[models];
        for (int model = 1; model <= models; model++)
        {
            SceneObject visual = Layer(figure, $"{piece}_{model}", $"{folder}/{piece}_{model}");
            visual.SetActive(false);
            visuals[model - 1] = visual;
        }
        return (bare, visuals);
    }

    private static SceneObject Layer(SceneObject figure, string name, string sprite)
    {
        var obj = new SceneObject(name, figure);
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Pivot = new Vector2(0.5f, 1f);
        return obj;
    }
}
