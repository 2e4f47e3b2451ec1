using System.Numerics;
using Emberwake.Engine;
using Emberwake.Services.Startup;
using Emberwake.Shell;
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
        Screen screen = BuildScreen(canvas);
        screen.Safe.AddComponent<SafeAreaPanel>();
        screen.LoginButtons.SetActive(false);

        (SceneObject dialog, Button dialogEn, Button dialogBr, Button dialogZh) = LanguageDialog(canvas);
        system.AddComponent<OpenClose02>().fecha = dialog; // the back key closes the language dialog

        // Loading screen over everything, hidden until the battle starts loading.
        SceneObject loading = Fill(canvas, "LoadingScreen");
        loading.AddImage(null, color: Shade, raycast: true);
        SceneObject loadPanel = Node(loading, "Panel", Anchor.Center, new Vector2(860, 420));
        loadPanel.AddImage("ui/panel", sliced: true);
        Label(loadPanel, "Title", "loading.title", 64, Anchor.Top, new Vector2(760, 100), new Vector2(0, 60), TextDark, outline: false);
        SceneObject barBack = Node(loadPanel, "Bar", Anchor.Top, new Vector2(700, 64), new Vector2(0, 200));
        barBack.AddImage("ui/bar_back", sliced: true);
        Image barFill = Fill(barBack, "Fill").AddImage("ui/bar_fill", sliced: true, color: BarGreen);
        barFill.FillAmount = 0;
        Text percent = Node(loadPanel, "Percent", Anchor.Top, new Vector2(700, 80), new Vector2(0, 290)).AddText("0%", 52, TextAccent, outline: false);
        loading.SetActive(false);

        SceneObject loaderObject = scene.CreateObject("LevelLoader");
        LevelLoader loader = loaderObject.AddComponent<LevelLoader>();
        loader.loadingScreen = loading;
        loader.loginButtons = screen.LoginButtons;
        loader.slider = barFill;
        loader.progressText = percent;
        loader.googleLogin = screen.SignIn;

        LocalizationSelector selector = system.AddComponent<LocalizationSelector>();
        selector.enLoginButton = screen.English;
        selector.brLoginButton = screen.Portuguese;
        selector.chLoginButton = screen.Chinese;
        selector.enDialogButton = dialogEn;
        selector.brDialogButton = dialogBr;
        selector.chDialogButton = dialogZh;
        selector.dialog = dialog;

        // Last, so it draws over everything: what the player must know about the saves.
        SaveNotice.Build(canvas);
    }

    /// <summary>The parts of the title screen that its components drive.</summary>
    public sealed record Screen(SceneObject Safe, SceneObject LoginButtons, Button SignIn, Button English, Button Portuguese, Button Chinese);

    /// <summary>The title screen as the player sees it: backdrop, emblem, title, sign-in button and language flag.</summary>
    public static Screen BuildScreen(SceneObject canvas)
    {
        Fill(canvas, "Background").AddImage("login/background");
        SceneObject safe = Fill(canvas, "SafeArea");

        Node(safe, "Emblem", Anchor.Top, new Vector2(520, 520), new Vector2(0, 170)).AddImage("login/emblem").PreserveAspect = true;
        Label(safe, "Title", "login.title", 150, Anchor.Top, new Vector2(1000, 180), new Vector2(0, 700), Gold);
        Label(safe, "Tagline", "login.tagline", 54, Anchor.Top, new Vector2(960, 80), new Vector2(0, 880));

        SceneObject loginButtons = Node(safe, "LoginButtons", Anchor.Top, new Vector2(900, 360), new Vector2(0, 1120));
        Button signIn = MakeButton(loginButtons, "GoogleLogin", "login.signin", Anchor.Top, new Vector2(620, 170), fontSize: 64);
        Node(signIn.SceneObject, "Icon", Anchor.Left, new Vector2(96, 96), new Vector2(40, -4)).AddImage("ui/icon_signin").PreserveAspect = true;
        Label(loginButtons, "Hint", "login.signin_hint", 40, Anchor.Top, new Vector2(900, 70), new Vector2(0, 200));

        // The flag of the current language; pressing it opens the language dialog.
        SceneObject flags = Node(safe, "LanguageFlags", Anchor.TopRight, new Vector2(200, 140), new Vector2(-40, 50));
        Button en = IconButton(flags, "enLoginButton", "ui/flag_en", Anchor.Center, new Vector2(200, 140));
        Button br = IconButton(flags, "brLoginButton", "ui/flag_br", Anchor.Center, new Vector2(200, 140));
        Button zh = IconButton(flags, "chLoginButton", "ui/flag_zh", Anchor.Center, new Vector2(200, 140));
        Label(safe, "LanguageCaption", "login.language", 36, Anchor.TopRight, new Vector2(240, 50), new Vector2(-20, 195));
        return new Screen(safe, loginButtons, signIn, en, br, zh);
    }

    private static (SceneObject Dialog, Button En, Button Br, Button Zh) LanguageDialog(SceneObject canvas)
    {
        SceneObject dialog = Fill(canvas, "LanguageDialog");
        dialog.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(dialog, "Frame", Anchor.Center, new Vector2(860, 880));
        frame.AddImage("ui/dialog", sliced: true);
        DialogTitle(frame, "lang.choose");

        Button Choice(string name, string flag, string key, float y)
        {
            Button b = MakeButton(frame, name, key, Anchor.Top, new Vector2(600, 160), new Vector2(90, y), fontSize: 56);
            Node(frame, name + "Flag", Anchor.Top, new Vector2(140, 100), new Vector2(-290, y + 26)).AddImage(flag).PreserveAspect = true;
            return b;
        }

        Button en = Choice("enDialogButton", "ui/flag_en", "lang.en", 200);
        Button br = Choice("brDialogButton", "ui/flag_br", "lang.pt", 410);
        Button zh = Choice("chDialogButton", "ui/flag_zh", "lang.zh", 620);
        dialog.SetActive(false);
        return (dialog, en, br, zh);
    }
}
