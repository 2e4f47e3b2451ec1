using Emberwake.Engine;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The leaderboard of the games service. Until the service serves one, a report is only remembered
/// for this run and its completion is called at once with success.
/// </summary>
public sealed class GooglePlayUtil
{
    public const string leaderboard_level = "leaderboard_level";

    /// <summary>The scores reported in this run, by leaderboard, in order.</summary>
    public List<(string Board, long Score)> Reported { get; } = new();

    public static GooglePlayUtil Current => GameRuntime.Current.State.Get<GooglePlayUtil>();

    public static void reportLeaderboard(string board, long score, Action<bool>? onComplete)
    {
        Current.Reported.Add((board, score));
        onComplete?.Invoke(true);
    }
}
