using System.Numerics;
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp.Rewards;

/// <summary>
/// The frame the rewards' dialogs share: a shade that takes every press behind it, the dialog
/// frame with its title, and the back key closing it. Built hidden.
/// </summary>
public static class ModalFrame
{
    /// <returns>The root to show and hide, and the frame to put the dialog's content in.</returns>
    public static (SceneObject Root, SceneObject Frame) Build(SceneObject parent, string name, Vector2 size, string titleKey)
    {
        SceneObject root = Fill(parent, name);
        root.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(root, "Frame", Anchor.Center, size);
        frame.AddImage("ui/dialog", sliced: true, raycast: true);
        DialogTitle(frame, titleKey);
        root.AddComponent(new OpenClose02 { fecha = root });
        root.SetActive(false);
        return (root, frame);
    }
}
