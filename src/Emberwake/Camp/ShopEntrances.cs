using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp;

/// <summary>
/// The ways into the blacksmith and the gem shop: a button for each on the top bar, under the
/// coin counter and the settings, and the gem counter itself for the shop. The top bar shows over
/// the battle, the camp and the map, so both screens are a press away from anywhere, and it stays
/// in view over them, with what the player holds.
/// </summary>
public sealed record ShopEntrances(BlacksmithScreen Blacksmith, ShopScreen Shop, Button OpenBlacksmith, Button OpenShop, Button GemCounter)
{
    private static readonly Vector2 ButtonSize = new(240, 96);

    /// <summary>
    /// Builds both screens, hidden, in <paramref name="overlay"/> under the top bar
    /// (<paramref name="hud"/>), and their buttons on it. Each closes the other as it opens, and
    /// each hides the fight's level line while shown, where its title stands. The back key closes
    /// a screen only while nothing of <paramref name="over"/> (the settings) stands in front of it.
    /// </summary>
    public static ShopEntrances Build(SceneObject overlay, SceneObject hud, BattleHud parts, params SceneObject?[] over)
    {
        BlacksmithScreen smithy = BlacksmithScreen.Build(overlay);
        ShopScreen shop = ShopScreen.Build(overlay);
        // Under the top bar, which keeps the coins and gems in view.
        int under = hud.SiblingIndex;
        smithy.Screen.SetSiblingIndex(under);
        shop.Screen.SetSiblingIndex(under);

        SceneObject?[] levelLine = { parts.Level.SceneObject, parts.Stage.SceneObject, hud.FindChild("StageBand") };
        foreach (SceneObject screen in new[] { smithy.Screen, shop.Screen })
        {
            screen.AddComponent(new HidesWhileShown { hidden = levelLine });
            screen.GetComponent<ScreenBackKey>()!.over = over;
        }

        Button openSmithy = Entrance(hud, "BlacksmithButton", "blacksmith.open", EquipmentArt.BlacksmithButton, Anchor.TopLeft, new Vector2(30, 140));
        Button openShop = Entrance(hud, "ShopButton", "shop.open", EquipmentArt.ShopButton, Anchor.TopRight, new Vector2(-24, 140));
        openSmithy.OnClick.AddListener(() => Toggle(smithy.Screen, shop.Screen));
        openShop.OnClick.AddListener(() => Toggle(shop.Screen, smithy.Screen));

        SceneObject counter = parts.Gems.SceneObject.Parent!;
        counter.GetComponent<Image>()!.RaycastTarget = true;
        Button gems = counter.AddComponent<Button>();
        gems.PressedColor = new Color(200, 200, 200);
        gems.OnClick.AddListener(() => Open(shop.Screen, smithy.Screen));
        return new ShopEntrances(smithy, shop, openSmithy, openShop, gems);
    }

    // The other screen goes first, so the level line it gives back is hidden again by the one that opens.
    private static void Open(SceneObject screen, SceneObject other)
    {
        other.SetActive(false);
        screen.SetActive(true);
    }

    private static void Toggle(SceneObject screen, SceneObject other)
    {
        if (screen.ActiveSelf) screen.SetActive(false);
        else Open(screen, other);
    }

    /// <summary>A top-bar button: the screen's little picture at its left and its name.</summary>
    private static Button Entrance(SceneObject hud, string name, string labelKey, string picture, Vector2 anchor, Vector2 offset)
    {
        Button button = MakeButton(hud, name, null, anchor, ButtonSize, offset);
        Node(button.SceneObject, "Icon", Anchor.Left, new Vector2(84, 84), new Vector2(8, -2)).AddImage(picture).PreserveAspect = true;
        Text label = Label(button.SceneObject, "Label", labelKey, 38, Anchor.Left, new Vector2(140, 70), new Vector2(88, -4));
        label.RaycastTarget = true;
        label.SceneObject.AddComponent<Shell.Behaviours.TextMove02>().button = button;
        return button;
    }
}
