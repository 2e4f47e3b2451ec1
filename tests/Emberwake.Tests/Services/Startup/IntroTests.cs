/*
 * Covers the two ways out of the intro: to the battle scene, by the skip button or by the end of
 * the animation, and to the camp, where IntroLoader swaps the intro for the campfire. The battle
 * tests share the Intro helper, which builds the scene and hands back the parts to drive; the camp
 * test builds its own scene.
 */
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Services.Startup;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Services.Startup;

public class IntroTests
{
    /// <summary>
    /// Registers the battle scene under the name the components load, then builds the intro. The
    /// locals b and e are needed because a lambda cannot assign out parameters.
    /// </summary>
    private static MemoryKeyValueStore Intro(TestRuntime game, out Button skip, out OnIntroAnimationEnd end)
    {
        var store = new MemoryKeyValueStore();
        game.Runtime.Services.Set<IKeyValueStore>(store);
        game.Runtime.Scenes.Register(LevelLoader.BattleScene, scene => scene.CreateObject("Battle"));
        Button b = null!;
        OnIntroAnimationEnd e = null!;
        game.Load(scene =>
        {
            SceneObject button = scene.CreateObject("Skip");
            b = button.AddComponent<Button>();
            scene.CreateObject("Intro").AddComponent<HandleSkipIntro>().button = button;
            e = scene.CreateObject("Story").AddComponent<OnIntroAnimationEnd>();
        }, "Intro");
        skip = b;
        end = e;
        return store;
    }

    [Fact]
    public void Skipping_the_intro_and_letting_it_end_both_lead_to_the_battle()
    {
        using var game = new TestRuntime();
        Intro(game, out Button skip, out _);
        skip.Press();
        // The scene change is looked for only after a frame has run.
        game.Step();
        Assert.Equal(LevelLoader.BattleScene, game.Scene.Name);

        // A fresh runtime is used because the first one has already left the intro.
        using var ended = new TestRuntime();
        Intro(ended, out _, out OnIntroAnimationEnd end);
        end.LoadLevel();
        ended.Step();
        Assert.Equal(LevelLoader.BattleScene, ended.Scene.Name);
    }

    [Fact]
    public void The_camp_hand_over_hides_the_intro_shows_the_campfire_and_marks_the_intro_passed()
    {
        using var game = new TestRuntime();
        var store = new MemoryKeyValueStore();
        game.Runtime.Services.Set<IKeyValueStore>(store);
        SceneObject campfire = null!, intro = null!;
        game.Load(scene =>
        {
            campfire = scene.CreateObject("Campfire");
            // Campfire and intro start in the opposite of their expected states, so the assertions
            // prove that the loader switched both.
            campfire.SetActive(false);
            intro = scene.CreateObject("Intro");
            var loader = scene.CreateObject("Camp").AddComponent<IntroLoader>();
            loader.campfire = campfire;
            loader.intro = intro;
        });
        // No frame is stepped here: the hand-over must be complete by the time Load returns.
        Assert.True(campfire.ActiveSelf);
        Assert.False(intro.ActiveSelf);
        Assert.Equal(1, store.GetInt("firstTimeIntro", 0));
        Assert.True(store.SaveCount > 0);
    }
}
