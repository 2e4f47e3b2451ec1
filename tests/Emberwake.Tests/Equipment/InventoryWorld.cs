using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Platform.CloudSave;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Services.SaveVariables;

namespace Emberwake.Tests.Equipment;

/// <summary>
/// One start of the battle scene reduced to the saved variables and the inventory, over a data
/// folder, with a purse that records the gems paid.
/// </summary>
internal sealed class InventoryWorld
{
    public InventoryWorld(string dataFolder, Action<CloudVariables>? beforeInventory = null)
    {
        Game = new SavedGame(dataFolder);
        beforeInventory?.Invoke(Game.Progress);
        Inventory = Game.Test.Scene.CreateObject("Inventory").AddComponent(new Inventory { purse = Purse });
    }

    public SavedGame Game { get; }
    public Inventory Inventory { get; }
    public RecordingPurse Purse { get; } = new();
    public CloudVariables Saved => Game.Progress;

    /// <summary>The game started again on the same computer.</summary>
    public InventoryWorld Restart() => new(Game.DataFolder);

    /// <summary>The saved text variable of a key, to see whether (and when) it was written.</summary>
    public CloudString Variable(string key) => Game.Cloud.CreateString(key, "", Persistence.Latest);

    public static Emberwake.Equipment.Equipment Item(string guid, EquipClass usedBy, ItemType type, Rarity rarity = Rarity.common,
        int originalDef = 100, int upgradeLevel = 0, params EquipPassiveSpell[] passives) => new()
    {
        guid = guid,
        usedBy = usedBy,
        type = type,
        rarity = rarity,
        originalDef = originalDef,
        upgradeLevel = upgradeLevel,
        itemLvl = 1,
        dropedLevel = 5,
        passiveSpells = passives,
    };
}

internal sealed class RecordingPurse : ICurrencyPurse
{
    public List<(long Coins, long Gems)> Paid { get; } = new();

    public void addCurrencies(long coins, long gems) => Paid.Add((coins, gems));
}
