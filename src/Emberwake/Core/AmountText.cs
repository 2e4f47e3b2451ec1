using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>A text that always shows an amount held, in the player's notation.</summary>
public abstract class AmountText : Component
{
    private Text? _text;
    private CloudVariables? _variables;
    private long _shown = long.MinValue;
    private int _notation = -1;

    protected abstract long Read(CloudVariables variables);

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _variables = CloudVariables.I;
    }

    protected override void Update()
    {
        if (_text == null || _variables == null) return;
        long amount = Read(_variables);
        // Formatting makes a string; only do it when the amount changed.
        if (amount == _shown && _notation == Currency.NotationChanges) return;
        _shown = amount;
        _notation = Currency.NotationChanges;
        _text.Value = Currency.FormatCurrency(amount);
    }
}
