using Emberwake.Engine;

namespace Emberwake.Ui;

/// <summary>
/// Hides other objects while its own is shown (the fight's level line under a screen's title,
/// say), and shows them again when it goes.
/// </summary>
public sealed class HidesWhileShown : Component
{
    public SceneObject?[] hidden = Array.Empty<SceneObject?>();

    protected override void OnEnable()
    {
        foreach (SceneObject? obj in hidden) obj?.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (SceneObject? obj in hidden) obj?.SetActive(true);
    }
}
