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
            b.Range(2f, 5f);
        }
        Assert.Equal(4, new SeededRandom(1).Range(4, 4)); // an empty range gives its lower end
    }
}
