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
        Fill(canvas, "Background").AddImage("login/background");

        SceneObject safe = Fill(canvas, "SafeArea");
        safe.AddComponent<SafeAreaPanel>();

        Node(safe, "Emblem", Anchor.Top, new Vector2(520, 520), new Vector2(0, 170)).AddImage("login/emblem").PreserveAspect = true;
        Label(safe, "Title", "login.title", 150, Anchor.Top, new Vector2(1000, 180), new Vector2(0, 700), Gold);
        Label(safe, "Tagline", "login.tagline", 54, Anchor.Top, new Vector2(960, 80), new Vector2(0, 880));

        // Sign-in buttons, shown by the loader once the games service is up.
        SceneObject loginButtons = Node(safe, "LoginButtons", Anchor.Top, new Vector2(900, 360), new Vector2(0, 1120));
        Button signIn = MakeButton(loginButtons, "GoogleLogin", "login.signin", Anchor.Top, new Vector2(620, 170), fontSize: 64);
        Node(signIn.SceneObject, "Icon", Anchor.Left, new Vector2(96, 96), new Vector2(40, -4)).AddImage("ui/icon_signin").PreserveAspect = true;
        Label(loginButtons, "Hint", "login.signin_hint", 40, Anchor.Top, new Vector2(900, 70), new Vector2(0, 200));
        loginButtons.SetActive(false);

        // The flag of the current language; pressing it opens the language dialog.
        SceneObject flags = Node(safe, "LanguageFlags", Anchor.TopRight, new Vector2(200, 140), new Vector2(-40, 50));
        Button en = IconButton(flags, "enLoginButton", "ui/flag_en", Anchor.Center, new Vector2(200, 140));
        Button br = IconButton(flags, "brLoginButton", "ui/flag_br", Anchor.Center, new Vector2(200, 140));
        Button zh = IconButton(flags, "chLoginButton", "ui/flag_zh", Anchor.Center, new Vector2(200, 140));
        Label(safe, "LanguageCaption", "login.language", 36, Anchor.TopRight, new Vector2(240, 50), new Vector2(-20, 195));

        (SceneObject dialog, Button dialogEn, Button dialogBr, Button dialogZh) = LanguageDialog(canvas);

        // Loading screen over everything, hidden until the battle starts loading.
        SceneObject loading = Fill(canvas, "LoadingScreen");
        loading.AddImage(null, color: Shade, raycast: true);
        SceneObject loadPanel = Node(loading, "Panel", Anchor.Center, new Vector2(860, 420));
        loadPanel.AddImage("ui/panel", sliced: true);
        Label(loadPanel, "Title", "loading.title", 64, Anchor.Top, new Vector2(760, 100), new Vector2(0, 60));
        SceneObject barBack = Node(loadPanel, "Bar", Anchor.Top, new Vector2(700, 64), new Vector2(0, 200));
        barBack.AddImage("ui/bar_back", sliced: true);
        Image barFill = Fill(barBack, "Fill", 6, 6, 6, 6).AddImage("ui/bar_fill", sliced: true, color: BarGreen);
        barFill.FillAmount = 0;
        Text percent = Node(loadPanel, "Percent", Anchor.Top, new Vector2(700, 80), new Vector2(0, 290)).AddText("0%", 52);
        loading.SetActive(false);

        SceneObject loaderObject = scene.CreateObject("LevelLoader");
        LevelLoader loader = loaderObject.AddComponent<LevelLoader>();
        loader.loadingScreen = loading;
        loader.loginButtons = loginButtons;
        loader.slider = barFill;
        loader.progressText = percent;
        loader.googleLogin = signIn;

        LocalizationSelector selector = system.AddComponent<LocalizationSelector>();
        selector.enLoginButton = en;
        selector.brLoginButton = br;
        selector.chLoginButton = zh;
        selector.enDialogButton = dialogEn;
        selector.brDialogButton = dialogBr;
        selector.chDialogButton = dialogZh;
        selector.dialog = dialog;
    }

    private static (SceneObject Dialog, Button En, Button Br, Button Zh) LanguageDialog(SceneObject canvas)
    {
        SceneObject dialog = Fill(canvas, "LanguageDialog");
        dialog.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(dialog, "Frame", Anchor.Center, new Vector2(860, 880));
        frame.AddImage("ui/dialog", sliced: true);
        Label(frame, "Title", "lang.choose", 60, Anchor.Top, new Vector2(760, 110), new Vector2(0, 30));

        Button Choice(string name, string flag, string key, float y)
        {
            Button b = MakeButton(frame, name, key, Anchor.Top, new Vector2(640, 160), new Vector2(60, y), fontSize: 56);
            Node(frame, name + "Flag", Anchor.Top, new Vector2(140, 100), new Vector2(-330, y + 26)).AddImage(flag).PreserveAspect = true;
            return b;
        }

        Button en = Choice("enDialogButton", "ui/flag_en", "lang.en", 200);
        Button br = Choice("brDialogButton", "ui/flag_br", "lang.pt", 410);
        Button zh = Choice("chDialogButton", "ui/flag_zh", "lang.zh", 620);
        dialog.SetActive(false);
        return (dialog, en, br, zh);
    }
}
