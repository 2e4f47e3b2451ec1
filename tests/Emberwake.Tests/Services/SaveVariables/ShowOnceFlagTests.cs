/*
 * Checks that an object carrying ShowOnceFlag is shown on one game start and hidden on later ones,
 * with the fact remembered in a key-value file. Each simulated start builds a new runtime and a
 * new store over the same temporary folder, so the file alone carries state from one start to the
 * next.
 */
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Services.SaveVariables;

public sealed class ShowOnceFlagTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private FileKeyValueStore Store() => new(_folder.Path(FileKeyValueStore.FileName), _ => { });

    /// <summary>Starts the game with a fight-tutorial hint carrying a show-once flag; true when the hint is shown.</summary>
    private bool StartShowsHint()
    {
        using var game = new TestRuntime();
        FileKeyValueStore store = Store();
        game.Runtime.Services.Set<IKeyValueStore>(store);
        SceneObject hint = null!;
        game.Load(scene =>
        {
            hint = scene.CreateObject("FightTutorial");
            hint.AddComponent<ShowOnceFlag>().key = DeviceKeys.FIGHT_TUTORIAL;
        });
        game.Step();
        // Without this flush the next start, which opens its own store on the file, could miss the
        // value just set.
        store.Flush(); // the game closing
        return hint.ActiveSelf;
    }

    [Fact]
    public void The_hint_is_shown_on_the_first_start_only()
    {
        // Array elements are evaluated left to right, so the three calls are three successive
        // starts.
        Assert.Equal(new[] { true, false, false }, new[] { StartShowsHint(), StartShowsHint(), StartShowsHint() });
        // The default of -1 tells a missing key apart from a stored 1.
        Assert.Equal(1, Store().GetInt("fight_tutorial", -1));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(5, false)]
    public void A_stored_value_of_zero_or_below_still_shows_the_hint(int stored, bool shown)
    {
        FileKeyValueStore store = Store();
        store.SetInt("fight_tutorial", stored);
        store.Save();
        store.Flush();

        Assert.Equal(shown, StartShowsHint());
        Assert.Equal(1, Store().GetInt("fight_tutorial", -1));
    }
}
