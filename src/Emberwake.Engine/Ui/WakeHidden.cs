namespace Emberwake.Engine;

/// <summary>
/// Lets a large screen wake and start with the scene, while it loads, and hides it before the
/// first frame, so the first time the player opens it costs no more than any later time. It sits
/// on the screen's last child: the scene starts components in the order they woke, parents first,
/// so by its own start every other part of the screen has started.
/// </summary>
public sealed class WakeHidden : Component
{
    protected internal override void Start() => SceneObject.Parent?.SetActive(false);
}
