using System.Collections.Concurrent;
using System.Reflection;

namespace Emberwake.Engine;

/// <summary>Which frame calls a component class actually overrides, looked up once per class.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public readonly bool HasUpdate;
    public readonly bool HasFixedUpdate;
    public readonly bool WatchesVisibility;

    // Showing or hiding a screen of thousands of objects calls these on every component; most
    // classes (images, texts, layout rectangles) do nothing in them, so they are not called at all.
    public readonly bool HasOnEnable;
    public readonly bool HasOnDisable;

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        WatchesVisibility = Overrides(type, nameof(Component.OnBecameVisible))
                         || Overrides(type, nameof(Component.OnBecameInvisible));
        HasOnEnable = Overrides(type, nameof(Component.OnEnable));
        HasOnDisable = Overrides(type, nameof(Component.OnDisable));
    }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
