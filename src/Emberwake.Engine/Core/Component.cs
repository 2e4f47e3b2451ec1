namespace Emberwake.Engine;

/// <summary>
/// A behaviour on a scene object. The engine calls, in this order over a component's life:
/// <see cref="Awake"/> once when it first becomes part of an active, loaded scene;
/// <see cref="OnEnable"/> each time it becomes active and enabled; <see cref="Start"/> once,
/// before its first frame; then every frame <see cref="Update"/> and every fixed step
/// <see cref="FixedUpdate"/>; <see cref="OnDisable"/> when hidden or disabled;
/// <see cref="OnDestroy"/> once when its object is destroyed. Only components whose class
/// overrides <see cref="Update"/> or <see cref="FixedUpdate"/> are visited by those passes.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The scene this component's object lives in, or null while detached.</summary>
    public Scene? Scene => SceneObject?.Scene;

    /// <summary>
    /// The run this component belongs to (clock, random source, services): its scene's, or, for a
    /// component not in a scene, the run current on this thread (which fails off the main thread).
    /// </summary>
    public GameRuntime Runtime => Scene?.Runtime ?? GameRuntime.RequireCurrent($"{GetType().Name}.Runtime (the component is in no scene)", null);

    protected Clock Time => Runtime.Clock;
    protected IRandom Random => Runtime.Random;
    protected InputState Input => Runtime.Input;
    protected void Log(string line) => Runtime.Log.Log(line);

    /// <summary>What the scene walk does with this component, known from its class: it visits every component of every shown object each frame.</summary>
    internal readonly WalkRole Walk;

    internal enum WalkRole : byte { None, Graphic, Layout }

    protected Component() => Walk = this is Graphic ? WalkRole.Graphic : this is LayoutGroup ? WalkRole.Layout : WalkRole.None;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;
    private ComponentTypeInfo? _typeInfo;

    /// <summary>Which lifecycle calls this component's class overrides, looked up once.</summary>
    internal ComponentTypeInfo TypeInfo => _typeInfo ??= ComponentTypeInfo.Of(GetType());

    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled components of active objects receive frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            SceneObject?.Scene?.Changing("Enabling or disabling a component");
            _enabled = value;
            SceneObject?.Scene?.ComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject is { ActiveInHierarchy: true, Scene.IsLive: true };

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component; it ends when the object is hidden or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait?> routine)
    {
        var scene = Scene ?? throw new InvalidOperationException("A routine needs a scene.");
        return scene.Routines.Start(this, routine, scene.Runtime.Clock);
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        handle?.End();
    }

    public void StopAllRoutines() => Scene?.Routines.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on every component of a reused copy of a reusable template as it comes out of the
    /// pool, before it is placed: put back what the last use changed. OnEnable and Start follow
    /// again when the copy is shown; Awake does not.
    /// </summary>
    protected internal virtual void OnReuse() { }

    /// <summary>Called when the object's drawing comes into the view of the canvas.</summary>
    protected internal virtual void OnBecameVisible() { }

    /// <summary>Called when the object's drawing leaves the view, or it is hidden.</summary>
    protected internal virtual void OnBecameInvisible() { }
}
