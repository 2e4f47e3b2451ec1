using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The notation of the amounts: the short form (the default), scientific or engineering, one
/// button each showing the same amount written that way. The chosen one stands pressed in and is
/// not pressable, since pressing it would change nothing. Remembered on this device; every amount
/// on screen changes at once.
/// </summary>
public sealed class NotationSwitch : Component
{
    /// <summary>The amount each button shows written its way: three figures apart in all three forms.</summary>
    public const long SampleAmount = 12_345_678;

    /// <summary>The buttons, in the order of <see cref="NumberNotation"/>'s values.</summary>
    public Button?[] choices = Array.Empty<Button?>();

    /// <summary>The text under the buttons that names the chosen notation.</summary>
    public LocalizedText? chosenName;

    private NumberNotation _shown = (NumberNotation)(-1);

    protected override void Awake()
    {
        for (int i = 0; i < choices.Length; i++)
        {
            NumberNotation notation = (NumberNotation)i;
            choices[i]?.OnClick.AddListener(() => Choose(notation));
        }
    }

    /// <summary>Press handler: writes amounts in <paramref name="notation"/> from now on, here and at the next start.</summary>
    public void Choose(NumberNotation notation)
    {
        IKeyValueStore store = Runtime.Services.Get<IKeyValueStore>();
        store.SetInt(DeviceKeys.NUMBER_NOTATION, (int)notation);
        // Saved at once, as the other switches are: a crash right after the press keeps the choice.
        store.Save();
        Currency.Notation = notation;
        Refresh();
    }

    // Shown with the settings already right, not a frame later.
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        NumberNotation now = Currency.Notation;
        if (now == _shown) return;
        _shown = now;
        for (int i = 0; i < choices.Length; i++)
            if (choices[i] is { } button) button.Interactable = (NumberNotation)i != now;
        if (chosenName != null) chosenName.Key = NameKey(now);
    }

    /// <summary>The text key of a notation's name.</summary>
    public static string NameKey(NumberNotation notation) => notation switch
    {
        NumberNotation.Scientific => "settings.notation_scientific",
        NumberNotation.Engineering => "settings.notation_engineering",
        _ => "settings.notation_short",
    };
}
