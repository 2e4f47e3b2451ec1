using System.Numerics;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>
/// The battle as the player sees it: the stage backdrops, the party on the left and the three
/// monster slots on the right, the level row, the tap area, the heroes' level-up buttons, the
/// stage button with the fight tutorial, the campfire offer after a defeat and the game-finished
/// message, with the hub and the registry that drive them.
/// </summary>
public sealed record BattleScreen(
    GameInfos Infos,
    GameAssets Assets,
    SceneObject Screen,
    /// <summary>The heroes in the party order (<see cref="HeroTuning.All"/>).</summary>
    IReadOnlyList<Player> Heroes,
    IReadOnlyList<WaveSpawner> Slots,
    SceneObject Popups,
    BattleScreenControls Controls,
    BattleScreenDialogs Dialogs,
    ClickToDamage Tap,
    BattleScreenKeys Keys)
{
    /// <summary>How large heroes are drawn against their drawing.</summary>
    public const float HeroScale = 0.72f;

    /// <summary>Where the heroes' feet stand, back to front: Selene, Lucius, Wayde (who takes the hits).</summary>
    public static readonly (HeroTuning.Hero Hero, Vector2 Feet)[] Party =
    {
        (HeroTuning.Selene, new Vector2(200, 1150)),
        (HeroTuning.Lucius, new Vector2(340, 1215)),
        (HeroTuning.Wayde, new Vector2(480, 1140)),
    };

    /// <summary>The size of a status-effect icon under a hero's bar: four of them fit its width.</summary>
    public const float HeroEffectIcon = 44f;

    /// <summary>How large monsters are drawn in their slots: their drawings are made smaller than the heroes'.</summary>
    public const float MonsterScale = 1.3f;

    /// <summary>Where the monsters of slots 0, 1 and 2 stand. Slot 1, the first target, stands in front.</summary>
    public static readonly Vector2[] SlotFeet = { new(710, 1140), new(845, 1215), new(970, 1140) };

    /// <summary>The twelve stage backdrops under "Fases", the first shown.</summary>
    public static SceneObject BuildStages(Scene scene)
    {
        // Under the backdrops: the one shown before, or a tint of the stage, while a new backdrop is
        // still being drawn, so a level change never shows a black field.
        SceneObject underlay = Fill(null, "BackdropUnderlay");
        scene.Add(underlay);
        Image under = underlay.AddImage(null);
        under.Enabled = false;
        SceneObject stages = Fill(null, "Fases");
        scene.Add(stages);
        underlay.AddComponent(new BackdropUnderlay { stages = stages, image = under });
        for (int i = 0; i < BattleScreenArt.Stages.Length; i++)
        {
            (string name, string sprite, _) = BattleScreenArt.Stages[i];
            SceneObject backdrop = Fill(stages, name);
            // Only the stage being fought (and those asked for ahead) keeps its drawings loaded.
            backdrop.AddComponent<ArtReleasedWhenHidden>();
            backdrop.AddImage(sprite);
            backdrop.SetActive(i == 0);
        }
        return stages;
    }


    /// <summary>
    /// Builds the battle: the hub on "GameStatus" and the registry on "GameAssets" as roots of
    /// <paramref name="scene"/>, the battle screen in <paramref name="canvas"/>, and what must show
    /// over the camp too (the tutorial, the game-finished message) in <paramref name="overlay"/>.
    /// </summary>
    public static BattleScreen Build(Scene scene, SceneObject canvas, SceneObject overlay, BattleHud hud, SceneObject stages, SceneObject campfire)
    {
        SceneObject status = scene.CreateObject(GameInfos.ObjectName);
        // The spawner starts before the hub: it finds the slots empty and fills them at once, and the
        // hub's restore of the saved level then replaces them, rather than a respawn a second later
        // throwing away the fight that has begun.
        LevelMonsterManager spawning = status.AddComponent<LevelMonsterManager>();
        // The inventory restores the stored items before the hub and the heroes read what is worn.
        Inventory inventory = status.AddComponent<Inventory>();
        GameInfos infos = status.AddComponent<GameInfos>();
        Players players = status.AddComponent<Players>();
        infos.inventory = inventory;
        if (scene.Runtime.IsDevelopmentBuild)
        {
            DevelopmentItemKey itemKey = status.AddComponent<DevelopmentItemKey>();
            (itemKey.inventory, itemKey.gameInfos, itemKey.players) = (inventory, infos, players);
        }
        infos.players = players;
        infos.Fases = stages;
        infos.levelMonsterManager = spawning;
        spawning.Infos = infos;

        SceneObject registry = scene.CreateObject(GameAssets.ObjectName);
        GameAssets assets = registry.AddComponent<GameAssets>();
        assets.gameInfos = infos;
        assets.campfire = campfire;
        EquipmentCatalogueObjects.Build(scene, assets, infos, inventory);

        SceneObject screen = Fill(canvas, GameScreen.ObjectName);
        GameScreen gameScreen = screen.AddComponent<GameScreen>();
        gameScreen.coinsTextObject = BattleHud.PopupAnchor(hud.Coins);
        gameScreen.gemsTextObject = BattleHud.PopupAnchor(hud.Gems);
        assets.gameScreen = screen;

        // The tap area lies under everything else of the screen, so buttons keep their presses.
        SceneObject tapArea = Fill(screen, "TapArea", 0, 420, 0, 1920 - 1300);
        tapArea.AddComponent<HitArea>();
        Button tapButton = tapArea.AddComponent<Button>();

        SceneObject field = Fill(screen, "Field");
        // Built back to front, so the one in front is drawn over the others; kept in the party order.
        var standing = new Dictionary<EquipClass, Player>();
        foreach ((HeroTuning.Hero hero, Vector2 feet) in Party) standing[hero.Class] = Hero(field, hero, feet);
        Player[] heroes = Array.ConvertAll(HeroTuning.All, h => standing[h.Class]);
        Player lucius = standing[EquipClass.archer], wayde = standing[EquipClass.warrior], selene = standing[EquipClass.witch];
        players.lucius = lucius.GetComponent<HeroStats>();
        players.wayde = wayde.GetComponent<HeroStats>();
        players.selene = selene.GetComponent<HeroStats>();
        (infos.archerPlayer, infos.archer) = (lucius, players.lucius);
        (infos.warriorPlayer, infos.warrior) = (wayde, players.wayde);
        (infos.witchPlayer, infos.witch) = (selene, players.selene);

        var slots = new List<WaveSpawner>();
        for (int i = 0; i < SlotFeet.Length; i++)
        {
            SceneObject slot = Node(field, $"waveSpawner{i + 1}", Anchor.TopLeft, Vector2.Zero, SlotFeet[i]);
            slot.Transform.LocalScale = new Vector2(MonsterScale, MonsterScale);
            slots.Add(slot.AddComponent<WaveSpawner>());
        }
        // Slot 1 stands in front of the other two, so it is drawn after them: neither of them covers
        // its monster or the bar over its head.
        slots[1].SceneObject.SetAsLastSibling();
        (infos.waveSpawner1, infos.waveSpawner2, infos.waveSpawner3) = (slots[0].SceneObject, slots[1].SceneObject, slots[2].SceneObject);
        (spawning.spawn1, spawning.spawn2, spawning.spawn3) = (slots[0], slots[1], slots[2]);

        // Over the fighters: what flies or falls between them, and over that the floating numbers.
        assets.shotsLayer = Fill(screen, "Shots");
        assets.numbersLayer = Fill(screen, "Numbers");

        FillRegistry(assets, lucius.SceneObject, selene.SceneObject, slots);
        BattleArtAhead ahead = status.AddComponent<BattleArtAhead>();
        (ahead.infos, ahead.assets) = (infos, assets);

        var tap = tapArea.AddComponent(new ClickToDamage
        {
            clickToDamage = tapButton,
            attack1 = BattleScreenTemplates.Effect("Tap1", BattleScreenArt.Tap(1), 150, 0.667f),
            attack2 = BattleScreenTemplates.Effect("Tap2", BattleScreenArt.Tap(2), 150, 0.667f),
            attack3 = BattleScreenTemplates.Effect("Tap3", BattleScreenArt.Tap(3), 150, 0.667f),
        });

        BattleScreenControls controls = BattleScreenControls.Build(screen, tap);
        // The level marker is drawn whenever the battle shows, so its coming into view is the screen's.
        controls.Marker.SceneObject.AddComponent(new GameScreenActivation { archer = lucius.SceneObject, warrior = wayde.SceneObject, witch = selene.SceneObject });
        BattleScreenDialogs dialogs = BattleScreenDialogs.Build(screen, overlay, controls);
        infos.campfireDialog = dialogs.CampfireDialog;
        infos.campfireTutorialHand = dialogs.Hand;
        assets.gameFinishMessage = dialogs.GameFinished;

        // The new-item popup stands over the whole screen.
        SceneObject popups = Fill(screen, "Popups");
        SceneObject newItem = Fill(popups, "NewItemPopup");
        newItem.SetActive(false);
        gameScreen.newItemPopup = newItem;
        SceneObject newItemCard = Node(newItem, "Card", Anchor.Top, Emberwake.Equipment.Ui.ItemDropCard.Size, new Vector2(0, 470));
        assets.showNewItemDrop = Emberwake.Equipment.Ui.ItemDropCard.Build(newItem, newItemCard);

        BattleScreenKeys keys = screen.AddComponent<BattleScreenKeys>();
        keys.tap = tap;
        keys.back = controls.Back.GetComponent<Button>();
        keys.forward = controls.Forward.GetComponent<Button>();
        keys.levelUpAmount = controls.LevelUpAmount.button;
        keys.blockers = new[] { dialogs.Tutorial, dialogs.CampfireDialog, dialogs.GameFinished };

        return new BattleScreen(infos, assets, screen, heroes, slots, popups, controls, dialogs, tap, keys);
    }

    /// <summary>One hero: its numbers from the tuning, its body and worn pieces, its centre and its life bar.</summary>
    private static Player Hero(SceneObject field, HeroTuning.Hero hero, Vector2 feet)
    {
        SceneObject obj = Node(field, hero.Name, Anchor.TopLeft, Vector2.Zero, feet);
        obj.Transform.LocalScale = new Vector2(HeroScale, HeroScale);
        HeroStats stats = obj.AddComponent<HeroStats>();
        HeroTuning.Apply(stats, hero);
        SceneObject body = HeroWear.Body(hero.Name);
        body.SetParent(obj);
        // Drawn after the body, the worn pieces and everything else: the pose covers the whole figure.
        SceneObject pose = HeroWear.Pose(hero.Name);
        var center = new SceneObject("Center", obj);
        center.Transform.LocalPosition = new Vector2(0, -200);
        // The bar is kept at its own size while the figure is scaled.
        Lifebar bar = LifebarUi.Build(obj, new Vector2(0, -440), 230);
        bar.SceneObject.Transform.LocalScale = new Vector2(1 / HeroScale, 1 / HeroScale);
        Spells.Ui.SpellsList.Build(bar, HeroEffectIcon);
        Player player = obj.AddComponent<Player>();
        player.lifebar = bar;
        player.playerCenter = center;
        player.bodyAnimator = body.GetComponent<Animator>();
        pose.SetParent(obj);
        player.poseAnimator = pose.GetComponent<Animator>();
        return player;
    }

    /// <summary>The spell whose glow the registry's heal effect shows.</summary>
    private const string HealGlow = "selene_heal";

    /// <summary>The registry's templates: monsters, projectiles towards each slot, effects, drops and the floating number.</summary>
    private static void FillRegistry(GameAssets assets, SceneObject lucius, SceneObject selene, IReadOnlyList<WaveSpawner> slots)
    {
        var table = new WorldMonsterList();
        table.createMonstersList();
        Prefab special = BattleScreenTemplates.Effect("PowerHit", BattleScreenArt.PowerHit, 220, 2f);
        assets.monsterArray = MonsterTemplates.Build(table, special);

        SceneObject s0 = slots[0].SceneObject, s1 = slots[1].SceneObject, s2 = slots[2].SceneObject;
        // Each shot flies for its hero's hit delay, so it meets the monster as the number shows.
        float arrow = HeroTuning.Lucius.HitDelay, spell = HeroTuning.Selene.HitDelay;
        assets.luciusProjectile0 = BattleScreenTemplates.Projectile("Arrow0", BattleScreenArt.Arrow, lucius, s0, arrow, 90, 110);
        assets.luciusProjectile1 = BattleScreenTemplates.Projectile("Arrow1", BattleScreenArt.Arrow, lucius, s1, arrow, 90, 110);
        assets.luciusProjectile2 = BattleScreenTemplates.Projectile("Arrow2", BattleScreenArt.Arrow, lucius, s2, arrow, 90, 110);
        assets.seleneProjectile0 = BattleScreenTemplates.Projectile("Spell0", BattleScreenArt.Spell(1), selene, s0, spell, 40, 120);
        assets.seleneProjectile1 = BattleScreenTemplates.Projectile("Spell1", BattleScreenArt.Spell(2), selene, s1, spell, 40, 120);
        assets.seleneProjectile2 = BattleScreenTemplates.Projectile("Spell2", BattleScreenArt.Spell(3), selene, s2, spell, 40, 120);

        assets.hitEffect = BattleScreenTemplates.Effect("HitEffect", BattleScreenArt.Hit, 160, 1f);
        assets.levelUpEffect = BattleScreenTemplates.Effect("LevelUpEffect", BattleScreenArt.LevelUp, 300, 1f, rise: 80);
        assets.coinDrop = BattleScreenTemplates.Effect("CoinDrop", BattleScreenArt.Coin, 90, 0.6f, rise: 60);
        assets.gemDrop = BattleScreenTemplates.Effect("GemDrop", BattleScreenArt.Gem, 90, 0.6f, rise: 60);
        assets.dropChest = BattleScreenTemplates.Effect("DropChest", BattleScreenArt.Chest, 140, 0.6f);
        assets.dmgPopup = BattleScreenTemplates.DamagePopup();
        assets.goldPopup = BattleScreenTemplates.GoldPopup();
        // Kept for what may launch a shot of its own or glow over a healed hero; the fight copies neither.
        assets.luciusProjectile = BattleScreenTemplates.HomingProjectile("Arrow", BattleScreenArt.Arrow, 110);
        assets.healEffect = BattleScreenTemplates.Effect("HealEffect", Spells.SpellArt.Visual(HealGlow), 220, 1f, rise: 40);
        Spells.Ui.SpellIcons.Fill(assets);
        assets.SceneObject.AddComponent<Spells.Ui.SpellAssets>();
    }
}
