using Emberwake.Engine;

namespace Emberwake.Ui;

/// <summary>
/// The back key on a screen that opens over the others (the blacksmith, the shop): it closes the
/// screen's open dialog first, else the screen, and takes the key, so the screen under it stays
/// as it is.
/// </summary>
public sealed class ScreenBackKey : Component
{
    /// <summary>Dialogs inside the screen, closed before it.</summary>
    public SceneObject?[] dialogs = Array.Empty<SceneObject?>();

    /// <summary>Screens drawn in front of this one (the settings): while one is open the key is theirs.</summary>
    public SceneObject?[] over = Array.Empty<SceneObject?>();

    protected override void Update()
    {
        if (!Input.BackKeyPressed) return;
        foreach (SceneObject? front in over)
            if (front is { ActiveInHierarchy: true }) return;
        Input.BackKeyPressed = false;
        foreach (SceneObject? dialog in dialogs)
            if (dialog is { ActiveSelf: true })
            {
                dialog.SetActive(false);
                return;
            }
        SceneObject.SetActive(false);
    }
}
