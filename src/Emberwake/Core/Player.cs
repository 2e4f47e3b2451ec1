using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Core;

/// <summary>
/// A hero on screen: dressed in what it wears, attacking on its timer with a projectile (or a
/// blow), taking the monsters' hits. Sits on a scene object named after the hero.
/// </summary>
public sealed class Player : Component
{
    public HeroStats heroStats { get; private set; } = null!;
    public Lifebar? lifebar;
    public SceneObject? playerCenter;
    public GameInfos? gameInfos;
    public GameAssets? assets;
    public Inventory? inventory;

    public float atkDelay;
    public Monster? monster;
    private RoutineHandle? blinking;

    public Animator? helmetAnimator, armorAnimator, bootsAnimator;
    public SceneObject? helmetObject, armorObject, bootsObject;
    public string equipedHelmetGuid = "-1", equipedArmorGuid = "-1", equipedBootsGuid = "-1";

    /// <summary>The bare body drawn under the pieces; it takes the same poses.</summary>
    public Animator? bodyAnimator;

    /// <summary>The pose drawn over the whole figure (the wind-up, the strike, the fallen face); it follows the body.</summary>
    public Animator? poseAnimator;

    protected override void Awake()
    {
        heroStats = GetComponent<HeroStats>() ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no HeroStats.");
        gameInfos = GameInfos.I;
        assets = GameAssets.I;
        inventory = gameInfos?.inventory;
    }

    protected override void Start()
    {
        gameInfos ??= GameInfos.I;
        assets ??= GameAssets.I;
        inventory ??= gameInfos?.inventory;
    }

    /// <summary>When shown: untinted, no blink, and a small random start so the heroes do not swing together.</summary>
    protected override void OnEnable()
    {
        setEquipsColor(Color.White);
        blinking = null;
        atkDelay = startDelay();
    }

    protected override void Update()
    {
        bool helmet = changeHelmet();
        bool boots = changeBoots();
        bool armor = changeArmor();
        if (helmet || boots || armor)
        {
            if (heroStats.isDead()) dieInstantly();
            else ressurect(0);
        }
        lifebar?.updateHealth(heroStats.maxHealth, heroStats.currentHealth, false);
        Attack();
    }

    /// <summary>The per-frame attack step: the timer runs while a living target exists.</summary>
    public void Attack()
    {
        if (heroStats.isDead()) return;
        pickTarget();
        if (monster == null || monster.IsDead())
        {
            atkDelay = startDelay();
            return;
        }
        atkDelay += Time.DeltaTime;
        float rate = heroStats.attackRate;
        if (atkDelay >= 1 / rate)
        {
            atkDelay = 0;
            setAnimatorAttack(rate);
        }
    }

    public void pickTarget() => monster = (gameInfos ?? GameInfos.I)?.NextMonsterTarget();

    /// <summary>A monster's hit: the item dodge, then the hero's own reductions; a number or the hit effect, and the red blink.</summary>
    public void takeDamage(float damageTaken, Color? color)
    {
        if (heroStats.isDead()) return;
        float r = Random.Value;
        float incoming = r < heroStats.dodgeBoostItem ? 0 : damageTaken;
        float lost = heroStats.takeDamage(incoming);
        PopupUtil.showDamagePopup(SceneObject, lost, color ?? new Color(255, 0, 0), 0, 0, true);
        if (lost == 0)
        {
            GameAssets? a = assets ?? GameAssets.I;
            if (a?.hitEffect != null)
            {
                // 20 units lower; the canvas runs y down.
                SceneObject effect = a.createSpellEffectAtTarget(a.hitEffect, SceneObject, 0, 20, 0);
                Scene?.Destroy(effect, 1f);
            }
        }
        else if (blinking == null)
        {
            blinking = StartRoutine(Blink());
        }
        if (heroStats.isDead()) die();
    }

    private IEnumerator<Wait?> Blink()
    {
        yield return Wait.Seconds(0.1f);
        // The same steps as a monster's blink, so the same full red each time.
        setEquipsColor(Monster.BlinkRed);
        yield return Wait.Seconds(0.05f);
        setEquipsColor(Monster.BlinkRed);
        yield return Wait.Seconds(0.05f);
        setEquipsColor(Monster.BlinkRed);
        yield return Wait.Seconds(0.05f);
        setEquipsColor(Color.White);
        blinking = null;
    }

    public void die()
    {
        updateBoolAnimators(1, "dead", true);
        heroStats.removeEffect(null);
    }

    public void dieInstantly()
    {
        updateBoolAnimators(9999, "dead", true);
        heroStats.removeEffect(null);
    }

    public void ressurect(float maxHealPercent)
    {
        updateBoolAnimators(1, "dead", false);
        heroStats.restoreHealth(heroStats.maxHealth * maxHealPercent);
    }

    /// <summary>Plays the attack on the worn pieces at the attack rate and sends the hit on its way.</summary>
    public void setAnimatorAttack(float attack)
    {
        updateTriggerAnimators(attack, "attack");
        StartRoutine(Projectile());
    }

    private IEnumerator<Wait?> Projectile()
    {
        GameAssets? a = assets ?? GameAssets.I;
        int slot = monster?.spawnIndex ?? 2;
        int round = SpawnRound();
        // By the object's name, as the hero is found everywhere; any other name strikes as Wayde does.
        HeroTuning.Hero hero = HeroTuning.Named(SceneObject.Name) ?? HeroTuning.Wayde;
        Prefab? shot = hero.Class switch
        {
            EquipClass.witch => slot switch { 0 => a?.seleneProjectile0, 1 => a?.seleneProjectile1, _ => a?.seleneProjectile2 },
            EquipClass.archer => slot switch { 0 => a?.luciusProjectile0, 1 => a?.luciusProjectile1, _ => a?.luciusProjectile2 },
            _ => null,
        };
        if (shot != null) Launch(a, shot, hero.ShotSeconds);
        yield return Wait.Seconds(hero.HitDelay);
        // The target of this moment, which may differ from the one at the start of the swing, as
        // long as the level's monsters are still the ones swung at.
        if (monster != null && !monster.SceneObject.IsDestroyed && round == SpawnRound())
            monster.TakeDamage((int)heroStats.getDamage(), heroStats.color);
    }

    /// <summary>Where the attack timer starts: a little before or after zero, so the three never swing in step.</summary>
    private float startDelay() => Random.Range(0f, 0.4f) - 0.2f;

    private int SpawnRound() => (gameInfos ?? GameInfos.I)?.levelMonsterManager?.spawnRound ?? 0;

    private void Launch(GameAssets? a, Prefab? projectile, float lifetime)
    {
        if (a?.gameScreen == null || projectile == null) return;
        SceneObject copy = a.createObjectAtTarget(projectile, a.gameScreen, 0, 0);
        Scene?.Destroy(copy, lifetime);
    }

    public void updateTriggerAnimators(float speed, string trigger)
    {
        foreach (Animator? an in Animators())
        {
            if (an == null) continue;
            an.Speed = speed;
            an.SetTrigger(trigger);
        }
    }

    public void updateBoolAnimators(float speed, string transition, bool value)
    {
        foreach (Animator? an in Animators())
        {
            if (an == null) continue;
            an.Speed = speed;
            an.SetBool(transition, value);
        }
    }

    private Animator?[] _animators = new Animator?[5];

    private Animator?[] Animators()
    {
        _animators[0] = helmetAnimator;
        _animators[1] = armorAnimator;
        _animators[2] = bootsAnimator;
        _animators[3] = bodyAnimator;
        _animators[4] = poseAnimator;
        return _animators;
    }

    /// <summary>Tints the worn pieces (and the body under them).</summary>
    public void setEquipsColor(Color color)
    {
        Tint(helmetObject, color);
        Tint(armorObject, color);
        Tint(bootsObject, color);
        if (bodyAnimator != null) Tint(bodyAnimator.SceneObject, color);
        if (poseAnimator != null) Tint(poseAnimator.SceneObject, color);
    }

    private static void Tint(SceneObject? piece, Color color)
    {
        if (piece?.GetComponent<SpriteRenderer>() is { } r) r.Color = color;
    }

    public bool changeHelmet() => Change(HeroWear.Helmet, heroStats.helmetGuid, ref equipedHelmetGuid, ref helmetObject, ref helmetAnimator, 3);
    public bool changeBoots() => Change(HeroWear.Boots, heroStats.bootsGuid, ref equipedBootsGuid, ref bootsObject, ref bootsAnimator, 1);
    public bool changeArmor() => Change(HeroWear.Armor, heroStats.armorGuid, ref equipedArmorGuid, ref armorObject, ref armorAnimator, 2);

    // Draw order among the hero's children: the body, then boots, armor, helmet.
    private bool Change(string piece, string id, ref string equiped, ref SceneObject? obj, ref Animator? animator, int layer)
    {
        if (id == equiped) return false;
        int model = (inventory ?? gameInfos?.inventory)?.getByGuid(id)?.itemLvl ?? 0;
        Prefab? template = HeroWear.Template(SceneObject.Name, piece, model);
        // No drawing for that model: keep the current look and try again next frame.
        if (template == null) return false;
        GameAssets? a = assets ?? GameAssets.I;
        if (a == null) return false;
        equiped = id;
        if (obj != null) Scene?.Destroy(obj);
        obj = a.createEquipmentAtTarget(template, SceneObject, 0, 0);
        obj.SetSiblingIndex(Math.Min(LayerIndex(layer), SceneObject.Children.Count - 1));
        animator = obj.GetComponent<Animator>();
        return true;
    }

    // Pieces are kept after the body in the order boots, armor, helmet; anything else (bars, centre) follows.
    private int LayerIndex(int layer)
    {
        int index = 0;
        foreach (SceneObject child in SceneObject.Children)
        {
            if (child.IsDestroyed) continue;
            int l = child.Name.StartsWith("Body") ? 0 : child.Name.StartsWith("Boots") ? 1 : child.Name.StartsWith("Armor") ? 2 : child.Name.StartsWith("Helmet") ? 3 : 4;
            if (l < layer) index++;
        }
        return index;
    }

    public void skipNextAtk() => atkDelay = startDelay();

    public void atkNextFrame() => atkDelay = 1 / (heroStats.atkPerSecond * (1 + heroStats.attackSpeedBoostItem));
}
