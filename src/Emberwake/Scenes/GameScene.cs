using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;
using Emberwake.Services.Startup;
using Emberwake.Shell;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// "Game": the battle scene. The saved variables come first so that everything after them reads
/// the loaded state; then the stage, the counters and the settings.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(Scene scene)
    {
        SceneObject saved = scene.CreateObject("SaveVariablesRoot");
        saved.AddComponent<CloudVariables>();
        saved.AddComponent<SpellsVariables>();
        saved.AddComponent<StoreVariables>();

        SceneObject system = scene.CreateObject("System");
        system.AddComponent<TargetFrameRate>();
        system.AddComponent<NeverSleeper>();
        system.AddComponent<SafeAreaDetection>();

        // The stage backgrounds; the level decides which one shows.
        SceneObject stages = scene.CreateObject("Fases");
        SceneObject forest = scene.CreateObject("Forest", stages);
        forest.Transform.LocalPosition = new Vector2(ScreenInfo.CanvasWidth / 2f, ScreenInfo.CanvasHeight / 2f);
        forest.AddComponent<SpriteRenderer>().Sprite = "backgrounds/forest";

        SceneObject campfire = scene.CreateObject("Campfire");
        campfire.SetActive(false);
        SceneObject intro = scene.CreateObject("IntroOverlay");
        IntroLoader introLoader = system.AddComponent<IntroLoader>();
        introLoader.campfire = campfire;
        introLoader.intro = intro;

        SceneObject canvas = Fill(null, "Canvas");
        scene.Add(canvas);
        SceneObject hud = Fill(canvas, "Hud");
        hud.AddComponent<SafeAreaPanel>();
        TopBar(hud);
        SceneObject settings = SettingsPanel(canvas, system);

        Button openSettings = MakeButton(hud, "SettingsButton", "settings.title", Anchor.TopRight, new Vector2(300, 120), new Vector2(-30, 150), fontSize: 44);
        openSettings.OnClick.AddListener(() => settings.SetActive(true));

        // The back key closes the settings and returns to the battle.
        OpenClose02 back = system.AddComponent<OpenClose02>();
        back.fecha = settings;
        back.abre = hud;

        // Every button of the screen clicks with the interface sound, which the sound switch mutes.
        AudioSource? click = system.GetComponent<SfxScript>()?.btnSound;
        var labels = new List<TextMove02>();
        canvas.GetComponentsInChildren(labels, includeInactive: true);
        foreach (TextMove02 label in labels) label.audioData ??= click;
    }

    private static void TopBar(SceneObject hud)
    {
        Counter(hud, "GoldCounter", "ui/icon_coin", new Vector2(30, 30)).SceneObject.AddComponent<CoinAmount>();
        Counter(hud, "GemCounter", "ui/icon_gem", new Vector2(410, 30)).SceneObject.AddComponent<GemAmount>();

        Text level = Label(hud, "LevelText", "game.level", 60, Anchor.Top, new Vector2(700, 90), new Vector2(0, 250));
        level.SceneObject.GetComponent<LocalizedText>()!.WatchArg(static () => CloudVariables.I?.level ?? 1);
        Label(hud, "StageName", "stage.forest", 48, Anchor.Top, new Vector2(700, 70), new Vector2(0, 330), Gold);
    }

    /// <summary>A coin or gem counter: the pill, the icon and the amount text (returned).</summary>
    public static Text Counter(SceneObject parent, string name, string icon, Vector2 offset)
    {
        SceneObject counter = Node(parent, name, Anchor.TopLeft, new Vector2(360, 96), offset);
        counter.AddImage("ui/counter_back", sliced: true);
        Node(counter, "Icon", Anchor.Left, new Vector2(110, 110), new Vector2(-10, 0)).AddImage(icon).PreserveAspect = true;
        SceneObject amount = Node(counter, "Amount", Anchor.Left, new Vector2(230, 80), new Vector2(110, 0));
        return amount.AddText("0", 54, align: TextAlign.Left);
    }

    private static SceneObject SettingsPanel(SceneObject canvas, SceneObject system)
    {
        SceneObject panel = Fill(canvas, "Settings");
        panel.AddImage(null, color: Shade, raycast: true);
        bool developer = system.Scene?.Runtime.IsDevelopmentBuild == true;
        SceneObject frame = Node(panel, "Frame", Anchor.Center, new Vector2(900, developer ? 1260 : 1120));
        frame.AddImage("ui/dialog", sliced: true);
        DialogTitle(frame, "settings.title");

        // Music and sound switches: the "on" button shows while on and turns it off, and back.
        SceneObject musicAudio = new SceneObject("Music", system);
        AudioSource music = musicAudio.AddComponent<AudioSource>();
        music.Clip = "music";
        music.Loop = true;
        music.PlayOnEnable = true;
        music.Volume = 0.5f;
        (SceneObject musicOn, SceneObject musicOff) = Switch(frame, "Music", "settings.music", "ui/icon_music_on", "ui/icon_music_off", 200);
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
        (SceneObject sfxOn, SceneObject sfxOff) = Switch(frame, "Sfx", "settings.sfx", "ui/icon_sfx_on", "ui/icon_sfx_off", 400);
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

        Label(frame, "PlayerIdCaption", "settings.player_id", 40, Anchor.Top, new Vector2(800, 60), new Vector2(0, 620), TextDark, outline: false);
        Text playerId = Node(frame, "PlayerId", Anchor.Top, new Vector2(780, 60), new Vector2(0, 680)).AddText("", 36, TextAccent, outline: false);
        frame.AddComponent<PlayerID>().playerId = playerId;

        Button signOutButton = MakeButton(frame, "SignOut", "settings.signout", Anchor.Top, new Vector2(520, 140), new Vector2(0, 780), fontSize: 48);
        SignOut signOut = signOutButton.SceneObject.AddComponent<SignOut>();
        signOutButton.OnClick.AddListener(signOut.BtnSignOut);

        if (developer) DeveloperButtons(frame);

        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(420, 140), new Vector2(0, -50), fontSize: 48);
        close.OnClick.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Development builds can open the art gallery and replay the intro from the settings.</summary>
    private static void DeveloperButtons(SceneObject frame)
    {
        Button gallery = MakeButton(frame, "OpenGallery", "settings.gallery", Anchor.Top, new Vector2(360, 110), new Vector2(-200, 940), fontSize: 40);
        gallery.OnClick.AddListener(() =>
        {
            GameRuntime runtime = frame.Scene!.Runtime;
            runtime.State.Get<GalleryScene.Options>().ReturnScene = Name;
            runtime.Scenes.LoadScene(GalleryScene.Name);
        });
        Button intro = MakeButton(frame, "PlayIntro", "settings.intro", Anchor.Top, new Vector2(360, 110), new Vector2(200, 940), fontSize: 40);
        intro.OnClick.AddListener(() => frame.Scene?.Runtime.Scenes.LoadScene(IntroScene.Name));
    }

    private static (SceneObject On, SceneObject Off) Switch(SceneObject frame, string name, string key, string onIcon, string offIcon, float y)
    {
        Label(frame, name + "Caption", key, 56, Anchor.TopLeft, new Vector2(480, 130), new Vector2(90, y), TextDark, TextAlign.Left, outline: false);
        SceneObject on = IconButton(frame, name + "On", onIcon, Anchor.TopRight, new Vector2(150, 150), new Vector2(-110, y - 10)).SceneObject;
        SceneObject off = IconButton(frame, name + "Off", offIcon, Anchor.TopRight, new Vector2(150, 150), new Vector2(-110, y - 10)).SceneObject;
        return (on, off);
    }
}
