using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// The list of keys F1 shows over whatever screen is open: each key on its cap, with what it
/// does in the current language. While it is shown the game's keys wait; F1, Escape or a click
/// closes it. It joins each scene the first time it is asked for there.
/// </summary>
internal sealed class KeyHelp
{
    /// <summary>The keys in the order a player meets them: the fight, the spells, the map, the window.</summary>
    public static readonly (string Key, string Text)[] Rows =
    {
        ("Space", "keys.strike"),
        ("<  >", "keys.levels"),
        ("1  2  3", "keys.spells"),
        ("B", "keys.spell_book"),
        ("X", "keys.level_up_amount"),
        ("Shift + click", "keys.level_up_max"),
        ("M", "keys.map"),
        ("PgUp  PgDn", "keys.scroll"),
        ("Home", "keys.home"),
        ("Esc", "keys.back"),
        ("F11", "keys.fullscreen"),
        ("F1", "keys.help"),
    };

    /// <summary>Development builds only: the item key.</summary>
    public static readonly (string Key, string Text) DevelopmentRow = ("I", "keys.dev_item");

    private const float RowHeight = 112, FirstRowTop = 170, FrameWidth = 980;

    private SceneObject? _root;

    /// <summary>True while the list is on screen.</summary>
    public bool IsShown => _root is { ActiveSelf: true, Scene.IsLive: true };

    /// <summary>Shows the list over <paramref name="scene"/>, or hides it when it is shown.</summary>
    public void Toggle(Scene? scene)
    {
        if (IsShown) Hide();
        else if (scene != null) Show(scene);
    }

    public void Hide() => _root?.SetActive(false);

    private void Show(Scene scene)
    {
        if (_root == null || _root.Scene != scene)
        {
            _root = Build(scene.Runtime.IsDevelopmentBuild);
            _root.GetComponent<Button>()!.OnClick.AddListener(Hide);
            scene.Add(_root);
        }
        _root.SetActive(true);
    }

    /// <summary>The list's screen, shown: a shade that takes every click, and the framed rows.</summary>
    internal static SceneObject Build(bool developmentBuild)
    {
        SceneObject root = Fill(null, "KeyHelp");
        root.AddImage(null, color: Shade, raycast: true);
        // The button tints the image it presses: the shade keeps its colour pressed or not.
        Button close = root.AddComponent<Button>();
        close.NormalColor = close.PressedColor = Shade;
        var rows = new List<(string Key, string Text)>(Rows);
        if (developmentBuild) rows.Insert(rows.Count - 2, DevelopmentRow);
        float height = FirstRowTop + rows.Count * RowHeight + 150;
        SceneObject frame = Node(root, "Frame", Anchor.Center, new Vector2(FrameWidth, height));
        frame.AddImage("ui/dialog", sliced: true);
        DialogTitle(frame, "keys.title");
        for (int i = 0; i < rows.Count; i++)
        {
            SceneObject row = Node(frame, "Row" + i, Anchor.Top, new Vector2(FrameWidth - 120, RowHeight), new Vector2(0, FirstRowTop + i * RowHeight));
            SceneObject cap = Node(row, "Key", Anchor.Left, new Vector2(270, 80));
            cap.AddImage("ui/counter_back", sliced: true);
            Fill(cap, "Text", 8, 6, 8, 10).AddText(rows[i].Key, 40);
            Label(row, "Does", rows[i].Text, 40, Anchor.Left, new Vector2(FrameWidth - 120 - 300, RowHeight), new Vector2(300, 0),
                TextDark, TextAlign.Left, outline: false).Wrap = true;
        }
        Label(frame, "CloseHint", "keys.close_hint", 34, Anchor.Bottom, new Vector2(FrameWidth - 160, 70), new Vector2(0, -50),
            TextDark, outline: false);
        return root;
    }
}
