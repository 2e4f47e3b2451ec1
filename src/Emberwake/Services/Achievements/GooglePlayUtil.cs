using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The games service's achievements and leaderboard: the buttons that open its screens, and the
/// report calls every other part of the game goes through. Opening a screen while signed out signs
/// in first and opens it whatever came of that; the battle goes on under it and is not loaded again.
/// </summary>
public sealed class GooglePlayUtil : Component
{
    public const string leaderboard_level = nameof(GPGSIds.leaderboard_level);

    public void openAchievements() => Open(static games => games.ShowAchievements());

    public void openLeaderBoard() => Open(static games => games.ShowLeaderboards());

    /// <summary>Asks the service to record <paramref name="progress"/> percent of an achievement (100 completes it).</summary>
    public static void reportProgress(string achievementID, double progress, Action<bool>? callback)
    {
        if (Games is { } games) games.ReportProgress(achievementID, progress, callback);
        else callback?.Invoke(false);
    }

    /// <summary>
    /// Submits <paramref name="score"/> to the leaderboard named <paramref name="board"/> (a
    /// <see cref="GPGSIds"/> member name, such as <see cref="leaderboard_level"/>; its identifier comes from configuration).
    /// </summary>
    public static void reportLeaderboard(string board, long score, Action<bool>? onComplete)
    {
        GameRuntime run = GameRuntime.Current;
        if (run.Services.TryGet<IGamesService>() is { } games) games.SubmitScore(GPGSIds.Of(run).Id(board), score, onComplete);
        else onComplete?.Invoke(false);
    }

    private static IGamesService? Games => GameRuntime.Current.Services.TryGet<IGamesService>();

    private void Open(Action<IGamesService> show)
    {
        if (Runtime.Services.TryGet<IGamesService>() is not { } games) return;
        if (games.IsSignedIn)
        {
            show(games);
            return;
        }
        // No cloud load under a running fight (merging it is the title screen's work); what was played
        // signed out goes up once signed in, and the next start signs this player in by itself.
        games.SignIn(autoCloudLoad: false, ok =>
        {
            if (ok && Runtime.Services.TryGet<IKeyValueStore>() is { } store)
            {
                store.SetInt(DeviceKeys.SIGNED_IN, 1);
                store.Save();
            }
            show(games);
        });
    }
}
