namespace Emberwake.Engine;

/// <summary>
/// A template of scene objects: a builder that makes a fresh copy of the same object tree each time
/// it is instantiated. The copy is named after the template with "(Clone)" appended.
/// </summary>
public sealed class Prefab
{
    private readonly Func<SceneObject> _build;

    public Prefab(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a detached copy; <see cref="Scene.Instantiate"/> places it in a scene.</summary>
    public SceneObject Build()
    {
        SceneObject obj = _build();
        obj.Name = Name + "(Clone)";
        return obj;
    }

    public override string ToString() => Name;
}
