using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;
using Emberwake.Services.Startup;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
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
        Emberwake.Camp.CampScreen.Build(campfire);
        SceneObject intro = scene.CreateObject("IntroOverlay");
        IntroLoader introLoader = system.AddComponent<IntroLoader>();
        introLoader.campfire = campfire;
        introLoader.intro = intro;

        SceneObject canvas = Fill(null, "Canvas");
        scene.Add(canvas);
        SceneObject hud = Fill(canvas, "Hud");
        hud.AddComponent<SafeAreaPanel>();
        BattleHud.Build(hud);
        SceneObject settings = SettingsScreen.Build(canvas, system, Name).Panel;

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

        // Last, so it draws over everything: what the player must know about the saves.
        SaveNotice.Build(canvas);
    }
}
