using Emberwake.Engine;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// The back key over the item screens closes the one in front: a dialog, then the item list,
/// then the hero panel itself. Dialogs of the rest of the game shown over them take the key.
/// </summary>
public sealed class InventoryBackKey : Component
{
    /// <summary>The screens from the front one back; the last is the whole of the item screens.</summary>
    public SceneObject?[] layers = Array.Empty<SceneObject?>();

    public SceneObject?[] blockers = Array.Empty<SceneObject?>();

    protected override void Update()
    {
        if (!Input.BackKeyPressed) return;
        foreach (SceneObject? b in blockers)
            if (b is { ActiveInHierarchy: true }) return;
        foreach (SceneObject? layer in layers)
        {
            if (layer is not { ActiveSelf: true }) continue;
            layer.SetActive(false);
            return;
        }
    }
}
