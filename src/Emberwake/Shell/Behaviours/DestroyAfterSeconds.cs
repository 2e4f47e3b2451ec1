using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>A dialog that removes itself <see cref="secondsToDestroy"/> game seconds after it was created.</summary>
public sealed class DestroyAfterSeconds : Component
{
    public int secondsToDestroy;

    protected override void Awake() => DestroyDialog();

    /// <summary>Destroys this object, with its children, <see cref="secondsToDestroy"/> seconds from now.</summary>
    public void DestroyDialog() => Scene?.Destroy(SceneObject, secondsToDestroy);
}
