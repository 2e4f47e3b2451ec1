using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Services.SaveVariables;
using Emberwake.Spells;

namespace Emberwake.Core;

/// <summary>
/// A hero's numbers: level, health, damage, armor and chances, recomputed every frame from the
/// balance curves and what the hero wears. The level and the worn ids live in the saved variables.
/// </summary>
public sealed class HeroStats : Component
{
    public GameInfos? infos;
    public CloudVariables? variables;

    public string heroName = "";
    public Color color = Color.White;
    public float atkPerSecond = 1f;
    public float dmgPerLevel, lifePerLevel;
    public float criticalChance;

    public float currentHealth, maxHealth;
    public float damage;
    public float armor;

    // Granted by spells; neutral until spells exist.
    public float armorFromSkill;
    public float atkPerSecFromSkill;
    public float dodgeChange;
    public float criticalChanceSpell;

    public float criticalChanceBoostItem, criticalDamageBoostItem, defenseBoostItem, dodgeBoostItem, attackSpeedBoostItem;

    /// <summary>Status effects on the hero; spells add and remove them.</summary>
    public HashSet<Effect> effects { get; } = new();

    public int level
    {
        get => variables?.getHeroLevel(heroName) ?? 1;
        set => variables?.setHeroLevel(heroName, value);
    }

    public string helmetGuid
    {
        get => variables?.getEquipedHelmet(heroName) ?? "0";
        set => variables?.setEquipedHelmet(heroName, value);
    }

    public string armorGuid
    {
        get => variables?.getEquipedArmor(heroName) ?? "0";
        set => variables?.setEquipedArmor(heroName, value);
    }

    public string bootsGuid
    {
        get => variables?.getEquipedBoots(heroName) ?? "0";
        set => variables?.setEquipedBoots(heroName, value);
    }

    protected override void Awake()
    {
        infos = GameInfos.I;
        variables = CloudVariables.I;
    }

    /// <summary>On creation every hero stands at full health.</summary>
    protected override void Start()
    {
        infos ??= GameInfos.I;
        variables ??= CloudVariables.I;
        Refresh();
        currentHealth = maxHealth;
    }

    protected override void Update() => Refresh();

    /// <summary>What the hero wears and what it adds; none outside a battle (no bonuses).</summary>
    public Inventory? inventory => infos?.inventory;

    /// <summary>The per-frame refresh, in its order: the five passive totals, then armor, health and damage.</summary>
    public void Refresh()
    {
        Inventory? inv = inventory;
        EquipClass c = Inventory.getFromName(heroName);
        criticalChanceBoostItem = Total(inv, PassiveSpell.CRITICAL_CHANCE, c);
        criticalDamageBoostItem = Total(inv, PassiveSpell.CRITICAL_DAMAGE, c);
        defenseBoostItem = Total(inv, PassiveSpell.DEFENSE_BONUS, c);
        attackSpeedBoostItem = Total(inv, PassiveSpell.ATTACK_SPEED_BONUS, c);
        dodgeBoostItem = Total(inv, PassiveSpell.DODGE_BONUS, c);
        int lvl = level;
        armor = BalanceFormulas.getHeroArmor(lvl, inv, heroName) * (1 + defenseBoostItem);
        maxHealth = MaxHealthAt(lvl);
        damage = BalanceFormulas.getHeroDamage(lvl, (int)dmgPerLevel, inv, heroName);
    }

    private static float Total(Inventory? inv, PassiveSpell passive, EquipClass c) => inv?.getTotalPassiveFor(passive, c) ?? 0f;

    /// <summary>The hero's maximum health at a level, with what it wears now.</summary>
    public float MaxHealthAt(int heroLevel) => BalanceFormulas.getHeroMaxHealth(heroLevel, (int)lifePerLevel, inventory, heroName);

    /// <summary>Attacks a second now: the base rate with the worn items' bonus, and what a spell adds.</summary>
    public float attackRate => atkPerSecFromSkill + atkPerSecond * (1 + attackSpeedBoostItem);

    public bool isDead() => currentHealth <= 0;

    /// <summary>
    /// Raises the level (saved at once). A living hero heals by what the new level adds to the
    /// maximum, clamped against the maximum still held, so a hero at full health gains nothing.
    /// </summary>
    public void increaseLevel(int amount)
    {
        float old = MaxHealthAt(level);
        level = level + amount;
        if (!isDead()) restoreHealth(MaxHealthAt(level) - old);
    }

    /// <summary>The damage of one hit: the helmet's attack bonus, then the critical roll.</summary>
    public float getDamage()
    {
        float r = Random.Value;
        // The helmet's bonus is already part of damage; it counts a second time here, as the heroes were balanced with it.
        float d = damage * (1 + (inventory?.getPassiveAttackRate(heroName) ?? 0f));
        if (r < criticalChance + criticalChanceSpell + criticalChanceBoostItem) return d * (1.5f + criticalDamageBoostItem);
        return d;
    }

    /// <summary>
    /// A monster's hit after the item dodge: flat reductions by spell armor, armor and the worn
    /// items' defence, clamped to the health left, then the spell dodge. Returns the health lost.
    /// </summary>
    public float takeDamage(float damageTaken)
    {
        Inventory? inv = inventory;
        // A worn id that no item has is cleared, but only once (an id already "0" is not written
        // again) and never while the stored inventory could not be read: its items may still come back.
        inv?.clearMissingWornIds(heroName);
        float def = inv?.getTotalDefFor(Inventory.getFromName(heroName)) ?? 0;
        float r = Random.Value;
        float lost = Math.Clamp(damageTaken - armorFromSkill - armor - def, 0f, Math.Max(0f, currentHealth));
        if (r < dodgeChange) lost = 0;
        currentHealth -= lost;
        return lost;
    }

    /// <summary>Heals by what fits under the maximum; never takes health away, even from a hero above the maximum. Returns the amount healed.</summary>
    public float restoreHealth(float heal)
    {
        float healed = Math.Min(heal, maxHealth - currentHealth);
        // Also no heal from a heal that is not a number.
        if (!(healed > 0)) return 0;
        // A heal that fills up lands on the maximum itself: adding the missing part back can round a
        // hair short of it, and a hero a hair short is not at full health.
        currentHealth = healed >= maxHealth - currentHealth ? maxHealth : currentHealth + healed;
        return healed;
    }

    public float restoreIfNotDead(float heal) => isDead() ? 0 : restoreHealth(heal);

    public void addEffect(Effect effect) => effects.Add(effect);

    public void removeEffect(Effect? effect)
    {
        if (effect is { } e) effects.Remove(e);
        else effects.Clear();
    }

    public void setHelmet(string guid) => helmetGuid = guid;
    public void setArmor(string guid) => armorGuid = guid;
    public void setBoots(string guid) => bootsGuid = guid;

    /// <summary>
    /// Puts an item on in the slot of its type (saved at once), as a press on it in the item list
    /// does; any type that is no helmet or armor goes on the feet.
    /// </summary>
    public void wear(Emberwake.Equipment.Equipment item)
    {
        switch (item.type)
        {
            case ItemType.helmet: helmetGuid = item.guid; break;
            case ItemType.armor: armorGuid = item.guid; break;
            default: bootsGuid = item.guid; break;
        }
    }
}
