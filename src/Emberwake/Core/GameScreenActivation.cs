using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// Makes sure the party stands on the battle screen whenever it comes into view again (from the
/// camp, the map, or a window brought back): the three heroes' objects are shown. Sits on a drawn
/// piece of the battle screen, whose coming into view is what it watches.
/// </summary>
public sealed class GameScreenActivation : Component
{
    public SceneObject? archer, warrior, witch;

    protected override void OnBecameVisible()
    {
        Log("visible");
        archer?.SetActive(true);
        warrior?.SetActive(true);
        witch?.SetActive(true);
    }
}
