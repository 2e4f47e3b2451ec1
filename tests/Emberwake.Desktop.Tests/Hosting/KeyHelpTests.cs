/*
 * Opens KeyHelp over a minimal scene and reads back what it shows. Screen builds a seeded runtime
 * with the game's real string tables and a "Battle" scene holding just a canvas, Toggle shows or
 * hides the list, and ShownRows collects the texts from the scene's objects. The list is found by
 * object names such as "KeyHelp", "Frame" and "Row", so renaming those breaks the tests. Each test
 * holds the activation from Screen in a using block while it works with the runtime.
 */
using Emberwake.Desktop.Hosting;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

/// <summary>F1's list of keys: every key with what it does, in the player's language, over the open screen.</summary>
public class KeyHelpTests
{
    private static string Strings()
    {
        // Climbs from the test's output folder until a parent contains assets/strings. Past the
        // root GetDirectoryName gives null, which ends the loop, and Path.Combine then throws
        // instead of returning a wrong path.
        string? folder = AppContext.BaseDirectory;
        while (folder != null && !Directory.Exists(Path.Combine(folder, "assets", "strings"))) folder = Path.GetDirectoryName(folder);
        return Path.Combine(folder!, "assets", "strings");
    }

    /// <summary>
    /// Sets up the runtime in the order the list needs: activated, then given its texts in the
    /// chosen language, then a loaded scene to open over. The caller must dispose Active. Texts is
    /// the same table the runtime uses, so expected values can be looked up in it.
    /// </summary>
    private static (GameRuntime Runtime, RunActivation Active, LocalizationTable Texts) Screen(int language, bool developmentBuild)
    {
        var runtime = new GameRuntime(new SeededRandom(1)) { IsDevelopmentBuild = developmentBuild };
        RunActivation active = runtime.Activate();
        LocalizationTable texts = LocalizationTable.LoadFolder(Strings());
        texts.CurrentLanguage = language;
        runtime.Services.Set<ILocalization>(texts);
        runtime.Scenes.Register("Battle", scene => scene.CreateObject("Canvas"));
        runtime.Scenes.LoadScene("Battle");
        return (runtime, active, texts);
    }

    /// <summary>The rows as shown: each key cap's text beside the text of what it does.</summary>
    private static List<(string Key, string Does)> ShownRows(Scene scene)
    {
        // First throws when no list was ever built, so a missing list fails the test here. Only
        // children whose names start with "Row" are read, which leaves out the title.
        SceneObject frame = scene.Roots.First(r => r.Name == "KeyHelp").FindChild("Frame")!;
        return frame.Children.Where(c => c.Name.StartsWith("Row", StringComparison.Ordinal))
            .Select(r => (r.FindChild("Key")!.FindChild("Text")!.GetComponent<Text>()!.Value, r.FindChild("Does")!.GetComponent<Text>()!.Value))
            .ToList();
    }

    [Theory]
    [InlineData(LanguageCodes.English, "Keys", "Strike the monster in front", "Full screen on or off")]
    [InlineData(LanguageCodes.Portuguese, "Teclas", "Golpear o monstro à frente", "Tela cheia: ligar ou desligar")]
    [InlineData(LanguageCodes.Chinese, "按键", "攻击前方的怪物", "切换全屏")]
    public void F1_lists_every_key_with_what_it_does_in_the_players_language(int language, string title, string space, string f11)
    {
        (GameRuntime runtime, RunActivation active, LocalizationTable texts) = Screen(language, developmentBuild: false);
        using (active)
        {
            var help = new KeyHelp();
            help.Toggle(runtime.Scenes.ActiveScene);
            // One frame runs before the texts are read, so the components of the new list get an
            // update.
            runtime.Step(1 / 60.0);

            Assert.True(help.IsShown);
            List<(string Key, string Does)> rows = ShownRows(runtime.Scenes.ActiveScene!);
            // Compares the whole list, order included. Both sides use the same table, so this
            // alone would not notice a wrong language; the literal texts below do that.
            Assert.Equal(KeyHelp.Rows.Select(r => (r.Key, texts.Get(r.Text))), rows);
            Assert.Contains(("Space", space), rows);
            Assert.Contains(("F11", f11), rows);
            Assert.All(rows, r => Assert.DoesNotContain("keys.", r.Does)); // every text is in the table
            Text shownTitle = runtime.Scenes.ActiveScene!.Roots.First(r => r.Name == "KeyHelp").FindChild("Frame")!.FindChild("Title")!.GetComponent<Text>()!;
            Assert.Equal(title, shownTitle.Value);
            // The development key is for development builds only.
            Assert.DoesNotContain(rows, r => r.Key == KeyHelp.DevelopmentRow.Key);
        }
    }

    [Fact]
    public void The_list_closes_with_F1_again_or_a_click_and_a_development_build_lists_the_item_key()
    {
        (GameRuntime runtime, RunActivation active, LocalizationTable texts) = Screen(LanguageCodes.English, developmentBuild: true);
        using (active)
        {
            var help = new KeyHelp();
            Scene scene = runtime.Scenes.ActiveScene!;
            help.Toggle(scene);
            runtime.Step(1 / 60.0);
            // DevelopmentRow is kept apart from KeyHelp.Rows and is expected here because Screen
            // was told this is a development build.
            Assert.Contains((KeyHelp.DevelopmentRow.Key, texts.Get(KeyHelp.DevelopmentRow.Text)), ShownRows(scene));

            help.Toggle(scene);
            Assert.False(help.IsShown);

            help.Toggle(scene);
            Assert.True(help.IsShown);
            // The button sits on the list's root object, and pressing it stands for the player's
            // click. IsShown has to follow, or the next Toggle would hide the list instead of
            // showing it.
            scene.Roots.First(r => r.Name == "KeyHelp").GetComponent<Button>()!.Press();
            Assert.False(help.IsShown);
            // Shown again, it is the same list, not a second one over it.
            help.Toggle(scene);
            // By now the list has been opened three times, and still just one root object may
            // carry its name.
            Assert.Single(scene.Roots, r => r.Name == "KeyHelp");
        }
    }
}
