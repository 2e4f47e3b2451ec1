/*
 * Checks the two random sources: SeededRandom, which repeats its sequence for a given seed, and
 * ScriptedRandom, which returns queued draws and throws when a draw does not fit or is missing.
 * The last test passes a scripted source to the runtime and shows that a component's Random
 * property draws from it. Draws are consumed in order, so the calls in a test must match the
 * queue.
 */
using Emberwake.Engine;

namespace Emberwake.Tests.Engine;

public class RandomTests
{
    [Fact]
    public void Ranges_keep_their_ends_and_the_same_seed_repeats()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (int i = 0; i < 10_000; i++)
        {
            int n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            Assert.InRange(n, 0, 2); // upper end excluded
            float v = a.Value;
            Assert.Equal(v, b.Value);
            Assert.InRange(v, 0f, 1f);
            Assert.InRange(a.Range(2f, 5f), 2f, 5f);
            // The result is not needed, but b has to draw as often as a, or the sequences would
            // drift apart in the next round.
            b.Range(2f, 5f);
        }
        Assert.Equal(4, new SeededRandom(1).Range(4, 4)); // an empty range gives its lower end
    }

    [Fact]
    public void A_scripted_source_hands_out_its_queued_draws_in_order()
    {
        // Then appends to the queue, so the order is 0.05, 2, 1.5, 1.
        var random = new ScriptedRandom(0.05, 2).Then(1.5, 1);
        Assert.Equal(0.05f, random.Value);        // a critical roll that hits
        Assert.Equal(2, random.Range(0, 3));      // the third slot
        Assert.Equal(1.5f, random.Range(1f, 2f));
        // The 1 still queued is left for the Value below; had this call taken it, that draw would
        // find nothing.
        Assert.Equal(7, random.Range(7, 7));      // an empty range takes no draw, as with the seeded source
        Assert.Equal(1f, random.Value);           // both ends of Value are allowed
        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    [InlineData("Value", 1.01, "not in [0, 1]")]
    [InlineData("Value", -0.5, "not in [0, 1]")]
    [InlineData("Int", 3, "not in [0, 3)")]   // the upper end is excluded
    [InlineData("Int", 1.5, "not in the integers")]
    [InlineData("Float", 2.5, "not in [1, 2]")]
    public void A_scripted_draw_outside_what_is_asked_fails_loudly(string asked, double queued, string expected)
    {
        var random = new ScriptedRandom(queued);
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            // Each arm makes one draw of a different kind, and the draw itself throws, so the
            // switch never yields a value here.
            _ = asked switch
            {
                "Value" => random.Value,
                "Int" => random.Range(0, 3),
                _ => random.Range(1f, 2f),
            };
        });
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_draw_with_nothing_queued_fails_loudly_and_says_which_draw()
    {
        var random = new ScriptedRandom(0.5);
        _ = random.Value;
        var error = Assert.Throws<InvalidOperationException>(() => random.Range(0, 10));
        Assert.Contains("Range(0, 10)", error.Message);
        // Value was the first draw, so the failing one is the second; the number helps to find the
        // place in a long script.
        Assert.Contains("draw 2", error.Message);
    }

    private sealed class Critical : Component
    {
        /// <summary>
        /// Null until the first update. The ??= then rolls once and keeps the answer for later
        /// frames.
        /// </summary>
        public bool? Hit;

        protected override void Update() => Hit ??= Random.Value < 0.1f;
    }

    [Theory]
    [InlineData(0.05, true)]
    [InlineData(0.1, false)] // chances compare with "less than"
    public void A_test_forces_a_roll_in_the_scene_through_the_runs_random_source(double draw, bool hit)
    {
        // One draw is queued for two frames, so a second roll would find the queue empty. A draw
        // of 0.1 equals the 0.1f limit and therefore misses.
        using var game = new Support.TestRuntime(random: new ScriptedRandom(draw));
        Critical roll = null!;
        game.Load(scene => roll = scene.CreateObject("Hero").AddComponent<Critical>());
        game.Step(2);
        Assert.Equal(hit, roll.Hit);
    }
}
