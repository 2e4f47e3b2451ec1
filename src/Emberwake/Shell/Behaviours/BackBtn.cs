using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>On the device back key, shows <see cref="canvas"/>.</summary>
public sealed class BackBtn : Component
{
    public SceneObject? canvas;

    protected override void Update()
    {
        if (Input.BackKeyPressed) canvas?.SetActive(true);
    }
}
