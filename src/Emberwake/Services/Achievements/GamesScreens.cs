using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The games service on the battle's top bar: the trophy button (achievements) and the podium
/// button (leaderboard), the two screens the local service shows for them, and the unlock toast.
/// </summary>
public sealed record GamesScreens(Button Trophy, Button Podium, AchievementsOverlay Achievements, LeaderboardOverlay Leaderboard, AchievementToast Toast)
{
    /// <summary>The screens that take the keys from what lies under them while shown.</summary>
    public SceneObject[] Panels => new[] { Achievements.SceneObject, Leaderboard.SceneObject };

    /// <summary>
    /// Builds the buttons in <paramref name="hud"/> (on its second row), the screens and the
    /// toast in <paramref name="overlay"/>, and the components that open and close them on <paramref name="system"/>.
    /// </summary>
    public static GamesScreens Build(SceneObject overlay, SceneObject hud, SceneObject system)
    {
        // On the top bar's second row, between the blacksmith's and the shop's buttons and the level's title.
        Button trophy = IconButton(hud, "AchievementsButton", AchievementsArt.TrophyButton, Anchor.TopLeft, new Vector2(110, 110), new Vector2(286, 135));
        Button podium = IconButton(hud, "LeaderboardButton", AchievementsArt.PodiumButton, Anchor.TopRight, new Vector2(110, 110), new Vector2(-270, 135));
        GooglePlayUtil util = hud.AddComponent<GooglePlayUtil>();
        trophy.OnClick.AddListener(util.openAchievements);
        podium.OnClick.AddListener(util.openLeaderBoard);

        AchievementsOverlay achievements = AchievementsOverlay.Build(overlay);
        LeaderboardOverlay leaderboard = LeaderboardOverlay.Build(overlay);
        AchievementToast toast = AchievementToast.Build(overlay, system);
        system.AddComponent(new Opener { achievements = achievements.SceneObject, leaderboard = leaderboard.SceneObject });
        return new GamesScreens(trophy, podium, achievements, leaderboard, toast);
    }

    /// <summary>
    /// Shows the screen the games service asks for, and closes the open one with the back key.
    /// Listens to the service only while the scene lives, since the service outlives it.
    /// </summary>
    public sealed class Opener : Component
    {
        public SceneObject? achievements, leaderboard;
        private IGamesServiceRecords? _records;

        protected override void Awake()
        {
            _records = Runtime.Services.TryGet<IGamesServiceRecords>();
            if (_records != null) _records.ScreenRequested += Show;
        }

        protected override void OnDestroy()
        {
            if (_records != null) _records.ScreenRequested -= Show;
        }

        private void Show(GamesServiceScreen screen)
        {
            if (IsDestroyed) return;
            achievements?.SetActive(screen == GamesServiceScreen.Achievements);
            leaderboard?.SetActive(screen == GamesServiceScreen.Leaderboards);
        }

        private bool _closing;

        // The back key closes the screen a frame after its press: the map and the battle, which also
        // hear the key, see the screen still open in that frame and leave the press to it.
        protected override void Update()
        {
            if (_closing)
            {
                _closing = false;
                achievements?.SetActive(false);
                leaderboard?.SetActive(false);
            }
            if (Input.BackKeyPressed && (achievements is { ActiveSelf: true } || leaderboard is { ActiveSelf: true })) _closing = true;
        }
    }
}
