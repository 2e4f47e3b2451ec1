using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Scenes;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Core;

/// <summary>Quitting and starting again: the fight goes on where it was, with what was earned and worn.</summary>
public sealed class ResumeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>One run of the game on the folder, in a development build, opened on the battle.</summary>
    private sealed class Run : IDisposable
    {
        private readonly LocalGame _local;

        public Run(string folder, int? startLevel = null)
        {
            _local = new LocalGame(folder, seed: 7, developmentBuild: true);
            Game.Runtime.State.Get<GameScene.Options>().StartLevel = startLevel;
            Game.Runtime.Scenes.LoadScene(GameScene.Name);
            Game.Step(2);
        }

        public TestRuntime Game => _local.Game;

        /// <summary>Closes as the window does: what is held back is written.</summary>
        public void Dispose() => _local.Dispose();
    }

    [Fact]
    public void A_restart_resumes_at_the_same_level_with_the_same_coins_hero_levels_and_worn_item()
    {
        int level;
        float coins;
        string helmet;
        int owned;
        using (var first = new Run(_folder.Root, startLevel: 1))
        {
            for (int i = 0; i < 60 * 20 && GameInfos.I!.Level < 4; i++) first.Game.Step();
            CloudVariables.I!.coins = 5000;
            first.Game.Click(first.Game.Scene.Find("LevelUpWayde")!);
            first.Game.Step();

            // The development key rolls an item into the inventory; then Lucius puts on a helmet
            // of a model that is drawn, so his figure can be seen to change.
            Inventory inventory = first.Game.Scene.FindComponent<Inventory>()!;
            int dropped = inventory.equipments.Count;
            first.Game.Runtime.Input.PressKey(GameKey.DevelopmentItem);
            first.Game.Step();
            Assert.Equal(dropped + 1, inventory.equipments.Count);
            var hat = new Emberwake.Equipment.Equipment { guid = "hat-of-model-1", itemLvl = 1, type = ItemType.helmet, usedBy = EquipClass.archer, originalDef = 12 };
            inventory.addItem(hat);
            helmet = hat.guid;
            first.Game.Scene.FindComponent<Players>()!.lucius!.setHelmet(helmet);
            first.Game.Step();
            Assert.Equal(helmet, GameInfos.I!.archerPlayer!.equipedHelmetGuid);

            level = GameInfos.I!.Level;
            owned = inventory.equipments.Count;
            coins = CloudVariables.I!.coins;
            Assert.True(level >= 2, "the fight moved on");
            Assert.Equal(2, CloudVariables.I!.getHeroLevel("Wayde"));
        }

        using var second = new Run(_folder.Root);
        Players again = second.Game.Scene.FindComponent<Players>()!;
        Assert.Equal(level, GameInfos.I!.Level);
        Assert.True(CloudVariables.I!.coins >= coins, "no coins were lost (the heroes may have earned more since)");
        Assert.Equal(2, CloudVariables.I!.getHeroLevel("Wayde"));
        Assert.Equal(helmet, again.lucius!.helmetGuid);
        // The development item, the helmet and whatever the kills dropped.
        Assert.Equal(owned, second.Game.Scene.FindComponent<Inventory>()!.equipments.Count);
        Assert.Equal(helmet, second.Game.Scene.FindComponent<Inventory>()!.getEquiped(EquipClass.archer, ItemType.helmet)?.guid);

        // The game opens on the camp; back in the fight through the map, Lucius's figure is dressed in it.
        second.Game.Click(second.Game.Scene.Find("MapButton")!);
        SceneObject node = second.Game.Scene.Find("Stage" + level.ToString("000", System.Globalization.CultureInfo.InvariantCulture))!;
        second.Game.Click(node.FindChild("On") is { ActiveSelf: true } on ? on : node.FindChild("OnBoss")!);
        second.Game.Step(2);
        Assert.Equal(level, GameInfos.I!.Level);
        Assert.Equal(helmet, GameInfos.I!.archerPlayer!.equipedHelmetGuid);
    }

    [Fact]
    public void A_restart_keeps_the_spell_levels_and_the_selected_spells()
    {
        using (var first = new Run(_folder.Root, startLevel: 1))
        {
            Emberwake.Spells.SpellManager spells = Emberwake.Spells.SpellManager.I!;
            CloudVariables.I!.coins = 880 + 4400;
            CloudVariables.I!.setHeroLevel("Selene", 30);
            spells.setSpellByID(EquipClass.witch, "selene_astralprison");
            Emberwake.Spells.BaseSpell prison = spells.getSpellById("selene_astralprison")!;
            for (int i = 0; i < 2; i++) Assert.True(prison.buyLevel());
            Assert.Equal(3, prison.spellLevel);
        }

        using var second = new Run(_folder.Root);
        Emberwake.Spells.SpellManager again = Emberwake.Spells.SpellManager.I!;
        Assert.Equal("selene_astralprison", again.selectedWitchSpell?.spellId);
        Assert.Equal(3, again.selectedWitchSpell!.spellLevel);
        Assert.Equal(("lucius_attackspeed", "wayde_defenseboost"), (again.selectedArcherSpell?.spellId, again.selectedWarriorSpell?.spellId));
    }
}
