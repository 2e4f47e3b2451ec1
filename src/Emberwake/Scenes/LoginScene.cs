using Emberwake.Engine;
using Emberwake.Services.Startup;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// "Login": the title screen a player first sees. The language is set, the games service comes
/// up, the sign-in button appears for a new player, and the loading bar runs into the battle.
/// </summary>
public static class LoginScene
{
    public const string Name = "Login";

    public static void Build(Scene scene)
    {
        // Device settings first, so every text below starts in the player's language.
        SceneObject system = scene.CreateObject("System");
        system.AddComponent<LanguageDetector>();
        system.AddComponent<TargetFrameRate>();
        system.AddComponent<NeverSleeper>();
        system.AddComponent<SafeAreaDetection>();

        SceneObject canvas = Fill(null, "Canvas");
        scene.Add(canvas);
        LoginScreen screen = LoginScreen.Build(canvas);
        screen.Safe.AddComponent<SafeAreaPanel>();
        screen.LoginButtons.SetActive(false);

        LanguageDialog dialog = LanguageDialog.Build(canvas);
        system.AddComponent<OpenClose02>().fecha = dialog.Dialog; // the back key closes the language dialog

        LoadingScreen loading = LoadingScreen.Build(canvas);
        SceneObject loaderObject = scene.CreateObject("LevelLoader");
        LevelLoader loader = loaderObject.AddComponent<LevelLoader>();
        loader.loadingScreen = loading.Root;
        loader.loginButtons = screen.LoginButtons;
        loader.slider = loading.Bar;
        loader.progressText = loading.Percent;
        loader.googleLogin = screen.SignIn;

        LocalizationSelector selector = system.AddComponent<LocalizationSelector>();
        selector.enLoginButton = screen.English;
        selector.brLoginButton = screen.Portuguese;
        selector.chLoginButton = screen.Chinese;
        selector.enDialogButton = dialog.English;
        selector.brDialogButton = dialog.Portuguese;
        selector.chDialogButton = dialog.Chinese;
        selector.dialog = dialog.Dialog;

        // Last, so it draws over everything: what the player must know about the saves.
        SaveNotice.Build(canvas);
    }
}
