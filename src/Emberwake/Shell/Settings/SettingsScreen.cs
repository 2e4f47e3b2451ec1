using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.Startup;
using Emberwake.Services.Statistics;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The settings panel of the battle: music, sound and background-speed switches, how numbers are written, the
/// language, the account (the player id with a copy button and sign-out, or sign-in while signed out),
/// the save's export and import and, in a development build, the gallery and the intro.
/// </summary>
public sealed record SettingsScreen(SceneObject Panel, Button Close, SceneObject Languages, SaveTransferDialog Transfer, Button Statistics, StatisticsScreen StatisticsPanel)
{
    /// <summary>The tops of the panel's rows, in canvas pixels from the frame's top.</summary>
    private const float MusicY = 170, SfxY = 330, SpeedY = 490, NotationY = 650, LanguageY = 860, AccountY = 1040, TransferY = 1380, DeveloperY = 1530;

    /// <summary>The frame's height, and what a development build's extra row adds to it.</summary>
    private const float FrameHeight = 1730, DeveloperRowHeight = 150;

    /// <summary>
    /// Builds the panel, hidden, over <paramref name="canvas"/>; the sound components and their
    /// audio sources go on <paramref name="system"/>, which outlives the panel's visibility.
    /// </summary>
    public static SettingsScreen Build(SceneObject canvas, SceneObject system, string returnScene)
    {
        SceneObject panel = Fill(canvas, "Settings");
        panel.AddImage(null, color: Shade, raycast: true);
        bool developer = system.Scene?.Runtime.IsDevelopmentBuild == true;
        SceneObject frame = Node(panel, "Frame", Anchor.Center, new Vector2(900, developer ? FrameHeight + DeveloperRowHeight : FrameHeight));
        frame.AddImage("ui/dialog", sliced: true);
        DialogTitle(frame, "settings.title");

        // Music and sound switches: the "on" button shows while on and turns it off, and back.
        SceneObject musicAudio = new SceneObject("Music", system);
        AudioSource music = musicAudio.AddComponent<AudioSource>();
        music.Clip = "music";
        music.Loop = true;
        music.PlayOnEnable = true;
        music.Volume = 0.5f;
        (SceneObject musicOn, SceneObject musicOff) = Switch(frame, "Music", "settings.music", "ui/icon_music_on", "ui/icon_music_off", MusicY);
        MusicScript musicScript = system.AddComponent<MusicScript>();
        musicScript.audio = musicAudio;
        musicScript.btnOn = musicOn;
        musicScript.btnOff = musicOff;
        musicOn.GetComponent<Button>()!.OnClick.AddListener(musicScript.ToggleMusicOff);
        musicOff.GetComponent<Button>()!.OnClick.AddListener(musicScript.ToggleMusicOn);

        SceneObject sounds = new SceneObject("Sfx", system);
        AudioSource Sound(string clip)
        {
            AudioSource source = new SceneObject(clip, sounds).AddComponent<AudioSource>();
            source.Clip = clip;
            return source;
        }
        (SceneObject sfxOn, SceneObject sfxOff) = Switch(frame, "Sfx", "settings.sfx", "ui/icon_sfx_on", "ui/icon_sfx_off", SfxY);
        SfxScript sfx = system.AddComponent<SfxScript>();
        sfx.btnSound = Sound("click");
        sfx.buttonCoinSound = Sound("coin");
        sfx.goldSound = Sound("gold");
        sfx.gemSound = Sound("gem");
        sfx.inventoryOpenSound = Sound("inventory_open");
        sfx.inventoryDeleteSound = Sound("inventory_delete");
        sfx.btnOn = sfxOn;
        sfx.btnOff = sfxOff;
        sfxOn.GetComponent<Button>()!.OnClick.AddListener(sfx.ToggleSfxOff);
        sfxOff.GetComponent<Button>()!.OnClick.AddListener(sfx.ToggleSfxOn);

        // Off, a hidden or unfocused window is drawn less (or not at all); the fight runs the same.
        (SceneObject speedOn, SceneObject speedOff) = Switch(frame, "BackgroundSpeed", "settings.background_speed", "ui/icon_speed_on", "ui/icon_speed_off", SpeedY);
        BackgroundSpeedSwitch speed = system.AddComponent<BackgroundSpeedSwitch>();
        speed.btnOn = speedOn;
        speed.btnOff = speedOff;
        speedOn.GetComponent<Button>()!.OnClick.AddListener(speed.TurnOff);
        speedOff.GetComponent<Button>()!.OnClick.AddListener(speed.TurnOn);

        NotationRow(frame, NotationY);
        LanguageRow(frame, panel, LanguageY, out LanguageDialog languages);
        AccountRows(frame, AccountY);

        SaveTransferDialog transfer = TransferButtons(frame, panel);
        if (developer) DeveloperButtons(frame, returnScene);

        // The statistics open from here rather than from the crowded battle screen.
        Button statistics = MakeButton(frame, "OpenStatistics", "statistics.open", Anchor.Bottom, new Vector2(380, 140), new Vector2(-200, -50), fontSize: 44);
        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(300, 140), new Vector2(230, -50), fontSize: 48);
        KeyCap(close.SceneObject, "Esc", Anchor.Right, new Vector2(90, 0), 90); // the back key closes the settings too
        close.OnClick.AddListener(() => panel.SetActive(false));
        // Over the frame, in the panel: it closes with the settings.
        StatisticsScreen statisticsPanel = StatisticsScreen.Build(panel);
        statistics.OnClick.AddListener(() => statisticsPanel.Panel.SetActive(true));
        panel.SetActive(false);
        return new SettingsScreen(panel, close, languages.Dialog, transfer, statistics, statisticsPanel);
    }

    /// <summary>
    /// How amounts are written: the caption with the chosen notation's name, and under it one button
    /// per notation showing the same amount written that way.
    /// </summary>
    private static void NotationRow(SceneObject frame, float y)
    {
        Label(frame, "NotationCaption", "settings.notation", 56, Anchor.TopLeft, new Vector2(330, 70), new Vector2(90, y), TextDark, TextAlign.Left, outline: false);
        Text name = Label(frame, "NotationName", NotationSwitch.NameKey(NumberNotation.Short), 40, Anchor.TopRight, new Vector2(420, 70), new Vector2(-90, y + 4),
            TextAccent, TextAlign.Right, outline: false);
        var choices = new Button?[3];
        for (int i = 0; i < choices.Length; i++)
        {
            var notation = (NumberNotation)i;
            Button choice = MakeButton(frame, "Notation" + notation, null, Anchor.Top, new Vector2(230, 120), new Vector2((i - 1) * 250, y + 80));
            // Pressed in while chosen: the look of a held button, not a greyed one.
            choice.DisabledSprite = ButtonPressedSprite;
            Fill(choice.SceneObject, "Label", 16, 12, 16, 20).AddText(Currency.FormatCurrency(NotationSwitch.SampleAmount, notation), 44);
            choices[i] = choice;
        }
        frame.AddComponent(new NotationSwitch { choices = choices, chosenName = name.SceneObject.GetComponent<LocalizedText>() });
    }

    /// <summary>
    /// The language: the flag of the current one, which opens the language dialog, as on the title
    /// screen. A choice lasts until the game closes; the next start goes by the system language.
    /// </summary>
    private static void LanguageRow(SceneObject frame, SceneObject panel, float y, out LanguageDialog languages)
    {
        Label(frame, "LanguageCaption", "login.language", 56, Anchor.TopLeft, new Vector2(480, 130), new Vector2(90, y), TextDark, TextAlign.Left, outline: false);
        SceneObject flags = Node(frame, "LanguageFlags", Anchor.TopRight, new Vector2(180, 126), new Vector2(-95, y + 2));
        Button en = IconButton(flags, "enSettingsButton", "ui/flag_en", Anchor.Center, new Vector2(180, 126));
        Button br = IconButton(flags, "brSettingsButton", "ui/flag_br", Anchor.Center, new Vector2(180, 126));
        Button zh = IconButton(flags, "chSettingsButton", "ui/flag_zh", Anchor.Center, new Vector2(180, 126));
        // In the panel after its frame: it draws over the panel and closes with it.
        languages = LanguageDialog.Build(panel);
        frame.AddComponent(new LocalizationSelector
        {
            enLoginButton = en, brLoginButton = br, chLoginButton = zh,
            enDialogButton = languages.English, brDialogButton = languages.Portuguese, chDialogButton = languages.Chinese,
            dialog = languages.Dialog,
        });
    }

    /// <summary>
    /// The account: signed in, the player id shortened with its copy button, and sign-out; signed
    /// out, a line saying so and the sign-in button, with the reason under it when a sign-in failed.
    /// </summary>
    private static void AccountRows(SceneObject frame, float y)
    {
        SceneObject signedIn = Fill(frame, "SignedIn");
        Label(signedIn, "PlayerIdCaption", "settings.player_id", 40, Anchor.Top, new Vector2(800, 60), new Vector2(0, y), TextDark, outline: false);
        Text playerId = Node(signedIn, "PlayerId", Anchor.Top, new Vector2(440, 80), new Vector2(-120, y + 66)).AddText("", 44, TextAccent, outline: false);
        Button copy = MakeButton(signedIn, "CopyPlayerId", "settings.copy", Anchor.Top, new Vector2(260, 110), new Vector2(250, y + 52), fontSize: 44);
        Button signOutButton = MakeButton(signedIn, "SignOut", "settings.signout", Anchor.Top, new Vector2(520, 140), new Vector2(0, y + 180), fontSize: 48);
        SignOut signOut = signOutButton.SceneObject.AddComponent<SignOut>();
        signOutButton.OnClick.AddListener(signOut.BtnSignOut);

        SceneObject signedOut = Fill(frame, "SignedOut");
        Label(signedOut, "SignedOutCaption", "settings.signed_out", 48, Anchor.Top, new Vector2(800, 80), new Vector2(0, y + 10), TextDark, outline: false);
        Button signIn = MakeButton(signedOut, "SignIn", "login.signin", Anchor.Top, new Vector2(520, 140), new Vector2(0, y + 110), fontSize: 48);
        Text problem = Label(signedOut, "SignInProblem", "settings.signin_failed", 36, Anchor.Top, new Vector2(800, 56), new Vector2(0, y + 262), Palette.BarRed, outline: false);
        problem.SceneObject.SetActive(false);

        frame.AddComponent(new AccountPanel
        {
            signedIn = signedIn, signedOut = signedOut, playerId = playerId,
            copy = copy, copyLabel = copy.SceneObject.GetComponentInChildren<LocalizedText>(),
            signIn = signIn, signInLabel = signIn.SceneObject.GetComponentInChildren<LocalizedText>(),
            signInProblem = problem.SceneObject.GetComponent<LocalizedText>(),
        });
    }

    /// <summary>The save's export and import, side by side; their dialog draws over the whole panel.</summary>
    private static SaveTransferDialog TransferButtons(SceneObject frame, SceneObject panel)
    {
        Button export = MakeButton(frame, "ExportSave", "settings.export", Anchor.Top, new Vector2(360, 120), new Vector2(-200, TransferY), fontSize: 42);
        Button import = MakeButton(frame, "ImportSave", "settings.import", Anchor.Top, new Vector2(360, 120), new Vector2(200, TransferY), fontSize: 42);
        SaveTransferDialog dialog = SaveTransferDialog.Build(panel);
        export.OnClick.AddListener(dialog.OpenExport);
        import.OnClick.AddListener(dialog.OpenImport);
        return dialog;
    }

    /// <summary>Development builds can open the art gallery and replay the intro from the settings.</summary>
    private static void DeveloperButtons(SceneObject frame, string returnScene)
    {
        Button gallery = MakeButton(frame, "OpenGallery", "settings.gallery", Anchor.Top, new Vector2(360, 110), new Vector2(-200, DeveloperY), fontSize: 40);
        gallery.OnClick.AddListener(() =>
        {
            GameRuntime runtime = frame.Scene!.Runtime;
            runtime.State.Get<Scenes.GalleryScene.Options>().ReturnScene = returnScene;
            runtime.Scenes.LoadScene(Scenes.GalleryScene.Name);
        });
        Button intro = MakeButton(frame, "PlayIntro", "settings.intro", Anchor.Top, new Vector2(360, 110), new Vector2(200, DeveloperY), fontSize: 40);
        intro.OnClick.AddListener(() => frame.Scene?.Runtime.Scenes.LoadScene(Scenes.IntroScene.Name));
    }

    private static (SceneObject On, SceneObject Off) Switch(SceneObject frame, string name, string key, string onIcon, string offIcon, float y)
    {
        Text caption = Label(frame, name + "Caption", key, 56, Anchor.TopLeft, new Vector2(520, 130), new Vector2(90, y), TextDark, TextAlign.Left, outline: false);
        caption.Wrap = true;
        SceneObject on = IconButton(frame, name + "On", onIcon, Anchor.TopRight, new Vector2(150, 150), new Vector2(-110, y - 10)).SceneObject;
        SceneObject off = IconButton(frame, name + "Off", offIcon, Anchor.TopRight, new Vector2(150, 150), new Vector2(-110, y - 10)).SceneObject;
        return (on, off);
    }
}
