using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Receives a press and release on the same object, not turned into a scroll.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
