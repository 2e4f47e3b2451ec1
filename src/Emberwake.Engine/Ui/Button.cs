namespace Emberwake.Engine;

/// <summary>The press handlers of a button, called in the order they were added.</summary>
public sealed class ButtonEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    internal void Invoke()
    {
        // A handler may add or remove handlers; call the ones present at the press.
        Action[] now = _listeners.ToArray();
        foreach (Action a in now) a();
    }
}

/// <summary>
/// A pressable button. Its image shows the normal, pressed or disabled sprite (or tint); a press
/// and release over it calls <see cref="OnClick"/> while <see cref="Interactable"/> is set.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ButtonEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The image whose look follows the state; the button's own image when not set.</summary>
    public Image? Target { get; set; }

    public string? NormalSprite { get; set; }
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }

    /// <summary>Tints used when no sprite is given for a state.</summary>
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(200, 200, 200);
    public Color DisabledColor { get; set; } = new(160, 160, 160, 200);

    /// <summary>True between pointer down and up on this button.</summary>
    public bool IsPressed { get; private set; }

    protected internal override void Awake()
    {
        Target ??= GetComponent<Image>();
        NormalSprite ??= Target?.Sprite;
        ApplyLook();
    }

    protected internal override void Update() => ApplyLook();

    protected internal override void OnDisable() => IsPressed = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Interactable) IsPressed = true;
        ApplyLook();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyLook();
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>What a click does: the handlers run when the button is interactable.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    private void ApplyLook()
    {
        if (Target == null) return;
        if (!Interactable)
        {
            Target.Sprite = DisabledSprite ?? NormalSprite;
            Target.Color = DisabledSprite != null ? NormalColor : DisabledColor;
        }
        else if (IsPressed)
        {
            Target.Sprite = PressedSprite ?? NormalSprite;
            Target.Color = PressedSprite != null ? NormalColor : PressedColor;
        }
        else
        {
            Target.Sprite = NormalSprite;
            Target.Color = NormalColor;
        }
    }
}
