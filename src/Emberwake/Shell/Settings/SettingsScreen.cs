using System.Numerics;
using Emberwake.Engine;
using Emberwake.Services.Startup;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Shell.Settings;

/// <summary>
/// The settings panel of the battle: music, sound and background-speed switches, the player id, sign-out and, in a
/// development build, the gallery and the intro.
/// </summary>
public sealed record SettingsScreen(SceneObject Panel, Button Close)
{
    /// <summary>
    /// Builds the panel, hidden, over <paramref name="canvas"/>; the sound components and their
    /// audio sources go on <paramref name="system"/>, which outlives the panel's visibility.
    /// </summary>
    public static SettingsScreen Build(SceneObject canvas, SceneObject system, string returnScene)
    {
        SceneObject panel = Fill(canvas, "Settings");
        panel.AddImage(null, color: Shade, raycast: true);
        bool developer = system.Scene?.Runtime.IsDevelopmentBuild == true;
        SceneObject frame = Node(panel, "Frame", Anchor.Center, new Vector2(900, developer ? 1460 : 1320));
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

        // Off, a hidden or unfocused window is drawn less (or not at all); the fight runs the same.
        (SceneObject speedOn, SceneObject speedOff) = Switch(frame, "BackgroundSpeed", "settings.background_speed", "ui/icon_speed_on", "ui/icon_speed_off", 600);
        BackgroundSpeedSwitch speed = system.AddComponent<BackgroundSpeedSwitch>();
        speed.btnOn = speedOn;
        speed.btnOff = speedOff;
        speedOn.GetComponent<Button>()!.OnClick.AddListener(speed.TurnOff);
        speedOff.GetComponent<Button>()!.OnClick.AddListener(speed.TurnOn);

        Label(frame, "PlayerIdCaption", "settings.player_id", 40, Anchor.Top, new Vector2(800, 60), new Vector2(0, 820), TextDark, outline: false);
        Text playerId = Node(frame, "PlayerId", Anchor.Top, new Vector2(780, 60), new Vector2(0, 880)).AddText("", 36, TextAccent, outline: false);
        frame.AddComponent<PlayerID>().playerId = playerId;

        Button signOutButton = MakeButton(frame, "SignOut", "settings.signout", Anchor.Top, new Vector2(520, 140), new Vector2(0, 980), fontSize: 48);
        SignOut signOut = signOutButton.SceneObject.AddComponent<SignOut>();
        signOutButton.OnClick.AddListener(signOut.BtnSignOut);

        if (developer) DeveloperButtons(frame, returnScene);

        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(420, 140), new Vector2(0, -50), fontSize: 48);
        KeyCap(close.SceneObject, "Esc", Anchor.Right, new Vector2(90, 0), 90); // the back key closes the settings too
        close.OnClick.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);
        return new SettingsScreen(panel, close);
    }

    /// <summary>Development builds can open the art gallery and replay the intro from the settings.</summary>
    private static void DeveloperButtons(SceneObject frame, string returnScene)
    {
        Button gallery = MakeButton(frame, "OpenGallery", "settings.gallery", Anchor.Top, new Vector2(360, 110), new Vector2(-200, 1140), fontSize: 40);
        gallery.OnClick.AddListener(() =>
        {
            GameRuntime runtime = frame.Scene!.Runtime;
            runtime.State.Get<Scenes.GalleryScene.Options>().ReturnScene = returnScene;
            runtime.Scenes.LoadScene(Scenes.GalleryScene.Name);
        });
        Button intro = MakeButton(frame, "PlayIntro", "settings.intro", Anchor.Top, new Vector2(360, 110), new Vector2(200, 1140), fontSize: 40);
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
