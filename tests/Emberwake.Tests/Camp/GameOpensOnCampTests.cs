/*
 * Loads the battle scene through LocalGame over a temporary folder and checks that, after a second
 * of play, the camp is in view with one active chicken and a labelled map button.
 */
using Emberwake.Camp;
using Emberwake.Engine;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Camp;

public sealed class GameOpensOnCampTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_battle_scene_opens_on_the_camp_with_a_brooding_chicken_and_the_way_to_the_fight()
    {
        using var local = new LocalGame(_data.Root);
        TestRuntime game = local.Game;

        game.Runtime.Scenes.LoadScene("Game");
        game.StepSeconds(1);

        SceneObject camp = game.Scene.Find("Campfire")!;
        Assert.True(camp.ActiveInHierarchy);
        ChickenScript chickens = ChickenScript.I!;
        Assert.Equal(1, chickens.galinhasList.Count(c => c!.ActiveSelf));
        // The path is looked up step by step, so moving the button out of SafeArea fails the test.
        Assert.Equal("Map", camp.FindChild("SafeArea")!.FindChild("MapButton")!.GetComponentInChildren<Text>()!.Value);
    }
}
