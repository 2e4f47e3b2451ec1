using System.Numerics;
using Emberwake.Camp;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>
/// The two switches of the battle for a party left to itself, left of the stage button, one over
/// the other: "Stay on this level", then "Rest and return" (the right of the stage button holds the
/// level-up amount). Both are off until pressed.
/// </summary>
public sealed record BattleToggles(DeviceToggle Stay, DeviceToggle Rest)
{
    /// <summary>Each switch's plate, beside the stage button (520 wide in the middle of the 1080 canvas).</summary>
    private static readonly Vector2 Size = new(240, 150);

    private const float Margin = 20f;

    public static BattleToggles Build(SceneObject screen)
    {
        float top = BattleScreenControls.StageButtonTop + 10;
        DeviceToggle stay = Toggle(screen, "StayOnLevel", "battle.stay_on_level", StayOnLevel.Key, Anchor.TopLeft, new Vector2(Margin, top));
        DeviceToggle rest = Toggle(screen, "RestAndReturn", "battle.rest_and_return", RestAndReturn.Key, Anchor.TopLeft, new Vector2(Margin, top + Size.Y + 10));
        return new BattleToggles(stay, rest);
    }

    /// <summary>A dark plate with a check box and its caption; the whole plate takes the press.</summary>
    private static DeviceToggle Toggle(SceneObject screen, string name, string caption, string key, Vector2 anchor, Vector2 offset)
    {
        SceneObject plate = Node(screen, name, anchor, Size, offset);
        plate.AddImage("ui/counter_back", sliced: true, raycast: true);
        Button button = plate.AddComponent<Button>();
        button.NormalSprite = button.PressedSprite = button.DisabledSprite = "ui/counter_back";
        button.PressedColor = new Color(200, 190, 180);

        SceneObject box = Node(plate, "Box", Anchor.Left, new Vector2(60, 60), new Vector2(16, 0));
        box.AddImage("ui/panel", sliced: true);
        SceneObject check = Fill(box, "Check", 12, 12, 12, 12);
        check.AddImage(null, color: BarGreen);

        Text text = Label(plate, "Caption", caption, 32, Anchor.Left, new Vector2(150, 130), new Vector2(84, 0), align: TextAlign.Left);
        text.Wrap = true;
        return plate.AddComponent(new DeviceToggle { key = key, button = button, check = check });
    }
}
