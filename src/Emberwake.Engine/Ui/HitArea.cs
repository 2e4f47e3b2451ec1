namespace Emberwake.Engine;

/// <summary>
/// Catches the pointer over its object's rectangle and draws nothing: the area behind the fight
/// that a tap strikes from. A nearly transparent picture would do the same, but every pixel of it
/// would still be blended, each frame.
/// </summary>
public sealed class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    public override Rect LocalRect => RectOr(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);

    public override bool IsDrawn => false;

    public override bool CatchesPointer => IsActiveAndEnabled;
}
