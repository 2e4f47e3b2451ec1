using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Tests.Core;

/// <summary>
/// The heroes' level-ups by more than one level a press, on the real battle screen: what each
/// button shows, what a press buys and spends at exact balances, Shift for as many as the coins pay
/// for, the toggle and its memory, and the card of what the levels buy.
/// </summary>
public sealed class BulkLevelUpTests
{
    // The first ten levels cost 110, 220, 330, 440, 550, then 1320, 1540, 1760, 1980, 2200: 10,450 in all.
    private const long FirstFive = 1650, FirstTen = 10_450;

    private static SceneObject Shown(BattleFixture fx, string name) =>
        fx.Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"'{name}' is not shown");

    private static string TextOf(BattleFixture fx, string name, params string[] path)
    {
        SceneObject? at = Shown(fx, name);
        foreach (string child in path) at = at?.FindChild(child);
        return at is { ActiveInHierarchy: true } ? at.GetComponent<Text>()?.Value ?? "(no text)" : "(hidden)";
    }

    /// <summary>The toggle pressed until it shows <paramref name="amount"/>, as a player steps it.</summary>
    private static void Choose(BattleFixture fx, int amount)
    {
        BulkLevelUp toggle = Shown(fx, "LevelUpAmount").GetComponent<BulkLevelUp>()!;
        // Four choices: four presses at most come round to any of them (a press that misses fails here, not forever).
        for (int i = 0; i < 4 && toggle.Amount != amount; i++) fx.Test.Click(toggle.SceneObject);
        Assert.Equal(amount, toggle.Amount);
        fx.Test.Step();
    }

    /// <summary>What Lucius's button shows: the levels a press buys ("(hidden)" at one a press), the cost, whether it can be pressed.</summary>
    private static (string Levels, string Cost, bool Pressable) LuciusButton(BattleFixture fx) =>
        (TextOf(fx, "LevelUpLucius", "CountBadge", "Levels"), TextOf(fx, "LevelUpLucius", "Cost", "Amount"),
            Shown(fx, "LevelUpLucius").GetComponent<Button>()!.Interactable);

    [Theory]
    // amount chosen (0: Max), coins held: the button's count and cost, levels bought, coins left
    [InlineData(10, FirstFive, "+5", 1650L, 5, 0L)]
    [InlineData(10, FirstFive - 1, "+4", 1100L, 4, 549L)]
    [InlineData(10, FirstTen, "+10", FirstTen, 10, 0L)]
    [InlineData(10, 20_000, "+10", FirstTen, 10, 20_000 - FirstTen)]
    [InlineData(100, FirstTen, "+10", FirstTen, 10, 0L)]
    [InlineData(0, FirstTen - 1, "+9", FirstTen - 2200, 9, 2199L)]
    [InlineData(0, 109, "+1", 110L, 0, 109L)] // nothing paid for: the next level's cost, not pressable
    [InlineData(1, FirstTen, "(hidden)", 110L, 1, FirstTen - 110)] // one a press, as the button always was
    public void A_press_buys_the_levels_the_button_shows_and_spends_exactly_their_cost(
        int amount, long coins, string levels, long cost, int bought, long left)
    {
        using var fx = new BattleFixture(saved: v => v.coins = coins);
        Choose(fx, amount);

        Assert.Equal((levels, Currency.FormatCurrency(cost), bought > 0), LuciusButton(fx));

        fx.Test.Click(Shown(fx, "LevelUpLucius"));

        Assert.Equal((1 + bought, left), (fx.Saved.luciusLevel, fx.Saved.coins));
        Assert.Equal((1, 1), (fx.Saved.waydeLevel, fx.Saved.seleneLevel));
        Assert.Equal(bought > 0 ? 1 : 0, fx.Lucius.SceneObject.Children.Count(c => c.Name.StartsWith("LevelUpEffect", StringComparison.Ordinal) && !c.IsDestroyed));
        Assert.Equal((1 + bought).ToString(), TextOf(fx, "LevelUpLucius", "LevelBadge", "Level"));
    }

    [Theory]
    // amount chosen: a Shift-click buys as many as the coins pay for, whatever the toggle says
    [InlineData(1)]
    [InlineData(10)]
    public void A_shift_click_buys_as_many_levels_as_the_coins_pay_for(int amount)
    {
        using var fx = new BattleFixture(saved: v => v.coins = FirstTen + 3630 + 5);
        Choose(fx, amount);
        fx.Test.Runtime.Input.ShiftHeld = true;

        fx.Test.Click(Shown(fx, "LevelUpLucius"));

        Assert.Equal((12, 5L), (fx.Saved.luciusLevel, fx.Saved.coins)); // the eleventh level costs 3630
    }

    [Theory]
    // coins held when the button showed, coins added (a kill's reward) or spent elsewhere before the press: levels bought, coins left
    [InlineData(FirstFive, 1320, 6, 0L)] // the reward pays for one more level
    [InlineData(FirstFive, 1319, 5, 1319L)] // one coin short of it
    [InlineData(FirstFive, -550, 4, 0L)] // the balance fell: only what it still pays for
    [InlineData(FirstFive, -1650, 0, 0L)]
    public void A_press_buys_what_the_balance_pays_for_when_it_spends_not_what_the_button_showed(long coins, long change, int bought, long left)
    {
        using var fx = new BattleFixture(saved: v => v.coins = coins);
        Choose(fx, BulkLevelUp.Max);
        Assert.Equal("+5", LuciusButton(fx).Levels);

        // Between the frame that drew the button and the press, the balance moves: a kill's reward
        // lands through the game's own way, a spend through the locked one.
        if (change > 0) fx.Infos.MonsterDied((int)change, 0);
        else fx.Infos.reduceCurrencies(-change, 0);
        Shown(fx, "LevelUpLucius").GetComponent<Button>()!.Press();

        Assert.Equal((1 + bought, left), (fx.Saved.luciusLevel, fx.Saved.coins));
    }

    [Theory]
    // hero level, coins held: amounts above 16,777,216 are kept in single precision, costs taken through it
    [InlineData(300, 300_000_000L)]
    [InlineData(1000, 50_000_000_000L)]
    [InlineData(2500, 4_000_000_000_000L)]
    public void Max_at_a_large_balance_buys_the_count_shown_and_never_goes_below_zero(int level, long coins)
    {
        using var fx = new BattleFixture(saved: v => { v.luciusLevel = level; v.coins = coins; });
        Choose(fx, BulkLevelUp.Max);
        int shown = int.Parse(LuciusButton(fx).Levels.TrimStart('+'));
        long before = fx.Saved.coins;

        Shown(fx, "LevelUpLucius").GetComponent<Button>()!.Press();

        Assert.True(shown > 1, $"{coins} coins buy {shown} levels from {level}");
        Assert.Equal(level + shown, fx.Saved.luciusLevel);
        long after = fx.Saved.coins;
        Assert.InRange(after, 0, LevelUP.costToNextLevel(level + shown) - 1);
        // Every level's cost was taken, give or take the rounding of single precision.
        long sum = 0;
        for (int n = level; n < level + shown; n++) sum += LevelUP.costToNextLevel(n);
        Assert.InRange(before - after, sum - sum / 1_000_000, sum + sum / 1_000_000);
    }

    [Fact]
    public void The_toggle_steps_through_the_amounts_by_press_and_by_key_and_is_remembered_on_this_computer()
    {
        using var fx = new BattleFixture(saved: v => v.coins = 50);
        SceneObject toggle = Shown(fx, "LevelUpAmount");
        IKeyValueStore store = fx.Test.Runtime.Services.Get<IKeyValueStore>();
        var faces = new List<(string, int)>();
        for (int i = 0; i < 4; i++)
        {
            faces.Add((TextOf(fx, "LevelUpAmount", "Amount"), store.GetInt(DeviceKeys.LEVEL_UP_AMOUNT, 1)));
            if (i % 2 == 0) fx.Test.Click(toggle);
            else
            {
                fx.Test.Runtime.Input.PressKey(GameKey.LevelUpAmount);
                fx.Test.Step(2);
            }
        }
        faces.Add((TextOf(fx, "LevelUpAmount", "Amount"), store.GetInt(DeviceKeys.LEVEL_UP_AMOUNT, 1)));

        Assert.Equal(new[] { ("×1", 1), ("×10", 10), ("×100", 100), ("Max", 0), ("×1", 1) }, faces);
    }

    [Theory]
    // stored amount: what the toggle shows at the start, levels a press then buys with coins for ten
    [InlineData(100, "×100", 10)]
    [InlineData(0, "Max", 10)]
    [InlineData(7, "×1", 1)] // a number the toggle does not know plays as one level a press
    public void The_remembered_amount_is_there_at_the_next_start(int stored, string face, int bought)
    {
        using var fx = new BattleFixture(r => r.Services.Get<IKeyValueStore>().SetInt(DeviceKeys.LEVEL_UP_AMOUNT, stored),
            saved: v => v.coins = FirstTen);

        Assert.Equal(face, TextOf(fx, "LevelUpAmount", "Amount"));
        fx.Test.Click(Shown(fx, "LevelUpLucius"));
        Assert.Equal(1 + bought, fx.Saved.luciusLevel);
    }

    /// <summary>The card's four lines while the pointer rests on a button, or null while it is hidden.</summary>
    private static string[]? Card(BattleFixture fx)
    {
        SceneObject? card = fx.Scene.Find("LevelUpPreview");
        if (card is not { ActiveInHierarchy: true }) return null;
        return new[] { "Title", "Damage", "Life", "Rate" }.Select(n => card.FindChild(n)!.GetComponent<Text>()!.Value).ToArray();
    }

    private static void RestOn(BattleFixture fx, string name)
    {
        fx.Test.Runtime.Input.PointerPosition = Shown(fx, name).RectTransform!.WorldRect.Center;
        fx.Test.Step();
    }

    [Theory]
    // amount chosen, coins held: the levels the card looks ahead by
    [InlineData(1, 0L, 1)]
    [InlineData(10, FirstFive, 5)]
    [InlineData(100, FirstTen, 10)]
    public void Resting_on_a_button_shows_the_heros_numbers_now_and_after_the_levels_it_buys(int amount, long coins, int levels)
    {
        using var fx = new BattleFixture(saved: v => v.coins = coins);
        Choose(fx, amount);
        Assert.Null(Card(fx));

        RestOn(fx, "LevelUpSelene");
        HeroStats selene = fx.Selene.heroStats;
        string Change(float now, float after) => $"{LevelUpPreview.Number(now)} → {LevelUpPreview.Number(after)}";
        Assert.Equal(new[]
        {
            $"Selene: level 1 → {1 + levels}",
            Change(LevelUpPreview.DamagePerSecond(selene, 1), LevelUpPreview.DamagePerSecond(selene, 1 + levels)),
            Change(selene.maxHealth, selene.MaxHealthAt(1 + levels)),
            "0.9 → 0.9",
        }, Card(fx));
        string[] before = Card(fx)!;

        if (coins > 0)
        {
            // Bought, the hero has the numbers the card promised, and the card looks on from there.
            fx.Test.Click(Shown(fx, "LevelUpSelene"));
            fx.Test.Step();
            Assert.Equal(before[2].Split(" → ")[1], LevelUpPreview.Number(selene.maxHealth));
            Assert.StartsWith(before[1].Split(" → ")[1] + " → ", Card(fx)![1]);
            Assert.StartsWith($"Selene: level {1 + levels} → ", Card(fx)![0]);
        }

        fx.Test.Runtime.Input.PointerPosition = new System.Numerics.Vector2(540, 800);
        fx.Test.Step();
        Assert.Null(Card(fx));
    }

    [Fact]
    public void The_card_stays_hidden_while_a_dialog_stands_over_the_button()
    {
        using var fx = new BattleFixture();
        fx.Test.Click(Shown(fx, "TutorialButton"));
        Assert.NotNull(fx.Scene.Find("FightTutorialStep1"));

        RestOn(fx, "LevelUpWayde");

        Assert.Null(Card(fx));
    }

    [Theory]
    // the hero's critical chance: no hit critical, every hit critical
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_damage_per_second_shown_is_what_the_hero_deals_in_the_fight(float criticalChance)
    {
        using var fx = new BattleFixture(saved: v => v.luciusLevel = 40);
        // Only Lucius strikes, at monsters that neither fall nor hit back.
        fx.HoldHeroes();
        HeroStats lucius = fx.Lucius.heroStats;
        lucius.atkPerSecond = HeroTuning.Lucius.AtkPerSecond;
        lucius.criticalChance = criticalChance;
        // Health below 2^24, so every hit still counts whole.
        const float health = 10_000_000f;
        var monsters = fx.Slots.Select(s => s.ActualMonster).OfType<Monster>().ToList();
        foreach (Monster m in monsters) (m.maxHealth, m.currentHealth, m.baseDamage) = (health, health, 0);
        RestOn(fx, "LevelUpLucius");
        float shown = LevelUpPreview.DamagePerSecond(lucius, 40);
        Assert.StartsWith(LevelUpPreview.Number(shown) + " → ", Card(fx)![1]);

        const double seconds = 30;
        fx.Test.StepSeconds(seconds);

        float dealt = monsters.Sum(m => health - m.currentHealth);
        float hit = shown / lucius.attackRate;
        // Within two hits: the first swing's random start and the last shot still in the air.
        Assert.InRange(dealt, shown * seconds - 2 * hit, shown * seconds + 2 * hit);
    }
}
