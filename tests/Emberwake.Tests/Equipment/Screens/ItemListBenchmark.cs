/*
 * Times and weighs a long warrior helmet list in a headless scene and writes the figures as one
 * line of test output, with no assertions. The phases share one world and run in a fixed order:
 * open the list, scroll it, leave it idle, write the inventory as text, then sell. The sale comes
 * last because it empties the list the other phases measure.
 */
using System.Diagnostics;
using Emberwake.Equipment;
using Emberwake.Equipment.Screens;
using Xunit.Abstractions;
using static Emberwake.Tests.Equipment.Screens.ItemScreensWorld;

namespace Emberwake.Tests.Equipment.Screens;

/// <summary>
/// What a long item list costs headless (the engine's frame without drawing): opening, scrolling
/// and sitting open with 200 and 2,000 items, and a sale of all of them. It measures, it does not
/// judge; run with EMBERWAKE_BENCH=1 and -c Release.
/// </summary>
public sealed class ItemListBenchmark(ITestOutputHelper output)
{
    [BenchmarkTheory]
    [InlineData(200)]
    [InlineData(2000)]
    public void An_item_list_of_many_entries(int count)
    {
        var items = Enumerable.Range(0, count).Select(i => Item($"item {i}", EquipClass.warrior, ItemType.helmet, (Rarity)(i % 5), def: 10 + i)).ToArray();
        using var world = new ItemScreensWorld(null, items);
        world.OpenPanel();
        world.Step(30);

        var clock = Stopwatch.StartNew();
        world.List.openInventoryList(EquipClass.warrior, ItemType.helmet);
        world.Step();
        double open = clock.Elapsed.TotalMilliseconds;

        double worst = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600; frame++)
        {
            // The first 300 frames scroll one way by 240 and the next 300 scroll back, so entries
            // are rebound in both directions. The scroll call falls outside the timed step but
            // inside the allocation count.
            world.List.scroll!.ScrollBy(frame < 300 ? 240 : -240);
            clock.Restart();
            world.Step();
            worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
        }
        long scrolled = GC.GetAllocatedBytesForCurrentThread() - before;

        // These 60 frames let the scrolling end before the idle count starts, so its allocations
        // are not charged to the idle list.
        world.Step(60);
        before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(600);
        long idle = GC.GetAllocatedBytesForCurrentThread() - before;

        clock.Restart();
        string stored = world.Inventory.getInventoryAsString();
        double write = clock.Elapsed.TotalMilliseconds;

        int writes = world.Inventory.changeCount;
        clock.Restart();
        world.Inventory.sellAllButEquiped(EquipClass.warrior, ItemType.helmet);
        double sale = clock.Elapsed.TotalMilliseconds;

        output.WriteLine($"{count} items: open {open:0.0} ms, worst scrolled frame {worst:0.00} ms, {scrolled / 600.0:0} B a scrolled frame, " +
            $"{idle / 600.0:0} B a frame open, stored form {stored.Length / 1024} KB in {write:0.0} ms, sale of all {sale:0.0} ms in {world.Inventory.changeCount - writes} write(s), {world.List.entries.Count} entries made");
    }
}

/// <summary>Runs only when asked for (EMBERWAKE_BENCH=1).</summary>
public sealed class BenchmarkTheoryAttribute : TheoryAttribute
{
    public BenchmarkTheoryAttribute()
    {
        // A non-null Skip makes xUnit report the theory as skipped, so an ordinary run never
        // builds the 2,000 items.
        if (Environment.GetEnvironmentVariable("EMBERWAKE_BENCH") != "1") Skip = "a benchmark; run with EMBERWAKE_BENCH=1 and -c Release";
    }
}
