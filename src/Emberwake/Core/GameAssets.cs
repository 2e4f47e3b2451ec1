using System.Numerics;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Equipment.Screens;
using Emberwake.Spells;

namespace Emberwake.Core;

/// <summary>
/// The registry of what the battle shows or copies: the monster templates, the projectiles and
/// effects, the screens, and the placement operations that put a copy over a combatant. One
/// instance, on "GameAssets"; every field is set by the scene.
/// </summary>
public sealed class GameAssets : Component
{
    public const string ObjectName = "GameAssets";

    public static GameAssets? I => Singleton.Get<GameAssets>(ObjectName);

    public SceneObject? gameFinishMessage;
    public Prefab? seleneProjectile0, seleneProjectile1, seleneProjectile2;
    public Prefab? luciusProjectile0, luciusProjectile1, luciusProjectile2;

    /// <summary>Kept with the projectiles; nothing copies it.</summary>
    public Prefab? luciusProjectile;
    public ShowNewItemDrop? showNewItemDrop;

    /// <summary>The item screens: the sale dialog, the item list and the template of one of its entries.</summary>
    public InventoryDeleteDialog? deleteItemDialog;
    public InventoryList? inventoryList;
    public Prefab? listItem;
    public EquipmentDropManager? equipDropManager;
    public Prefab? dropChest;
    public Prefab? hitEffect;

    /// <summary>Kept with the effects; nothing copies it.</summary>
    public Prefab? healEffect;

    /// <summary>The status-effect icons, one template per <see cref="Effect"/>.</summary>
    public Prefab? defenseBoostIcon, bleedingIcon, poisonIcon, atkSpeedIcon, criticalChanceIcon, dodgeIcon, stunIcon, disarmIcon, slowIcon;
    public SceneObject? mapScreen, gameScreen, campfire;

    /// <summary>
    /// Layers of the battle screen over its fighters: the shots and drops placed at a target
    /// (<see cref="createObjectAtTarget"/>), and over them the floating numbers, so no shot or
    /// fighter covers a number. Without them both go to the battle screen itself.
    /// </summary>
    public SceneObject? shotsLayer, numbersLayer;

    /// <summary>The world map's scroll area.</summary>
    public ScrollView? mapScrollRect;
    public Prefab? levelUpEffect;
    public Prefab? dmgPopup;

    /// <summary>The floating number of coins and gems won (a <see cref="GoldPopup"/>); the damage number stands in without it.</summary>
    public Prefab? goldPopup;
    public Prefab? coinDrop, gemDrop;
    public GameInfos? gameInfos;

    /// <summary>Every monster template: the table's and "Mimic".</summary>
    public Prefab[] monsterArray = Array.Empty<Prefab>();

    /// <summary>The passives' icons, one sprite per <see cref="PassiveSpell"/>.</summary>
    public string? criticalDamagePassiveIcon, criticalChancePassiveIcon, restoreOnKillPassiveIcon, bonusGoldPassiveIcon, dropChancePassiveIcon,
        cdReductionOnKillPassiveIcon, dodgeBonusPassiveIcon, attackSpeedBonusPassiveIcon, defenseBonusPassiveIcon;

    /// <summary>The icon of a passive; none for a value that is no passive.</summary>
    public string? getIconForPassive(PassiveSpell spell) => spell switch
    {
        PassiveSpell.CRITICAL_DAMAGE => criticalDamagePassiveIcon,
        PassiveSpell.CRITICAL_CHANCE => criticalChancePassiveIcon,
        PassiveSpell.RESTORE_ON_KILL => restoreOnKillPassiveIcon,
        PassiveSpell.BONUS_GOLD => bonusGoldPassiveIcon,
        PassiveSpell.DROP_CHANCE => dropChancePassiveIcon,
        PassiveSpell.COOLDOWN_REDUCTION_ON_KILL => cdReductionOnKillPassiveIcon,
        PassiveSpell.DODGE_BONUS => dodgeBonusPassiveIcon,
        PassiveSpell.ATTACK_SPEED_BONUS => attackSpeedBonusPassiveIcon,
        PassiveSpell.DEFENSE_BONUS => defenseBonusPassiveIcon,
        _ => null,
    };

    /// <summary>The same templates as a list, made on creation.</summary>
    public List<Prefab> monsterArrayList { get; private set; } = new();

    protected override void Awake() => monsterArrayList = new List<Prefab>(monsterArray);

    /// <summary>The first template of that name; null when there is none.</summary>
    public Prefab? templateNamed(string name)
    {
        // Before creation the array is all there is.
        List<Prefab> list = monsterArrayList.Count > 0 ? monsterArrayList : new List<Prefab>(monsterArray);
        foreach (Prefab p in list)
            if (p.Name == name) return p;
        return null;
    }

    /// <summary>
    /// Puts a copy of the named monster into a slot: the old monster stays one more second but the
    /// slot is empty at once; no name leaves it empty. The copy is shown, so its when-shown step
    /// runs now, and gets the slot number after that.
    /// </summary>
    public Monster? NewMonsterByName(int index, string? name, WaveSpawner parent)
    {
        parent.destroyActualMonster(1);
        if (name == null) return null;
        Prefab? template = templateNamed(name);
        if (template == null) return null;
        parent.SceneObject.SetActive(true);
        SceneObject copy = Scene!.Instantiate(template, parent.SceneObject.Transform.Position, parent.SceneObject);
        copy.Transform.LocalScale = Vector2.One;
        Monster? monster = copy.GetComponent<Monster>();
        if (monster == null) return null;
        monster.spawnIndex = index;
        monster.takeLevelStrength();
        parent.ActualMonster = monster;
        return monster;
    }

    /// <summary>The icon template of a status effect; none for a value that is no effect.</summary>
    public Prefab? spellIconOf(Effect effect) => effect switch
    {
        Effect.BLEED => bleedingIcon,
        Effect.POISON => poisonIcon,
        Effect.STUN => stunIcon,
        Effect.DISARM => disarmIcon,
        Effect.SLOW => slowIcon,
        Effect.CRITICAL_CHANCE => criticalChanceIcon,
        Effect.DODGE => dodgeIcon,
        Effect.DEFENSE_BOOST => defenseBoostIcon,
        Effect.ATACK_SPEED_BOOST => atkSpeedIcon,
        _ => null,
    };

    /// <summary>A copy of the effect's icon under <paramref name="parent"/>, keeping its own placement, at scale 1; none for a value that is no effect.</summary>
    public SceneObject? instantiateSpellIcon(Effect effect, SceneObject parent)
    {
        if (spellIconOf(effect) is not { } template) return null;
        SceneObject copy = (parent.Scene ?? Scene)?.Take(template) ?? template.Build();
        copy.SetParent(parent);
        copy.Transform.LocalScale = Vector2.One;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// A new entry of the item list under <paramref name="target"/>, keeping the template's own
    /// placement, at scale 1, filled for <paramref name="equip"/> and shown; none without a template.
    /// </summary>
    public InventoryItemList? createEquipmentItemEntry(Emberwake.Equipment.Equipment equip, SceneObject target)
    {
        if (listItem == null) return null;
        SceneObject copy = (target.Scene ?? Scene)?.Take(listItem) ?? listItem.Build();
        copy.SetParent(target);
        copy.Transform.LocalScale = Vector2.One;
        InventoryItemList? entry = copy.GetComponent<InventoryItemList>();
        entry?.setEquipment(equip);
        copy.SetActive(true);
        return entry;
    }

    /// <summary>A copy at the target (moved by the offsets) under the battle screen, keeping where it stands.</summary>
    public SceneObject createObjectAtTarget(Prefab template, SceneObject target, float xOffset, float yOffset, float scaleX = 1, float scaleY = 1, float scaleZ = 1)
    {
        Vector2 at = target.Transform.Position + new Vector2(xOffset, yOffset);
        return Place(template, at, shotsLayer ?? gameScreen ?? target, new Vector2(scaleX, scaleY), first: false);
    }

    /// <summary>A copy at the target (moved by the offsets) parented to the target.</summary>
    public SceneObject createSpellEffectAtTarget(Prefab spellEffect, SceneObject target, float xOffset, float yOffset, float zOffset, float scaleX = 1, float scaleY = 1, float scaleZ = 1)
    {
        Vector2 at = target.Transform.Position + new Vector2(xOffset, yOffset);
        return Place(spellEffect, at, target, new Vector2(scaleX, scaleY), first: false);
    }

    /// <summary>A worn piece at the target, parented to it and placed first among its children.</summary>
    public SceneObject createEquipmentAtTarget(Prefab equipment, SceneObject target, float yOffset, float zOffset) =>
        Place(equipment, target.Transform.Position + new Vector2(0, yOffset), target, Vector2.One, first: true);

    /// <summary>A copy at the target (moved by the offsets), parented to it and placed first among its children.</summary>
    public SceneObject createTransformAtTarget(Prefab newTransform, SceneObject target, float xOffset, float yOffset, float zOffset) =>
        Place(newTransform, target.Transform.Position + new Vector2(xOffset, yOffset), target, Vector2.One, first: true);

    private SceneObject Place(Prefab template, Vector2 at, SceneObject parent, Vector2 scale, bool first)
    {
        SceneObject copy = (parent.Scene ?? Scene)?.Take(template) ?? template.Build();
        copy.SetActive(true);
        copy.SetParent(parent, first ? 0 : -1);
        copy.Transform.LocalRotation = 0;
        copy.Transform.Position = at;
        copy.Transform.LocalScale = scale;
        return copy;
    }
}
