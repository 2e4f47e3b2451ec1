using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// A text that shows one fixed amount (what a pack of coins holds, say) in the player's notation,
/// written again when the notation changes.
/// </summary>
public sealed class FixedAmountText : Component
{
    public long amount;

    private Text? _text;
    private int _notation = -1;
    private long _shown = long.MinValue;

    protected override void Awake() => _text = GetComponent<Text>();

    // Shown already right, not a frame later.
    protected override void OnEnable() => Update();

    protected override void Update()
    {
        if (_text == null || (_shown == amount && _notation == Currency.NotationChanges)) return;
        _shown = amount;
        _notation = Currency.NotationChanges;
        _text.Value = Currency.FormatCurrency(amount);
    }
}
