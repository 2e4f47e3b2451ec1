using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>The camp's rewarded full restore. The camp builds the real one; until then the reward does nothing.</summary>
public sealed class RestoreFullHealthCamp : Component
{
    /// <summary>Called when the camp's rewarded video has been watched.</summary>
    public void reward() { }
}
