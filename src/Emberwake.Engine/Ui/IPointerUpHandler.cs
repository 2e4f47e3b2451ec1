using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Receives the pointer coming up after it went down here, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
