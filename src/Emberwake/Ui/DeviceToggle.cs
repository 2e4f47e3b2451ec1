using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Ui;

/// <summary>
/// A switch kept in the device store under <see cref="key"/>: 1 on, anything else (or nothing
/// stored) off. A press flips it and stores it at once, so a crash right after keeps the choice;
/// the check mark shows while it is on.
/// </summary>
public sealed class DeviceToggle : Component
{
    public string key = "";
    public Button? button;

    /// <summary>Shown while on.</summary>
    public SceneObject? check;

    public bool IsOn { get; private set; }

    /// <summary>Whether the switch stored under <paramref name="key"/> is on, for the code that obeys it.</summary>
    public static bool IsSet(GameRuntime runtime, string key) => runtime.Services.TryGet<IKeyValueStore>()?.GetInt(key, 0) == 1;

    protected override void Awake()
    {
        button?.OnClick.AddListener(Toggle);
        IsOn = IsSet(Runtime, key);
        Show();
    }

    /// <summary>Press handler: on to off and back.</summary>
    public void Toggle() => Set(!IsOn);

    public void Set(bool on)
    {
        if (Runtime.Services.TryGet<IKeyValueStore>() is { } store)
        {
            store.SetInt(key, on ? 1 : 0);
            store.Save();
        }
        IsOn = on;
        Show();
    }

    private void Show()
    {
        if (check != null && check.ActiveSelf != IsOn) check.SetActive(IsOn);
    }
}
