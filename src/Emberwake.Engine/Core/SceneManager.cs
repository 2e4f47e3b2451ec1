namespace Emberwake.Engine;

/// <summary>Loads scenes by name, each replacing the one before: only one scene is live at a time.</summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private SceneLoadOperation? _pending;
    private bool _pendingIsAsync;

    internal SceneManager(GameRuntime runtime) => _runtime = runtime;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Raised after a new scene has become live.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> SceneNames => _builders.Keys;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Loads a scene as the only one. With no scene live it happens at once; otherwise at the end
    /// of the current frame, so the frame that asked finishes in the old scene. Main thread only.
    /// </summary>
    public void LoadScene(string name)
    {
        _runtime.RequireMainThread($"Loading the scene '{name}'");
        RequireBuilder(name);
        Load(new SceneLoadOperation(name), null);
    }

    /// <summary>
    /// Makes a scene made by <see cref="Build"/> live as the only one, as <see cref="LoadScene(string)"/>
    /// does. Main thread only: this is where its components wake.
    /// </summary>
    public void LoadScene(Scene built)
    {
        _runtime.RequireMainThread($"Loading the scene '{built.Name}'");
        if (built.Runtime != _runtime) throw new ArgumentException($"The scene '{built.Name}' was built for another run.", nameof(built));
        if (built.WasActivated) throw new ArgumentException($"The scene '{built.Name}' has already been live.", nameof(built));
        Load(new SceneLoadOperation(built.Name), built);
    }

    private void Load(SceneLoadOperation op, Scene? built)
    {
        if (ActiveScene == null)
        {
            Activate(built ?? Build(op.SceneName), op);
            return;
        }
        op.Built = built;
        _pending = op;
        _pendingIsAsync = false;
    }

    /// <summary>
    /// Builds a registered scene without making it live: no component is woken. It may run on any
    /// thread (the host builds the first scene while its window opens), provided the builder only
    /// touches the scene it is given; static accessors are not reachable there.
    /// </summary>
    public Scene Build(string name)
    {
        RequireBuilder(name);
        var scene = new Scene(name, _runtime);
        _builders[name](scene);
        return scene;
    }

    /// <summary>Starts loading a scene over the next frames; the current one stays live until it activates. Main thread only.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        _runtime.RequireMainThread($"Loading the scene '{name}'");
        RequireBuilder(name);
        var op = new SceneLoadOperation(name);
        _pending = op;
        _pendingIsAsync = true;
        return op;
    }

    /// <summary>Carries a pending load one frame further; called by the runtime after each frame.</summary>
    internal void AfterFrame()
    {
        SceneLoadOperation? op = _pending;
        if (op == null) return;
        if (!_pendingIsAsync)
        {
            _pending = null;
            Activate(op.Built ?? Build(op.SceneName), op);
            return;
        }

        IScenePreloader? preloader = _runtime.Services.TryGet<IScenePreloader>();
        if (!op.Began)
        {
            op.Began = true;
            op.Built = Build(op.SceneName);
            preloader?.Begin(op.Built);
        }
        float fraction = preloader?.Advance() ?? 1f;
        op.Progress = 0.9f * Math.Clamp(fraction, 0f, 1f);
        if (fraction >= 1f && op.AllowSceneActivation)
        {
            _pending = null;
            Activate(op.Built!, op);
        }
    }

    private void Activate(Scene scene, SceneLoadOperation op)
    {
        ActiveScene?.Unload();
        _runtime.SingletonCache.Clear();
        _runtime.SingletonMisses.Clear();
        ActiveScene = scene;
        scene.Activate();
        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene);
    }

    private void RequireBuilder(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
    }
}
