namespace Emberwake.Engine;

/// <summary>
/// Lets a large screen wake and start with the scene, while it loads, and hides it before the
/// first frame, so the first time the player opens it costs no more than any later time. It sits
/// on the screen's last child: the scene starts components in the order they woke, parents first,
/// so by its own start every other part of the screen has started.
/// </summary>
public sealed class WakeHidden : Component
{
    /// <summary>False until the screen has been hidden: before that it is shown only because the scene is loading.</summary>
    public bool HasHidden { get; private set; }

    protected internal override void Start()
    {
        HasHidden = true;
        SceneObject.Parent?.SetActive(false);
    }
}
