/*
 * Lays out the title screen under a canvas and returns the objects its components switch or listen
 * to. Build attaches no click handler and hides nothing, so the caller wires the buttons and
 * decides which flag shows. The sign-in parts and the language parts hang under separate nodes, so
 * one group can be hidden without the other.
 */
using System.Numerics;
using Emberwake.Engine;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Services.Startup;

/// <summary>The parts of the title screen that its components drive.</summary>
public sealed record LoginScreen(SceneObject Safe, SceneObject LoginButtons, Button SignIn, Button English, Button Portuguese, Button Chinese)
{
    /// <summary>The title screen as the player sees it: backdrop, emblem, title, sign-in button and language flag.</summary>
    public static LoginScreen Build(SceneObject canvas)
    {
        Fill(canvas, "Background").AddImage("login/background");
        SceneObject safe = Fill(canvas, "SafeArea");

        Node(safe, "Emblem", Anchor.Top, new Vector2(520, 520), new Vector2(0, 170)).AddImage("login/emblem").PreserveAspect = true;
        Label(safe, "Title", "login.title", 150, Anchor.Top, new Vector2(1000, 180), new Vector2(0, 700), Gold);
        Label(safe, "Tagline", "login.tagline", 54, Anchor.Top, new Vector2(960, 80), new Vector2(0, 880));

        // Button and hint share this parent, so switching it off hides both at once.
        SceneObject loginButtons = Node(safe, "LoginButtons", Anchor.Top, new Vector2(900, 360), new Vector2(0, 1120));
        Button signIn = MakeButton(loginButtons, "GoogleLogin", "login.signin", Anchor.Top, new Vector2(620, 170), fontSize: 64);
        Node(signIn.SceneObject, "Icon", Anchor.Left, new Vector2(96, 96), new Vector2(40, -4)).AddImage("ui/icon_signin").PreserveAspect = true;
        Label(loginButtons, "Hint", "login.signin_hint", 40, Anchor.Top, new Vector2(900, 70), new Vector2(0, 200));

        // The flag of the current language; pressing it opens the language dialog.
        SceneObject flags = Node(safe, "LanguageFlags", Anchor.TopRight, new Vector2(200, 140), new Vector2(-40, 50));
        // The three flags take the same 200 by 140 spot and cover one another unless just one is
        // active.
        Button en = IconButton(flags, "enLoginButton", "ui/flag_en", Anchor.Center, new Vector2(200, 140));
        Button br = IconButton(flags, "brLoginButton", "ui/flag_br", Anchor.Center, new Vector2(200, 140));
        Button zh = IconButton(flags, "chLoginButton", "ui/flag_zh", Anchor.Center, new Vector2(200, 140));
        // The flags end at 50 + 140 = 190, so the caption at 195 starts 5 units below them.
        Label(safe, "LanguageCaption", "login.language", 36, Anchor.TopRight, new Vector2(240, 50), new Vector2(-20, 195));
        return new LoginScreen(safe, loginButtons, signIn, en, br, zh);
    }
}
