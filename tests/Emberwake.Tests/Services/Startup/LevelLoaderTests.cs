/*
 * Follows LevelLoader from the login screen to the battle scene for new, returning and declining
 * players. The nested Fixture builds the login scene around a FakeGamesService and an in-memory
 * store; each test then raises service signals in a chosen order and steps frames to let the
 * loader react. Other tests check the progress display and that the loader lets go of the service
 * once its scene is gone.
 */
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Services.Startup;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Services.Startup;

public class LevelLoaderTests
{
    /// <summary>A login screen reduced to what the loader drives, and a battle scene that just marks its arrival.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly TestRuntime Game = new();
        public readonly FakeGamesService Service = new();
        public readonly MemoryKeyValueStore Store = new();
        public LevelLoader Loader = null!;
        public SceneObject Buttons = null!, Loading = null!;
        public Button SignIn = null!;

        /// <summary>
        /// A null signedInKey leaves the key out of the store, which is the new-player case;
        /// passing 1 makes a returning player.
        /// </summary>
        public Fixture(int? signedInKey = null)
        {
            if (signedInKey is { } k) Store.SetInt("signedInKey", k);
            // The services go in before the scene loads because the loader has already called
            // Initialize by the time this constructor returns.
            Game.Runtime.Services.Set<IGamesService>(Service);
            Game.Runtime.Services.Set<IKeyValueStore>(Store);
            Game.Runtime.Scenes.Register(LevelLoader.BattleScene, scene => scene.CreateObject("Battle"));
            Game.Load(scene =>
            {
                Buttons = scene.CreateObject("LoginButtons");
                var signInObject = scene.CreateObject("GoogleLogin", Buttons);
                signInObject.AddComponent<RectTransform>();
                SignIn = signInObject.AddComponent<Button>();
                Loading = scene.CreateObject("LoadingScreen");
                // Starts hidden so that a test can see the loader turn it on.
                Loading.SetActive(false);
                var bar = scene.CreateObject("Bar").AddComponent<Image>();
                var text = scene.CreateObject("Percent").AddComponent<Text>();
                Loader = scene.CreateObject("LevelLoader").AddComponent<LevelLoader>();
                Loader.loginButtons = Buttons;
                Loader.loadingScreen = Loading;
                Loader.slider = bar;
                Loader.progressText = text;
                Loader.googleLogin = SignIn;
            }, "Login");
        }

        public bool InBattle => Game.Scene.Name == LevelLoader.BattleScene;

        /// <summary>
        /// The frame limit keeps a load that never finishes from hanging the test. Reaching it
        /// raises no error, so callers must still assert InBattle.
        /// </summary>
        public void StepUntilBattle(int maxFrames = 30)
        {
            for (int i = 0; i < maxFrames && !InBattle; i++) Game.Step();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_new_player_sees_the_sign_in_button_only_once_the_service_has_initialized()
    {
        using var f = new Fixture();
        // Cloud save is requested for everyone, while automatic sign-in and cloud load stay off
        // without a stored key.
        Assert.Equal((true, false, false), f.Service.Initialized);
        // Passing frames alone must not reveal the button; only the initialized signal may.
        f.Game.Step(3);
        Assert.False(f.Buttons.ActiveSelf);

        f.Service.RaiseInitialized();
        f.Game.Step();
        Assert.True(f.Buttons.ActiveSelf);

        f.SignIn.Press();
        Assert.Equal(1, f.Service.SignInCalls);
        f.Service.RaiseSignedIn();
        f.Game.Step();
        Assert.False(f.Buttons.ActiveSelf);
        // The stored 1 is what makes the next start take the returning-player path.
        Assert.Equal(1, f.Store.GetInt("signedInKey", -1));
        Assert.True(f.Store.SaveCount > 0);

        // Being signed in is not enough to start loading here; the cloud-load signal follows, and
        // the loading screen is checked after it.
        f.Service.RaiseCloudLoad(true);
        f.Game.Step();
        Assert.True(f.Loading.ActiveSelf);
        f.StepUntilBattle();
        Assert.True(f.InBattle);
    }

    [Fact]
    public void A_returning_player_offline_reaches_the_battle_without_pressing_anything()
    {
        using var f = new Fixture(signedInKey: 1);
        // With the stored key all three options are on, so the service is asked to sign in by
        // itself.
        Assert.Equal((true, true, true), f.Service.Initialized);
        f.Service.RaiseInitialized();
        f.Game.Step();
        Assert.False(f.Buttons.ActiveSelf);

        f.Service.RaiseSignInFailed();
        // A failed cloud load must lead to the battle just as a successful one does.
        f.Service.RaiseCloudLoad(false);
        f.StepUntilBattle();
        Assert.True(f.InBattle);
        Assert.Equal(0, f.Service.SignInCalls);
    }

    [Fact]
    public void A_declined_sign_in_still_loads_the_battle_and_offers_the_button_next_start()
    {
        using var f = new Fixture();
        f.Service.RaiseInitialized();
        f.SignIn.Press();
        f.Service.RaiseSignInFailed();
        f.Service.RaiseCloudLoad(false);
        f.StepUntilBattle();
        Assert.True(f.InBattle);
        // The key must be absent, not merely 0, so the next start again counts as a new player.
        Assert.False(f.Store.HasKey("signedInKey"));
    }

    /// <summary>
    /// The fill is progress divided by 0.9: 0.45 gives 0.5 and "50%", while 0.3 gives 0.33333334
    /// and the long "33.33334%", since the text is not rounded.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.3f, 0.33333334f, "33.33334%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(0f, 0f, "0%")]
    public void Load_progress_maps_point_nine_to_a_full_bar_with_an_unrounded_percentage(float progress, float fill, string text)
    {
        // The expected texts use a decimal point, which some cultures would print as a comma. The
        // previous culture is restored in the finally block even when an assertion fails.
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            using var f = new Fixture();
            f.Loader.ShowProgress(progress);
            Assert.Equal(fill, f.Loader.slider!.FillAmount, 5);
            Assert.Equal(text, f.Loader.progressText!.Value);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_load_complete_signal_after_the_login_scene_is_gone_loads_nothing_again()
    {
        using var f = new Fixture(signedInKey: 1);
        f.Service.RaiseCloudLoad(true);
        f.StepUntilBattle();
        // Kept so that Assert.Same can detect a reload: a second battle scene would have the same
        // name but be another instance.
        Scene battle = f.Game.Scene;

        f.Service.RaiseCloudLoad(true); // a later sign-in from the battle scene
        f.Game.Step(5);
        Assert.Same(battle, f.Game.Scene);
        // Zero handlers shows that the loader has detached from both the initialization and the
        // cloud-load events.
        Assert.Equal(0, f.Service.Subscribers);
    }
}
