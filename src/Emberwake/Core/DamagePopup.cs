using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// A floating number: it rises (drifting sideways when tilted) at full opacity for 0.7 seconds,
/// then fades out over about a third of a second and is destroyed.
/// </summary>
public sealed class DamagePopup : Component
{
    public float UpSpeed = 20f;
    public Color textColor = new(255, 0, 0);
    public float DeltaXPosition;
    public float disappearTimer = 0.7f;
    public bool tilt = true;
    private Text? textUi;
    private float _alpha = 1f;

    protected override void Awake() => textUi = GetComponent<Text>();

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
