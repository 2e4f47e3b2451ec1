using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// Makes a camp drawing answer a press: it wobbles, clicks and does <see cref="onPress"/> (a
/// short message, say). With <see cref="refusedBy"/> set it answers only the presses that button
/// refuses, so a button that cannot be used still says why.
/// </summary>
public sealed class PressFeedback : Component, IPointerClickHandler
{
    /// <summary>How long the wobble lasts, and how far it turns either way (radians).</summary>
    public const float WobbleSeconds = 0.4f, WobbleAngle = 0.12f;

    public Action? onPress;
    public Button? refusedBy;
    public AudioSource? sound;

    private float _wobble = -1f;

    /// <summary>Whether the drawing is wobbling now.</summary>
    public bool wobbling => _wobble >= 0f;

    public void OnPointerClick(PointerEventData eventData) => press();

    /// <summary>The press, as the pointer gives it.</summary>
    public void press()
    {
        if (refusedBy is { Interactable: true }) return;
        _wobble = 0f;
        sound?.Play();
        onPress?.Invoke();
    }

    protected override void Update()
    {
        if (_wobble < 0f) return;
        _wobble += Time.RealDeltaTime;
        float t = _wobble / WobbleSeconds;
        if (t >= 1f)
        {
            _wobble = -1f;
            SceneObject.Transform.LocalRotation = 0f;
            return;
        }
        SceneObject.Transform.LocalRotation = WobbleAngle * (1f - t) * MathF.Sin(t * 3f * 2f * MathF.PI);
    }

    protected override void OnDisable()
    {
        _wobble = -1f;
        SceneObject.Transform.LocalRotation = 0f;
    }
}
