/*
 * Checks what the save variables keep between writes, restarts and computers: starting values,
 * storage keys, data versions, hero names, currency limits and merging through the cloud. A test
 * starts a SavedGame on a temporary folder and changes it through Progress, Spells or Rewards. It
 * then looks at the outcome from outside, either with SavedGame.OnDisk, which reads the folder
 * apart from the running game, or through another start on the same folder. xUnit builds a new
 * instance of the class for each test case, so folders and runs are not shared between cases.
 */
using System.Reflection;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;

namespace Emberwake.Tests.Services.SaveVariables;

public sealed class SavedVariablesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Passed as owner to the games started here; whatever is registered in it is released by
    /// Dispose, so a test need not dispose its games itself.
    /// </summary>
    private readonly List<IDisposable> _runs = new();

    /// <summary>
    /// The runs go first and the folder last, so a run that is being disposed still finds its
    /// directory.
    /// </summary>
    public void Dispose()
    {
        foreach (IDisposable run in _runs) run.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Calling this twice in one test gives two starts on the same folder: the second reads what
    /// the first left there. The first is not disposed in between, so a later start sees only what
    /// has already reached the disk.
    /// </summary>
    private SavedGame Start(bool developmentBuild = false) => new(_folder.Root, developmentBuild, owner: _runs);

    /// <summary>
    /// The order carries no meaning, as the values are checked all alike. A spell level missing
    /// from this list is not covered by the first-start test.
    /// </summary>
    private static int[] SpellLevels(SpellsVariables s) => new[]
    {
        s.attackSpeedLevel, s.criticalChanceLevel, s.penetratingArrowLevel, s.poisonRainLevel, s.webArrowLevel,
        s.astralPrisonLevel, s.disarmLevel, s.healLevel, s.healthDrainLevel, s.ressurectLevel,
        s.bleedingLevel, s.defenseBoostLevel, s.dodgeLevel, s.fireballLevel, s.slamLevel,
    };

    /// <summary>
    /// The order is a contract with the equipment test: helmets at 0 to 2, armor at 3 to 5, boots
    /// at 6 to 8, with Lucius, Wayde and Selene in turn within each group. Moving an entry breaks
    /// the slotIndex values there.
    /// </summary>
    private static string[] Equipment(CloudVariables v) => new[]
    {
        v.luciusHelmetEquip, v.waydeHelmetEquip, v.seleneHelmetEquip,
        v.luciusArmorEquip, v.waydeArmorEquip, v.seleneArmorEquip,
        v.luciusBootsEquip, v.waydeBootsEquip, v.seleneBootsEquip,
    };

    [Fact]
    public void A_first_start_has_the_starting_values_and_stamps_the_data_versions()
    {
        SavedGame game = Start();
        CloudVariables v = game.Progress;

        Assert.Equal((2000L, 50L, 1, 1), (v.coins, v.gems, v.level, v.maxLevel));
        Assert.Equal((1, 1, 1), (v.luciusLevel, v.waydeLevel, v.seleneLevel));
        Assert.All(Equipment(v), guid => Assert.Equal("", guid));
        Assert.Equal("", v.inventoryJson);
        Assert.All(SpellLevels(game.Spells), level => Assert.Equal(1, level));
        Assert.Equal(("wayde_defenseboost", "lucius_attackspeed", "selene_heal"),
            (game.Spells.waydeSpellSelected, game.Spells.luciusSpellSelected, game.Spells.seleneSpellSelected));
        Assert.Equal(("", 1), (game.Rewards.lastDateReward, game.Rewards.rewardCount));

        var disk = SavedGame.OnDisk(_folder.Root);
        // The fallback given is an empty string, so "1.8" can only have come from the disk. This
        // shows that a first start writes the stamps without any property being changed.
        Assert.Equal("1.8", disk.CreateString("DataVersion", "", Persistence.Latest).Value);
        Assert.Equal("1.3", disk.CreateString("SpellsDataVersion", "", Persistence.Latest).Value);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 999)]
    public void The_highest_level_starts_open_to_every_level_in_a_development_build(bool developmentBuild, int maxLevel)
    {
        Assert.Equal(maxLevel, Start(developmentBuild).Progress.maxLevel);
    }

    /// <summary>
    /// The two stamps guard separate groups. With progress at "1.7", coins fall from 5000 to 2000
    /// while healLevel stays 3; with spells at "1.2", healLevel falls from 3 to 1 while coins stay
    /// 5000. The last row has both stamps current and shows that a plain restart loses nothing.
    /// </summary>
    [Theory]
    // data versions the progress was saved under, whether the progress and the spells start over
    [InlineData("1.7", "1.3", true, false)]
    [InlineData("1.8", "1.2", false, true)]
    [InlineData("1.8", "1.3", false, false)]
    public void Progress_saved_under_another_data_version_starts_over(string dataVersion, string spellsVersion, bool progressReset, bool spellsReset)
    {
        SavedGame first = Start();
        CloudVariables v = first.Progress;
        (v.coins, v.gems, v.level, v.maxLevel) = (5000, 70, 12, 15);
        (v.luciusLevel, v.waydeLevel, v.seleneLevel) = (4, 5, 6);
        v.setEquipedHelmet("Lucius", "helmet-1");
        v.setEquipedBoots("Selene", "boots-1");
        v.inventoryJson = "inventory";
        first.Spells.healLevel = 3;
        first.Spells.slamLevel = 2;
        first.Spells.luciusSpellSelected = "lucius_poisonrain";
        (first.Rewards.lastDateReward, first.Rewards.rewardCount) = ("22/12/2026 10:00:00", 4);
        // Overwriting the stamps makes the folder look as if it was saved under the row's
        // versions. The running game keeps its values; the reset shows only after the restart
        // below.
        v.dataVersion = dataVersion;
        first.Spells.spellsdataVersion = spellsVersion;

        SavedGame again = first.Restart();
        CloudVariables w = again.Progress;

        // Both stamps are current after the restart in each row, also where one was stale. If a
        // stale stamp stayed, the next start would throw the progress away again.
        Assert.Equal("1.8", w.dataVersion);
        Assert.Equal("1.3", again.Spells.spellsdataVersion);
        if (progressReset)
        {
            Assert.Equal((2000L, 50L, 1, 1, 1, 1, 1), (w.coins, w.gems, w.level, w.maxLevel, w.luciusLevel, w.waydeLevel, w.seleneLevel));
            Assert.All(Equipment(w), guid => Assert.Equal("", guid));
            Assert.Equal("", w.inventoryJson);
        }
        else
        {
            Assert.Equal((5000L, 70L, 12, 15, 4, 5, 6), (w.coins, w.gems, w.level, w.maxLevel, w.luciusLevel, w.waydeLevel, w.seleneLevel));
            Assert.Equal(("helmet-1", "boots-1", "inventory"), (w.luciusHelmetEquip, w.seleneBootsEquip, w.inventoryJson));
        }
        // Selected spells follow the spells' stamp together with the levels: a reset brings back
        // "lucius_attackspeed", the first-start choice.
        Assert.Equal(spellsReset ? (1, 1, "lucius_attackspeed") : (3, 2, "lucius_poisonrain"),
            (again.Spells.healLevel, again.Spells.slamLevel, again.Spells.luciusSpellSelected));
        // Rewards are compared outside the branches because neither stamp resets them.
        Assert.Equal(("22/12/2026 10:00:00", 4), (again.Rewards.lastDateReward, again.Rewards.rewardCount));
    }

    /// <summary>
    /// Keys are compared character by character, so "healLevelCloud " and "healLevelCloud" are two
    /// separate entries. Tidying the space away would make levels already saved read as the
    /// starting level.
    /// </summary>
    [Fact]
    public void A_spell_level_is_found_again_only_under_its_key_with_the_trailing_space()
    {
        Start().Spells.healLevel = 4;
        var disk = SavedGame.OnDisk(_folder.Root);
        Assert.Equal(4, disk.CreateInt("healLevelCloud ", 1, Persistence.Highest).Value);
        // Nothing is stored under the key without the space, so the fallback of 1 comes back
        // instead of 4.
        Assert.Equal(1, disk.CreateInt("healLevelCloud", 1, Persistence.Highest).Value);

        // A level stored without the space belongs to no spell.
        disk.CreateInt("healLevelCloud", 1, Persistence.Highest).Value = 9;
        // This object is separate from any running game, so its change has to be saved to the
        // folder before the next start could meet the 9.
        disk.Save();
        Assert.Equal(4, Start().Spells.healLevel);
    }

    /// <summary>
    /// Ties each property to the exact key it is stored under. The trailing spaces on seven of the
    /// spell keys belong to the key, and changing any key here and in the game would cut players
    /// off from the value they have saved.
    /// </summary>
    [Theory]
    [InlineData(nameof(CloudVariables.coins), "TotalCoins")]
    [InlineData(nameof(CloudVariables.gems), "TotalGems")]
    [InlineData(nameof(CloudVariables.level), "Level")]
    [InlineData(nameof(CloudVariables.maxLevel), "MaxLevel")]
    [InlineData(nameof(CloudVariables.luciusLevel), "LuciusLevel")]
    [InlineData(nameof(CloudVariables.waydeLevel), "WaydeLevel")]
    [InlineData(nameof(CloudVariables.seleneLevel), "SeleneLevel")]
    [InlineData(nameof(CloudVariables.luciusHelmetEquip), "LuciusHelmetEquip")]
    [InlineData(nameof(CloudVariables.waydeHelmetEquip), "WaydeHelmetEquip")]
    [InlineData(nameof(CloudVariables.seleneHelmetEquip), "SeleneHelmetEquip")]
    [InlineData(nameof(CloudVariables.luciusArmorEquip), "LuciusArmorEquip")]
    [InlineData(nameof(CloudVariables.waydeArmorEquip), "WaydeArmorEquip")]
    [InlineData(nameof(CloudVariables.seleneArmorEquip), "SeleneArmorEquip")]
    [InlineData(nameof(CloudVariables.luciusBootsEquip), "LuciusBootsEquip")]
    [InlineData(nameof(CloudVariables.waydeBootsEquip), "WaydeBootsEquip")]
    [InlineData(nameof(CloudVariables.seleneBootsEquip), "SeleneBootsEquip")]
    [InlineData(nameof(CloudVariables.inventoryJson), "InventoryList")]
    [InlineData(nameof(SpellsVariables.attackSpeedLevel), "attackSpeedLevelCloud")]
    [InlineData(nameof(SpellsVariables.criticalChanceLevel), "criticalChanceLevelCloud")]
    [InlineData(nameof(SpellsVariables.penetratingArrowLevel), "penetratingArrowLevelCloud")]
    [InlineData(nameof(SpellsVariables.poisonRainLevel), "poisonRainLevelCloud")]
    [InlineData(nameof(SpellsVariables.webArrowLevel), "webArrowLevelCloud")]
    [InlineData(nameof(SpellsVariables.astralPrisonLevel), "astralPrisonLevelCloud")]
    [InlineData(nameof(SpellsVariables.disarmLevel), "disarmLevelCloud ")]
    [InlineData(nameof(SpellsVariables.healLevel), "healLevelCloud ")]
    [InlineData(nameof(SpellsVariables.healthDrainLevel), "healthDrainLevelCloud")]
    [InlineData(nameof(SpellsVariables.ressurectLevel), "ressurectLevelCloud ")]
    [InlineData(nameof(SpellsVariables.bleedingLevel), "bleedingLevelCloud ")]
    [InlineData(nameof(SpellsVariables.defenseBoostLevel), "defenseBoostLevelCloud")]
    [InlineData(nameof(SpellsVariables.dodgeLevel), "dodgeLevelCloud ")]
    [InlineData(nameof(SpellsVariables.fireballLevel), "fireballLevelCloud ")]
    [InlineData(nameof(SpellsVariables.slamLevel), "slamLevelCloud ")]
    [InlineData(nameof(SpellsVariables.waydeSpellSelected), "WaydeSpellSelectedCloud")]
    [InlineData(nameof(SpellsVariables.luciusSpellSelected), "LuciusSpellSelectedCloud")]
    [InlineData(nameof(SpellsVariables.seleneSpellSelected), "SeleneSpellSelectedCloud")]
    [InlineData(nameof(StoreVariables.lastDateReward), "LastDateReward")]
    [InlineData(nameof(StoreVariables.rewardCount), "RewardCount")]
    public void Every_property_write_is_saved_at_once_under_its_key(string property, string key)
    {
        SavedGame game = Start();
        (object owner, PropertyInfo p) = Find(game, property);
        // The value is picked by the property's type and differs from the starting value, so an
        // ignored write cannot pass. 123,456 is small enough for a float to hold exactly, which
        // keeps currency rounding out of this test.
        object value = p.PropertyType == typeof(long) ? 123_456L : p.PropertyType == typeof(int) ? 7 : $"changed {property}";

        p.SetValue(owner, value);

        // Nothing flushes here: the write itself asked for the save.
        var disk = SavedGame.OnDisk(_folder.Root);
        // The fallbacks of 0 and "" differ from the written values, so a wrong key fails the
        // comparison. Currency is stored as a float and is cast to long, because boxed values of
        // different types would not compare as equal.
        object stored = value switch
        {
            long => (long)disk.CreateCurrency(key, 0, allowNegative: false).Value,
            int => disk.CreateInt(key, 0, Persistence.Latest).Value,
            _ => disk.CreateString(key, "", Persistence.Latest).Value,
        };
        Assert.Equal(value, stored);
        (object restartedOwner, _) = Find(game.Restart(), property);
        // The PropertyInfo found on the first game is used again on the restarted one; this works
        // because the owner there has the same type.
        Assert.Equal(value, p.GetValue(restartedOwner));
    }

    /// <summary>
    /// Looks through progress, spells and rewards in that order and returns the first object with a
    /// public property of this exact name, along with the object to call it on. An unknown name
    /// throws, so a misspelt row fails instead of testing nothing.
    /// </summary>
    private static (object Owner, PropertyInfo Property) Find(SavedGame game, string property)
    {
        foreach (object owner in new object[] { game.Progress, game.Spells, game.Rewards })
            if (owner.GetType().GetProperty(property) is { } p) return (owner, p);
        throw new ArgumentException($"No saved property {property}.");
    }

    /// <summary>
    /// Letter case is ignored when a level is set and when it is read, but spaces are not trimmed:
    /// "Lucius " finds no hero. Heroes start at level 1, so the 0 here stands for an unknown name
    /// and not for a hero without levels.
    /// </summary>
    [Theory]
    [InlineData("lucius", 2)]
    [InlineData("Lucius", 2)]
    [InlineData("wayde", 5)]
    [InlineData("WAYDE", 5)]
    [InlineData("selene", 3)]
    [InlineData("Selene", 3)]
    [InlineData("Archer", 0)]
    [InlineData("Lucius ", 0)]
    [InlineData("", 0)]
    public void A_heros_level_is_found_by_name_in_any_case(string heroName, int level)
    {
        CloudVariables v = Start().Progress;
        v.setHeroLevel("LUCIUS", 2);
        v.setHeroLevel("wayde", 5);
        v.setHeroLevel("Selene", 3);

        Assert.Equal(level, v.getHeroLevel(heroName));
    }

    /// <summary>
    /// slotIndex is the place in the array that Equipment returns: three per slot plus the hero's
    /// place. Selene's armor is 1 * 3 + 2 = 5.
    /// </summary>
    [Theory]
    [InlineData("lucius", "helmet", 0)]
    [InlineData("Wayde", "helmet", 1)]
    [InlineData("SELENE", "helmet", 2)]
    [InlineData("Lucius", "armor", 3)]
    [InlineData("wayde", "armor", 4)]
    [InlineData("Selene", "armor", 5)]
    [InlineData("LUCIUS", "boots", 6)]
    [InlineData("Wayde", "boots", 7)]
    [InlineData("selene", "boots", 8)]
    public void Equipment_is_worn_by_the_named_hero_in_the_named_slot_only(string heroName, string slot, int slotIndex)
    {
        SavedGame game = Start();
        CloudVariables v = game.Progress;
        (Action<string, string> set, Func<string, string> get) = slot switch
        {
            "helmet" => ((Action<string, string>)v.setEquipedHelmet, (Func<string, string>)v.getEquipedHelmet),
            "armor" => (v.setEquipedArmor, v.getEquipedArmor),
            _ => (v.setEquipedBoots, v.getEquipedBoots),
        };

        set(heroName, "item-guid");

        // Comparing all nine places, not just the changed one, also catches a write that lands on
        // another hero or in another slot.
        string[] expected = Enumerable.Repeat("", 9).ToArray();
        expected[slotIndex] = "item-guid";
        Assert.Equal(expected, Equipment(v));
        // The name is lowered for the read, so a row such as "SELENE" sets in one case and reads
        // in another.
        Assert.Equal("item-guid", get(heroName.ToLowerInvariant()));
        Assert.Equal(expected, Equipment(game.Restart().Progress));
    }

    [Fact]
    public void A_name_that_is_not_a_hero_reads_as_nothing_and_changes_nothing()
    {
        SavedGame game = Start();
        CloudVariables v = game.Progress;
        // Taken after the start, which has already written its first values. The same text at the
        // end of the test shows that the calls with unknown names left the save file as it was.
        string saved = File.ReadAllText(Path.Combine(_folder.Root, "save-device.json"));

        v.setHeroLevel("Archer", 9);
        v.setEquipedHelmet("Archer", "g");
        v.setEquipedArmor("witch", "g");
        v.setEquipedBoots("Lucius ", "g");

        // An unknown name reads as "0" for equipment, whereas a real hero's bare slot reads as "".
        // Callers can tell the two apart only by that difference.
        Assert.Equal((0, "0", "0", "0"), (v.getHeroLevel("Archer"), v.getEquipedHelmet("Archer"), v.getEquipedArmor(""), v.getEquipedBoots("warrior")));
        Assert.Equal((1, 1, 1), (v.luciusLevel, v.waydeLevel, v.seleneLevel));
        Assert.All(Equipment(v), guid => Assert.Equal("", guid));
        Assert.Equal(saved, File.ReadAllText(Path.Combine(_folder.Root, "save-device.json")));
    }

    /// <summary>
    /// Amounts are stored as floats, which have 24 significant bits. Whole numbers are exact up to
    /// 16,777,216; above that, and up to twice as much, only even ones exist. 16,777,217 lies
    /// halfway between two floats and goes to the even one, 16,777,216; in the same way 20,000,001
    /// becomes 20,000,000. Negative amounts end at 0.
    /// </summary>
    [Theory]
    [InlineData(20_000_001L, 20_000_000L)]
    [InlineData(16_777_217L, 16_777_216L)]
    [InlineData(16_777_215L, 16_777_215L)]
    [InlineData(0L, 0L)]
    [InlineData(-5L, 0L)]
    public void Coins_and_gems_keep_what_a_float_holds_and_never_go_below_zero(long written, long read)
    {
        SavedGame game = Start();
        game.Progress.coins = written;
        game.Progress.gems = written;

        // The rounded amount is already visible in the running game, before any restart, so the
        // game never shows a sum that the next start would change.
        Assert.Equal((read, read), (game.Progress.coins, game.Progress.gems));
        CloudVariables restarted = game.Restart().Progress;
        Assert.Equal((read, read), (restarted.coins, restarted.gems));
    }

    [Fact]
    public void A_fractional_stored_amount_reads_truncated_toward_zero()
    {
        // This start stamps the data versions, so the later one does not take the folder for a
        // save of another version and put the coins back to 2000.
        Start();
        var disk = SavedGame.OnDisk(_folder.Root);
        // The coins property only takes whole numbers, so the fraction is stored beneath it. On
        // reading, 1234.9 loses its fraction and gives 1234; rounding would give 1235.
        disk.CreateCurrency("TotalCoins", 2000, allowNegative: false).Value = 1234.9f;
        disk.Save();

        Assert.Equal(1234L, Start().Progress.coins);
    }

    /// <summary>
    /// Two rules meet in the merge. Level, coins and the selected spell take the latest write, so
    /// the laptop's 3, 2500 and "lucius_webarrow" win. The highest level, hero levels and spell
    /// levels take the larger number, so 40, 10 and 5 from home survive the laptop's smaller ones.
    /// </summary>
    [Fact]
    public void Playing_on_a_second_computer_keeps_the_highest_levels_and_the_latest_moves()
    {
        // This folder plays the part of the cloud. The computers have separate local folders and
        // share only this one, so progress can pass between them only through it.
        string cloud = _folder.Path("cloud");
        SavedGame home = new(_folder.Path("home"), cloudFolder: cloud, signIn: true, owner: _runs);
        (home.Progress.level, home.Progress.maxLevel, home.Progress.luciusLevel, home.Progress.coins) = (40, 40, 10, 90_000);
        home.Progress.setEquipedHelmet("Lucius", "helmet-from-home");
        home.Spells.healLevel = 5;
        home.Spells.luciusSpellSelected = "lucius_poisonrain";

        // The laptop starts offline, plays a little, and signs in from the battle later.
        SavedGame laptop = new(_folder.Path("laptop"), cloudFolder: cloud, owner: _runs);
        // Has to come before Initialize, which is told to sign in by itself and would otherwise
        // load the home save before the laptop has played.
        laptop.Games.Online = false;
        laptop.Games.Initialize(cloudSave: true, autoSignIn: true, autoCloudLoad: true);
        laptop.PumpService();
        (laptop.Progress.level, laptop.Progress.maxLevel, laptop.Progress.coins) = (3, 3, 2500);
        laptop.Spells.healLevel = 2;
        laptop.Spells.luciusSpellSelected = "lucius_webarrow";
        laptop.Games.Online = true;
        laptop.Games.SignIn(autoCloudLoad: true);
        // The sign-in and the cloud load it asks for are carried through by pumping the service;
        // without this the laptop would still show its own state.
        laptop.PumpService();

        void SeesMergedState(SavedGame game)
        {
            CloudVariables v = game.Progress;
            Assert.Equal((3, 40, 10, 2500L), (v.level, v.maxLevel, v.luciusLevel, v.coins));
            Assert.Equal("helmet-from-home", v.luciusHelmetEquip); // the laptop's first start wiped nothing
            Assert.Equal((5, "lucius_webarrow"), (game.Spells.healLevel, game.Spells.luciusSpellSelected));
        }
        SeesMergedState(laptop);
        // A computer with an empty folder of its own can only get this state from the cloud, which
        // shows that the laptop also sent the merged result back.
        SeesMergedState(new SavedGame(_folder.Path("new computer"), cloudFolder: cloud, signIn: true, owner: _runs));
    }

    /// <summary>
    /// Coins may wait for the timed save, but these four changes may not. Each row first leaves a
    /// coin change waiting, then makes one urgent change and reads the disk with no time advanced
    /// in between.
    /// </summary>
    [Theory]
    [InlineData("level reached")]
    [InlineData("hero level bought")]
    [InlineData("spell level bought")]
    [InlineData("item found")]
    public void A_level_reached_a_level_bought_and_an_item_found_are_on_disk_at_once_not_at_the_next_one_second_save(string change)
    {
        SavedGame game = Start();
        game.Cloud.WriteIntervalSeconds = 1; // as the game plays: other changes wait for the next second
        game.Progress.coins = 12345;
        game.Cloud.Advance(1); // written
        game.Progress.coins = 23456;
        game.Cloud.Advance(0.5); // a kill's coins half a second later: held back
        // Proves that the 23,456 coins are still held back. Without this check, finding them on
        // disk at the end would not show that the urgent change had carried them along.
        Assert.Equal(12345f, SavedGame.OnDisk(_folder.Root).CreateCurrency("TotalCoins", 2000, allowNegative: false).Value);

        switch (change)
        {
            case "level reached": game.Progress.level = 6; game.Progress.maxLevel = 6; break;
            case "hero level bought": game.Progress.setHeroLevel("Wayde", 9); break;
            case "spell level bought": game.Spells.fireballLevel = 4; break;
            case "item found": game.Progress.inventoryJson = "an item"; break;
        }

        // What a start after a crash right now would find: no frame, no flush since the change.
        LocalCloudSave disk = SavedGame.OnDisk(_folder.Root);
        // Fallbacks are 1 or "", unlike the new values, so a change that has not reached the disk
        // fails here.
        switch (change)
        {
            case "level reached":
                Assert.Equal(6, disk.CreateInt("Level", 1, Persistence.Latest).Value);
                Assert.Equal(6, disk.CreateInt("MaxLevel", 1, Persistence.Highest).Value);
                break;
            case "hero level bought": Assert.Equal(9, disk.CreateInt("WaydeLevel", 1, Persistence.Highest).Value); break;
            case "spell level bought": Assert.Equal(4, disk.CreateInt("fireballLevelCloud ", 1, Persistence.Highest).Value); break;
            case "item found": Assert.Equal("an item", disk.CreateString("InventoryList", "", Persistence.Latest).Value); break;
        }
        // The write takes what was held back with it.
        Assert.Equal(23456f, disk.CreateCurrency("TotalCoins", 2000, allowNegative: false).Value);
    }
}
