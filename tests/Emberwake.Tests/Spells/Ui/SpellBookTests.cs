/*
 * Checks the spell book against the running battle: how it opens and closes, and how its cards
 * show prices, levels, locks, selection and translated descriptions. Most tests write the saved
 * level, coins or hero level first, then open the book with its key and work on the star cage's
 * card. Results are read both from the card and from the saved variables or the spell manager
 * behind it. One test builds the book screen itself to reach its list of cards.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Spells;
using Emberwake.Spells.Ui;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Spells.Ui;

/// <summary>The spell book on the real battle: opening and closing, and what its cards show and do.</summary>
public sealed class SpellBookTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the battle is built before the spell manager's
    /// instance is read below.
    /// </summary>
    private readonly BattleFixture _battle = new();
    private readonly SpellManager _manager = SpellManager.I!;
    /// <summary>
    /// Kept because the description test changes the thread's culture; disposing puts it back so
    /// that later tests on the thread are unaffected.
    /// </summary>
    private readonly System.Globalization.CultureInfo _culture = System.Globalization.CultureInfo.CurrentCulture;

    public void Dispose()
    {
        System.Globalization.CultureInfo.CurrentCulture = _culture;
        _battle.Dispose();
    }

    private CloudVariables Saved => _battle.Saved;
    private SpellsVariables SavedSpells => SpellsVariables.I!;
    private HeroStats Selene => _battle.Infos.witch!;

    private void Press(GameKey key)
    {
        // The key is only queued as input here; the frame that follows lets the game react before
        // the caller asserts.
        _battle.Test.Runtime.Input.PressKey(key);
        _battle.Test.Step();
    }

    /// <summary>
    /// Looked up again on each read, so a check after closing sees the scene as it is now; null
    /// means no book is found.
    /// </summary>
    private SceneObject? BookShown => _battle.Scene.Find("SpellBook");

    /// <summary>The game's own book opened on Selene's page, and the star cage's card on it.</summary>
    private SpellSlot OpenStarCage()
    {
        // Opens the book itself, so callers set any state the card must open with beforehand. The
        // assertion ensures the card's page is the visible one, as clicks go to a point on the
        // canvas.
        Press(GameKey.SpellBook);
        SpellSlot card = BookShown!.FindChild("Frame")!.FindChild("PageSelene")!.FindChild("Card_selene_astralprison")!.GetComponent<SpellSlot>()!;
        Assert.True(card.SceneObject.ActiveInHierarchy);
        return card;
    }

    /// <summary>
    /// A missing object counts as not shown, and so does one that is active itself under an
    /// inactive parent.
    /// </summary>
    private static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_book_opens_from_its_button_or_B_and_closes_with_its_button_or_the_back_key(bool keys)
    {
        Assert.Null(BookShown);
        if (keys) Press(GameKey.SpellBook);
        else _battle.Test.Click(_battle.GameScreen.FindChild("SpellBookButton")!);
        Assert.NotNull(BookShown);

        if (keys) _battle.Test.PressBack();
        else _battle.Test.Click(BookShown!.FindChild("Frame")!.FindChild("Close")!);
        Assert.Null(BookShown);
        Assert.True(_battle.GameScreen.ActiveInHierarchy);
    }

    [Fact]
    public void The_back_key_closes_the_settings_over_the_book_first()
    {
        Press(GameKey.SpellBook);
        // The settings may stand at the top of the scene or under the overlay, so both places are
        // tried.
        SceneObject settings = _battle.Scene.Find("Settings") ?? _battle.Scene.Find("Overlay")!.FindChild("Settings")!;
        settings.SetActive(true);
        _battle.Test.Step();
        // One press must close only the settings; the second press below then reaches the book.
        _battle.Test.PressBack();
        Assert.False(settings.ActiveInHierarchy);
        Assert.NotNull(BookShown);
        _battle.Test.PressBack();
        Assert.Null(BookShown);
    }

    /// <summary>
    /// Prices follow the formula in SpellCost: level 10 costs 10 × 2 × 1 × 880 = 17,600, and level
    /// 11 costs 11 × 3 × 2 × 880 = 58,080. Each is tried with the exact sum and with one coin less.
    /// </summary>
    [Theory]
    [InlineData(10, 17_600, true, 11, 0)]
    [InlineData(10, 17_599, false, 10, 17_599)]
    [InlineData(11, 58_080, true, 12, 0)]
    [InlineData(11, 58_079, false, 11, 58_079)]
    public void A_level_is_bought_with_exactly_its_cost_and_not_with_a_coin_less(int level, long coins, bool pressable, int levelAfter, long coinsAfter)
    {
        SavedSpells.astralPrisonLevel = level;
        Saved.coins = coins;
        SpellSlot card = OpenStarCage();
        Assert.Equal(pressable, card.levelUpButton!.Interactable);
        // The card shortens the price to one decimal of a thousand, so 58,080 reads 58.1K.
        Assert.Equal(level == 10 ? "17.6K" : "58.1K", card.spellCost!.Value);

        // A press that reaches the purchase anyway (a stale button) pays or does nothing, never half.
        card.levelUpButton.Press();
        // In the paying rows the press has already spent every coin, so this second purchase must
        // leave the level and the zero balance alone.
        card.levelUpSpell();
        _battle.Test.Step();
        Assert.Equal((levelAfter, coinsAfter), (SavedSpells.astralPrisonLevel, Saved.coins));
        Assert.Equal("+" + levelAfter, card.spellLevelText!.Value);
    }

    [Theory]
    [InlineData(1, null, true)]
    [InlineData(2, "+2", true)]
    [InlineData(49, "+49", true)]
    [InlineData(50, "+50", false)]
    public void The_card_shows_the_level_above_one_and_hides_the_level_up_at_fifty(int level, string? shown, bool levelUp)
    {
        SavedSpells.astralPrisonLevel = level;
        // Far above the dearest step tested, 2,156,000 at level 49, so only the level cap can stop
        // a purchase.
        Saved.coins = 100_000_000;
        SpellSlot card = OpenStarCage();
        // The text counts only while its object is visible, which is why level one expects null
        // whatever the hidden text holds.
        Assert.Equal(shown, Shown(card.spellLevelText!.SceneObject) ? card.spellLevelText.Value : null);
        Assert.Equal(levelUp, Shown(card.levelUpObject));
        Assert.Equal(!levelUp, Shown(card.maxLevelObject));

        // At fifty even a purchase that reaches the card some other way buys nothing.
        card.levelUpSpell();
        // Below fifty one level is gained and its price paid, for example 880 at level 1; at fifty
        // both values stay as they were.
        Assert.Equal((Math.Min(level + 1, 50), level == 50 ? 100_000_000 : 100_000_000 - SpellCost(level)), (SavedSpells.astralPrisonLevel, Saved.coins));
    }

    /// <summary>
    /// Dividing by 5.0 and 10.0 keeps the fraction for the rounding up: 11 / 5.0 is 2.2 and becomes
    /// 3, where whole-number division would give 2. The price thus jumps after each fifth and tenth
    /// level.
    /// </summary>
    private static long SpellCost(int l) => l * (long)Math.Ceiling(l / 5.0) * (long)Math.Ceiling(l / 10.0) * 880;

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void A_spell_is_selected_only_from_its_unlock_level(int heroLevel, bool selectable)
    {
        Selene.level = heroLevel;
        SpellSlot card = OpenStarCage();
        Assert.Equal(selectable, card.selectSpellButton!.Interactable);
        Assert.Equal(!selectable, Shown(card.lockedByLevel));
        Assert.Equal("30", card.lockedByLeveltext!.Value);

        // A real click at the button's centre, so a locked button has to ignore it; the manager
        // and the save must then agree on the outcome.
        _battle.Test.Click(card.selectSpellButton.SceneObject);
        Assert.Equal(selectable, _manager.selectedWitchSpell?.spellId == "selene_astralprison");
        Assert.Equal(selectable, SavedSpells.seleneSpellSelected == "selene_astralprison");
    }

    [Fact]
    public void The_selected_spells_card_shows_its_bright_icon_and_the_mark_and_the_hero_s_other_cards_their_dim_icons()
    {
        // High enough to unlock all five spells, so a select button is disabled only on the card
        // already selected.
        Selene.level = 120;
        _manager.setSpellByID(EquipClass.witch, "selene_heal");
        // Built directly rather than opened by key, because the test needs the screen's own card
        // list.
        SpellBookScreen book = SpellBookScreen.Build(_battle.Scene.Find("Overlay")!, _manager);
        book.Book.Open();
        _battle.Test.Step();

        // Selene's page: her five spells in the order she unlocks them.
        var page = book.Cards.Where(c => c.spell!.usedBy == EquipClass.witch).ToList();
        Assert.Equal(new[] { "selene_heal", "selene_astralprison", "selene_disarm", "selene_ressurect", "selene_healthdrain" },
            page.Select(c => c.spell!.spellId));
        foreach (SpellSlot card in page)
        {
            bool selected = card.spell!.spellId == "selene_heal";
            string id = card.spell!.spellId;
            Assert.Equal(selected ? SpellArt.Icon(id) : SpellArt.Cooling(id), card.spellImage!.Sprite);
            Assert.Equal(selected, Shown(card.selectedSpell));
            Assert.Equal(!selected, card.selectSpellButton!.Interactable);
        }

        // Index 2 is the disarm spell, by the order asserted above. Selecting it must also clear
        // the mark on the first card.
        _battle.Test.Click(page[2].selectSpellButton!.SceneObject);
        Assert.Equal((false, true), (Shown(page[0].selectedSpell), Shown(page[2].selectedSpell)));
        Assert.Equal(SpellArt.Icon("selene_disarm"), page[2].spellImage!.Sprite);
    }

    [Theory]
    [InlineData(LanguageCodes.English, 1, "Imprisons the monsters: their attacks slow by 2% for 5 s.")]
    [InlineData(LanguageCodes.English, 50, "Imprisons the monsters: their attacks slow by 100% for 10 s.")]
    [InlineData(LanguageCodes.Portuguese, 1, "Aprisiona os monstros: seus ataques ficam 2% mais lentos durante 5 s.")]
    [InlineData(LanguageCodes.Portuguese, 50, "Aprisiona os monstros: seus ataques ficam 100% mais lentos durante 10 s.")]
    [InlineData(LanguageCodes.Chinese, 1, "囚禁怪物：攻击速度降低2%，持续5秒。")]
    [InlineData(LanguageCodes.Chinese, 50, "囚禁怪物：攻击速度降低100%，持续10秒。")]
    public void The_description_follows_the_language_and_the_level_at_once(int language, int level, string expected)
    {
        // The machine's own culture writes no number of a description.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("pt-BR");
        // The card is opened in English at level one before anything changes, so the later text
        // proves that an open card refreshes within a single frame.
        SpellSlot card = OpenStarCage();
        Assert.StartsWith("Imprisons the monsters: their attacks slow by 2%", card.descriptionText!.Value);

        _battle.Test.Runtime.Services.Get<ILocalization>().CurrentLanguage = language;
        SavedSpells.astralPrisonLevel = level;
        _battle.Test.Step();
        Assert.Equal(expected, card.descriptionText.Value);
        Assert.Equal(
            new Dictionary<int, string> { [LanguageCodes.English] = "Astral Prison", [LanguageCodes.Portuguese] = "Prisão Astral", [LanguageCodes.Chinese] = "星界牢笼" }[language],
            card.SceneObject.FindChild("Name")!.GetComponent<Text>()!.Value);
    }
}
