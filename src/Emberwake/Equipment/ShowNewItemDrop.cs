using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>The popup that shows a dropped item. Until drops exist nothing drops, so it is never shown.</summary>
public sealed class ShowNewItemDrop : Component
{
    public void showNewItemDropPopup(object item, bool fromMonster) { }
}
