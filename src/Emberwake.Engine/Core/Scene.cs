using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// One loaded scene: its root objects, the components that take frame calls, its timed routines and
/// the queue of objects to destroy. A scene is built detached, then made live by the scene manager;
/// from then on objects that are added or shown receive their lifecycle calls.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<VisibilityWatch> _watchers = new();
    private readonly List<PendingDestroy> _destroyQueue = new();
    private readonly Dictionary<Prefab, Stack<SceneObject>> _pools = new();
    private bool _listsNeedCompaction;

    /// <summary>Copies kept per reusable template; a burst beyond this is let go.</summary>
    public const int MostKeptPerTemplate = 48;

    internal Scene(string name, GameRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        Ui = new UiEvents(this);
    }

    public string Name { get; }
    public GameRuntime Runtime { get; }

    /// <summary>
    /// Changes each time an object of this scene is named, an object joins or leaves it, or one of
    /// its objects gains a component: a search by name or type that found nothing cannot find
    /// anything either until it changes. Only the thread that owns the scene moves it (the builder
    /// while it is detached, the run's main thread once it is live), so a plain count is safe.
    /// </summary>
    internal int Shape;

    /// <summary>
    /// Called before any change to this scene's objects: once the scene is live only the run's main
    /// thread may change it. A change from elsewhere would race the frame and the cached searches,
    /// so it throws as the static lookups do instead of corrupting the scene quietly.
    /// </summary>
    internal void Changing(string what)
    {
        if (IsLive && !Runtime.IsMainThread) Runtime.RequireMainThread($"{what} in the live scene '{Name}'");
    }

    /// <summary>As <see cref="Changing"/>, for a change that can make a search find what it missed.</summary>
    internal void Reshaping(string what)
    {
        Changing(what);
        Shape++;
    }

    /// <summary>True once the scene has been activated and until it is unloaded.</summary>
    public bool IsLive { get; private set; }

    /// <summary>True once the scene has been activated, even after it is unloaded: a scene is live once.</summary>
    internal bool WasActivated { get; private set; }

    public ListView<SceneObject> Roots => new(_roots);

    internal RoutineScheduler Routines { get; } = new();
    internal UiEvents Ui { get; }

    /// <summary>
    /// The object a press at <paramref name="canvasPoint"/> would reach now (the topmost drawn
    /// pointer target), or none: what the pointer rests on, for what shows while it rests there.
    /// </summary>
    public SceneObject? PointerTarget(Vector2 canvasPoint) => Ui.Raycast(canvasPoint);

    /// <summary>Number of routines running; for diagnostics and tests.</summary>
    public int RoutineCount => Routines.Count;

    // ---- building ---------------------------------------------------------------------------

    /// <summary>Creates an object at the end of <paramref name="parent"/>'s children, or as a new root.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.SetParent(parent);
        else Add(obj);
        return obj;
    }

    /// <summary>Adds a detached object tree as the last root of this scene.</summary>
    public SceneObject Add(SceneObject obj)
    {
        Changing("Adding an object");
        if (obj.Parent != null) throw new InvalidOperationException($"'{obj.Name}' has a parent; add its root instead.");
        if (obj.Scene == this) return obj;
        AddRoot(obj, -1);
        Attach(obj, obj.ActiveSelf);
        return obj;
    }

    /// <summary>Builds a copy of the template at a canvas position (and scale), under a parent or as a root.</summary>
    public SceneObject Instantiate(Prefab template, Vector2 position, SceneObject? parent = null, Vector2? scale = null)
    {
        SceneObject obj = Take(template);
        if (scale is { } s) obj.Transform.LocalScale = s;
        if (parent != null)
        {
            obj.SetParent(parent);
            obj.Transform.Position = position;
        }
        else
        {
            obj.Transform.LocalPosition = position;
            Add(obj);
        }
        return obj;
    }

    /// <summary>
    /// A detached copy of the template, as <see cref="Prefab.Build"/> makes it: for a reusable
    /// template, one given back to this scene's pool when there is one (its root at the origin,
    /// unscaled and unturned, and every component told <see cref="Component.OnReuse"/>).
    /// </summary>
    public SceneObject Take(Prefab template)
    {
        if (!template.Reusable) return template.Build();
        if (_pools.TryGetValue(template, out Stack<SceneObject>? free) && free.Count > 0)
        {
            SceneObject used = free.Pop();
            Revive(used);
            used.RefreshActiveInHierarchy(true);
            used.Transform.LocalPosition = Vector2.Zero;
            used.Transform.LocalRotation = 0f;
            used.Transform.LocalScale = Vector2.One;
            CallOnReuse(used);
            return used;
        }
        SceneObject fresh = template.Build();
        MarkBuiltFrom(fresh, template);
        return fresh;
    }

    private static void MarkBuiltFrom(SceneObject obj, Prefab template)
    {
        obj.BuiltFrom = template;
        for (int i = 0; i < obj.Children.Count; i++) MarkBuiltFrom(obj.Children[i], template);
    }

    private static void Revive(SceneObject obj)
    {
        obj.IsDestroyed = false;
        obj.Use++;
        for (int i = 0; i < obj.Components.Count; i++)
        {
            Component c = obj.Components[i];
            c.Started = false;
            c.StartQueued = false;
        }
        for (int i = 0; i < obj.Children.Count; i++) Revive(obj.Children[i]);
    }

    private void CallOnReuse(SceneObject obj)
    {
        for (int i = 0; i < obj.Components.Count; i++) Call(obj.Components[i], static x => x.OnReuse(), nameof(Component.OnReuse));
        for (int i = 0; i < obj.Children.Count; i++) CallOnReuse(obj.Children[i]);
    }

    /// <summary>
    /// Puts a destroyed copy of a reusable template back in the pool instead of letting it go:
    /// hidden (OnDisable), its routines stopped, taken out of the scene, and anything that was put
    /// into it from elsewhere destroyed for real. False when it cannot be kept.
    /// </summary>
    private bool TryKeepForReuse(SceneObject obj)
    {
        if (obj.BuiltFrom is not { Reusable: true } template || !IsLive) return false;
        if (obj.Parent?.BuiltFrom == template)
        {
            // A part destroyed on its own: the copy it leaves is not whole, so it is not kept.
            SceneObject copy = obj.Parent;
            while (copy.Parent?.BuiltFrom == template) copy = copy.Parent;
            copy.BuiltFrom = null;
            return false;
        }
        if (!_pools.TryGetValue(template, out Stack<SceneObject>? free)) _pools[template] = free = new Stack<SceneObject>();
        if (free.Count >= MostKeptPerTemplate) return false;

        for (int i = obj.Children.Count - 1; i >= 0; i--) DestroyStrangers(obj.Children[i], template);
        if (obj.ActiveInHierarchy) Deactivate(obj);
        StopRoutines(obj);
        if (obj.Parent != null)
        {
            obj.Parent.RemoveChildInternal(obj);
            obj.ClearParentInternal();
        }
        else
        {
            _roots.Remove(obj);
        }
        Detach(obj);
        obj.SetActiveSelfInternal(true);
        free.Push(obj);
        return true;
    }

    private void DestroyStrangers(SceneObject obj, Prefab template)
    {
        if (obj.BuiltFrom != template)
        {
            DestroyNow(obj);
            return;
        }
        for (int i = obj.Children.Count - 1; i >= 0; i--) DestroyStrangers(obj.Children[i], template);
    }

    private void StopRoutines(SceneObject obj)
    {
        Routines.StopAll(obj);
        for (int i = 0; i < obj.Components.Count; i++) Routines.StopAll(obj.Components[i]);
        for (int i = 0; i < obj.Children.Count; i++) StopRoutines(obj.Children[i]);
    }

    /// <summary>A kept copy belongs to no scene and counts as destroyed until it is taken again.</summary>
    private static void Detach(SceneObject obj)
    {
        obj.Scene = null;
        obj.IsDestroyed = true;
        obj.ActiveInHierarchy = false;
        for (int i = 0; i < obj.Children.Count; i++) Detach(obj.Children[i]);
    }

    // ---- finding ----------------------------------------------------------------------------

    /// <summary>The first active object of that name, depth-first in draw order; null when none is shown.</summary>
    public SceneObject? Find(string name) => Find(name, includeInactive: false);

    /// <summary>The first object of that name, shown or hidden.</summary>
    public SceneObject? FindIncludingInactive(string name) => Find(name, includeInactive: true);

    private SceneObject? Find(string name, bool includeInactive)
    {
        foreach (var root in _roots)
            if (FindIn(root, name, includeInactive) is { } found) return found;
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Children)
            if (FindIn(child, name, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>The first component of that type anywhere in the scene, shown or hidden.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return null;
    }

    // ---- destroying -------------------------------------------------------------------------

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(SceneObject obj, float delaySeconds = 0f)
    {
        if (obj.IsDestroyed) return;
        Changing("Destroying an object");
        _destroyQueue.Add(new PendingDestroy(obj, Runtime.Clock.Time + Math.Max(0f, delaySeconds), obj.Use));
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (TryKeepForReuse(obj)) return;
        if (obj.ActiveInHierarchy && IsLive) Deactivate(obj);
        MarkDestroyed(obj);
        if (obj.Parent != null)
        {
            obj.Parent.RemoveChildInternal(obj);
            obj.ClearParentInternal();
        }
        else
        {
            _roots.Remove(obj);
        }
        _listsNeedCompaction = true;
    }

    private void MarkDestroyed(SceneObject obj)
    {
        for (int i = 0; i < obj.Children.Count; i++) MarkDestroyed(obj.Children[i]);
        Routines.StopAll(obj);
        for (int i = 0; i < obj.Components.Count; i++)
        {
            Component c = obj.Components[i];
            if (c.IsDestroyed) continue;
            if (c.Awoken) Call(c, static x => x.OnDestroy(), nameof(Component.OnDestroy));
            c.IsDestroyed = true;
            Routines.StopAll(c);
        }
        obj.IsDestroyed = true;
    }

    // ---- the frame ----------------------------------------------------------------------------

    /// <summary>One frame: starts, pointer events, fixed steps, updates, routines, visibility, destroys.</summary>
    internal void RunFrame(int fixedSteps)
    {
        RunStarts();
        Ui.Dispatch(Runtime.Input);

        for (int s = 0; s < fixedSteps; s++)
        {
            int n = _fixedUpdaters.Count;
            for (int i = 0; i < n; i++)
            {
                Component c = _fixedUpdaters[i];
                if (c.Started && c.IsActiveAndEnabled) Call(c, static x => x.FixedUpdate(), nameof(Component.FixedUpdate));
            }
        }

        int count = _updaters.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _updaters[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, static x => x.Update(), nameof(Component.Update));
        }

        Routines.Tick(Runtime.Clock);
        UpdateVisibility();
        RunDestroys();
        if (_listsNeedCompaction) CompactLists();
    }

    private void RunStarts()
    {
        // Components enabled by a Start are started in the same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            Component c = _startQueue[i];
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, static x => x.Start(), nameof(Component.Start));
        }
        _startQueue.Clear();
    }

    private void RunDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        double now = Runtime.Clock.Time;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            PendingDestroy p = _destroyQueue[i];
            if (p.At > now + 1e-9) continue;
            _destroyQueue.RemoveAt(i--);
            if (p.Use == p.Object.Use) DestroyNow(p.Object); // else asked during an earlier use of a reused copy
        }
    }

    private void UpdateVisibility()
    {
        if (_watchers.Count == 0) return;
        Rect view = Runtime.Screen.Canvas;
        for (int i = 0; i < _watchers.Count; i++)
        {
            VisibilityWatch w = _watchers[i];
            Component c = w.Component;
            if (c.IsDestroyed) continue;
            Graphic? g = c.SceneObject.GetComponent<Graphic>();
            bool visible = c.IsActiveAndEnabled && g != null && g.IsDrawn && g.GetWorldBounds().Overlaps(view);
            if (visible == w.Visible) continue;
            _watchers[i] = w with { Visible = visible };
            if (visible) Call(c, static x => x.OnBecameVisible(), nameof(Component.OnBecameVisible));
            else Call(c, static x => x.OnBecameInvisible(), nameof(Component.OnBecameInvisible));
        }
    }

    private void CompactLists()
    {
        _listsNeedCompaction = false;
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _watchers.RemoveAll(static w => w.Component.IsDestroyed);
    }

    // ---- lifecycle plumbing --------------------------------------------------------------------

    /// <summary>Makes a built scene live: every active object is woken and enabled, parents first.</summary>
    internal void Activate()
    {
        IsLive = true;
        WasActivated = true;
        for (int i = 0; i < _roots.Count; i++)
            if (_roots[i].ActiveInHierarchy) ActivateTree(_roots[i]);
    }

    /// <summary>Tears the scene down: hides and destroys every object.</summary>
    internal void Unload()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
            if (_roots[i].ActiveInHierarchy && IsLive) Deactivate(_roots[i]);
        foreach (var root in _roots) MarkDestroyed(root);
        _roots.Clear();
        _destroyQueue.Clear();
        foreach (Stack<SceneObject> free in _pools.Values)
            foreach (SceneObject kept in free) MarkDestroyed(kept);
        _pools.Clear();
        IsLive = false;
        CompactLists();
        Runtime.Failures.Report();
    }

    /// <summary>Called when an object tree joins this scene.</summary>
    internal void Attach(SceneObject obj, bool active)
    {
        SetSceneAndRegister(obj);
        obj.RefreshActiveInHierarchy(obj.Parent?.ActiveInHierarchy ?? true);
        if (IsLive && active && obj.ActiveInHierarchy) ActivateTree(obj);
    }

    private void SetSceneAndRegister(SceneObject obj)
    {
        obj.Scene = this;
        for (int i = 0; i < obj.Children.Count; i++) SetSceneAndRegister(obj.Children[i]);
    }

    internal void ApplyActivation(SceneObject obj, bool nowActive)
    {
        bool parentActive = obj.Parent?.ActiveInHierarchy ?? true;
        if (nowActive)
        {
            obj.RefreshActiveInHierarchy(parentActive);
            if (IsLive) ActivateTree(obj);
        }
        else
        {
            if (IsLive && obj.ActiveInHierarchy) Deactivate(obj);
            obj.RefreshActiveInHierarchy(parentActive);
        }
    }

    /// <summary>Wakes and enables the components of an active subtree, parent before children.</summary>
    private void ActivateTree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        for (int i = 0; i < obj.Components.Count; i++)
        {
            WakeAndEnable(obj.Components[i]);
            if (!obj.ActiveInHierarchy) return; // a component hid its own object
        }
        for (int i = 0; i < obj.Children.Count; i++) ActivateTree(obj.Children[i]);
    }

    /// <summary>Disables the components of a subtree that is being hidden, children before parent.</summary>
    private void Deactivate(SceneObject obj)
    {
        for (int i = obj.Children.Count - 1; i >= 0; i--)
            if (obj.Children[i].ActiveInHierarchy) Deactivate(obj.Children[i]);
        for (int i = 0; i < obj.Components.Count; i++)
        {
            Component c = obj.Components[i];
            if (c.EnabledCalled && !c.IsDestroyed)
            {
                c.EnabledCalled = false;
                if (c.TypeInfo.HasOnDisable) Call(c, static x => x.OnDisable(), nameof(Component.OnDisable));
            }
        }
        Routines.StopAll(obj);
        obj.ActiveInHierarchy = false;
    }

    private void WakeAndEnable(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Register(c);
            Call(c, static x => x.Awake(), nameof(Component.Awake));
        }
        if (c.Enabled && !c.EnabledCalled && c.SceneObject.ActiveInHierarchy && !c.IsDestroyed)
        {
            c.EnabledCalled = true;
            if (c.TypeInfo.HasOnEnable) Call(c, static x => x.OnEnable(), nameof(Component.OnEnable));
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
        }
    }

    private void Register(Component c)
    {
        ComponentTypeInfo info = c.TypeInfo;
        if (info.HasUpdate) _updaters.Add(c);
        if (info.HasFixedUpdate) _fixedUpdaters.Add(c);
        if (info.WatchesVisibility) _watchers.Add(new VisibilityWatch(c, false));
    }

    internal void ComponentAdded(Component c)
    {
        if (IsLive && c.SceneObject.ActiveInHierarchy) WakeAndEnable(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!IsLive || !c.SceneObject.ActiveInHierarchy || c.IsDestroyed) return;
        if (c.Enabled) WakeAndEnable(c);
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            if (c.TypeInfo.HasOnDisable) Call(c, static x => x.OnDisable(), nameof(Component.OnDisable));
        }
    }

    /// <summary>Calls into a component; a failure is recorded against its call site (thrown in tests) and the frame goes on.</summary>
    private void Call(Component c, Action<Component> call, string method)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!Runtime.RethrowComponentErrors)
        {
            Runtime.Failures.Record(c.GetType(), method, e, $"on '{c.SceneObject.Name}'");
        }
    }

    // ---- roots ----------------------------------------------------------------------------------

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(SceneObject obj, int index)
    {
        if (index < 0 || index > _roots.Count) _roots.Add(obj);
        else _roots.Insert(index, obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    private readonly record struct PendingDestroy(SceneObject Object, double At, int Use);

    private readonly record struct VisibilityWatch(Component Component, bool Visible);
}
