using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// A floating number: it rises (drifting sideways when tilted) at full opacity for 0.7 seconds,
/// then fades out over about a third of a second and is destroyed.
/// </summary>
public class DamagePopup : Component
{
    public float UpSpeed;
    public Color textColor;
    public float DeltaXPosition;
    public float disappearTimer;
    public bool tilt;
    private Text? textUi;
    private float _alpha;
    private Color _outline;

    public DamagePopup() => Fresh();

    /// <summary>The colour a fresh number takes before it is shown in its own.</summary>
    protected virtual Color FreshColor => new(255, 0, 0);

    /// <summary>Whether the number drifts sideways even when shown without tilt.</summary>
    protected virtual bool AlwaysDrifts => false;

    private void Fresh()
    {
        UpSpeed = 20f;
        textColor = FreshColor;
        DeltaXPosition = 0f;
        disappearTimer = 0.7f;
        tilt = true;
        _alpha = 1f;
    }

    private Image? _backing;
    private Color _backingColor;
    private Color _shownBacking;

    /// <summary>The chip behind a dark number.</summary>
    public static readonly Color PaleBacking = new(250, 236, 205);

    /// <summary>The fighter (or counter) the number was shown over.</summary>
    public SceneObject? over;

    /// <summary>Where the number's chip is drawn (the number's own box when it has no chip).</summary>
    public Rect chip => _backing?.SceneObject.RectTransform is { } r ? r.WorldRect
        : textUi != null ? textUi.GetWorldBounds() : new Rect(SceneObject.Transform.Position.X, SceneObject.Transform.Position.Y, 0, 0);

    /// <summary>The number's text: on the popup itself, or on its "Number" child when it stands on a chip.</summary>
    public Text? number => textUi;

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        if (_found) return;
        _found = true;
        textUi = GetComponent<Text>() ?? SceneObject.FindChild("Number")?.GetComponent<Text>();
        _outline = textUi?.Outline ?? default;
        _backing = SceneObject.FindChild("Backing")?.GetComponent<Image>();
        _backingColor = _backing?.Color ?? default;
    }

    private bool _found;

    /// <summary>A popup taken again from the pool rises and fades anew, as a fresh one does.</summary>
    protected override void OnReuse()
    {
        Fresh();
        over = null;
        if (textUi != null) textUi.Outline = _outline;
        if (_backing != null) _backing.Color = _backingColor;
    }

    /// <summary>Shows a number in a colour, the chip behind it fitted to its length.</summary>
    public void show(string value, Color color)
    {
        FindParts();
        if (textUi != null)
        {
            textUi.Color = color;
            textUi.Value = value;
        }
        if (_backing != null)
        {
            // A dark number (the monsters' red, the gems' purple) reads on a pale chip, a light one on a dark chip.
            bool dark = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B < 110f;
            _backing.Color = _shownBacking = dark ? PaleBacking.WithAlpha(_backingColor.A / 255f) : _backingColor;
        }
        if (_backing?.SceneObject.RectTransform is { } chip && textUi != null)
        {
            // Digits are a little over half an em wide; the chip leaves half an em around them.
            float em = textUi.FontSize;
            chip.SizeDelta = new Vector2(em * (0.58f * value.Length + 0.7f), em * 1.3f);
        }
    }

    /// <summary>On creation: a tilted number draws its sideways drift from the run's source.</summary>
    protected override void Start()
    {
        if (tilt || AlwaysDrifts) DeltaXPosition = Random.Range(-20f, 20f);
    }

    public void disableTilt() => tilt = false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Up is towards the top of the canvas, where y is smaller. The step is taken on the canvas,
        // so a number over a scaled fighter (or a camp figure) rises as fast as any other.
        Transform t = SceneObject.Transform;
        t.Position += new Vector2(DeltaXPosition * dt * 2f, -UpSpeed * dt * 2f);
        disappearTimer -= dt;
        if (disappearTimer >= 0) return;
        _alpha -= 3f * dt;
        if (textUi != null)
        {
            textUi.Color = textUi.Color.WithAlpha(Math.Max(0f, _alpha));
            textUi.Outline = textUi.Outline.A == 0 ? textUi.Outline : textUi.Outline.WithAlpha(Math.Max(0f, _alpha));
        }
        if (_backing != null) _backing.Color = _shownBacking.WithAlpha(_shownBacking.A / 255f * Math.Max(0f, _alpha));
        if (_alpha < 0) Scene?.Destroy(SceneObject);
    }
}
