using Emberwake.Engine;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The back key over the settings: it closes the language dialog when that is open in front of
/// them, else the settings, and shows the screen under them again.
/// </summary>
public sealed class SettingsBackKey : Component
{
    public SceneObject? settings;
    public SceneObject? dialog;

    /// <summary>The save's export and import dialog, closed first when open.</summary>
    public SaveTransferDialog? transfer;

    /// <summary>Panels opened over the settings (the statistics): the back key closes them first, one at a time.</summary>
    public SceneObject?[] panels = Array.Empty<SceneObject?>();

    /// <summary>The screen the back key shows again (the battle's top bar).</summary>
    public SceneObject? under;

    protected override void Update()
    {
        if (!Input.BackKeyPressed) return;
        if (transfer is { IsOpen: true })
        {
            transfer.Close();
            return;
        }
        if (dialog is { ActiveInHierarchy: true })
        {
            dialog.SetActive(false);
            return;
        }
        foreach (SceneObject? panel in panels)
            if (panel is { ActiveInHierarchy: true })
            {
                panel.SetActive(false);
                return;
            }
        settings?.SetActive(false);
        // A panel left open inside them would otherwise be open again with the settings.
        foreach (SceneObject? panel in panels) panel?.SetActive(false);
        under?.SetActive(true);
    }
}
