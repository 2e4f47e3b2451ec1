/*
 * Compares the button's usable state with the last one shown on each update and recolours the
 * child texts only when it changes.
 */
using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>Greys a button's words with its picture while the button cannot be used.</summary>
public sealed class GreyedWithButton : Component
{
    private Button? _button;
    private readonly List<Text> _texts = new();
    private readonly List<Color> _colors = new();
    /// <summary>
    /// Null until the first update, so that update paints whatever the state is.
    /// </summary>
    private bool? _shownUsable;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        SceneObject.GetComponentsInChildren(_texts, includeInactive: true);
        foreach (Text t in _texts) _colors.Add(t.Color);
    }

    protected override void Update()
    {
        bool usable = _button?.Interactable ?? true;
        if (_shownUsable == usable) return;
        _shownUsable = usable;
        for (int i = 0; i < _texts.Count; i++)
        {
            Color c = _colors[i];
            // Scales the colour stored in Awake, so repeated greying never darkens further: 200
            // becomes 110, alpha stays.
            _texts[i].Color = usable ? c : new Color((byte)(c.R * 0.55f), (byte)(c.G * 0.55f), (byte)(c.B * 0.55f), c.A);
        }
    }
}
