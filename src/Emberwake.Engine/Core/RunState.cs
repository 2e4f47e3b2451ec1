namespace Emberwake.Engine;

/// <summary>
/// State that the game treats as static but that belongs to one run: counters and offsets that must
/// start afresh with every run and every test. One instance of each type per runtime.
/// </summary>
public sealed class RunState
{
    private readonly Dictionary<Type, object> _items = new();

    public T Get<T>() where T : class, new()
    {
        if (!_items.TryGetValue(typeof(T), out object? item))
            _items[typeof(T)] = item = new T();
        return (T)item;
    }
}
