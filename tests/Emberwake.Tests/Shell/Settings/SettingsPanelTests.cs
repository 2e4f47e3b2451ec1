/*
 * Drives the settings panel inside a running battle and checks the account row and the language
 * choice through the objects a player would click. The constructor starts a local game on a
 * temporary folder, loads the battle scene and opens the settings, so each test begins with the
 * panel on screen. Tests act by clicks and the back key, step the game to let time pass, then read
 * labels, services and the key-value store. xUnit builds a new instance for each case, so nothing
 * carries over between tests.
 */
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Scenes;
using Emberwake.Services.Startup;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Shell.Settings;

/// <summary>The battle's settings panel: the language can be changed there, and the account shows what it is.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private sealed class FakeClipboard : IClipboard
    {
        /// <summary>
        /// When false, a copy reports failure and records nothing, which is how a test reaches the
        /// panel's failure answer.
        /// </summary>
        public bool Works = true;
        public readonly List<string> Copied = new();

        public bool CopyText(string text)
        {
            if (Works) Copied.Add(text);
            return Works;
        }
    }

    private readonly TempFolder _folder = new();
    private readonly LocalGame _local;
    private readonly FakeClipboard _clipboard = new();

    public SettingsPanelTests()
    {
        _local = new LocalGame(_folder.Root, developmentBuild: true);
        // The clipboard and the start level are set before the scene loads, so anything read
        // during loading already finds them.
        Game.Runtime.Services.Set<IClipboard>(_clipboard);
        Game.Runtime.State.Get<GameScene.Options>().StartLevel = 3;
        Game.Runtime.Scenes.LoadScene(GameScene.Name);
        Game.Step(2);
        Game.Click(Game.Scene.Find("SettingsButton")!);
    }

    public void Dispose()
    {
        // The game runs on the folder, so it is shut down before the folder is removed.
        _local.Dispose();
        _folder.Dispose();
    }

    private TestRuntime Game => _local.Game;
    /// <summary>
    /// The cast reaches members of the local service, such as the Online switch, and throws if
    /// another implementation is registered.
    /// </summary>
    private LocalGamesService Games => (LocalGamesService)Game.Runtime.Services.Get<IGamesService>();
    private bool Shown(string name) => Game.Scene.Find(name) != null;
    private string Label(string name) => Game.Scene.Find(name)!.GetComponentInChildren<Text>()!.Value;

    private void StepUntil(Func<bool> condition)
    {
        // Gives up after 600 steps, so a condition that never comes true fails the assertion below
        // instead of hanging the run.
        for (int i = 0; i < 600 && !condition(); i++) Game.Step();
        Assert.True(condition());
    }

    private void SignIn()
    {
        Game.Click(Game.Scene.Find("SignIn")!);
        // Either outcome ends the wait: success brings up SignOut, failure leaves SignIn clickable
        // again. SignIn is looked up only while SignOut is absent.
        StepUntil(() => Shown("SignOut") || Game.Scene.Find("SignIn")!.GetComponent<Button>()!.Interactable);
        Game.Step();
    }

    /// <summary>
    /// Long ids keep their first eight and last four characters around an ellipsis; the eight
    /// characters of "short-id" come back whole, as does an empty id.
    /// </summary>
    [Theory]
    [InlineData("3f2a9c1e-5d7b-4e0a-9c8f-1a2b3c4d7b4d", "3f2a9c1e\u20267b4d")]
    [InlineData("short-id", "short-id")]
    [InlineData("", "")]
    public void A_player_id_is_shortened_to_its_ends(string id, string shown) =>
        Assert.Equal(shown, AccountPanel.Shorten(id));

    [Fact]
    public void The_copy_button_copies_the_whole_id_and_says_so_for_a_moment()
    {
        SignIn();
        Assert.Equal(AccountPanel.Shorten(Games.PlayerId), Label("PlayerId"));

        Game.Click(Game.Scene.Find("CopyPlayerId")!);
        Assert.Equal(new[] { Games.PlayerId }, _clipboard.Copied);
        Assert.Equal("Copied", Label("CopyPlayerId"));
        // A tenth of a second past the answer's display time, so the label must have reverted.
        Game.StepSeconds(AccountPanel.CopyAnswerSeconds + 0.1);
        Assert.Equal("Copy", Label("CopyPlayerId"));

        _clipboard.Works = false;
        Game.Click(Game.Scene.Find("CopyPlayerId")!);
        Assert.Equal("Could not copy", Label("CopyPlayerId"));
    }

    [Fact]
    public void A_sign_in_that_fails_says_so_and_can_be_tried_again()
    {
        Assert.True(Shown("SignIn"));
        Assert.False(Shown("SignInProblem"));
        Games.Online = false;
        SignIn();
        Assert.True(Shown("SignInProblem"));
        Assert.Equal("Could not sign in", Label("SignInProblem"));
        Assert.True(Game.Scene.Find("SignIn")!.GetComponent<Button>()!.Interactable);

        Games.Online = true;
        SignIn();
        Assert.True(Shown("SignOut"));
        Assert.False(Shown("SignInProblem"));
        // The default of -1 tells a missing key apart from a stored value.
        Assert.Equal(1, Game.Runtime.Services.Get<IKeyValueStore>().GetInt("signedInKey", -1));
    }

    [Fact]
    public void The_language_is_chosen_from_the_settings_and_the_back_key_closes_the_dialog_first()
    {
        // Read before any choice is made, to show at the end that choosing a language changes the
        // current language but leaves this stored key as it was.
        int stored = Game.Runtime.Services.Get<IKeyValueStore>().GetInt("GameLanguage", -1);
        Assert.True(Shown("enSettingsButton"));
        Game.Click(Game.Scene.Find("enSettingsButton")!);
        Assert.True(Shown("LanguageDialog"));

        // The dialog lies over the panel, so one press closes only the dialog; the panel needs the
        // second press at the end.
        Game.PressBack();
        Assert.False(Shown("LanguageDialog"));
        Assert.True(Shown("Settings"));

        Game.Click(Game.Scene.Find("enSettingsButton")!);
        Game.Click(Game.Scene.Find("chDialogButton")!);

        Assert.False(Shown("LanguageDialog"));
        Assert.Equal(LanguageCodes.Chinese, Game.Runtime.Services.Get<ILocalization>().CurrentLanguage);
        Assert.Equal("语言", Label("LanguageCaption"));
        Assert.True(Shown("chSettingsButton"));
        Assert.False(Shown("enSettingsButton"));
        Assert.Equal(stored, Game.Runtime.Services.Get<IKeyValueStore>().GetInt("GameLanguage", -1));

        Game.PressBack();
        Assert.False(Shown("Settings"));
    }
}
