using System.Numerics;
using Emberwake.Engine;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Shell.Settings;

/// <summary>The language dialog: the shaded backdrop with its frame and one button per language.</summary>
public sealed record LanguageDialog(SceneObject Dialog, Button English, Button Portuguese, Button Chinese)
{
    /// <summary>The dialog over the title screen in which the player picks a language; hidden until its flag is pressed.</summary>
    public static LanguageDialog Build(SceneObject canvas)
    {
        SceneObject dialog = Fill(canvas, "LanguageDialog");
        dialog.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(dialog, "Frame", Anchor.Center, new Vector2(860, 880));
        frame.AddImage("ui/dialog", sliced: true);
        DialogTitle(frame, "lang.choose");

        Button Choice(string name, string flag, string key, float y)
        {
            Button b = MakeButton(frame, name, key, Anchor.Top, new Vector2(600, 160), new Vector2(90, y), fontSize: 56);
            Node(frame, name + "Flag", Anchor.Top, new Vector2(140, 100), new Vector2(-290, y + 26)).AddImage(flag).PreserveAspect = true;
            return b;
        }

        Button en = Choice("enDialogButton", "ui/flag_en", "lang.en", 200);
        Button br = Choice("brDialogButton", "ui/flag_br", "lang.pt", 410);
        Button zh = Choice("chDialogButton", "ui/flag_zh", "lang.zh", 620);
        dialog.SetActive(false);
        return new LanguageDialog(dialog, en, br, zh);
    }
}
