/*
 * Checks the heroes' side of the battle: damage dealt and taken, healing, attack timing, level
 * prices and the look of worn equipment. Items are placed in the fixture's inventory and worn by
 * writing their id into the save or the hero's stats. Chances are decided by scripted random
 * draws, used in the order in which the code asks for them, so a changed order or number of draws
 * changes the results. Expected values come from BalanceFormulas or from sums written next to the
 * cases.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Tests.Support;
using static Emberwake.Tests.Equipment.InventoryWorld;

namespace Emberwake.Tests.Core;

public class HeroTests
{
    /// <summary>
    /// A critical hit is worth 1.5 times the damage, and the passive adds its 0.2 to that, giving
    /// 1.7. A draw of 0.20 misses the plain chance but passes once the passive raises it by 0.1. In
    /// the last row the upgrade's ten percent applies twice: 1.1 × 1.1 = 1.21.
    /// </summary>
    [Theory]
    // the critical draw, the helmet's passive and its strength, the helmet's upgrade: the hit's multiple of the bare damage
    [InlineData(0.10, PassiveSpell.CRITICAL_DAMAGE, 0.2f, 0, 1.7)]
    [InlineData(0.20, PassiveSpell.CRITICAL_DAMAGE, 0.2f, 0, 1.0)]
    [InlineData(0.20, PassiveSpell.CRITICAL_CHANCE, 0.1f, 0, 1.5)]
    // The helmet's upgrade bonus is part of the hero's damage and counts once more in the hit.
    [InlineData(0.99, PassiveSpell.BONUS_GOLD, 0.1f, 4, 1.21)]
    public void Lucius_strikes_critically_below_his_chance_and_his_helmet_strengthens_every_hit(double draw, PassiveSpell passive, float strength, int upgrade, double multiple)
    {
        using var fx = new BattleFixture(
            saved: v => v.luciusHelmetEquip = "helmet",
            items: Item("helmet", EquipClass.archer, ItemType.helmet, Rarity.epic, upgradeLevel: upgrade, passives: new EquipPassiveSpell(passive, strength)));
        // The null leaves the equipment out, so this is the level 1 damage before the helmet adds
        // anything.
        float bare = BalanceFormulas.getHeroDamage(1, (int)HeroTuning.Lucius.DmgPerLevel, null, "Lucius");
        ScriptedRandom script = fx.Script(draw);

        float hit = fx.Lucius.heroStats.getDamage();

        Assert.Equal(bare * multiple, hit, 0.05);
        // One hit uses one draw. A second draw would shift the scripted values of any test that
        // relies on their order.
        Assert.Equal(new[] { "value" }, script.Draws);
    }

    [Theory]
    // the hit, the item dodge draw, the spell dodge draw: health lost
    [InlineData(500f, 0.50, 0.90, 283)] // 500 - armor 157 - item defence 60
    [InlineData(500f, 0.05, 0.90, 0)] // the armor's dodge bonus of 0.07
    [InlineData(500f, 0.50, 0.40, 0)] // the spell's dodge chance of 0.5
    [InlineData(200f, 0.50, 0.90, 0)] // stopped by armor and defence
    public void A_hit_on_Wayde_passes_the_item_dodge_his_armor_and_defence_and_the_spell_dodge(float hit, double itemDodge, double spellDodge, int lost)
    {
        using var fx = new BattleFixture(
            saved: v => v.waydeArmorEquip = "armor",
            items: Item("armor", EquipClass.warrior, ItemType.armor, Rarity.epic, originalDef: 60, passives: new EquipPassiveSpell(PassiveSpell.DODGE_BONUS, 0.07f)));
        HeroStats wayde = fx.Wayde.heroStats;
        wayde.dodgeChange = 0.5f;
        float before = wayde.currentHealth;
        int effects = HitEffects(fx.Wayde);
        // Effects and numbers may already be present, so both are counted before the hit and the
        // checks look at what it added.
        int popups = fx.PopupsOver(fx.Wayde.SceneObject).Count;
        ScriptedRandom script = fx.Script(itemDodge, spellDodge);

        fx.Wayde.takeDamage(hit, null);

        Assert.Equal(lost, before - wayde.currentHealth, 0.01);
        // Both dodge draws are made in each case, even when the first one already avoids the hit.
        Assert.Equal(2, script.Draws.Count);
        Assert.Equal(lost > 0 ? new[] { lost.ToString() } : Array.Empty<string>(), fx.PopupsOver(fx.Wayde.SceneObject).Skip(popups));
        // A hit that costs no health, whether dodged or absorbed, shows one effect and no number;
        // a hit that hurts shows its number and no new effect.
        Assert.Equal(effects + (lost == 0 ? 1 : 0), HitEffects(fx.Wayde));
    }

    /// <summary>
    /// Counts instances by the name a copied prefab carries, so renaming the HitEffect prefab would
    /// make this read zero.
    /// </summary>
    private static int HitEffects(Player hero) => hero.SceneObject.Children.Count(c => c.Name == "HitEffect(Clone)");

    [Theory]
    [InlineData(true, "0")]
    [InlineData(false, "gone")]
    public void A_hit_clears_a_worn_id_no_item_has_but_not_while_the_stored_items_could_not_be_read(bool readable, string afterwards)
    {
        using var fx = new BattleFixture(saved: v =>
        {
            // The worn id matches no stored item. That alone justifies resetting it to "0", but
            // when the inventory text cannot be read the item may still exist, so the id must
            // survive.
            v.waydeHelmetEquip = "gone";
            if (!readable) v.inventoryJson = "%% not an inventory %%";
        });
        float before = fx.Wayde.heroStats.currentHealth;

        fx.Wayde.takeDamage(300, null);

        Assert.Equal(afterwards, fx.Saved.waydeHelmetEquip);
        // An unknown helmet adds no defence and stops nothing: Wayde's own armor of 157 still
        // applies, and 300 - 157 = 143 is lost.
        Assert.Equal(before - (300 - 157), fx.Wayde.heroStats.currentHealth, 0.01);
        // The unreadable text is kept in the backup field, so the player's items are not lost when
        // the inventory is saved again.
        Assert.Equal(readable ? "" : "%% not an inventory %%", fx.Saved.inventoryJsonBackup);
    }

    [Theory]
    // current, maximum, heal: healed
    [InlineData(100f, 200f, 50f, 50f)]
    [InlineData(190f, 200f, 50f, 10f)]
    [InlineData(250f, 200f, 50f, 0f)] // above the maximum (an item was taken off): kept, never cut
    [InlineData(100f, 200f, -30f, 0f)]
    [InlineData(100f, 200f, float.NaN, 0f)]
    public void A_heal_adds_only_what_fits_under_the_maximum(float current, float max, float heal, float healed)
    {
        using var fx = new BattleFixture();
        HeroStats selene = fx.Selene.heroStats;
        selene.currentHealth = current;
        selene.maxHealth = max;

        // The return value is the health really gained, not the amount asked for: at 190 of 200 a
        // heal of 50 returns 10. A negative or NaN heal returns 0 and leaves the health as it was.
        Assert.Equal(healed, selene.restoreHealth(heal));
        Assert.Equal(current + healed, selene.currentHealth);
    }

    [Theory]
    // In single precision each of these rounds a hair short of the maximum when the missing part is added back.
    [InlineData(190.428574f, 0.2f)]
    [InlineData(153.428574f, 0.1f)]
    [InlineData(195.714279f, 0.3f)]
    public void A_heal_that_fills_up_lands_exactly_on_the_maximum(float max, float share)
    {
        using var fx = new BattleFixture();
        HeroStats selene = fx.Selene.heroStats;
        selene.maxHealth = max;
        selene.currentHealth = max * share;

        // Heals by the whole maximum, more than is missing, so the limit decides the result. The
        // comparison below has no tolerance on purpose, since a hero a hair short would not count
        // as full.
        selene.restoreHealth(max);
        Assert.Equal(max, selene.currentHealth);
    }

    [Theory]
    [InlineData("Wayde", 0.2)]
    [InlineData("Selene", 0.45)]
    [InlineData("Lucius", 0.6)]
    public void A_heros_hit_lands_after_its_projectiles_flight(string hero, double delay)
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        Player player = fx.Heroes.Single(p => p.SceneObject.Name == hero);
        // One attack a second with a full second already waited makes the swing due at once, and
        // the next one comes too late to disturb the measurement.
        player.heroStats.atkPerSecond = 1;
        player.atkDelay = 1; // swings on the next frame
        Monster wolf = fx.InSlot(1)!;
        float full = wolf.currentHealth;

        fx.Test.Step();
        // The clock is read after the frame in which the hero swings, so the time measured is the
        // flight alone. The loop gives up after one second, and a hit that never lands then fails
        // the range check.
        double swung = fx.Test.Runtime.Clock.Time;
        while (wolf.currentHealth == full && fx.Test.Runtime.Clock.Time - swung < 1) fx.Test.Step();

        // Time moves in whole frames, so a hit may be seen up to one frame after its exact delay,
        // but not before it.
        Assert.InRange(fx.Test.Runtime.Clock.Time - swung, delay - 1e-6, delay + TestRuntime.Frame + 1e-6);
        Assert.True(full - wolf.currentHealth >= (int)player.heroStats.damage);
    }

    [Theory]
    [InlineData(333)]
    [InlineData(334)] // the monster curve read at three times the level ends at 1000
    [InlineData(2000)]
    public void A_high_level_hero_keeps_its_health(int level)
    {
        using var fx = new BattleFixture(saved: v => v.waydeLevel = level);
        HeroStats wayde = fx.Wayde.heroStats;
        // The health one level lower is the yardstick: it must be positive and smaller, which
        // fails if the curve runs out or drops at high levels.
        float below = BalanceFormulas.getHeroMaxHealth(level - 1, (int)wayde.lifePerLevel, null, "Wayde");

        Assert.True(wayde.maxHealth > below && below > 0);
        Assert.Equal(wayde.maxHealth, wayde.currentHealth);
    }

    /// <summary>
    /// The prices follow 110 × level × the level's fifth × its twentieth, both rounded up. Level 20
    /// gives 110 × 20 × 4 × 1 = 8800, and level 21 gives 110 × 21 × 5 × 2 = 23100.
    /// </summary>
    [Theory]
    [InlineData(0, 0L)]
    [InlineData(1, 110L)]
    [InlineData(5, 550L)]
    [InlineData(6, 1320L)]
    [InlineData(10, 2200L)]
    [InlineData(20, 8800L)]
    [InlineData(21, 23100L)]
    [InlineData(50, 165000L)]
    [InlineData(100, 1100000L)]
    [InlineData(1245, 2148334650L)] // beyond 32 bits: still the full price
    public void The_next_level_costs_more_with_each_fifth_and_each_twentieth_level(int level, long cost) =>
        Assert.Equal(cost, LevelUP.costToNextLevel(level));

    [Theory]
    [InlineData(100L, false, 1, 100L)]
    [InlineData(2000L, true, 2, 1890L)]
    public void The_level_up_button_buys_a_level_only_when_the_coins_cover_it(long coins, bool bought, int level, long left)
    {
        using var fx = new BattleFixture(saved: v => v.coins = coins);
        var obj = new SceneObject("LevelUpLucius");
        Button button = obj.AddComponent<Button>();
        // The button is wired up before the object joins the scene, so the first frame can fill in
        // the price and enable or disable it.
        LevelUP levelUp = obj.AddComponent(new LevelUP { heroName = "Lucius", button = button, costText = new SceneObject("Cost", obj).AddComponent<Text>() });
        fx.Scene.Add(obj);
        fx.Test.Step();
        HeroStats lucius = fx.Lucius.heroStats;
        float health = lucius.currentHealth;

        // Lucius starts at level 1, whose price is 110: 100 coins do not cover it, and 2000 leave
        // 1890.
        Assert.Equal("110", levelUp.costText!.Value);
        Assert.Equal(bought, button.Interactable);
        button.Interactable = true; // a press that comes anyway buys nothing it cannot pay
        button.Press();

        Assert.Equal(level, fx.Saved.luciusLevel);
        Assert.Equal(left, fx.Saved.coins);
        // A hero at full health stays where it was; the new maximum shows from the next frame.
        Assert.Equal(health, lucius.currentHealth);
        // The effect on the hero appears with the purchase itself, while the higher maximum needs
        // the frame below.
        Assert.Equal(bought, fx.Lucius.SceneObject.FindChild("LevelUpEffect(Clone)") != null);
        fx.Test.Step();
        // Health was read before the press, so the maximum exceeds it only if a level was bought.
        Assert.Equal(bought, lucius.maxHealth > health);
    }

    [Theory]
    // the hero's class, the slot, the model worn
    [InlineData(EquipClass.warrior, ItemType.armor, 9)]
    [InlineData(EquipClass.warrior, ItemType.armor, 14)]
    [InlineData(EquipClass.archer, ItemType.helmet, 5)]
    [InlineData(EquipClass.witch, ItemType.boots, 3)]
    [InlineData(EquipClass.witch, ItemType.armor, 4)]
    public void A_worn_model_puts_its_own_drawing_on_the_battle_figure_and_taking_it_off_the_bare_look(EquipClass usedBy, ItemType type, int model)
    {
        Emberwake.Equipment.Equipment item = Item("worn", usedBy, type);
        // The item level selects the drawing, so it is set before the fixture receives the item.
        item.itemLvl = model;
        using var fx = new BattleFixture(items: item);
        Player player = fx.Infos.playerOf(usedBy)!;
        HeroStats stats = player.heroStats;
        // Writes the id into the slot under test and runs one frame, which the figure needs to
        // change its drawing.
        void Wear(string guid)
        {
            if (type == ItemType.helmet) stats.helmetGuid = guid;
            else if (type == ItemType.armor) stats.armorGuid = guid;
            else stats.bootsGuid = guid;
            fx.Test.Step();
        }
        // Finds the renderer of the slot under test, or null where the figure has no object for
        // it; the comparison then sees a null sprite.
        SpriteRenderer? Shown() => (type switch
        {
            ItemType.helmet => player.helmetObject,
            ItemType.armor => player.armorObject,
            _ => player.bootsObject,
        })?.GetComponent<SpriteRenderer>();

        Wear("worn");
        Assert.Equal(EquipmentSprites.worn(usedBy, type, model), Shown()?.Sprite);

        // The id "0" means an empty slot, and model 0 is the bare look that must come back.
        Wear("0");
        Assert.Equal(EquipmentSprites.worn(usedBy, type, 0), Shown()?.Sprite);
    }
}
