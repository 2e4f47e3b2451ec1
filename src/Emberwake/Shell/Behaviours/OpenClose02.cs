using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>On the device back key, hides <see cref="fecha"/> and shows <see cref="abre"/>.</summary>
public sealed class OpenClose02 : Component
{
    /// <summary>The screen the back key closes.</summary>
    public SceneObject? fecha;

    /// <summary>The screen the back key opens.</summary>
    public SceneObject? abre;

    protected override void Update()
    {
        if (!Input.BackKeyPressed) return;
        fecha?.SetActive(false);
        abre?.SetActive(true);
    }
}
