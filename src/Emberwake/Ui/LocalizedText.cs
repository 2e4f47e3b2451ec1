using System.Globalization;
using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Ui;

/// <summary>
/// Keeps a text in the current language: it shows its key's text (formatted with its arguments
/// when given) and looks it up again only when the key, an argument or the language changes, so a
/// language chosen in the dialog shows at once and an unchanged label costs nothing.
/// </summary>
public sealed class LocalizedText : Component
{
    private Text? _text;
    private ILocalization? _localization;
    private string _key = "";
    private object?[]? _args;
    private Func<int>? _watched;
    private int _watchedValue;
    private int _shownLanguage;
    private bool _stale = true;

    public string Key
    {
        get => _key;
        set
        {
            if (_key == value) return;
            _key = value;
            _stale = true;
        }
    }

    /// <summary>Values for the text's {0}, {1}… placeholders; the text is formatted again when they change.</summary>
    public void SetArgs(params object?[] args)
    {
        if (_args != null && _args.AsSpan().SequenceEqual(args)) return;
        _args = args;
        _watched = null;
        _stale = true;
    }

    /// <summary>
    /// Shows a number the game keeps elsewhere (a level, a count) as the text's {0}: it is read
    /// every frame, and the text is formatted again only when it changes.
    /// </summary>
    public void WatchArg(Func<int> value)
    {
        _watched = value;
        _args = null;
        _stale = true;
    }

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _localization = Runtime.Services.TryGet<ILocalization>();
        Refresh();
    }

    // A text shown after its key or arguments changed while hidden shows them in its first frame.
    protected override void OnEnable()
    {
        if (_stale) Refresh();
    }

    protected override void Update()
    {
        if (_watched != null && _watched() != _watchedValue) _stale = true;
        if (_localization != null && _localization.CurrentLanguage != _shownLanguage) _stale = true;
        if (_stale) Refresh();
    }

    private void Refresh()
    {
        if (_text == null) return;
        _stale = false;
        _shownLanguage = _localization?.CurrentLanguage ?? 0;
        string template = _localization?.Get(_key) ?? _key;
        if (_watched != null)
        {
            _watchedValue = _watched();
            _text.Value = string.Format(CultureInfo.CurrentCulture, template, _watchedValue);
        }
        else
        {
            _text.Value = _args == null ? template : string.Format(CultureInfo.CurrentCulture, template, _args);
        }
    }
}
