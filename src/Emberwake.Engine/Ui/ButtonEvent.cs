namespace Emberwake.Engine;

/// <summary>The press handlers of a button, called in the order they were added.</summary>
public sealed class ButtonEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    internal void Invoke()
    {
        // A handler may add or remove handlers; call the ones present at the press.
        Action[] now = _listeners.ToArray();
        foreach (Action a in now) a();
    }
}
