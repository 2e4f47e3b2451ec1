using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Equipment;

/// <summary>
/// The development build's item key (I): rolls an item for the current level into the inventory
/// shows it as a drop is shown and has its hero wear it at once, so equipment can be tried on the battle screen before drops
/// and the item screens exist. Only present in development builds.
/// </summary>
public sealed class DevelopmentItemKey : Component
{
    public Inventory? inventory;
    public GameInfos? gameInfos;
    public Players? players;

    protected override void Update()
    {
        if (!Input.KeyPressed(GameKey.DevelopmentItem) || inventory == null || gameInfos == null) return;
        Equipment item = DevelopmentItems.rollInto(inventory, gameInfos.Level, Random);
        string hero = HeroClasses.heroName(item.usedBy);
        // Shown as a drop is, before it is worn, so the card compares it with what it replaces.
        GameAssets.I?.showNewItemDrop?.showNewItemDropPopup(item, true);
        players?.getStatsFromName(hero)?.wear(item);
        Runtime.Log.Log($"Development item: {item.rarity} {item.type} model {item.itemLvl} for {hero}, defence {item.def}.");
    }
}
