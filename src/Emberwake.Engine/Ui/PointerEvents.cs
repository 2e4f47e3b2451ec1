using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Where the pointer is, for the pointer handlers. One instance is reused per scene.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
}

/// <summary>Receives the pointer going down on this object (or a child that does not handle it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Receives the pointer coming up after it went down here, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Receives a press and release on the same object, not turned into a scroll.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
