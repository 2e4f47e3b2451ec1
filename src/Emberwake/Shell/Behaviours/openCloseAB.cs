using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>
/// On the device back key, returns to <see cref="openThis"/> and closes all six side panels,
/// whichever of them was open.
/// </summary>
public sealed class openCloseAB : Component
{
    public SceneObject? openThis;
    public SceneObject? spells;
    public SceneObject? stats;
    public SceneObject? daily;
    public SceneObject? store;
    public SceneObject? settings;
    public SceneObject? credits;

    protected override void Update()
    {
        if (!Input.BackKeyPressed) return;
        openThis?.SetActive(true);
        spells?.SetActive(false);
        stats?.SetActive(false);
        daily?.SetActive(false);
        store?.SetActive(false);
        settings?.SetActive(false);
        credits?.SetActive(false);
    }
}
