using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Ui;

/// <summary>
/// Keeps a text in the current language: every frame it shows its key's text (formatted with
/// <see cref="Args"/> when given), so a language chosen in the dialog shows at once.
/// </summary>
public sealed class LocalizedText : Component
{
    private Text? _text;
    private ILocalization? _localization;

    public string Key { get; set; } = "";

    /// <summary>Values for the text's {0}, {1}… placeholders, read every frame.</summary>
    public Func<object?[]>? Args { get; set; }

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _localization = Runtime.Services.TryGet<ILocalization>();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_text == null) return;
        string template = _localization?.Get(Key) ?? Key;
        _text.Value = Args == null ? template : string.Format(System.Globalization.CultureInfo.CurrentCulture, template, Args());
    }
}
