using System.Numerics;
using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment.Screens;
using Emberwake.Map;
using Emberwake.Platform;
using Emberwake.Services.Achievements;
using Emberwake.Services.SaveVariables;
using Emberwake.Services.Startup;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Spells.Ui;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// "Game": the battle scene. The saved variables come first so that everything after them reads
/// the loaded state; then, back to front: the stage backdrops, the battle, the camp, the world map,
/// and the top bar with what shows over them.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>How the scene opens; the host sets it from the command line.</summary>
    public sealed class Options
    {
        /// <summary>Development: open on the battle at this level instead of on the camp.</summary>
        public int? StartLevel { get; set; }

        /// <summary>Development: the level the three heroes are set to when the scene opens.</summary>
        public int? PartyLevel { get; set; }

        /// <summary>Development: cast every spell as it comes ready (<see cref="Emberwake.Spells.AutoCast"/>).</summary>
        public bool AutoCast { get; set; }

        /// <summary>Development: open on the world map with this highest level reached.</summary>
        public int? MapReached { get; set; }

        /// <summary>
        /// Development: the run starts on this scene, not on the title screen, so the scene sets the
        /// language itself: the one the command line names, else the one stored on the device.
        /// </summary>
        public bool SetsLanguage { get; set; }

        /// <summary>The command line named the language (it is the device's system language then).</summary>
        public bool LanguageGiven { get; set; }
    }

    public static void Build(Scene scene)
    {
        SceneObject saved = scene.CreateObject("SaveVariablesRoot");
        saved.AddComponent<CloudVariables>();
        saved.AddComponent<SpellsVariables>();
        saved.AddComponent<StoreVariables>();

        SceneObject system = scene.CreateObject("System");
        Options options = scene.Runtime.State.Get<Options>();
        if (options.SetsLanguage) system.AddComponent(new LanguageDetector { keepStored = !options.LanguageGiven });
        system.AddComponent<TargetFrameRate>();
        system.AddComponent<NeverSleeper>();
        system.AddComponent<SafeAreaDetection>();
        scene.CreateObject(Emberwake.Camp.Ads.AdInitializer.ObjectName).AddComponent<Emberwake.Camp.Ads.AdInitializer>();

        SceneObject stages = BattleScreen.BuildStages(scene);

        SceneObject canvas = Fill(null, "Canvas");
        scene.Add(canvas);

        // The camp draws over the battle; the top bar and the dialogs over both.
        SceneObject campfire = scene.CreateObject("Campfire");
        campfire.SetActive(false);
        Emberwake.Camp.CampScreen campScreen = Emberwake.Camp.CampScreen.Build(campfire);
        system.AddComponent<Emberwake.Camp.CampArtAhead>();
        // The item screens open over the camp; the top bar still shows over them.
        SceneObject itemsRoot = scene.CreateObject("ItemScreens");
        SceneObject intro = scene.CreateObject("IntroOverlay");
        IntroLoader introLoader = system.AddComponent<IntroLoader>();
        introLoader.campfire = campfire;
        introLoader.intro = intro;
        // The world map draws over the battle and the camp it opens from.
        SceneObject mapRoot = scene.CreateObject("MapScreen");

        SceneObject overlay = Fill(null, "Overlay");
        scene.Add(overlay);
        SceneObject hud = Fill(overlay, "Hud");
        hud.AddComponent<SafeAreaPanel>();
        BattleHud hudParts = BattleHud.Build(hud);
        BattleScreen battle = BattleScreen.Build(scene, canvas, overlay, hudParts, stages, campfire);
        // The gold bag and the daily reward, with the no-internet dialog their time depends on.
        Emberwake.Camp.Rewards.TimedRewardsScreen rewards = Emberwake.Camp.Rewards.TimedRewardsScreen.Build(scene, battle.Screen, hud, overlay);
        battle.Keys.blockers = [.. battle.Keys.blockers, .. rewards.Dialogs];
        Emberwake.Spells.SpellManager spells = Emberwake.Spells.SpellRoster.Build(scene);
        if (scene.Runtime.State.Get<Options>().AutoCast) spells.SceneObject.AddComponent(new Emberwake.Spells.AutoCast { manager = spells });
        // The book draws over the battle and the top bar's lower part; the settings draw over it.
        SpellBookScreen book = SpellBookScreen.Build(overlay, spells);
        SpellButtons spellButtons = SpellButtons.Build(battle.Screen, spells, book.Book);
        // Either side of the stage button: the switches for a party left to itself.
        BattleToggles toggles = BattleToggles.Build(battle.Screen);
        // The new-item card shows for a moment where the spell buttons stand, so it draws over them.
        battle.Popups.SetAsLastSibling();

        // The game opens on the camp (or, in development, on the battle at a chosen level).
        int? startLevel = scene.Runtime.State.Get<Options>().StartLevel;
        int? partyLevel = scene.Runtime.State.Get<Options>().PartyLevel;
        system.AddComponent(new BattleScreenStart { level = startLevel, partyLevel = partyLevel, battle = battle.Screen, campfire = campfire });

        MapScreen map = MapScreen.Build(mapRoot, battle.Assets, system);
        if (scene.Runtime.State.Get<Options>().MapReached is { } reached)
            system.AddComponent(new MapStart { reached = reached, level = startLevel, navigation = map.Navigation, campfire = campfire });

        SettingsScreen settingsScreen = SettingsScreen.Build(overlay, system, Name);
        SceneObject settings = settingsScreen.Panel;
        InventoryScreens items = InventoryScreens.Build(itemsRoot, battle.Assets);
        campScreen.Backpack.OnClick.AddListener(items.Open);
        items.List.openSound = system.GetComponent<SfxScript>()?.inventoryOpenSound;
        items.Sale.deleteSound = system.GetComponent<SfxScript>()?.inventoryDeleteSound;
        items.BackKey.blockers = new[] { settings };
        Button openSettings = MakeButton(hud, "SettingsButton", "settings.title", Anchor.TopRight, new Vector2(270, 100), new Vector2(-24, 28), fontSize: 40);
        openSettings.OnClick.AddListener(() => settings.SetActive(true));
        // The blacksmith and the gem shop, opened from the top bar; a free upgrade step is paid by a sponsor break, a placement per slot.
        Emberwake.Camp.Ads.PlacementBreaks.ForBlacksmith(scene);
        ShopEntrances economy = ShopEntrances.Build(overlay, hud, hudParts, settings);
        battle.Keys.blockers = [.. Append(battle.Keys.blockers, settings), book.Book.SceneObject, economy.Blacksmith.Screen, economy.Shop.Screen];
        spellButtons.Keys.blockers = battle.Keys.blockers;
        book.Book.blockers = new[] { settings, economy.Blacksmith.Screen, economy.Shop.Screen };

        // The trophy and podium buttons on the top bar, their screens and the unlock toast.
        GamesScreens games = GamesScreens.Build(overlay, hud, system);
        battle.Keys.blockers = [.. battle.Keys.blockers, .. games.Panels];
        spellButtons.Keys.blockers = battle.Keys.blockers;
        map.Hotkey.blockers = Append(battle.Keys.blockers, itemsRoot);
        map.Navigation.blockers = [settings, economy.Blacksmith.Screen, economy.Shop.Screen, .. games.Panels];

        // The back key closes the settings (their language dialog first) and returns to the battle.
        system.AddComponent(new SettingsBackKey { settings = settings, dialog = settingsScreen.Languages, transfer = settingsScreen.Transfer, under = hud, panels = [settingsScreen.StatisticsPanel.Panel] });
        system.AddComponent<Emberwake.Services.Statistics.PlayTimeClock>();

        // The chest dialog stands over every screen it can be opened from (the shop, the daily reward).
        Emberwake.Equipment.Ui.ChestDialogUi chests = Emberwake.Equipment.Ui.ChestDialogUi.Build(overlay);
        battle.Keys.blockers = Append(battle.Keys.blockers, chests.Dialog.SceneObject);
        map.Hotkey.blockers = battle.Keys.blockers;
        if (scene.Runtime.IsDevelopmentBuild) Emberwake.Equipment.Ui.ChestDialogUi.DevelopmentFreeChest(battle.Screen, chests.Dialog);

        // A fallen party left to itself rests and comes back; it waits for the screens opened over the camp.
        system.AddComponent(new RestAndReturn
        {
            infos = battle.Infos, campfire = campfire, campButton = battle.Dialogs.CampfireDialog.GetComponent<GoCampFromGame>(),
            blockers = [itemsRoot, settings, economy.Blacksmith.Screen, economy.Shop.Screen, chests.Dialog.SceneObject, .. games.Panels],
        });

        // Every button of the screen clicks with the interface sound, which the sound switch mutes.
        AudioSource? click = system.GetComponent<SfxScript>()?.btnSound;
        var labels = new List<TextMove02>();
        foreach (SceneObject root in new[] { canvas, overlay, itemsRoot }) root.GetComponentsInChildren(labels, includeInactive: true);
        foreach (TextMove02 label in labels) label.audioData ??= click;
        var camp = new List<PressFeedback>();
        foreach (SceneObject root in new[] { canvas, overlay }) root.GetComponentsInChildren(camp, includeInactive: true);
        foreach (PressFeedback pressable in camp) pressable.sound ??= click;

        // Last, so it draws over everything: what the player must know about the saves.
        SaveNotice.Build(overlay);
    }

    private static SceneObject?[] Append(SceneObject?[] list, SceneObject more) => [.. list, more];
}
