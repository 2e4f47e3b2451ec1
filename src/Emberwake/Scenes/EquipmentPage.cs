using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// The gallery's equipment pages: every model worn by every hero, then every item icon on the
/// rarity frames with the passives' icons and the chests.
/// </summary>
public static class EquipmentPage
{
    /// <summary>
    /// Each armor with the helmet and boots found beside it as the levels climb (armors 2 and 3
    /// with the second and third helmets), in the order the game hands them out: the figures read
    /// from the plainest to the finest.
    /// </summary>
    private static readonly (int Helmet, int Armor, int Boots)[] Sets =
    {
        (1, 1, 1), (1, 6, 1), (1, 7, 1), (1, 8, 1), (2, 2, 2), (2, 9, 2), (2, 10, 2),
        (2, 11, 2), (3, 3, 3), (3, 12, 3), (3, 13, 3), (3, 14, 3), (4, 4, 4), (5, 5, 5),
    };

    private static readonly EquipClass[] Classes = { EquipClass.archer, EquipClass.warrior, EquipClass.witch };

    public static IEnumerable<SceneObject> Build(SceneObject canvas)
    {
        yield return WornPage(canvas);
        yield return IconsPage(canvas);
    }

    private static SceneObject Titled(SceneObject canvas, string name, string titleKey)
    {
        SceneObject page = Fill(canvas, name);
        Label(page, "Title", titleKey, 56, Anchor.Top, new Vector2(1040, 90), new Vector2(0, 20), Gold);
        return page;
    }

    /// <summary>Two rows of seven figures per hero; under each, the helmet, armor and boots it wears.</summary>
    private static SceneObject WornPage(SceneObject canvas)
    {
        SceneObject page = Titled(canvas, "EquipmentWorn", "gallery.equipment_worn");
        const float cellW = 150, rowH = 256, scale = 0.5f;
        for (int h = 0; h < Classes.Length; h++)
        {
            string hero = HeroClasses.heroName(Classes[h]);
            float top = 140 + h * (2 * rowH + 16);
            Node(page, hero + "Name", Anchor.TopLeft, new Vector2(300, 40), new Vector2(24, top - 16)).AddText(hero, 32, Gold, TextAlign.Left);
            for (int i = 0; i < Sets.Length; i++)
            {
                (int helmet, int armor, int boots) = Sets[i];
                var feet = new Vector2(82 + (i % 7) * cellW, top + 215 + (i / 7) * rowH);
                var spot = new SceneObject($"{hero}{armor}", page);
                spot.AddComponent<RectTransform>().Place(Anchor.TopLeft, Vector2.Zero, feet);
                spot.Transform.LocalScale = new Vector2(scale, scale);
                HeroFigure.Build(spot, hero, helmet, armor, boots);
                Node(page, $"{hero}{armor}Models", Anchor.TopLeft, new Vector2(cellW, 34), feet + new Vector2(-cellW / 2, 4))
                    .AddText($"{helmet} · {armor} · {boots}", 26);
            }
        }
        return page;
    }

    /// <summary>The 72 icons at the size the lists show them, each on a frame of the next rarity; then the passives and the chests.</summary>
    private static SceneObject IconsPage(SceneObject canvas)
    {
        SceneObject page = Titled(canvas, "EquipmentIcons", "gallery.equipment_icons");
        Rarity[] rarities = Enum.GetValues<Rarity>();
        const float cell = 130, size = 124;
        int n = 0;
        foreach (EquipClass usedBy in Classes)
            foreach ((ItemType type, int models) in new[] { (ItemType.helmet, EquipmentsConfigList.HelmetModels), (ItemType.boots, EquipmentsConfigList.BootsModels), (ItemType.armor, EquipmentsConfigList.ArmorModels) })
                for (int model = 1; model <= models; model++, n++)
                {
                    var at = new Vector2(20 + (n % 8) * cell, 120 + (n / 8) * cell);
                    SceneObject frame = Node(page, $"{usedBy}{type}{model}", Anchor.TopLeft, new Vector2(size, size), at);
                    frame.AddImage(EquipmentArt.Frame(rarities[n % rarities.Length]), sliced: true);
                    Node(frame, "Icon", Anchor.Center, new Vector2(size * 0.8f, size * 0.8f)).AddImage(EquipmentSprites.icon(usedBy, type, model)).PreserveAspect = true;
                }

        PassiveSpell[] passives = Enum.GetValues<PassiveSpell>();
        for (int i = 0; i < passives.Length; i++)
            Node(page, passives[i].ToString(), Anchor.TopLeft, new Vector2(96, 96), new Vector2(24 + i * 116, 1300)).AddImage(EquipmentArt.PassiveIcon(passives[i]));

        int c = 0;
        foreach (EquipmentArt.ChestKind kind in Enum.GetValues<EquipmentArt.ChestKind>())
            foreach (EquipmentArt.ChestState state in Enum.GetValues<EquipmentArt.ChestState>())
            {
                Node(page, $"{kind}{state}", Anchor.TopLeft, new Vector2(112, 112), new Vector2(14 + c * 118, 1420)).AddImage(EquipmentArt.Chest(kind, state)).PreserveAspect = true;
                c++;
            }

        string[] pieces =
        {
            EquipmentArt.NewBadge, EquipmentArt.CoinsSmall, EquipmentArt.CoinsMedium, EquipmentArt.CoinsLarge,
            EquipmentArt.Sparks, EquipmentArt.Anvil, EquipmentArt.BlacksmithButton, EquipmentArt.ShopButton,
        };
        for (int i = 0; i < pieces.Length; i++)
            Node(page, pieces[i], Anchor.TopLeft, new Vector2(112, 112), new Vector2(14 + i * 132, 1552)).AddImage(pieces[i]).PreserveAspect = true;
        return page;
    }
}
