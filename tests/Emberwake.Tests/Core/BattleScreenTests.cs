/*
 * Plays the battle scene frame by frame over local services and checks what ends up on the screen,
 * in the saved variables and in the device's key store. The constructor starts the services over a
 * temporary folder but loads no scene, so each battle test first calls OpenBattleAt, or loads the
 * scene itself to see the camp. Tests then act through clicks and keys, or set health and levels
 * directly, and let time pass with Step, StepSeconds or StepUntil. Infos, Saved and Target read
 * the scene in play at the moment of use. Nothing moves between steps, so a check that depends on
 * a later frame needs a step before it.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Scenes;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Shell.Support;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Core;

/// <summary>
/// The real battle scene over the local services, run headless: what the player sees of the fight,
/// the level-up buttons, the level arrows, the keyboard and the fight tutorial.
/// </summary>
public sealed class BattleScreenTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LocalGame _local;
    private readonly TestRuntime _game;

    public BattleScreenTests()
    {
        _local = new LocalGame(_folder.Root);
        _game = _local.Game;
    }

    public void Dispose()
    {
        // The game is shut down before the folder it keeps its data in is removed.
        _local.Dispose();
        _folder.Dispose();
    }

    /// <summary>Opens the battle at a level, as the development start does, and lets the first monsters arrive.</summary>
    private void OpenBattleAt(int level)
    {
        // The start level must be set before the scene is loaded; without it the game opens on the
        // camp. Loading swaps the scenes at the end of a frame, so more than one step is needed.
        _game.Runtime.State.Get<GameScene.Options>().StartLevel = level;
        _game.Runtime.Scenes.LoadScene(GameScene.Name);
        _game.Step(2);
    }

    /// <summary>
    /// Fails with the object's name instead of passing a null on to the caller.
    /// </summary>
    private SceneObject Shown(string name) => _game.Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"'{name}' is not shown");

    /// <summary>The text shown by a shown object, or by the child at the path under it.</summary>
    private string TextOf(string name, params string[] path)
    {
        SceneObject? at = Shown(name);
        // A missing child turns the rest of the walk into null and the result into "(no text)", so
        // a wrong path shows up in the failed comparison rather than as a null reference.
        foreach (string child in path) at = at?.FindChild(child);
        return at?.GetComponent<Text>()?.Value ?? "(no text)";
    }

    /// <summary>
    /// Looked up on every use, so it follows the new scene when a test opens the battle a second
    /// time.
    /// </summary>
    private static GameInfos Infos => GameInfos.I!;

    private static CloudVariables Saved => CloudVariables.I!;

    /// <summary>The monster the heroes and the tap strike.</summary>
    private static Monster Target => Infos.NextMonsterTarget() ?? throw new Xunit.Sdk.XunitException("no monster to strike");

    private static List<DamagePopup> PopupsUnder(SceneObject obj)
    {
        var popups = new List<DamagePopup>();
        obj.GetComponentsInChildren(popups);
        // A popup that has ended may still hang under its parent, so destroyed ones are dropped.
        return popups.Where(p => !p.SceneObject.IsDestroyed).ToList();
    }

    private static IEnumerable<WaveSpawner> Slots() =>
        new[] { Infos.waveSpawner1, Infos.waveSpawner2, Infos.waveSpawner3 }.Select(s => s!.GetComponent<WaveSpawner>()!);

    private void StepUntil(Func<bool> condition, double maxSeconds = 60)
    {
        // Counts 60 frames to the second, so the default gives up after 3,600. The condition is
        // tested before each step, so one that already holds costs no frame, and it runs once more
        // in the assertion, so it must bear being repeated.
        for (int i = 0; i < maxSeconds * 60 && !condition(); i++) _game.Step();
        Assert.True(condition(), $"gave up after {maxSeconds} seconds of play");
    }

    private void Press(GameKey key)
    {
        _game.Runtime.Input.PressKey(key);
        // The key is only queued by the press; the frame that follows acts on it.
        _game.Step();
    }

    [Fact]
    public void The_game_opens_on_the_camp_with_the_battle_put_away()
    {
        _game.Runtime.Scenes.LoadScene(GameScene.Name);
        _game.Step();

        Assert.NotNull(_game.Scene.Find("Campfire"));
        Assert.Null(_game.Scene.Find(GameScreen.ObjectName));
        Assert.NotNull(_game.Scene.Find("GoldCounter")); // the top bar stays in view
        // The party waits at the camp at full health, not as the zero of an unstarted hero.
        Assert.All(new[] { Infos.archer!, Infos.warrior!, Infos.witch! }, h => Assert.True(h.currentHealth > 0 && h.currentHealth == h.maxHealth));
    }

    [Theory]
    [InlineData(EquipClass.archer, "Lucius", 0.6)]
    [InlineData(EquipClass.warrior, "Wayde", 0.2)]
    [InlineData(EquipClass.witch, "Selene", 0.45)]
    public void Each_hero_is_found_by_its_class_and_its_name_and_its_shot_flies_as_long_as_its_hit_takes(EquipClass heroClass, string name, double hitDelay)
    {
        OpenBattleAt(1);
        Assert.Equal(new[] { "Lucius", "Wayde", "Selene" }, HeroTuning.All.Select(h => h.Name));

        HeroTuning.Hero hero = HeroTuning.Of(heroClass);
        Assert.Equal((heroClass, name), (hero.Class, hero.Name));
        // Looking a hero up by class or by name must give the same object, not an equal copy, so a
        // change to its tuning is seen both ways.
        Assert.Same(hero, HeroTuning.Named(name));
        Assert.Equal(heroClass, HeroClasses.fromName(name));
        Assert.Equal(name, HeroClasses.heroName(heroClass));
        Assert.Equal(hitDelay, hero.HitDelay, 5);

        // The battle puts the hero of each class on the object of its name, with its numbers.
        Player player = Infos.playerOf(heroClass)!;
        Assert.Equal(name, player.SceneObject.Name);
        Assert.Equal(name, player.heroStats.heroName);
        Assert.Same(player.heroStats, Infos.statsOf(heroClass));
        Assert.Same(player.heroStats, Infos.players!.getStatsFromName(name));

        GameAssets assets = GameAssets.I!;
        // The warrior has no projectile, so his case ends in the null branch with a flight time of
        // zero.
        Prefab? shot = heroClass switch
        {
            EquipClass.archer => assets.luciusProjectile1,
            EquipClass.witch => assets.seleneProjectile1,
            _ => null,
        };
        if (shot == null)
        {
            Assert.Equal(0f, hero.ShotSeconds); // Wayde strikes in melee
            return;
        }
        // The shot is placed by hand, without waiting for an attack, and gets one frame to start
        // before its flight time is read.
        SceneObject copy = _game.Scene.Instantiate(shot, System.Numerics.Vector2.Zero, assets.shotsLayer);
        _game.Step();
        Projectile flight = copy.GetComponent<Projectile>()!;
        Assert.Equal(hitDelay, flight.flightSeconds, 5);
        Assert.True(hero.ShotSeconds > hero.HitDelay, "a shot is kept until it has landed");
    }

    [Fact]
    public void The_party_fights_by_itself_and_a_kill_pays_its_coins_and_brings_the_next_level()
    {
        OpenBattleAt(1);
        Monster wolf = Target;
        float full = wolf.currentHealth;
        long coins = Saved.coins;

        _game.StepSeconds(2);
        // After two seconds the wolf must have lost at least one point yet still live, which shows
        // that damage alone pays no coins.
        Assert.InRange(wolf.currentHealth, 0.01f, full - 1);
        Assert.Equal(coins, Saved.coins);

        StepUntil(() => wolf.IsDead());
        // The coins and the saved level must already have changed in the frame the death is seen;
        // only the label is given another frame.
        Assert.Equal(coins + wolf.coinReward, Saved.coins);
        Assert.Equal(2, Saved.level);
        Assert.Contains(PopupsUnder(Shown("GoldCounter")), p => p.number?.Value == wolf.coinReward.ToString());
        _game.Step();
        Assert.Equal("Level 2", TextOf("LevelText"));

        // The old wolf may still be the target for a moment, so only a different monster counts as
        // the next one.
        StepUntil(() => Infos.NextMonsterTarget() is { } next && next != wolf, 5);
    }

    /// <summary>Every shown object in the order the renderer draws them: depth first, in sibling order.</summary>
    private List<SceneObject> DrawOrder()
    {
        var order = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            // A hidden or destroyed object is left out with everything under it.
            if (!o.ActiveInHierarchy || o.IsDestroyed) return;
            // An object is listed before its children, so a later index means drawn on top. A root
            // holding A, with child A1, and then B gives root, A, A1, B.
            order.Add(o);
            foreach (SceneObject child in o.Children) Walk(child);
        }
        foreach (SceneObject root in _game.Scene.Roots) Walk(root);
        return order;
    }

    [Fact]
    public void Floating_numbers_are_drawn_over_every_fighter_and_every_shot_each_on_its_own_chip()
    {
        OpenBattleAt(720);
        Saved.setHeroLevel("Lucius", 300);
        Saved.setHeroLevel("Selene", 300);
        Saved.setHeroLevel("Wayde", 300);
        // Without these flags the test could pass on frames in which no shot or number ever
        // appeared; each must turn true at least once in the 360 frames.
        bool seenShot = false, seenHeroNumber = false, seenMonsterNumber = false;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            _game.Step();
            List<SceneObject> order = DrawOrder();
            // Only numbers directly in the "Numbers" layer count; coin popups hang under their
            // counter and are not part of this rule.
            var popups = order.Select((o, i) => (o, i)).Where(x => x.o.GetComponent<DamagePopup>() != null && x.o.Parent?.Name == "Numbers").ToList();
            if (popups.Count == 0) continue;
            // The lowest index among the numbers: if every fighter ends before it, every number is
            // drawn later.
            int firstNumber = popups.Min(x => x.i);
            // The fighters, with all they wear, and what flies between them.
            var fighters = order.Select((o, i) => (o, i)).Where(x => x.o.GetComponent<Player>() != null || x.o.GetComponent<Monster>() != null || x.o.Parent?.Name == "Shots");
            foreach ((SceneObject o, int i) in fighters)
            {
                // Depth-first order puts all that a fighter wears right behind it. A fighter at
                // index 10 with 4 shown objects under it fills 10 to 14, so 14 is the index to
                // compare.
                int last = i + CountUnder(o);
                Assert.True(last < firstNumber, $"{o.Name} is drawn over a floating number");
            }
            seenShot |= _game.Scene.Find("Shots")!.Children.Any(c => !c.IsDestroyed && c.ActiveSelf);
            foreach ((SceneObject number, _) in popups)
            {
                Assert.NotNull(number.FindChild("Backing")?.GetComponent<Image>());
                Color c = number.GetComponent<DamagePopup>()!.number!.Color;
                // Pure red marks a number from a monster's hit; any other colour is taken as a
                // hero's.
                seenMonsterNumber |= c.R == 255 && c.G == 0 && c.B == 0;
                seenHeroNumber |= !(c.R == 255 && c.G == 0 && c.B == 0);
            }
        }
        Assert.True(seenShot && seenHeroNumber && seenMonsterNumber, $"shots {seenShot}, heroes' numbers {seenHeroNumber}, monsters' numbers {seenMonsterNumber}");

        // Must skip the same objects as DrawOrder, or the computed last index would drift from the
        // list.
        static int CountUnder(SceneObject o) => o.Children.Where(c => c.ActiveInHierarchy && !c.IsDestroyed).Sum(c => 1 + CountUnder(c));
    }

    [Theory]
    [InlineData(5)]   // three wolves
    [InlineData(20)]  // the forest's boss
    [InlineData(119)] // three of the cave's last monsters
    [InlineData(360)]
    [InlineData(719)]
    [InlineData(720)] // the last boss
    public void Each_monsters_health_bar_sits_just_over_its_head_inside_the_screen_apart_from_the_others(int level)
    {
        OpenBattleAt(level);
        _game.Step();
        var bars = new List<(Monster Monster, Rect Bar)>();
        foreach (WaveSpawner slot in Slots())
        {
            // Empty slots and dead monsters have no bar to check.
            if (slot.ActualMonster is not { } m || m.IsDead()) continue;
            SceneObject bar = m.lifebar!.SceneObject;
            // Two rectangles are kept: the bar alone for its place over the head and its distance
            // from others, and the bar joined with the boss marker for the screen's edges.
            Rect r = bar.RectTransform!.WorldRect, drawn = r;
            if (bar.FindChild("BossMarker") is { ActiveSelf: true } marker) drawn = Union(r, marker.RectTransform!.WorldRect);
            Assert.True(drawn.X >= 0 && drawn.Right <= ScreenInfo.CanvasWidth, $"{m.SceneObject.Name}'s bar at {drawn} leaves the screen");

            // Over the head: the drawn figure's top, less than a few units under the bar.
            SceneObject body = m.SceneObject.FindChild("Sprite")!;
            // Y grows downwards and the figure stands on its object's position, so the head is
            // that position less the scaled height of the figure. If the drawing were 400 high
            // with the figure's top at 100 and a scale of 0.5, the head would be 150 units up.
            float head = m.SceneObject.Transform.Position.Y
                - (MonsterTemplates.DrawingSize - MonsterTemplates.FigureTop(m.SceneObject.Name.Replace("(Clone)", ""))) * body.Transform.LossyScale.Y;
            // A value below zero would mean that the bar covers the head.
            Assert.InRange(head - r.Bottom, 0f, 25f);
            bars.Add((m, r));
        }
        // Guards against a level where every slot was skipped and the checks below had nothing to
        // compare.
        Assert.NotEmpty(bars);
        foreach ((Monster m, Rect r) in bars)
        {
            foreach ((Monster other, Rect o) in bars)
                if (other != m) Assert.False(r.Overlaps(o), $"the bars of {m.SceneObject.Name} and {other.SceneObject.Name} overlap");
            // Nearer its own monster than any other.
            float own = MathF.Abs(r.Center.X - m.SceneObject.Transform.Position.X);
            // With a single boss there is no other bar, and this holds without comparing anything.
            Assert.All(bars.Where(b => b.Monster != m), b => Assert.True(own < MathF.Abs(r.Center.X - b.Monster.SceneObject.Transform.Position.X)));
        }

        // The smallest rectangle that holds both: spans of 10 to 50 and 40 to 70 give X 10 and
        // width 60.
        static Rect Union(Rect a, Rect b)
        {
            float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
            return new Rect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
        }
    }

    [Fact]
    public void Three_hits_in_a_row_stack_their_numbers_clear_of_each_other_over_their_monster()
    {
        OpenBattleAt(720);
        // The heroes are stopped so that no hit of theirs adds a number between the three below.
        foreach (Player p in new[] { Infos.archerPlayer!, Infos.warriorPlayer!, Infos.witchPlayer! }) p.heroStats.atkPerSecond = 0;
        Monster boss = Target;
        // Enough health to outlive the three hits, since a kill would change the level and remove
        // the monster.
        boss.currentHealth = boss.maxHealth = 1e9f;
        foreach (int hit in new[] { 12_400, 10_100, 9_870 })
        {
            boss.TakeDamage(hit, Color.White);
            _game.Step(3);
        }

        List<DamagePopup> numbers = PopupsUnder(_game.Scene.Find("Numbers")!).Where(p => p.over == boss.SceneObject).ToList();
        // The order is oldest first. From 10,000 up the number is shortened to thousands with one
        // decimal, while 9,870 is still written in full.
        Assert.Equal(new[] { "12.4K", "10.1K", "9870" }, numbers.Select(p => p.number!.Value));
        // Starts the inner loop one past the outer, so each pair is compared once and no number
        // with itself.
        for (int i = 0; i < numbers.Count; i++)
            for (int j = i + 1; j < numbers.Count; j++)
                Assert.False(numbers[i].chip.Overlaps(numbers[j].chip), $"{numbers[i].number!.Value} and {numbers[j].number!.Value} cover each other");
        // The newest stands where its hit puts it: near the monster's middle, the older ones above it.
        Assert.True(numbers[0].chip.Y < numbers[1].chip.Y && numbers[1].chip.Y < numbers[2].chip.Y);
    }

    [Fact]
    public void The_coins_of_a_kill_rise_under_the_coin_counter_without_touching_it()
    {
        OpenBattleAt(1);
        Saved.setHeroLevel("Wayde", 50);
        Rect counter = Shown("GoldCounter").RectTransform!.WorldRect;
        DamagePopup? coins = null;
        // The condition also stores the popup it finds, so the checks begin in the first frame it
        // exists. The kill must come within 20 seconds.
        StepUntil(() => (coins = PopupsUnder(Shown("GoldCounter")).FirstOrDefault()) != null, 20);
        SceneObject chip = coins!.SceneObject.FindChild("Backing")!;
        // Follows the popup over its whole rise, until it is destroyed or has faded out
        // completely, because it could touch the counter in any single frame.
        while (!coins.SceneObject.IsDestroyed && coins.number!.Color.A > 0)
        {
            Rect drawn = chip.RectTransform!.WorldRect;
            Assert.False(drawn.Overlaps(counter), $"the popup at {drawn} covers the counter at {counter}");
            Assert.InRange(drawn.Center.X, counter.X, counter.Right);
            _game.Step();
        }
    }

    /// <summary>
    /// The first level costs 110 coins. With 2,000 the press leaves 1,890 and the next cost reads
    /// 220; with 109, one short, nothing changes.
    /// </summary>
    [Theory]
    [InlineData(2000, true)]
    [InlineData(109, false)]
    public void The_level_up_button_pays_its_cost_and_raises_the_hero(long coins, bool raised)
    {
        OpenBattleAt(1);
        Saved.coins = coins;
        _game.Step();
        Assert.Equal("110", TextOf("LevelUpWayde", "Cost", "Amount"));

        _game.Click(Shown("LevelUpWayde"));

        Assert.Equal(raised ? coins - 110 : coins, Saved.coins);
        // Lucius is read too, to show that the press raises only the hero it belongs to.
        Assert.Equal((raised ? 2 : 1, 1), (Saved.getHeroLevel("Wayde"), Saved.getHeroLevel("Lucius")));
        Assert.Equal(raised ? ("2", "220") : ("1", "110"), (TextOf("LevelUpWayde", "LevelBadge", "Level"), TextOf("LevelUpWayde", "Cost", "Amount")));
    }

    [Fact]
    public void The_fight_tutorial_is_read_through_and_closed_then_the_stage_button_shows()
    {
        OpenBattleAt(1);
        IKeyValueStore store = _game.Runtime.Services.Get<IKeyValueStore>();
        Assert.Null(_game.Scene.Find("StageForest"));

        _game.Click(Shown("TutorialButton"));
        var read = new List<string>();
        // Pages are named from 1, so the loop runs up to and including the number of texts.
        for (int step = 1; step <= BattleScreenDialogs.TutorialTexts.Length; step++)
        {
            string name = $"FightTutorialStep{step}";
            read.Add(TextOf(name, "Body"));
            _game.Click(Shown(name).FindChild("Next")!);
            _game.Step();
        }

        // A Next button that stayed on the same page, or two pages with one text, would give fewer
        // distinct texts than pages.
        Assert.Equal(BattleScreenDialogs.TutorialTexts.Length, read.Distinct().Count());
        Assert.Null(_game.Scene.Find("FightTutorial"));
        _game.Step(3);
        Assert.Null(_game.Scene.Find("TutorialButton"));
        Assert.Equal("Forest", TextOf("StageForest", "Label"));
        // The default of -1 tells a key that was never written from any stored value.
        Assert.Equal(1, store.GetInt(DeviceKeys.FIGHT_TUTORIAL, -1));
    }

    [Theory]
    [InlineData(1, "back key", true)]
    [InlineData(2, "back key", true)]
    [InlineData(1, "leaving the game", false)]
    [InlineData(2, "leaving the game", false)]
    [InlineData(3, "leaving the game", true)] // its last page was shown
    public void The_fight_tutorial_counts_as_seen_once_its_last_page_shows_or_it_is_closed(int page, string how, bool seen)
    {
        OpenBattleAt(1);
        IKeyValueStore store = _game.Runtime.Services.Get<IKeyValueStore>();
        _game.Click(Shown("TutorialButton"));
        // Presses Next one time fewer than the page number, so page 1 needs no press and page 3
        // needs two.
        for (int p = 1; p < page; p++)
        {
            _game.Click(Shown($"FightTutorialStep{p}").FindChild("Next")!);
            _game.Step();
        }
        Assert.NotNull(_game.Scene.Find($"FightTutorialStep{page}"));

        // Leaving the game presses nothing here: the battle is simply opened again below while the
        // tutorial is still on its page.
        if (how == "back key")
        {
            _game.PressBack();
            Assert.Null(_game.Scene.Find("FightTutorial"));
            Assert.NotNull(_game.Scene.Find(GameScreen.ObjectName)); // the back key closed only the tutorial
        }
        Assert.Equal(seen ? 1 : -1, store.GetInt(DeviceKeys.FIGHT_TUTORIAL, -1));

        // What the next start offers: the tutorial again, from its first page, or the stage button.
        OpenBattleAt(1);
        _game.Step(3);
        // The two buttons exclude each other: whichever way the tutorial was left, just one of
        // them is offered.
        Assert.Equal(!seen, _game.Scene.Find("TutorialButton") != null);
        Assert.Equal(seen, _game.Scene.Find("StageForest") != null);
        if (!seen)
        {
            _game.Click(Shown("TutorialButton"));
            Assert.NotNull(_game.Scene.Find("FightTutorialStep1"));
        }
    }

    [Fact]
    public void The_fight_waits_while_the_tutorial_is_open()
    {
        OpenBattleAt(720); // the last boss fells a fresh party within seconds
        _game.Click(Shown("TutorialButton"));
        // Held in a variable, so both readings of the health concern the same monster.
        Monster boss = Target;
        // Joins the four health values into one text, so a change in any fighter makes the
        // comparison fail.
        string Health() => $"{Infos.archer!.currentHealth}/{Infos.warrior!.currentHealth}/{Infos.witch!.currentHealth}/{boss.currentHealth}";
        string before = Health();

        _game.Step(600); // ten seconds of frames: the game clock stands still
        Assert.Equal(before, Health());

        _game.PressBack();
        _game.StepSeconds(10);
        // Shows that the fight does run once the tutorial is closed; otherwise the equal reading
        // above could come from a battle that never moved.
        Assert.NotEqual(before, Health());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrows_step_one_level_and_stop_at_the_highest_reached(bool byKeys)
    {
        OpenBattleAt(5);
        // The highest level reached is what stops the right arrow, so it is pinned to the level
        // the battle opens at.
        Saved.maxLevel = 5;
        void Step(string arrow, GameKey key)
        {
            if (byKeys) Press(key);
            else _game.Click(Shown(arrow));
            _game.StepSeconds(1.1); // an arrow rests a second after a step
        }

        Step("PreviousLevel", GameKey.Left);
        Assert.Equal((4, "Level 4", "3", "5"), (Saved.level, TextOf("LevelText"), TextOf("PreviousLevel", "Number"), TextOf("NextLevel", "Number")));
        // From 5 the steps go to 4, back to 5, and then nowhere, because 6 lies beyond the highest
        // level reached.
        Step("NextLevel", GameKey.Right);
        Step("NextLevel", GameKey.Right);
        Assert.Equal((5, "6"), (Saved.level, TextOf("NextLevel", "Number")));
        // The arrow stays in view with the number 6 on it, but cannot be pressed.
        Assert.False(Shown("NextLevel").GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData("space", false, true)]
    [InlineData("click", false, true)]
    [InlineData("space", true, false)]
    public void Space_strikes_the_target_as_a_tap_does_unless_a_dialog_is_open(string how, bool tutorialOpen, bool struck)
    {
        OpenBattleAt(1);
        if (tutorialOpen) _game.Click(Shown("TutorialButton"));
        Monster target = Target;
        // The health is read just before the strike and again right after it, leaving the party's
        // own attacks little time to add to the damage measured.
        float before = target.currentHealth;
        // A tap is a ninth of the party's damage, give or take a fifth.
        float a = (Infos.archer!.damage + Infos.warrior!.damage + Infos.witch!.damage + 1) / 9f;

        if (how == "space") Press(GameKey.Space);
        else _game.Click(target.centerObject!.Transform.Position);

        float taken = before - target.currentHealth;
        // The lower bound is rounded down to a whole number. If the sum in the brackets were 54, a
        // would be 6 and the damage could lie from 4 to 7.2.
        if (struck) Assert.InRange(taken, MathF.Floor(0.8f * a), 1.2f * a);
        else Assert.Equal(0f, taken);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_swung_on_the_level_just_left_never_lands_on_the_next_ones_monsters(bool byKeys)
    {
        OpenBattleAt(19);
        // Level 20 must already be reached, or the arrow and the key would refuse to leave level
        // 19.
        Saved.maxLevel = 20;
        Player[] heroes = { Infos.archerPlayer!, Infos.warriorPlayer!, Infos.witchPlayer! };
        foreach (Player p in heroes) p.heroStats.atkPerSecond = 0; // only the swings below
        _game.Step();
        foreach (WaveSpawner slot in Slots())
            if (slot.ActualMonster is { } m) m.maxHealth = m.currentHealth = 1e9f; // level 19 holds out

        // A swing every frame for the last 0.7 s, so some hit of every hero is due in the frame of
        // the step, and others in the frames after it.
        for (int frame = 0; frame < 42; frame++)
        {
            // The hits land 0.6, 0.2 and 0.45 seconds after a swing, which is 36, 12 and 27
            // frames. All fit within the 42 frames, so every hero has hits on the way when the
            // level changes.
            foreach (Player p in heroes) p.setAnimatorAttack(1);
            _game.Step();
        }
        // Makes sure that no monster fell during the swings and moved the level on by itself.
        Assert.Equal(19, Saved.level);
        long coins = Saved.coins;
        if (byKeys) Press(GameKey.Right);
        else _game.Click(Shown("NextLevel"));
        Monster boss = Target;
        // Three seconds is well past the longest hit delay of 0.6, so every swing from level 19
        // has run out.
        _game.StepSeconds(3);

        Assert.Equal((20, 20), (Saved.level, Saved.maxLevel));
        Assert.Same(boss, Target);
        Assert.False(boss.IsDead());
        Assert.Equal(boss.maxHealth, boss.currentHealth);
        // The health must be what the formula gives for a level 20 boss, not the 1e9 put on the
        // monsters before it.
        Assert.Equal(BalanceFormulas.getMonsterMaxHealth(1, 20, true), boss.maxHealth);
        // No coins were paid, so nothing was killed on either side of the step.
        Assert.Equal(coins, Saved.coins);
    }

    [Fact]
    public void A_party_that_falls_is_offered_the_camp_and_its_button_leaves_the_battle_for_it()
    {
        OpenBattleAt(720); // a fresh party stands no chance against the last boss
        Assert.Null(_game.Scene.Find("CampfireDialog"));

        StepUntil(() => _game.Scene.Find("CampfireDialog") != null);
        // The dialog must wait for all three heroes to fall, not just the first.
        Assert.True(Infos.archer!.isDead() && Infos.warrior!.isDead() && Infos.witch!.isDead());
        Assert.NotNull(_game.Scene.Find("CampfireHand")); // the camp has not been visited yet

        _game.Click(Shown("GoCamp"));

        Assert.NotNull(_game.Scene.Find("Campfire"));
        Assert.Null(_game.Scene.Find(GameScreen.ObjectName));
        Assert.Null(_game.Scene.Find("CampfireDialog"));
        // The camp's label gets a frame to take in the level before it is read.
        _game.Step();
        Assert.Equal("Back to level 720", TextOf("BackToLevelButton", "Label"));
    }

    [Fact]
    public void Clearing_the_last_level_shows_the_finished_message_over_the_camp_and_starts_again_at_level_1()
    {
        OpenBattleAt(720);
        // The fight goes on between the taps, so one hero gets too much health for the boss to
        // bring the party down.
        Infos.warrior!.currentHealth = float.MaxValue; // the party holds out
        foreach (WaveSpawner slot in new[] { Infos.waveSpawner1, Infos.waveSpawner2, Infos.waveSpawner3 }.Select(s => s!.GetComponent<WaveSpawner>()!))
            if (slot.ActualMonster is { } m) m.currentHealth = 1;

        // With each monster at 1 health a tap is enough, so three taps cover three slots; the loop
        // ends early when nothing is left to strike.
        for (int tap = 0; tap < 3 && Infos.NextMonsterTarget() != null; tap++)
        {
            Press(GameKey.Space);
            _game.StepSeconds(0.2);
        }

        Assert.Contains("720 levels", TextOf("GameFinished", "Frame", "Body"));
        Assert.NotNull(_game.Scene.Find("Campfire"));
        Assert.Null(_game.Scene.Find(GameScreen.ObjectName));
        // The saved level starts over at 1, while the highest level goes one past the last, to
        // 721.
        Assert.Equal((1, 721), (Saved.level, Saved.maxLevel));

        _game.Click(Shown("GameFinished").FindChild("Frame")!.FindChild("Close")!);
        Assert.Null(_game.Scene.Find("GameFinished"));
    }

    /// <summary>
    /// The two options may come in either order. Level 0 and level 721 lie just outside the allowed
    /// range of 1 to 720.
    /// </summary>
    [Theory]
    [InlineData("--dev --level 61", 61, null)]
    [InlineData("--level 61 --dev", 61, null)]
    [InlineData("--level 61", null, "--level works only with --dev")]
    [InlineData("--dev --level 0", null, "--level needs a level from 1 to 720")]
    [InlineData("--dev --level 721", null, "--level needs a level from 1 to 720")]
    public void The_battle_can_be_opened_at_a_level_in_development(string args, int? level, string? error)
    {
        LaunchOptions? options = LaunchOptions.Parse(args.Split(' '), out string? message);
        // Refused arguments give null options, so the expected level is null in those rows as
        // well.
        Assert.Equal(level, options?.Level);
        if (error == null) Assert.Null(message);
        else Assert.StartsWith(error, message);
    }

    /// <summary>
    /// An art keeper that draws nothing: it writes down each request as a set of its own, and
    /// reports every sprite as ready unless a test has named it in NotReady.
    /// </summary>
    private sealed class AskedArt : IArtPreloader
    {
        public readonly List<HashSet<string>> Asks = new();

        public readonly HashSet<string> NotReady = new();

        /// <summary>
        /// Copies the names at once, so a later change to the caller's collection cannot alter what
        /// was recorded.
        /// </summary>
        public void Prepare(IEnumerable<string> sprites) => Asks.Add(new HashSet<string>(sprites));

        public bool IsReady(string sprite) => !NotReady.Contains(sprite);
    }

    [Fact]
    public void While_a_new_backdrop_is_being_drawn_the_one_before_stays_in_sight_or_else_the_stages_tint()
    {
        var art = new AskedArt();
        // Registered before the battle opens, so that the scene finds it from its first frame.
        _game.Runtime.Services.Set<IArtPreloader>(art);
        art.NotReady.Add("backgrounds/cave");
        OpenBattleAt(61);
        Image under = _game.Scene.Roots.Single(r => r.Name == "BackdropUnderlay").GetComponent<Image>()!;
        // Started on the cave with nothing drawn before it: the cave's tint, not a black field.
        Assert.True(under.Enabled);
        Assert.Null(under.Sprite);
        // Tints are counted from 0 by stage, so the cave, the second stage, has index 1.
        Assert.Equal(BackdropUnderlay.StageTints[1], under.Color);

        // With the backdrop ready, one frame is enough for the underlay to step aside.
        art.NotReady.Clear();
        _game.Step();
        Assert.False(under.Enabled);

        // Back to the forest, then on to the cave again while it is being drawn anew.
        Infos.SetLevel(60);
        _game.Step(2);
        // Marked as not ready before the level changes, so that the cave is missing from its very
        // first frame.
        art.NotReady.Add("backgrounds/cave");
        Infos.SetLevel(61);
        _game.Step();
        Assert.True(under.Enabled);
        // This time a backdrop was drawn before, so the underlay shows the forest and not the
        // plain tint.
        Assert.Equal("backgrounds/forest", under.Sprite);
        art.NotReady.Clear();
        _game.Step();
        Assert.False(under.Enabled);
    }

    [Fact]
    public void The_battle_asks_for_its_effects_at_once_and_for_the_next_levels_monsters_on_every_level_change()
    {
        var art = new AskedArt();
        _game.Runtime.Services.Set<IArtPreloader>(art);
        OpenBattleAt(59);

        // The effects, projectiles and drops the fight places, before any is placed.
        Assert.Contains(art.Asks, ask => ask.Contains("battle/hit") && ask.Contains("battle/arrow") && ask.Contains("monsters/Mimic"));
        // And what shows only now and then in a fight.
        Assert.Contains(art.Asks, ask => new[] { "battle/power_hit", "battle/tap_1", "battle/tap_3", "ui/boss_marker", "battle/level_marker_boss", "battle/level_marker_locked" }.All(ask.Contains));
        // Level 59 and the two after it: the forest's last boss at 60 and the cave's first monsters and backdrop.
        HashSet<string> ahead = art.Asks.Last(ask => ask.Contains("backgrounds/forest"));
        // Level 59 is still in the forest and 61 in the cave, so the same request has to name both
        // backdrops.
        Assert.Contains("backgrounds/cave", ahead);
        Assert.Contains(ahead, sprite => sprite.StartsWith("monsters/", StringComparison.Ordinal));

        // Counted after the opening requests, so the differences below come only from time passing
        // and from the level change.
        int asked = art.Asks.Count;
        _game.Step(30);
        Assert.Equal(asked, art.Asks.Count); // nothing more within a few frames while the level stays
        Infos.SetLevel(60);
        _game.Step();
        // A level change makes exactly one further request, not one for each monster or each
        // frame.
        Assert.Equal(asked + 1, art.Asks.Count);

        // Asked for again now and then, so the keeper does not let them go while the fight goes on.
        _game.StepSeconds(BattleArtAhead.RefreshSeconds + 1);
        // Skips all requests up to and including the one for the level change, so only a repeated
        // request can satisfy this.
        Assert.Contains(art.Asks.Skip(asked + 1), ask => ask.Contains("battle/hit"));
        Assert.Contains(art.Asks.Skip(asked + 1), ask => ask.Contains("backgrounds/cave"));
    }

    [Fact]
    public void Fallen_heroes_lie_where_they_stood_whole_inside_the_window()
    {
        OpenBattleAt(720);
        Player[] heroes = { Infos.archerPlayer!, Infos.warriorPlayer!, Infos.witchPlayer! };
        StepUntil(() => heroes.All(h => h.heroStats.isDead()));
        // The fall takes time, so the bodies are measured a second after the last hero died.
        _game.StepSeconds(1);

        foreach (Player hero in heroes)
        {
            // The body's drawing is 400 units tall from the feet up; where its feet and the top of its drawing now are.
            System.Numerics.Matrix3x2 lying = hero.bodyAnimator!.SceneObject.Transform.WorldMatrix;
            // The feet are the origin of the body's own space. Sending that point and the one 400
            // units above it through the world matrix shows where both ends lie after the turn.
            System.Numerics.Vector2 feet = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, lying);
            System.Numerics.Vector2 top = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(0, -400), lying);
            // Standing, the two ends would differ in height by the scaled figure; lying, they must
            // be within one unit.
            Assert.True(MathF.Abs(feet.Y - top.Y) < 1f, $"{hero.SceneObject.Name} is not lying down");
            // Min and Max are used because a body may fall to either side, so the feet can be the
            // left or the right end.
            Assert.True(MathF.Min(feet.X, top.X) >= 0 && MathF.Max(feet.X, top.X) <= ScreenInfo.CanvasWidth, $"{hero.SceneObject.Name} lies from {feet.X} to {top.X}");
            // Across where it stood, not beside it.
            Assert.InRange(hero.SceneObject.Transform.Position.X, MathF.Min(feet.X, top.X), MathF.Max(feet.X, top.X));
        }
    }

    [Fact]
    public void A_hero_shows_its_wind_up_and_strike_while_attacking_and_its_fallen_face_when_dead()
    {
        OpenBattleAt(720);
        SpriteRenderer pose = Infos.archerPlayer!.poseAnimator!.SceneObject.GetComponent<SpriteRenderer>()!;
        var seen = new HashSet<string?>();
        // The condition also collects the sprite in every frame, since the wind-up and the strike
        // are shown only briefly and a single reading could miss them.
        StepUntil(() =>
        {
            seen.Add(pose.Sprite);
            return Infos.archer!.isDead();
        });
        // Leaves a second of frames after the death for the fallen pose to replace the last attack
        // pose.
        _game.Step(60);

        Assert.Contains("heroes/lucius/attack_1", seen);
        Assert.Contains("heroes/lucius/attack_2", seen);
        Assert.Contains(null, seen); // standing, nothing is drawn over the figure
        Assert.Equal("heroes/lucius/dead", pose.Sprite);
    }
}
