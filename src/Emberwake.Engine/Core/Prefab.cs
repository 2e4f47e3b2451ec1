namespace Emberwake.Engine;

/// <summary>
/// A template of scene objects: a builder that makes a fresh copy of the same object tree each time
/// it is instantiated. The copy is named after the template with "(Clone)" appended. A reusable
/// template's copies, taken with <see cref="Scene.Take"/>, go back to their scene's pool when
/// destroyed and come out again for the next use, so a burst of short-lived effects makes no garbage.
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

    /// <summary>
    /// Copies taken with <see cref="Scene.Take"/> are kept for reuse when destroyed. Their components
    /// are woken once; each use enables and starts them again after <see cref="Component.OnReuse"/>.
    /// </summary>
    public bool Reusable { get; init; }

    /// <summary>Builds a detached copy; <see cref="Scene.Instantiate"/> places it in a scene.</summary>
    public SceneObject Build()
    {
        SceneObject obj = _build();
        obj.Name = Name + "(Clone)";
        return obj;
    }

    public override string ToString() => Name;
}
