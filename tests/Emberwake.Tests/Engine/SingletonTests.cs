/*
 * Exercises a lookup that finds a component by its type and its object's name, within the run that
 * belongs to the calling thread. Each test starts a TestRuntime, loads a small scene, then changes
 * the scene and reads the accessor again, so that a stale or foreign answer shows up. The thread
 * tests collect results or exceptions on the worker and assert only after joining it. Some of them
 * also check that a live scene refuses changes from a foreign thread, while a scene still being
 * built may be filled there.
 */
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class SingletonTests
{
    /// <summary>
    /// It has no behaviour of its own; a match needs both this type and an object named
    /// "GameStatus", and the tests supply one without the other to check that neither is enough.
    /// </summary>
    private sealed class Hub : Component
    {
        /// <summary>
        /// Every read goes through the lookup, so the tests can change the scene between two reads
        /// and see whether the answer follows.
        /// </summary>
        public static Hub? I => Singleton.Get<Hub>("GameStatus");
    }

    /// <summary>
    /// The load callback assigns the Hub before Load returns, so callers can compare the returned
    /// instance at once.
    /// </summary>
    private static Hub LoadHub(TestRuntime game)
    {
        Hub hub = null!;
        game.Load(scene => hub = scene.CreateObject("GameStatus").AddComponent<Hub>());
        return hub;
    }

    [Fact]
    public void The_accessor_caches_and_finds_again_after_the_cached_one_is_destroyed()
    {
        using var game = new TestRuntime();
        Hub first = null!;
        game.Load(scene =>
        {
            SceneObject hidden = scene.CreateObject("GameStatus");
            first = hidden.AddComponent<Hub>();
            // Hidden only after the component is on it, so the read below passes only if inactive
            // objects are searched too.
            hidden.SetActive(false);
        });
        Assert.Same(first, Hub.I); // found while hidden

        game.Scene.Destroy(first.SceneObject);
        game.Step();
        // The read above has already returned the first Hub, so this same-named one is found only
        // if the destroyed instance is dropped.
        Hub second = game.Scene.CreateObject("GameStatus").AddComponent<Hub>();
        Assert.Same(second, Hub.I);
    }

    [Theory]
    [InlineData("made")]      // a new object of the name
    [InlineData("renamed")]   // an object given the name
    [InlineData("component")] // the component added to an object of the name
    public void A_singleton_not_found_is_found_once_the_scene_has_it(string how)
    {
        using var game = new TestRuntime();
        SceneObject other = null!;
        // In the "component" case the object has the right name from the start and lacks only the
        // Hub; in the other two it begins as "Other".
        game.Load(scene => other = scene.CreateObject(how == "component" ? "GameStatus" : "Other"));
        Assert.Null(Hub.I);
        Assert.Null(Hub.I); // asked again with nothing changed: still none

        // "renamed" and "component" make the same call; they differ in the name the object was
        // given at load.
        Hub hub = how switch
        {
            "made" => game.Scene.CreateObject("GameStatus").AddComponent<Hub>(),
            "renamed" => other.AddComponent<Hub>(),
            _ => other.AddComponent<Hub>(),
        };
        if (how == "renamed")
        {
            // Type alone does not match. After this third empty answer, the rename by itself must
            // make the next read search again.
            Assert.Null(Hub.I);
            other.Name = "GameStatus";
        }
        Assert.Same(hub, Hub.I);
    }

    [Fact]
    public void Runs_on_their_own_threads_each_see_only_their_own_instance()
    {
        using var game = new TestRuntime();
        Hub mine = LoadHub(game);
        // Each thread writes only its own slot, and the joins below come before the reads, so no
        // lock is needed.
        var seen = new bool[4];
        var threads = new Thread[seen.Length];
        using var allBuilt = new Barrier(seen.Length);
        for (int i = 0; i < threads.Length; i++)
        {
            // A for loop's variable is shared by the lambdas that capture it; without this copy a
            // thread could use a later index, even 4, which is past the end of the array.
            int n = i;
            threads[i] = new Thread(() =>
            {
                // The run is made, stepped and disposed on one thread, since a run answers only on
                // the thread it belongs to.
                using var other = new TestRuntime();
                Hub theirs = LoadHub(other);
                allBuilt.SignalAndWait(); // every run exists before any looks
                other.Step();
                // Stored rather than asserted here: an exception escaping a plain thread would
                // bring down the test process instead of failing this test.
                seen[n] = ReferenceEquals(Hub.I, theirs);
            });
            threads[i].Start();
        }
        foreach (Thread t in threads) t.Join();

        Assert.All(seen, Assert.True);
        Assert.Same(mine, Hub.I); // none of them repointed this one
    }

    [Fact]
    public void The_accessor_fails_off_the_main_thread_and_after_the_run_ends()
    {
        // Not a using declaration, because the test ends the run itself and then reads the
        // accessor once more.
        var game = new TestRuntime();
        LoadHub(game);

        // Code resumed after an await lands on another thread than the run's. A fresh thread stands
        // in for it: pool threads are shared with other tests, which may have a run of their own there.
        Exception? offThread = null;
        // Record.Exception hands the exception back as a value, so it can be checked on the test's
        // thread.
        var elsewhere = new Thread(() => offThread = Record.Exception(() => Hub.I));
        elsewhere.Start();
        elsewhere.Join();
        Assert.IsType<InvalidOperationException>(offThread);
        Assert.Contains("Hub.I", offThread.Message);
        Assert.Contains("main thread", offThread.Message);

        game.Dispose();
        var ended = Assert.Throws<InvalidOperationException>(() => Hub.I);
        Assert.Contains("Hub.I", ended.Message);
        Assert.Contains("no run", ended.Message);
    }

    [Theory]
    [InlineData("rename")]
    [InlineData("component")]
    [InlineData("create")]
    [InlineData("move")]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_change_to_the_live_scene_from_another_thread_fails_and_leaves_it_as_it_was(string change)
    {
        using var game = new TestRuntime();
        SceneObject target = null!, other = null!;
        Hub hub = null!;
        game.Load(scene =>
        {
            // No object is called "GameStatus" at the start, so a rename or creation that slipped
            // through would be found by that name below.
            target = scene.CreateObject("Target");
            hub = target.AddComponent<Hub>();
            other = scene.CreateObject("Other");
        });

        Exception? failure = null;
        var worker = new Thread(() => failure = Record.Exception(() =>
        {
            switch (change)
            {
                case "rename": target.Name = "GameStatus"; break;
                case "component": other.AddComponent<Hub>(); break;
                case "create": game.Scene.CreateObject("GameStatus"); break;
                case "move": target.SetParent(other); break;
                case "hide": target.SetActive(false); break;
                case "disable": hub.Enabled = false; break;
                default: game.Scene.Destroy(target); break;
            }
        }));
        worker.Start();
        worker.Join();

        // This also fails on null, so a change that went through without an exception is caught
        // here.
        var thrown = Assert.IsType<InvalidOperationException>(failure);
        Assert.Contains("live scene 'Test'", thrown.Message);
        Assert.Contains("main thread", thrown.Message);
        // A frame runs before the checks, so a change that was only put off would have had its
        // chance to show.
        game.Step();
        // The root list covers four of the changes: a rename, a creation, a move under Other and a
        // destruction would each alter it.
        Assert.Equal(["Target", "Other"], game.Scene.Roots.Select(r => r.Name));
        Assert.Null(game.Scene.FindIncludingInactive("GameStatus"));
        Assert.Null(other.GetComponent<Hub>());
        // Covers hiding, disabling and destroying, which the name searches above might not reveal.
        Assert.True(target.ActiveInHierarchy && hub.IsActiveAndEnabled && !target.IsDestroyed);
    }

    [Fact]
    public void A_scene_built_on_another_thread_leaves_the_live_scene_s_searches_to_the_live_scene()
    {
        using var game = new TestRuntime();
        SceneObject other = null!;
        game.Load(scene => other = scene.CreateObject("Other"));
        Assert.Null(Hub.I);

        // The host builds the next scene on a worker while the live one runs: objects named, added
        // and given components there are that scene's business, and the live scene's searches stay right.
        Hub next = null!;
        game.Runtime.Scenes.Register("Next", scene =>
        {
            // Each round creates an object, adds a Hub and renames it, so the worker keeps making
            // the kinds of change that could disturb a search in the live scene.
            for (int i = 0; i < 2000; i++) scene.CreateObject("Piece " + i).AddComponent<Hub>().SceneObject.Name = "Renamed " + i;
            next = scene.CreateObject("GameStatus").AddComponent<Hub>();
        });
        Scene built = null!;
        var worker = new Thread(() => built = game.Runtime.Scenes.Build("Next"));
        worker.Start();
        for (int i = 0; i < 200; i++)
        {
            // The live scene holds just "Other", so the answer must be null on each pass, however
            // far the worker has come.
            Assert.Null(Hub.I);
            game.Step();
        }
        worker.Join();
        // The built scene now has a matching Hub, but it has not been loaded, so it must not be
        // found.
        Assert.Null(Hub.I);

        Hub mine = other.AddComponent<Hub>();
        Assert.Null(Hub.I); // a component on an object of another name
        other.Name = "GameStatus";
        Assert.Same(mine, Hub.I);

        game.Runtime.Scenes.LoadScene(built);
        game.Step();
        // Both scenes had a match; once the built one is loaded, its Hub must replace the one
        // found just before.
        Assert.Same(next, Hub.I);
    }
}
