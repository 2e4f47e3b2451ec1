using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>
/// The pressed look of a button label. Sits on the label, which takes the pointer: while pressed
/// the label sits <see cref="Pixel"/> canvas pixels lower and the click sound plays, but only
/// when <see cref="button"/> is set and interactable; on release it returns.
/// </summary>
public sealed class TextMove02 : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The label's local position when the pointer went down.</summary>
    public Vector2 initialPosition;

    public Button? button;

    /// <summary>The label's canvas position while pressed.</summary>
    public Vector2 textPos;

    public float Pixel = 10f;

    public AudioSource? audioData;

    private bool _held;

    /// <summary>Pointer down on the label: lowers it when its button can be pressed.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        Transform label = SceneObject.Transform;
        initialPosition = label.LocalPosition;
        textPos = label.Position;
        _held = true;
        if (button == null || !button.Interactable) return;
        // Canvas y grows downwards, so a larger y sits lower on the screen.
        textPos.Y += Pixel;
        audioData?.Play();
        label.Position = textPos;
    }

    /// <summary>Pointer up: the label returns to where it was.</summary>
    public void OnPointerUp(PointerEventData eventData) => Restore();

    // A label hidden while held never hears the pointer come up; it must not come back lowered.
    protected override void OnDisable()
    {
        if (_held) Restore();
    }

    private void Restore()
    {
        _held = false;
        textPos = initialPosition;
        SceneObject.Transform.LocalPosition = initialPosition;
    }
}
