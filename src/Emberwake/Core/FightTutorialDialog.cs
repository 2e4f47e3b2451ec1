using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Shell.Behaviours;

namespace Emberwake.Core;

/// <summary>
/// The fight tutorial's dialog. The fight waits while it is open (a player reading it should not
/// come back to a fallen party), the back key closes it, and the device remembers it as seen only
/// once its last page has been shown or it was closed on purpose: a player who leaves the game on
/// its first page is offered the whole of it again.
/// </summary>
public sealed class FightTutorialDialog : Component
{
    /// <summary>The device key that remembers the tutorial as seen (a value above 0).</summary>
    public string key = DeviceKeys.FIGHT_TUTORIAL;

    /// <summary>The pages, shown one after another.</summary>
    public SequentialTutorial? pages;

    private float _heldTimeScale = 1f;
    private bool _holding;

    /// <summary>Whether the device remembers the tutorial as seen.</summary>
    public bool seen => Runtime.Services.TryGet<IKeyValueStore>() is { } store && store.GetInt(key, -1) > 0;

    protected override void OnEnable()
    {
        if (_holding) return;
        _heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        _holding = true;
    }

    protected override void OnDisable()
    {
        if (!_holding) return;
        Time.TimeScale = _heldTimeScale;
        _holding = false;
    }

    protected override void Update()
    {
        if (Input.BackKeyPressed)
        {
            close();
            return;
        }
        if (pages != null && pages.tutorials.Length > 0 && pages.lastShowed >= pages.tutorials.Length - 1) markSeen();
    }

    /// <summary>Closes the tutorial on the player's word: it counts as seen.</summary>
    public void close()
    {
        markSeen();
        SceneObject.SetActive(false);
    }

    private void markSeen()
    {
        if (seen || Runtime.Services.TryGet<IKeyValueStore>() is not { } store) return;
        store.SetInt(key, 1);
        store.Save();
    }
}
