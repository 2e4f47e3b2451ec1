using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// A floating number: it rises (drifting sideways when tilted) at full opacity for 0.7 seconds,
/// then fades out over about a third of a second and is destroyed.
/// </summary>
public sealed class DamagePopup : Component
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

    private void Fresh()
    {
        UpSpeed = 20f;
        textColor = new Color(255, 0, 0);
        DeltaXPosition = 0f;
        disappearTimer = 0.7f;
        tilt = true;
        _alpha = 1f;
    }

    protected override void Awake()
    {
        textUi = GetComponent<Text>();
        _outline = textUi?.Outline ?? default;
    }

    /// <summary>A popup taken again from the pool rises and fades anew, as a fresh one does.</summary>
    protected override void OnReuse()
    {
        Fresh();
        if (textUi != null) textUi.Outline = _outline;
    }

    /// <summary>On creation: a tilted number draws its sideways drift from the run's source.</summary>
    protected override void Start()
    {
        if (tilt) DeltaXPosition = Random.Range(-20f, 20f);
    }

    public void disableTilt() => tilt = false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Up is towards the top of the canvas, where y is smaller.
        SceneObject.Transform.LocalPosition += new Vector2(DeltaXPosition * dt * 2f, -UpSpeed * dt * 2f);
        disappearTimer -= dt;
        if (disappearTimer >= 0) return;
        _alpha -= 3f * dt;
        if (textUi != null)
        {
            textUi.Color = textUi.Color.WithAlpha(Math.Max(0f, _alpha));
            textUi.Outline = textUi.Outline.A == 0 ? textUi.Outline : textUi.Outline.WithAlpha(Math.Max(0f, _alpha));
        }
        if (_alpha < 0) Scene?.Destroy(SceneObject);
    }
}
