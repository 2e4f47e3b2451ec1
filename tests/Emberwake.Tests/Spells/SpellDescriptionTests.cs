/*
 * Checks the numbers that spells put into their description text. Each test builds a battle
 * fixture, takes a spell from it by id and passes a template to formatDescription, where {0} and
 * {1} stand for the spell's numbers. The tests cover the numbers by level under a foreign culture,
 * a change of level or template between calls, and templates that cannot be filled. Only the first
 * test touches state outside its fixture, the thread's culture, and it puts that back.
 */
using System.Globalization;
using Emberwake.Spells;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Spells;

/// <summary>The numbers each spell writes into its description, the same in every language and on every machine.</summary>
public class SpellDescriptionTests
{
    /// <summary>
    /// In the expected text the bar separates the two numbers, and a row ending in a bar belongs to
    /// a spell whose second number is empty. For lucius_webarrow the first number is 1.5 per level
    /// and the second is 5 plus 0.1 per level, so level 47 gives 70.5 and 9.7.
    /// </summary>
    [Theory]
    [InlineData("lucius_attackspeed", 1, "5|")]
    [InlineData("lucius_attackspeed", 50, "15|")]
    [InlineData("lucius_criticalchance", 1, "1|5.1")]
    [InlineData("lucius_criticalchance", 21, "21|7.1")] // the float's 7.1000004 reads as 7.1
    [InlineData("lucius_criticalchance", 50, "50|10")]
    [InlineData("lucius_penarrow", 1, "350 + 0.8|")]
    [InlineData("lucius_penarrow", 50, "17500 + 40|")]
    [InlineData("lucius_webarrow", 1, "1.5|5.1")]
    [InlineData("lucius_webarrow", 47, "70.5|9.7")]
    [InlineData("lucius_webarrow", 50, "75|10")]
    [InlineData("lucius_poisonrain", 1, "0.8|5")]
    [InlineData("lucius_poisonrain", 50, "40|5")]
    [InlineData("selene_heal", 1, "26|")]
    [InlineData("selene_heal", 50, "75|")]
    [InlineData("selene_astralprison", 1, "2|5")]
    [InlineData("selene_astralprison", 50, "100|10")]
    [InlineData("selene_disarm", 1, "1.5|5")]
    [InlineData("selene_disarm", 50, "75|5")]
    [InlineData("selene_ressurect", 1, "26.5|")]
    [InlineData("selene_ressurect", 50, "100|")]
    [InlineData("selene_healthdrain", 1, "500 + 0.2|50")]
    [InlineData("selene_healthdrain", 50, "25000 + 10|50")]
    [InlineData("wayde_defenseboost", 1, "2|5")]
    [InlineData("wayde_defenseboost", 50, "100|15")]
    [InlineData("wayde_slam", 1, "250 + 0.8|")]
    [InlineData("wayde_slam", 50, "12500 + 40|")]
    [InlineData("wayde_dodge", 1, "0.6|5")]
    [InlineData("wayde_dodge", 50, "30|15")]
    [InlineData("wayde_fireball", 1, "300 + 0.6|")]
    [InlineData("wayde_fireball", 50, "15000 + 30|")]
    [InlineData("wayde_bleeding", 1, "0.7|5")]
    [InlineData("wayde_bleeding", 50, "32.5|5")]
    public void A_description_shows_the_spells_numbers_for_its_level_whatever_the_machines_culture(string id, int level, string shown)
    {
        using var fx = new BattleFixture();
        BaseSpell spell = fx.Spell(id);
        spell.spellLevel = level;
        CultureInfo machine = CultureInfo.CurrentCulture;
        // The thread may run other tests afterwards, so the culture has to be restored even when
        // the assertion throws.
        try
        {
            // A culture with a decimal comma and a dot for thousands.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo("pt-BR");
            // Formatting by the current culture would give "1,5|5,1" where "1.5|5.1" is expected.
            Assert.Equal(shown, spell.formatDescription("{0}|{1}"));
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = machine;
        }
    }

    [Fact]
    public void A_description_follows_the_level_and_the_language_as_soon_as_they_change()
    {
        using var fx = new BattleFixture();
        BaseSpell heal = fx.Spell("selene_heal");

        Assert.Equal("Heals 26% of missing health", heal.formatDescription("Heals {0}% of missing health"));
        // The same object and template are used again, so a text kept from the first call would
        // still say 26.
        heal.spellLevel = 2;
        Assert.Equal("Heals 27% of missing health", heal.formatDescription("Heals {0}% of missing health"));
        Assert.Equal("Cura 27% da vida perdida", heal.formatDescription("Cura {0}% da vida perdida"));
    }

    /// <summary>
    /// Both templates contain a valid start or a usable number, yet nothing is filled in: the text
    /// comes back whole, not half formatted, and no exception reaches the caller.
    /// </summary>
    [Theory]
    [InlineData("Heals {0}% ({2})")] // a placeholder the spell has no number for
    [InlineData("Heals {0% of missing health")] // a broken template
    public void A_faulty_template_is_shown_as_it_stands_instead_of_failing(string template)
    {
        using var fx = new BattleFixture();

        Assert.Equal(template, fx.Spell("selene_heal").formatDescription(template));
    }
}
