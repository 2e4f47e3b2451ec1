using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>
/// The chest dialog: shows a bronze, silver or golden chest that the player opens for three items,
/// gold and gems. The gem shop and the daily reward open it after taking its price (if any).
/// Until the chests exist the dialog shows nothing.
/// </summary>
public sealed class DialogChest : Component
{
    public void showBronzeChest() { }
    public void showSilverChest() { }
    public void showGoldenChest() { }
}
