using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Ui;

/// <summary>
/// The building blocks every screen is assembled from, in the game's one style: layout nodes,
/// images, outlined texts and the orange button with its pressed and disabled looks.
/// </summary>
public static class UiKit
{
    public static readonly Color TextLight = Palette.TextLight;
    /// <summary>Ink for text on parchment (panels, dialog bodies), drawn without an outline.</summary>
    public static readonly Color TextDark = Palette.TextDark;

    /// <summary>Ink for highlighted values on parchment.</summary>
    public static readonly Color TextAccent = Palette.TextAccent;

    /// <summary>Text on a dialog's dark header band.</summary>
    public static readonly Color HeaderText = Palette.HeaderText;
    public static readonly Color Outline = Palette.Outline;
    public static readonly Color Gold = Palette.GoldLight;
    public static readonly Color Shade = Palette.Shade;
    public static readonly Color BarGreen = Palette.BarGreen;
    public static readonly Color BarYellow = Palette.BarYellow;
    public static readonly Color BarRed = Palette.BarRed;

    public const string ButtonSprite = "ui/button";
    public const string ButtonPressedSprite = "ui/button_pressed";
    public const string ButtonDisabledSprite = "ui/button_disabled";

    /// <summary>Anchor points, origin at the top left.</summary>
    public static class Anchor
    {
        public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
        public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
        public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);
    }

    /// <summary>A fixed-size layout node at an anchor of its parent (pivot at that anchor unless given).</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, size, offset, pivot);
        return obj;
    }

    /// <summary>A layout node filling its parent (or the canvas, for a root), inset by margins.</summary>
    public static SceneObject Fill(SceneObject? parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(left, top, right, bottom);
        return obj;
    }

    public static Image AddImage(this SceneObject obj, string? sprite, bool sliced = false, Color? color = null, bool raycast = false)
    {
        Image image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Sliced = sliced;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text AddText(this SceneObject obj, string value, float size, Color? color = null, TextAlign align = TextAlign.Center, bool outline = true)
    {
        Text text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? TextLight;
        text.Align = align;
        text.Outline = outline ? Outline : Color.Clear;
        return text;
    }

    /// <summary>Top offset and height of a dialog's title, so it sits on the frame's header band.</summary>
    public const float DialogTitleTop = 12f, DialogTitleHeight = 100f;

    /// <summary>The title of a dialog frame, on its header band.</summary>
    public static Text DialogTitle(SceneObject frame, string key) =>
        Label(frame, "Title", key, 60, Anchor.Top, new Vector2(frame.RectTransform!.SizeDelta.X - 200, DialogTitleHeight), new Vector2(0, DialogTitleTop), HeaderText);

    /// <summary>A text shown in the current language.</summary>
    public static Text Label(SceneObject parent, string name, string key, float size, Vector2 anchor, Vector2 boxSize,
        Vector2 offset = default, Color? color = null, TextAlign align = TextAlign.Center, bool outline = true)
    {
        SceneObject obj = Node(parent, name, anchor, boxSize, offset);
        Text text = obj.AddText("", size, color, align, outline);
        obj.AddComponent<LocalizedText>().Key = key;
        return text;
    }

    /// <summary>
    /// The game's button: the orange sliced plate with pressed and disabled plates and an outlined
    /// label (shown in the current language when <paramref name="labelKey"/> is given). The label
    /// takes the pointer too, so it can show the pressed look by moving down.
    /// </summary>
    public static Button MakeButton(SceneObject parent, string name, string? labelKey, Vector2 anchor, Vector2 size,
        Vector2 offset = default, float fontSize = 52f)
    {
        SceneObject obj = Node(parent, name, anchor, size, offset);
        obj.AddImage(ButtonSprite, sliced: true, raycast: true);
        Button button = obj.AddComponent<Button>();
        button.NormalSprite = ButtonSprite;
        button.PressedSprite = ButtonPressedSprite;
        button.DisabledSprite = ButtonDisabledSprite;
        if (labelKey != null)
        {
            SceneObject label = Fill(obj, "Label", 24, 12, 24, 20);
            Text text = label.AddText("", fontSize);
            text.RaycastTarget = true;
            label.AddComponent<LocalizedText>().Key = labelKey;
            label.AddComponent<Shell.Behaviours.TextMove02>().button = button;
        }
        return button;
    }

    /// <summary>A button that is just a picture (icons, flags), pressed look by tint.</summary>
    public static Button IconButton(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        SceneObject obj = Node(parent, name, anchor, size, offset);
        Image image = obj.AddImage(sprite, raycast: true);
        image.PreserveAspect = true;
        return obj.AddComponent<Button>();
    }

    /// <summary>A small key cap by a control, naming the key that does the same.</summary>
    public static SceneObject KeyCap(SceneObject parent, string key, Vector2 anchor, Vector2 offset, float width)
    {
        SceneObject cap = Node(parent, "Key", anchor, new Vector2(width, 52), offset);
        cap.AddImage("ui/counter_back", sliced: true);
        Fill(cap, "Text", 6, 4, 6, 8).AddText(key, 30);
        return cap;
    }
}
