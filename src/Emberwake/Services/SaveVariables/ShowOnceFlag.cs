using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.SaveVariables;

/// <summary>
/// Shows its scene object on the first start only (a tutorial hint, say): the device remembers
/// under <see cref="key"/> that it has been shown.
/// </summary>
public sealed class ShowOnceFlag : Component
{
    /// <summary>The device key that remembers the showing; set in the scene.</summary>
    public string key = "";

    /// <summary>On creation: shows the object when the key is unset or 0 or below, hides it otherwise, then marks it shown and flushes.</summary>
    protected override void Awake()
    {
        IKeyValueStore store = Runtime.Services.Get<IKeyValueStore>();
        SceneObject.SetActive(store.GetInt(key, -1) <= 0);
        store.SetInt(key, 1);
        store.Save();
    }
}
