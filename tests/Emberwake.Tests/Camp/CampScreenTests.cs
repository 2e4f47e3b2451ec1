/*
 * Checks what the camp screen shows and where its buttons lead: worn items on the hero figures,
 * the backpack's mark, the map, and the pointing hand at a defeat. Tests put state in through the
 * saved variables or the inventory, open the camp, step a frame and read which scene objects are
 * active. xUnit creates the class anew for each case, so each starts from its own CampWorld.
 */
using Emberwake.Camp;
using Emberwake.Engine;
using Emberwake.Equipment;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Camp;

public sealed class CampScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the pointing hand's test swaps in a world that stays on the camp;
    /// Dispose then releases whichever one is held.
    /// </summary>
    private CampWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Only puts the item in the inventory. To wear it, a test writes the returned item's guid into
    /// the hero's saved slot.
    /// </summary>
    private Item Give(EquipClass usedBy, ItemType type, int model, bool seen = true)
    {
        var item = new Item { guid = Guid.NewGuid().ToString(), usedBy = usedBy, type = type, itemLvl = model, originalDef = 50, newItem = !seen };
        _world.Inventory.addItem(item);
        return item;
    }

    /// <summary>
    /// SingleOrDefault throws when two visuals are active, so each use also checks that at most one
    /// model shows; null means none does.
    /// </summary>
    private static SceneObject? Worn(SceneObject?[] visuals) => visuals.SingleOrDefault(v => v is { ActiveSelf: true });

    [Theory]
    [InlineData(ItemType.helmet, 3)]
    [InlineData(ItemType.helmet, 1)]
    [InlineData(ItemType.armor, 9)]
    [InlineData(ItemType.armor, 14)]
    [InlineData(ItemType.boots, 5)]
    public void A_worn_item_shows_its_model_on_the_hero_at_the_camp_and_taking_it_off_shows_the_bare_look(ItemType type, int model)
    {
        Item item = Give(EquipClass.archer, type, model);
        ActivateCampEquipment figure = _world.Camp.Lucius.Equipment;
        (SceneObject?[] visuals, SceneObject bare, Action<string> wear) = type switch
        {
            ItemType.helmet => (figure.helmets, figure.bareHelmet!, (Action<string>)(g => _world.Saved.luciusHelmetEquip = g)),
            ItemType.armor => (figure.armors, figure.bareArmor!, g => _world.Saved.luciusArmorEquip = g),
            _ => (figure.boots, figure.bareBoots!, g => _world.Saved.luciusBootsEquip = g),
        };
        wear(item.guid);
        _world.OpenCamp();
        _world.Test.Step();

        // Models count from 1 and the array from 0: helmet model 3 is visuals[2].
        Assert.Same(visuals[model - 1], Worn(visuals));
        // the model's own drawing, the one the battle figure wears
        Assert.Equal(EquipmentSprites.worn(EquipClass.archer, type, model), Worn(visuals)!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(bare.ActiveSelf);
        // The archer's item must not dress another hero's figure.
        Assert.Null(Worn(_world.Camp.Wayde.Equipment.helmets));

        // A saved "0" means nothing is worn. The camp is already open here, so the figure has to
        // follow the change within a frame.
        wear("0");
        _world.Test.Step();
        Assert.Null(Worn(visuals));
        Assert.True(bare.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-3)]
    public void A_model_the_figure_has_no_visual_for_shows_the_bare_look(int model)
    {
        // Models 0 and -3 would give the indexes -1 and -4, before the array's start; 6 is a
        // positive model the witch's helmets have no visual for.
        _world.Saved.seleneHelmetEquip = Give(EquipClass.witch, ItemType.helmet, model).guid;
        _world.OpenCamp();
        _world.Test.Step();

        ActivateCampEquipment figure = _world.Camp.Selene.Equipment;
        Assert.Null(Worn(figure.helmets));
        Assert.True(figure.bareHelmet!.ActiveSelf);
    }

    [Fact]
    public void The_backpack_is_marked_while_an_item_is_unseen()
    {
        SceneObject badge = _world.Camp.Manager.newItemAlertBackpack!;
        _world.OpenCamp();
        _world.Test.Step();
        Assert.False(badge.ActiveSelf);

        Give(EquipClass.warrior, ItemType.boots, 2, seen: false);
        _world.Test.Step();
        Assert.True(badge.ActiveSelf);

        _world.Inventory.setAllSeen(EquipClass.warrior, ItemType.boots);
        _world.Test.Step();
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_map_opens_on_the_level_being_fought_and_its_node_goes_back_to_that_fight()
    {
        // The highest level differs from the one being fought, so a map that marked maxLevel would
        // put the player on 9 and fail.
        _world.Saved.maxLevel = 9;
        _world.Saved.level = 7;
        _world.OpenCamp();
        _world.Test.Step();

        _world.Camp.Map.Press();
        _world.Test.Step();
        var nodes = new List<Emberwake.Map.MapStage>();
        Emberwake.Core.GameAssets.I!.mapScreen!.GetComponentsInChildren(nodes);
        // Comparing the whole list also proves that no second node carries the player's mark.
        Assert.Equal(new[] { 7 }, nodes.Where(n => n.playerPosition is { ActiveSelf: true }).Select(n => n.stageLvl));
        Assert.False(_world.GameScreen.ActiveSelf);

        _world.FightThroughMap(7);

        Assert.False(_world.Camp.Campfire.ActiveSelf);
        Assert.True(_world.GameScreen.ActiveSelf);
        Assert.Equal(7, _world.Saved.level);
    }

    /// <summary>
    /// Fells the party and brings up the campfire offer. The offer follows a target search that
    /// finds nobody, so NextPlayerTarget is part of the setup as well as a check; the 0.6 s
    /// outlasts the half second before the dialog shows.
    /// </summary>
    private void Defeat()
    {
        foreach (Emberwake.Core.Player player in _world.Players) player.takeDamage(1e9f, null);
        // A monster's next swing finds nobody standing.
        Assert.Null(_world.Infos.NextPlayerTarget());
        _world.Wait(0.6);
    }

    [Fact]
    public void The_pointing_hand_shows_at_defeats_until_the_camp_has_been_opened_from_the_campfire_button()
    {
        // The first world goes before the second is built, since CampWorld finds its game through
        // shared instances such as GameInfos.I.
        _world.Dispose();
        _world = new CampWorld(openOnCamp: true);
        _world.Saved.gems = 500;
        // The camp the game opens on is not the visit the hand asks for.
        _world.FightThroughMap(1);

        Defeat();
        Assert.True(_world.CampfireDialog.ActiveSelf);
        Assert.True(_world.Hand.ActiveSelf);

        _world.OpenCamp();
        _world.Test.Step();
        Assert.True(_world.Infos.visitedCampfire);
        Assert.False(_world.CampfireDialog.ActiveSelf);
        // Heals the fallen party, so the second Defeat starts from standing heroes; the 500 gems
        // set above cover the price.
        _world.Camp.HealForGems.Press();
        _world.FightThroughMap(1);

        Defeat();
        Assert.True(_world.CampfireDialog.ActiveSelf);
        Assert.False(_world.Hand.ActiveSelf);
    }
}
