using Emberwake.Engine;

namespace Emberwake.Camp.Ads;

/// <summary>
/// One of a placement's scene events. Each listener hears the placement's scene object; a reward
/// operation that needs nothing binds as it stands: <c>placement.rewardCallback.AddListener(dialog.onClaim2x)</c>.
/// </summary>
public sealed class AdEvent
{
    private readonly List<Action<SceneObject>> _listeners = new();

    public void AddListener(Action<SceneObject> listener) => _listeners.Add(listener);

    public void AddListener(Action listener) => _listeners.Add(_ => listener());

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>True when the scene has bound at least one operation to the event.</summary>
    public bool hasListeners => _listeners.Count > 0;

    internal void Invoke(SceneObject selected)
    {
        // A listener may bind or unbind others; those present at the raise are called.
        foreach (Action<SceneObject> listener in _listeners.ToArray()) listener(selected);
    }
}
