using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// A named node of a scene: an active flag, a parent, ordered children (sibling order is draw
/// order), a transform and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null) SetParent(parent);
    }

    public string Name
    {
        get => _name;
        set
        {
            _scene?.Reshaping("Renaming an object");
            _name = value;
        }
    }

    private string _name = "";

    public Transform Transform { get; }

    /// <summary>Set when the object has a layout rectangle; UI objects are placed by it.</summary>
    public RectTransform? RectTransform { get; private set; }

    public SceneObject? Parent { get; private set; }
    public ListView<SceneObject> Children => new(_children);
    public ListView<Component> Components => new(_components);

    /// <summary>The scene this object belongs to; null until it is added to one.</summary>
    public Scene? Scene
    {
        get => _scene;
        internal set
        {
            // Leaving a scene changes its shape as much as joining one does.
            if (_scene != null) _scene.Shape++;
            _scene = value;
            if (value != null) value.Shape++;
        }
    }

    private Scene? _scene;

    /// <summary>True once destroyed; also while a reusable copy waits in its pool for its next use.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The reusable template this object (or the copy it belongs to) was built from.</summary>
    internal Prefab? BuiltFrom;

    /// <summary>Counts the uses of a reusable copy, so a destroy asked during one use cannot end the next.</summary>
    internal int Use;

    internal void SetActiveSelfInternal(bool active) => _activeSelf = active;

    /// <summary>The object's own flag; it is shown only when every ancestor is active too.</summary>
    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; } = true;

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => Parent != null ? Parent._children.IndexOf(this) : Scene?.RootIndexOf(this) ?? 0;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _scene?.Changing("Showing or hiding an object");
        _activeSelf = active;
        bool parentActive = Parent?.ActiveInHierarchy ?? true;
        Scene?.ApplyActivation(this, parentActive && active);
        if (Scene == null) RefreshActiveInHierarchy(parentActive);
        Parent?.LayoutChanged(); // a shown or hidden child takes or frees its place
    }

    /// <summary>Tells this object's layout groups that their children (or their own rectangle) changed.</summary>
    internal void LayoutChanged()
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is LayoutGroup group) group.MarkDirty();
    }

    internal void RefreshActiveInHierarchy(bool parentActive)
    {
        bool now = parentActive && _activeSelf;
        // A hidden object stays hidden whatever its parent does, and so does everything under it:
        // showing the map need not visit the thousands of pieces that stay hidden in it.
        if (!now && !ActiveInHierarchy && !_activeSelf) return;
        ActiveInHierarchy = now;
        foreach (var child in _children) child.RefreshActiveInHierarchy(now);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already constructed component (for one with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        _scene?.Reshaping("Adding a component");
        component.SceneObject = this;
        _components.Add(component);
        if (component is RectTransform rect)
        {
            RectTransform = rect;
            Transform.InvalidateSubtree();
            Parent?.LayoutChanged();
        }
        Scene?.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of that type (or derived from it), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || ActiveInHierarchy) && GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>A direct or deeper child by name, including hidden ones; null when there is none.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            if (child.FindChild(name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root of its scene), at the end or at an index.</summary>
    public void SetParent(SceneObject? parent, int index = -1, bool keepWorldPosition = false)
    {
        if (parent == this) throw new InvalidOperationException("An object cannot be its own parent.");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{parent!.Name}' is inside '{Name}'.");
        _scene?.Changing("Moving an object");
        parent?._scene?.Changing("Moving an object");

        Vector2 world = keepWorldPosition ? Transform.Position : default;
        Scene? oldScene = Scene;
        bool wasActive = ActiveInHierarchy;

        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent.LayoutChanged();
        }
        else oldScene?.RemoveRoot(this);

        Parent = parent;
        Scene? newScene = parent?.Scene ?? oldScene;
        if (parent != null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
            parent.LayoutChanged();
        }
        else
        {
            newScene?.AddRoot(this, index);
        }

        Transform.InvalidateSubtree();
        bool nowActive = (parent?.ActiveInHierarchy ?? true) && _activeSelf;
        if (newScene != null && oldScene != newScene)
        {
            newScene.Attach(this, nowActive);
        }
        else if (newScene != null && wasActive != nowActive)
        {
            newScene.ApplyActivation(this, nowActive);
        }
        else
        {
            RefreshActiveInHierarchy(parent?.ActiveInHierarchy ?? true);
        }
        if (keepWorldPosition) Transform.Position = world;
    }

    /// <summary>Moves this object within its siblings; the last one is drawn on top.</summary>
    public void SetSiblingIndex(int index)
    {
        _scene?.Changing("Reordering an object");
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
            Parent.LayoutChanged();
        }
        else
        {
            Scene?.MoveRoot(this, index);
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void RemoveChildInternal(SceneObject child)
    {
        _children.Remove(child);
        LayoutChanged();
    }

    internal void ClearParentInternal() => Parent = null;

    public override string ToString() => Name;
}
