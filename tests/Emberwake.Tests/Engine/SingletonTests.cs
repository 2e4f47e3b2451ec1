using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class SingletonTests
{
    private sealed class Hub : Component
    {
        public static Hub? I => Singleton.Get<Hub>("GameStatus");
    }

    [Fact]
    public void The_accessor_caches_and_finds_again_after_the_cached_one_is_destroyed()
    {
        var game = new TestRuntime();
        Hub first = null!;
        game.Load(scene =>
        {
            SceneObject hidden = scene.CreateObject("GameStatus");
            first = hidden.AddComponent<Hub>();
            hidden.SetActive(false);
        });
        Assert.Same(first, Hub.I); // found while hidden

        game.Scene.Destroy(first.SceneObject);
        game.Step();
        Hub second = game.Scene.CreateObject("GameStatus").AddComponent<Hub>();
        Assert.Same(second, Hub.I);
    }

    [Fact]
    public async Task Two_runs_side_by_side_never_see_each_others_instances()
    {
        async Task<bool> Run()
        {
            await Task.Yield();
            var game = new TestRuntime();
            Hub mine = null!;
            game.Load(scene => mine = scene.CreateObject("GameStatus").AddComponent<Hub>());
            await Task.Delay(5);
            return ReferenceEquals(Hub.I, mine);
        }
        bool[] results = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(Run)));
        Assert.All(results, Assert.True);
    }
}
