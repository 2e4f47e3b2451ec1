using System.Diagnostics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Tests.Core;
using Emberwake.Tests.Equipment.Screens;
using Xunit.Abstractions;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment;

/// <summary>
/// What a large inventory costs the battle, in the real battle scene over a data folder on disk:
/// writing the stored form, a kill whose drop joins the inventory (and is written to disk at once),
/// and a plain frame of the fight while the heroes wear items at the far end of the list. It
/// measures, it does not judge; run with EMBERWAKE_BENCH=1 and -c Release.
/// </summary>
public sealed class InventoryBenchmark(ITestOutputHelper output)
{
    private const int Rounds = 41;

    [BenchmarkTheory]
    [InlineData(200)]
    [InlineData(2000)]
    public void A_large_inventory_in_the_battle(int count)
    {
        EquipClass[] classes = { EquipClass.archer, EquipClass.warrior, EquipClass.witch };
        ItemType[] slots = { ItemType.helmet, ItemType.armor, ItemType.boots };
        var items = Enumerable.Range(0, count).Select(i => InventoryWorld.Item($"item {i:D5}", classes[i % 3], slots[i / 3 % 3],
            (Rarity)(i % 5), 10 + i % 500, i % 11, new EquipPassiveSpell(PassiveSpell.BONUS_GOLD, 0.01f))).ToList();
        // Every trial of a kill succeeds while this is worn, so every kill drops.
        Item lucky = InventoryWorld.Item("lucky", EquipClass.warrior, ItemType.helmet, passives: new EquipPassiveSpell(PassiveSpell.DROP_CHANCE, 100f));
        items.Add(lucky);
        using var fx = new BattleFixture(saved: v => v.maxLevel = 60, items: items.ToArray());
        fx.Test.Step(30);

        double encode = Median(() => fx.Inventory.getInventoryAsString());
        string stored = fx.Inventory.getInventoryAsString();
        double write = Median(() => fx.Saved.inventoryJson = stored, between: () => fx.Test.Step());
        long encodeBytes = Allocated(() => fx.Inventory.getInventoryAsString());
        fx.Test.Step();
        long writeBytes = Allocated(() => fx.Saved.inventoryJson = stored);

        // The last nine items of the list are worn, so each lookup of a worn piece walks it all.
        foreach (Item worn in items.Skip(count - 9).Take(9)) fx.Infos.statsOf(worn.usedBy)!.wear(worn);
        fx.Test.Step(60);
        var frames = new List<double>();
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 600; f++)
        {
            clock.Restart();
            fx.Test.Step();
            frames.Add(clock.Elapsed.TotalMilliseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        fx.Infos.warrior!.wear(lucky);
        fx.HoldHeroes();
        var kills = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            fx.SpawnLevel(1 + round % 19);
            fx.Test.Step();
            Monster monster = fx.InSlot(1)!;
            int owned = fx.Inventory.equipments.Count;
            clock.Restart();
            monster.TakeDamage(int.MaxValue, Color.White);
            kills.Add(clock.Elapsed.TotalMilliseconds);
            if (fx.Inventory.equipments.Count != owned + 1) throw new InvalidOperationException("the kill dropped nothing");
            // Back to the size measured, unsaved: the next drop writes it anyway.
            fx.Inventory.equipments.RemoveAt(owned);
        }

        frames.Sort();
        kills.Sort();
        output.WriteLine($"{count} items: stored form {stored.Length / 1024} KB, made in {encode:0.00} ms ({encodeBytes / 1024} KB allocated), written to disk in {write:0.00} ms ({writeBytes / 1024} KB); " +
            $"a kill with a drop {kills[Rounds / 2]:0.00} ms (slowest {kills[^1]:0.00}); " +
            $"a battle frame {frames[300] * 1000:0} µs median, {frames[^1]:0.00} ms slowest, {allocated / 600.0:0} B a frame");
    }

    private static long Allocated(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double Median(Action work, Action? between = null)
    {
        var times = new double[Rounds];
        var clock = new Stopwatch();
        for (int i = 0; i < Rounds; i++)
        {
            between?.Invoke();
            clock.Restart();
            work();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[Rounds / 2];
    }
}
