/*
 * Covers how the game language is chosen: detected from the device at start, changed through a
 * dialog on the login screen, and reflected in the title and the flag shown. Most tests build that
 * screen with LoadLogin, step one frame so the components can act, then click or set the language
 * and compare. The language is held in two places, the world's Localization for the current run
 * and the "GameLanguage" key of its Store. Detection writes both, while a dialog choice changes
 * only the first, which is why a choice does not outlive a restart.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;
using Emberwake.Ui;

namespace Emberwake.Tests.Shell.Settings;

public class LanguageTests
{
    /// <summary>
    /// Portuguese and Chinese are recognised whatever the region, script or separator, as in
    /// "pt_BR" and "zh-Hant-HK"; a language the game lacks, such as French, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", LanguageCodes.Portuguese)]
    [InlineData("pt-PT", LanguageCodes.Portuguese)]
    [InlineData("pt_BR", LanguageCodes.Portuguese)]
    [InlineData("zh-CN", LanguageCodes.Chinese)]
    [InlineData("zh-TW", LanguageCodes.Chinese)]
    [InlineData("zh-Hant-HK", LanguageCodes.Chinese)]
    [InlineData("fr-FR", LanguageCodes.English)]
    [InlineData("en-US", LanguageCodes.English)]
    [InlineData("", LanguageCodes.English)]
    public void The_system_language_sets_and_stores_the_game_language(string systemLanguage, int expected)
    {
        using var world = new ShellWorld(systemLanguage);
        Text title = null!;
        world.Load(scene =>
        {
            scene.CreateObject("System").AddComponent<LanguageDetector>();
            title = Label(scene, "Title");
        });
        world.Test.Step();

        Assert.Equal(expected, world.Localization.CurrentLanguage);
        Assert.Equal(world.Localization.Get("play"), title.Value);
        Assert.Equal(expected, world.Store.GetInt("GameLanguage", -1));
        // Setting the value is not enough; the store must also have been saved at least once.
        Assert.True(world.Store.SaveCount >= 1);
    }

    [Theory]
    [InlineData("brDialogButton", LanguageCodes.Portuguese, "Jogar")]
    [InlineData("enDialogButton", LanguageCodes.English, "Play")]
    [InlineData("chDialogButton", LanguageCodes.Chinese, "开始")]
    public void A_dialog_choice_switches_the_texts_at_once_without_storing_it(string choice, int language, string shownText)
    {
        // A French system starts the game in English, so the Portuguese and Chinese rows show a
        // real change of language.
        using var world = new ShellWorld("fr-FR");
        LoginScreen login = LoadLogin(world);
        world.Test.Step();
        // Read after the first frame, when detection has already stored its result, so that write
        // cannot be mistaken for one made by the dialog.
        int storedBefore = world.Store.GetInt("GameLanguage", -1);

        // English is current, so the En flag is the one shown. The click goes to a point on the
        // canvas, not to the object itself, so a flag that is hidden could not be used here.
        world.Test.Click(login.En.SceneObject);
        Assert.True(login.Dialog.ActiveInHierarchy);

        world.Test.Click(login.Dialog.FindChild(choice)!);

        Assert.False(login.Dialog.ActiveInHierarchy);
        Assert.Equal(language, world.Localization.CurrentLanguage);
        Assert.Equal(shownText, login.Title.Value);
        Assert.Equal(storedBefore, world.Store.GetInt("GameLanguage", -1));
    }

    [Fact]
    public void After_a_restart_the_system_language_applies_again()
    {
        var store = new MemoryKeyValueStore();
        using var first = new ShellWorld("en-US", store);
        LoginScreen login = LoadLogin(first);
        first.Test.Step();
        first.Test.Click(login.En.SceneObject);
        first.Test.Click(login.Dialog.FindChild("chDialogButton")!);
        Assert.Equal(LanguageCodes.Chinese, first.Localization.CurrentLanguage);

        // Ends the first run before another is made on this thread. Only the store is handed on;
        // the localization, device and scene of the second run are new.
        first.Dispose(); // the game quits
        using var second = new ShellWorld("en-US", store);
        LoginScreen again = LoadLogin(second);
        second.Test.Step();

        // The store still holds the detected English, not the Chinese picked in the dialog, and
        // detection runs again in the new scene.
        Assert.Equal(LanguageCodes.English, second.Localization.CurrentLanguage);
        Assert.Equal("Play", again.Title.Value);
    }

    [Theory]
    [InlineData(LanguageCodes.English, "enLoginButton")]
    [InlineData(LanguageCodes.Portuguese, "brLoginButton")]
    [InlineData(LanguageCodes.Chinese, "chLoginButton")]
    public void The_login_screen_shows_exactly_the_flag_of_the_current_language(int language, string flag)
    {
        using var world = new ShellWorld();
        LoginScreen login = LoadLogin(world);
        world.Test.Step();

        // Set directly, without the dialog, so the flag has to follow the current language itself
        // by the next frame.
        world.Localization.CurrentLanguage = language;
        world.Test.Step();

        Assert.Equal(new[] { flag }, ShellWorld.Shown(login.Br.SceneObject, login.En.SceneObject, login.Ch.SceneObject));
    }

    /// <summary>
    /// The dialog's own buttons are not kept here; tests find them by name with FindChild.
    /// </summary>
    private sealed record LoginScreen(Button Br, Button En, Button Ch, SceneObject Dialog, Text Title);

    /// <summary>The language part of the login screen: three flags on one spot, the dialog and a title.</summary>
    private static LoginScreen LoadLogin(ShellWorld world)
    {
        LoginScreen login = null!;
        world.Load(scene =>
        {
            SceneObject system = scene.CreateObject("System");
            system.AddComponent<LanguageDetector>();
            Text title = Label(scene, "Title");
            SceneObject canvas = ShellWorld.Canvas(scene);
            // The three flags can share a spot because only the current language's flag is shown,
            // so a click there has one target.
            var flagSpot = new Vector2(440, 1600);
            Button br = ShellWorld.AddButton(canvas, "brLoginButton", flagSpot);
            Button en = ShellWorld.AddButton(canvas, "enLoginButton", flagSpot);
            Button ch = ShellWorld.AddButton(canvas, "chLoginButton", flagSpot);

            var dialog = new SceneObject("LanguageDialog", canvas);
            dialog.AddComponent<RectTransform>().Stretch();
            Button dialogBr = ShellWorld.AddButton(dialog, "brDialogButton", new Vector2(340, 600));
            Button dialogEn = ShellWorld.AddButton(dialog, "enDialogButton", new Vector2(340, 800));
            Button dialogCh = ShellWorld.AddButton(dialog, "chDialogButton", new Vector2(340, 1000));
            dialog.SetActive(false);

            var selector = system.AddComponent<LocalizationSelector>();
            selector.brLoginButton = br;
            selector.enLoginButton = en;
            selector.chLoginButton = ch;
            selector.brDialogButton = dialogBr;
            selector.enDialogButton = dialogEn;
            selector.chDialogButton = dialogCh;
            selector.dialog = dialog;
            login = new LoginScreen(br, en, ch, dialog, title);
        });
        return login;
    }

    /// <summary>
    /// The key is "play" because it is the one text FakeLocalization translates; any other key
    /// comes back unchanged and would look the same in all languages.
    /// </summary>
    private static Text Label(Scene scene, string name)
    {
        SceneObject obj = scene.CreateObject(name);
        Text text = obj.AddComponent<Text>();
        obj.AddComponent<LocalizedText>().Key = "play";
        return text;
    }
}
