using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Equipment.Ui;

/// <summary>
/// The chest dialog as the player sees it, top to bottom: the chest's name, the chest to press,
/// then (once open) its three items, the gold and the gems, and the button that closes it.
/// </summary>
public sealed record ChestDialogUi(DialogChest Dialog, IReadOnlyList<Button> Chests, Button Close)
{
    private static readonly Vector2 FrameSize = new(960, 1800), ChestSize = new(360, 360);
    private const float ChestTop = 130f, HintTop = 495f, FirstCardTop = 575f, CardStep = 280f, AmountsTop = 1430f;

    /// <summary>Builds the dialog, hidden, under <paramref name="overlay"/> (over every screen).</summary>
    public static ChestDialogUi Build(SceneObject overlay)
    {
        SceneObject root = Fill(overlay, DialogChest.ObjectName);
        root.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(root, "Frame", Anchor.Center, FrameSize);
        frame.AddImage("ui/dialog", sliced: true, raycast: true);
        LocalizedText title = DialogTitle(frame, "drop.chest_bronze").SceneObject.GetComponent<LocalizedText>()!;

        var chests = new List<Button>();
        SceneObject Chest(EquipmentArt.ChestKind kind)
        {
            SceneObject chest = Node(frame, $"Chest_{kind}", Anchor.Top, ChestSize, new Vector2(0, ChestTop));
            chest.AddImage(EquipmentArt.Chest(kind, EquipmentArt.ChestState.closed), raycast: true).PreserveAspect = true;
            chests.Add(chest.AddComponent<Button>());
            chest.SetActive(false);
            return chest;
        }
        SceneObject bronze = Chest(EquipmentArt.ChestKind.bronze), silver = Chest(EquipmentArt.ChestKind.silver), golden = Chest(EquipmentArt.ChestKind.golden);
        SceneObject hint = Label(frame, "PressHint", "drop.chest_tap", 44, Anchor.Top, new Vector2(800, 70), new Vector2(0, HintTop), TextDark, outline: false).SceneObject;

        var popups = new ShowNewItemDrop[3];
        for (int i = 0; i < 3; i++)
        {
            SceneObject card = Node(frame, $"ItemDrop{i + 1}", Anchor.Top, ItemDropCard.Size, new Vector2(0, FirstCardTop + i * CardStep));
            popups[i] = ItemDropCard.Build(card, card);
            card.SetActive(false);
        }

        (SceneObject gold, Text goldText) = Amount(frame, "GoldDrop", "ui/icon_coin", -200);
        (SceneObject gems, Text gemText) = Amount(frame, "GemDrop", "ui/icon_gem", 200);

        Button close = MakeButton(frame, "Close", "common.ok", Anchor.Bottom, new Vector2(320, 130), new Vector2(0, -40));

        DialogChest dialog = root.AddComponent(new DialogChest
        {
            bronzeChest = bronze, silverChest = silver, goldenChest = golden,
            toDisable = new List<SceneObject> { popups[0].SceneObject, popups[1].SceneObject, popups[2].SceneObject, gold, gems },
            itemDrop1 = popups[0], itemDrop2 = popups[1], itemDrop3 = popups[2],
            goldDrop = gold, goldDropText = goldText, gemDrop = gems, gemDropText = gemText,
            title = title, pressHint = hint,
        });
        close.OnClick.AddListener(dialog.dismiss);
        root.SetActive(false);
        return new ChestDialogUi(dialog, chests, close);
    }

    /// <summary>
    /// The development build's chest for nothing: the daily reward's chest stands on it until the
    /// sponsor break pays for it. Each press gives the next kind, bronze, silver, golden.
    /// </summary>
    /// <param name="battle">The battle screen: the button shows with the fight alone, so it never
    /// covers the camp's backpack or the item screens' buttons at the same corner.</param>
    public static Button DevelopmentFreeChest(SceneObject battle, DialogChest dialog)
    {
        // Bottom right, clear of the battle's own buttons: a development tool, not part of the screen.
        Button free = MakeButton(battle, "FreeChestButton", "drop.free_chest", Anchor.BottomRight, new Vector2(270, 100), new Vector2(-24, -24), fontSize: 40);
        int next = 0;
        free.OnClick.AddListener(() =>
        {
            switch (next++ % 3)
            {
                case 0: dialog.showBronzeChest(); break;
                case 1: dialog.showSilverChest(); break;
                default: dialog.showGoldenChest(); break;
            }
        });
        return free;
    }

    // An amount paid by the chest: its currency's icon and the number in plain digits.
    private static (SceneObject, Text) Amount(SceneObject frame, string name, string icon, float x)
    {
        SceneObject holder = Node(frame, name, Anchor.Top, new Vector2(360, 100), new Vector2(x, AmountsTop));
        Node(holder, "Icon", Anchor.Left, new Vector2(90, 90)).AddImage(icon).PreserveAspect = true;
        Text text = Node(holder, "Amount", Anchor.Left, new Vector2(260, 90), new Vector2(100, 0)).AddText("", 52, TextAccent, TextAlign.Left, outline: false);
        holder.SetActive(false);
        return (holder, text);
    }
}
