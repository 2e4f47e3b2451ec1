using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// The camp's rewarded full restore, on the camp screen for the camp's ad placement to call. No ad
/// plays yet, so the reward does nothing until the placement exists.
/// </summary>
public sealed class RestoreFullHealthCamp : Component
{
    /// <summary>Called when the camp's rewarded video has been watched.</summary>
    public void reward() { }
}
