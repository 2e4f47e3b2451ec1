namespace Emberwake.Engine;

/// <summary>
/// A pressable button. Its image shows the normal, pressed or disabled sprite (or tint); a press
/// and release over it calls <see cref="OnClick"/> while <see cref="Interactable"/> is set.
/// </summary>
/// <remarks>
/// The look changes only when the button's own state changes (pressed, interactable, its sprites
/// or tints set). It then writes the image's sprite or tint only where its state asks for another
/// one than it last gave, so a sprite or tint that another component set on the image (a blink, a
/// picture that shows a setting) stays until the button itself has a reason to change it.
/// </remarks>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private Image? _target;
    private string? _normalSprite, _pressedSprite, _disabledSprite;
    private Color _normalColor = Color.White;
    private Color _pressedColor = new(200, 200, 200);
    private Color _disabledColor = new(160, 160, 160, 200);
    private bool _pressed;
    private bool _styled;
    private string? _givenSprite;
    private Color _givenColor;

    public ButtonEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set => Restyle(ref _interactable, value);
    }

    /// <summary>The image whose look follows the state; the button's own image when not set.</summary>
    public Image? Target
    {
        get => _target;
        set
        {
            if (_target == value) return;
            _target = value;
            _styled = false;
            ApplyLook();
        }
    }

    public string? NormalSprite { get => _normalSprite; set => Restyle(ref _normalSprite, value); }
    public string? PressedSprite { get => _pressedSprite; set => Restyle(ref _pressedSprite, value); }
    public string? DisabledSprite { get => _disabledSprite; set => Restyle(ref _disabledSprite, value); }

    /// <summary>Tints used when no sprite is given for a state.</summary>
    public Color NormalColor { get => _normalColor; set => Restyle(ref _normalColor, value); }
    public Color PressedColor { get => _pressedColor; set => Restyle(ref _pressedColor, value); }
    public Color DisabledColor { get => _disabledColor; set => Restyle(ref _disabledColor, value); }

    /// <summary>True between pointer down and up on this button.</summary>
    public bool IsPressed
    {
        get => _pressed;
        private set => Restyle(ref _pressed, value);
    }

    protected internal override void Awake()
    {
        _target ??= GetComponent<Image>();
        _normalSprite ??= _target?.Sprite;
        ApplyLook();
    }

    protected internal override void OnDisable() => IsPressed = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Interactable) IsPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>What a click does: the handlers run when the button is interactable.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    private void Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ApplyLook();
    }

    private void ApplyLook()
    {
        // Before Awake the image is not known yet; Awake applies the look.
        if (!Awoken || _target == null) return;
        string? sprite;
        Color color;
        if (!_interactable)
        {
            sprite = _disabledSprite ?? _normalSprite;
            color = _disabledSprite != null ? _normalColor : _disabledColor;
        }
        else if (_pressed)
        {
            sprite = _pressedSprite ?? _normalSprite;
            color = _pressedSprite != null ? _normalColor : _pressedColor;
        }
        else
        {
            sprite = _normalSprite;
            color = _normalColor;
        }
        if (!_styled || sprite != _givenSprite) _target.Sprite = sprite;
        if (!_styled || color != _givenColor) _target.Color = color;
        _givenSprite = sprite;
        _givenColor = color;
        _styled = true;
    }
}
