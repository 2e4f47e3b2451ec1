using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Receives the pointer going down on this object (or a child that does not handle it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
