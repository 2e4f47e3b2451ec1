using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>
/// The blacksmith's confirmation of a step that costs gems: both prices in plain numbers, cancel
/// and confirm. Each showing replaces the action of the one before, so confirming does exactly
/// one step whatever was shown earlier.
/// </summary>
public sealed class DialogUpgradeConfirm : Component
{
    public Text? coinCost, gemCost;
    public Button? cancelButton, confirmButton;

    private Action? _action;

    protected override void Awake()
    {
        cancelButton?.OnClick.AddListener(cancel);
        confirmButton?.OnClick.AddListener(confirm);
    }

    /// <summary>Shows the dialog with the two prices; confirming hides it, then runs <paramref name="action"/>.</summary>
    public void showUpgradeConfirmation(Action action, string coins, string gems)
    {
        if (coinCost != null) coinCost.Value = coins;
        if (gemCost != null) gemCost.Value = gems;
        _action = action;
        SceneObject.SetActive(true);
    }

    /// <summary>Hides the dialog; nothing is paid or raised.</summary>
    public void cancel()
    {
        _action = null;
        SceneObject.SetActive(false);
    }

    private void confirm()
    {
        Action? action = _action;
        _action = null;
        SceneObject.SetActive(false);
        action?.Invoke();
    }

    // Hidden any other way (the back key, the screen closing), it forgets its action as a cancel does.
    protected override void OnDisable() => _action = null;
}
