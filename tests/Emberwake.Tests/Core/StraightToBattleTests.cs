/*
 * Builds the battle scene on a separate thread, loads the finished scene on the test's thread, and
 * then uses a spell to show that the battle works.
 */
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Scenes;
using Emberwake.Services.Achievements;
using Emberwake.Spells;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Core;

public sealed class StraightToBattleTests
{
    [Fact]
    public void A_battle_built_on_a_worker_thread_as_a_start_on_a_level_does_comes_alive_and_counts_spell_presses()
    {
        using var folder = new TempFolder();
        using var local = new LocalGame(folder.Root, developmentBuild: true);
        TestRuntime game = local.Game;
        // Set before the build, so that the scene is built with the start level already chosen.
        game.Runtime.State.Get<GameScene.Options>().StartLevel = 2;
        Scene built = null!;
        // The lambda hands the scene out through the captured variable, so the thread must have
        // finished before LoadScene reads it.
        TestRuntime.OnOwnThread(() => built = game.Runtime.Scenes.Build(GameScene.Name));
        game.Runtime.Scenes.LoadScene(built);
        game.Step(2);

        SpellManager spells = SpellManager.I!;
        spells.setSpellByID(EquipClass.witch, "selene_astralprison");
        spells.useWitchSpell();
        spells.useWitchSpell(); // cooling: counted all the same, as every press is

        Assert.Equal(2, Achievement.GetInstance().SpellsUsed);
        Assert.True(spells.selectedSpellOf(EquipClass.witch)!.isInCooldown());
    }
}
