namespace Emberwake.Engine;

/// <summary>
/// Plays small procedural animations (lunge, bob, fall, fade) driven by named bool and trigger
/// parameters, at a playback speed. Transitions are checked each frame in the order added; a
/// trigger stays set until a transition consumes it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimState> _states = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();
    private readonly List<Transition> _transitions = new();
    private float _time;
    private bool _ended;
    // Transitions depend only on the state, the bools and the triggers: while none of them has
    // changed since a check that fired nothing, the next check would fire nothing either.
    private bool _recheck = true;

    /// <summary>Multiplies the game clock for this animator; 0 freezes it.</summary>
    public float Speed { get; set; } = 1f;

    public AnimState? Current { get; private set; }

    /// <summary>Name of the state entered when the animator starts.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentStateName => Current?.Name;

    public float NormalizedTime => Current == null ? 0f : _time / Current.Duration;

    public Animator AddState(AnimState state)
    {
        _states[state.Name] = state;
        DefaultState ??= state.Name;
        return this;
    }

    /// <summary>From a state (or from any when <paramref name="from"/> is null) to another when a trigger fires.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        _transitions.Add(new Transition(from, to, trigger, null, false));
        _recheck = true;
        return this;
    }

    /// <summary>From a state (or any) to another while a bool parameter has a value.</summary>
    public Animator OnBool(string parameter, bool value, string to, string? from = null)
    {
        _transitions.Add(new Transition(from, to, null, parameter, value));
        _recheck = true;
        return this;
    }

    public void SetBool(string name, bool value)
    {
        if (_bools.TryGetValue(name, out bool old) && old == value) return;
        _bools[name] = value;
        _recheck = true;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out bool v) && v;

    public void SetTrigger(string name)
    {
        if (_triggers.Add(name)) _recheck = true;
    }

    public void ResetTrigger(string name)
    {
        if (_triggers.Remove(name)) _recheck = true;
    }
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Jumps to a state from its beginning.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out AnimState? s)) return;
        Current = s;
        _time = 0;
        _ended = false;
        _recheck = true;
        s.Pose(SceneObject, 0f);
    }

    /// <summary>A reused copy starts over from its default state, with no parameter left set.</summary>
    protected internal override void OnReuse()
    {
        Current = null;
        _time = 0;
        _ended = false;
        Speed = 1f;
        _bools.Clear();
        _triggers.Clear();
        _recheck = true;
    }

    protected internal override void Start()
    {
        if (Current == null && DefaultState != null) Play(DefaultState);
    }

    protected internal override void Update()
    {
        CheckTransitions();
        AnimState? s = Current;
        if (s == null) return;
        _time += Time.DeltaTime * Speed;
        if (s.Loop)
        {
            if (_time >= s.Duration) _time %= s.Duration;
            s.Pose(SceneObject, _time / s.Duration);
            return;
        }
        if (_ended) return;
        if (_time >= s.Duration)
        {
            _time = s.Duration;
            _ended = true;
            s.Pose(SceneObject, 1f);
            s.OnEnd?.Invoke();
            if (Current == s && s.Next != null) Play(s.Next);
            return;
        }
        s.Pose(SceneObject, _time / s.Duration);
    }

    private void CheckTransitions()
    {
        if (!_recheck) return;
        _recheck = false;
        foreach (Transition t in _transitions)
        {
            if (t.From != null && t.From != Current?.Name) continue;
            if (t.To == Current?.Name && t.Trigger == null) continue;
            if (t.Trigger != null)
            {
                if (!_triggers.Remove(t.Trigger)) continue;
            }
            else if (GetBool(t.Parameter!) != t.Value)
            {
                continue;
            }
            Play(t.To);
            return;
        }
    }

    private readonly record struct Transition(string? From, string To, string? Trigger, string? Parameter, bool Value);
}
