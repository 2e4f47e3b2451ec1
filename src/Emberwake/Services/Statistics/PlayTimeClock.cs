using Emberwake.Engine;

namespace Emberwake.Services.Statistics;

/// <summary>Counts the battle scene's real time into the time played, watched or not, as the fight goes on either way.</summary>
public sealed class PlayTimeClock : Component
{
    protected override void Update() => GameStatistics.Of(this).AddTimePlayed(Time.RealDeltaTime);
}
