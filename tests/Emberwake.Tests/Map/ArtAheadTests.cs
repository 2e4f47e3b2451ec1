using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Map;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Map;

/// <summary>
/// The map's paintings and the camp's backdrop go while their screens are hidden; what the player
/// is about to see of them is asked for ahead, so that it never shows late.
/// </summary>
public sealed class ArtAheadTests
{
    private sealed class RecordingArt : IArtPreloader
    {
        public HashSet<string> Asked { get; } = new();
        public void Prepare(IEnumerable<string> sprites) => Asked.UnionWith(sprites);
    }

    private static string Painting(int region) => MapArt.Region(MapArt.Regions[region].Drawing);

    [Theory]
    [InlineData(1, new[] { 0, 1 })] // the forest and the cave below it
    [InlineData(130, new[] { 1, 2, 3 })] // level 130 is in the third region
    [InlineData(720, new[] { 10, 11 })]
    public void The_closed_map_asks_for_the_region_of_the_level_fought_and_its_neighbours_only(int level, int[] regions)
    {
        var art = new RecordingArt();
        using var battle = new BattleFixture(1234, saved => { saved.maxLevel = level; saved.level = level; }, art);
        battle.Test.Step();

        var paintings = Enumerable.Range(0, MapArt.Regions.Length).Select(Painting).ToHashSet();
        Assert.Equal(regions.Select(Painting).ToHashSet(), art.Asked.Where(paintings.Contains).ToHashSet());
        Assert.Contains(MapArt.Veil, art.Asked);
    }

    [Fact]
    public void The_camp_backdrop_is_asked_for_once_a_hero_falls_and_not_before()
    {
        var art = new RecordingArt();
        using var battle = new BattleFixture(1234, null, art);
        battle.Test.Step();
        art.Asked.Clear();
        battle.Test.Step(30);
        Assert.DoesNotContain(CampArt.Background, art.Asked);

        battle.Infos.warrior!.currentHealth = 0;
        battle.Test.Step();
        Assert.Contains(CampArt.Background, art.Asked);
    }

    [Fact]
    public void The_selected_spells_drawings_are_asked_for_and_a_new_selection_asks_for_its_own()
    {
        var art = new RecordingArt();
        using var battle = new BattleFixture(1234, null, art);
        battle.Test.Step();
        foreach (string id in new[] { "lucius_attackspeed", "wayde_defenseboost", "selene_heal" })
            Assert.Contains(Emberwake.Spells.SpellArt.Visual(id), art.Asked);
        Assert.Contains(Emberwake.Spells.SpellArt.EffectIcon(Emberwake.Spells.Effect.POISON), art.Asked);
        // Only the selected: the other spells' large visuals are not kept.
        Assert.DoesNotContain(Emberwake.Spells.SpellArt.Visual("selene_astralprison"), art.Asked);

        Emberwake.Spells.SpellManager.I!.setSpellByID(Emberwake.Equipment.EquipClass.witch, "selene_astralprison");
        battle.Test.Step();
        Assert.Contains(Emberwake.Spells.SpellArt.Visual("selene_astralprison"), art.Asked);
        Assert.Contains(Emberwake.Spells.SpellArt.Blocked("selene_astralprison"), art.Asked);
    }
}
