using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Shell.Support;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Scenes;

/// <summary>
/// The real scenes over the real local services and a data folder of their own: what a player
/// sees from the title screen to the battle, and what is still there after a restart.
/// </summary>
public sealed class StartupFlowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string Data => _folder.Root;

    public void Dispose() => _folder.Dispose();

    /// <summary>One run of the game on the test's data folder, started in the title scene.</summary>
    private sealed class Run : IDisposable
    {
        private readonly LocalGame _local;

        public Run(string data, string language = "en-US")
        {
            // Amounts are shown in the player's culture; the shared fixture reads them in a fixed one.
            _local = new LocalGame(data, device: new FakeDevice { SystemLanguage = language });
            Game.Runtime.Scenes.LoadScene(GameBoot.FirstScene);
        }

        public TestRuntime Game => _local.Game;

        public string SceneName => Game.Scene.Name;

        public bool ButtonsShown => Game.Scene.Find("LoginButtons") != null;

        /// <summary>Steps frames until the condition holds, at most ten seconds of play.</summary>
        public void StepUntil(Func<bool> condition)
        {
            for (int i = 0; i < 600 && !condition(); i++) Game.Step();
            Assert.True(condition(), "gave up waiting after ten seconds of play");
        }

        /// <summary>Waits for the sign-in button, presses it as a player would and waits for the battle.</summary>
        public void SignInByButton()
        {
            StepUntil(() => ButtonsShown);
            Game.Click(Game.Scene.Find("GoogleLogin")!);
            StepUntil(() => SceneName == "Game");
        }

        /// <summary>Plays until the battle and returns whether the sign-in buttons were ever shown on the way.</summary>
        public bool ReachBattleByItself()
        {
            bool everShown = false;
            StepUntil(() =>
            {
                everShown |= SceneName == "Login" && ButtonsShown;
                return SceneName == "Game";
            });
            return everShown;
        }

        public string Shown(string objectName) => Game.Scene.Find(objectName)?.GetComponent<Text>()?.Value ?? "(not shown)";

        /// <summary>The amount a coin or gem counter shows.</summary>
        public string Counter(string counter) =>
            Game.Scene.Find(counter)?.FindChild("Amount")?.GetComponent<Text>()?.Value ?? "(not shown)";

        public void Dispose() => _local.Dispose();
    }

    [Fact]
    public void A_new_player_signs_in_reaches_the_battle_and_is_signed_in_by_itself_next_time()
    {
        using (var first = new Run(Data))
        {
            Assert.False(first.ButtonsShown);
            first.SignInByButton();
            first.Game.Step();
            Assert.Equal(("2000", "50", "Level 1"), (first.Counter("GoldCounter"), first.Counter("GemCounter"), first.Shown("LevelText")));
            CloudVariables.I!.coins = 12_345;
        }

        using var second = new Run(Data);
        Assert.False(second.ReachBattleByItself());
        second.Game.Step();
        Assert.Equal("12.3K", second.Counter("GoldCounter"));
    }

    [Fact]
    public void Signing_out_in_the_settings_still_signs_in_by_itself_at_the_next_start()
    {
        using (var first = new Run(Data))
        {
            first.SignInByButton();
            IGamesService games = first.Game.Runtime.Services.Get<IGamesService>();
            first.Game.Click(first.Game.Scene.Find("SettingsButton")!);
            Assert.Equal(Emberwake.Services.Startup.AccountPanel.Shorten(games.PlayerId), first.Shown("PlayerId"));
            Assert.Equal(36, games.PlayerId.Length); // a whole id would not fit its line
            Assert.Null(first.Game.Scene.Find("SignIn"));

            first.Game.Click(first.Game.Scene.Find("SignOut")!);
            Assert.False(games.IsSignedIn);
            // The panel says so, and offers the way back in.
            Assert.Equal("Not signed in", first.Shown("SignedOutCaption"));
            Assert.Null(first.Game.Scene.Find("PlayerId"));
            Assert.Null(first.Game.Scene.Find("SignOut"));

            first.Game.Click(first.Game.Scene.Find("SignIn")!);
            Assert.Equal("Signing in...", first.Game.Scene.Find("SignIn")!.FindChild("Label")!.GetComponent<Text>()!.Value);
            first.StepUntil(() => games.IsSignedIn);
            first.Game.Step();
            Assert.NotNull(first.Game.Scene.Find("SignOut"));
            Assert.Equal(Emberwake.Services.Startup.AccountPanel.Shorten(games.PlayerId), first.Shown("PlayerId"));
            first.Game.Click(first.Game.Scene.Find("SignOut")!);
        }

        using var second = new Run(Data);
        Assert.False(second.ReachBattleByItself());
        Assert.True(second.Game.Runtime.Services.Get<IGamesService>().IsSignedIn);
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_kept_aside_and_the_game_starts_from_the_defaults()
    {
        File.WriteAllText(Path.Combine(Data, LocalCloudSave.DeviceFileName), "{ this is not a save");
        using var run = new Run(Data);
        run.SignInByButton();
        run.Game.Step();

        Assert.Equal(2000, CloudVariables.I!.coins);
        Assert.Contains(Directory.GetFiles(Data), f => Path.GetFileName(f).StartsWith(LocalCloudSave.DeviceFileName + ".corrupt", StringComparison.Ordinal));
        Assert.Contains(run.Game.Log.Lines, l => l.Contains(LocalCloudSave.DeviceFileName));
    }

    [Theory]
    [InlineData(FileKeyValueStore.FileName, "The settings could not be read: they were kept aside and reset, and you are signed out")]
    [InlineData(LocalGamesService.ProfileFileName, "The player profile could not be read: it was kept aside and a new one was made")]
    [InlineData("InventoryList", "The inventory could not be read: it was kept aside and is empty for now")]
    public void A_damaged_file_of_settings_profile_or_inventory_says_so_on_screen_and_is_kept_aside(string damaged, string notice)
    {
        using (var first = new Run(Data))
            first.SignInByButton();
        if (damaged == "InventoryList")
        {
            string device = Path.Combine(Data, LocalCloudSave.DeviceFileName);
            var copy = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(device))!;
            copy["entries"]!["InventoryList"] = System.Text.Json.Nodes.JsonNode.Parse(
                """{ "type": "string", "persistence": "latest", "value": "not Base64 %%", "written": 900000000000000000, "seq": 1 }""");
            File.WriteAllText(device, copy.ToJsonString());
        }
        else
        {
            // Its backup too: with a readable one, the game restores from it and says that instead.
            File.WriteAllText(Path.Combine(Data, damaged), "{ damaged");
            if (File.Exists(Path.Combine(Data, damaged + AtomicFile.PreviousSuffix))) File.WriteAllText(Path.Combine(Data, damaged + AtomicFile.PreviousSuffix), "{ damaged");
        }

        using var run = new Run(Data);
        run.StepUntil(() => run.SceneName == "Game" || run.ButtonsShown);
        if (run.SceneName != "Game") run.SignInByButton();
        run.StepUntil(() => run.Shown("Message") != "(not shown)" && run.Game.Scene.Find("Message")!.ActiveInHierarchy);

        Assert.Equal(notice, run.Shown("Message"));
        if (damaged == "InventoryList") Assert.Equal("not Base64 %%", CloudVariables.I!.inventoryJsonBackup);
        else Assert.Contains(Directory.GetFiles(Data), f => Path.GetFileName(f).StartsWith(damaged + ".corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void The_title_screen_speaks_the_system_language()
    {
        using var run = new Run(Data, "pt-BR");
        run.StepUntil(() => run.ButtonsShown);
        Assert.Equal("Entrar", run.Game.Scene.Find("GoogleLogin")!.FindChild("Label")!.GetComponent<Text>()!.Value);
        Assert.NotNull(run.Game.Scene.Find("brLoginButton"));
        Assert.Null(run.Game.Scene.Find("enLoginButton"));
    }
}
