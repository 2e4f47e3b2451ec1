using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Spells;

namespace Emberwake.Core;

/// <summary>
/// A monster in a slot: its strength from the current level, an attack timer that grows by its
/// speed, a stronger third hit where it has a special attack, and on death the gem roll and the
/// report of the kill.
/// </summary>
public sealed class Monster : Component
{
    public const float GEM_DROP_CHANCE = 0.001f;

    /// <summary>Seconds from a monster's swing to its hit on the hero.</summary>
    public const float HIT_DELAY = 0.3f;

    /// <summary>
    /// Where a monster's attack timer starts (when shown, when it has no one to hit, or when a swing
    /// is skipped): below zero, later for each slot, so the three of a level never swing together.
    /// </summary>
    public static float startDelay(int spawnIndex) => -0.3f * spawnIndex - 0.2f;

    /// <summary>The template name the mimic's copy carries.</summary>
    public const string MimicCopyName = "Mimic(Clone)";

    /// <summary>
    /// The blink's tint: red at about 0.9 opacity. The blink steps through the values 127 and 255 for
    /// red, but on the engine's 0-1 colour scale both lie beyond 1, so every step shows this same red.
    /// A tint multiplies the picture, so pure red would blot out everything but the red of the
    /// drawing into a flat silhouette; keeping some green and blue keeps the drawing under the red.
    /// </summary>
    public static readonly Color BlinkRed = new(255, 110, 110, 235);

    /// <summary>The shared position counter of damage numbers, cycling -1, 0, 1; one per run.</summary>
    public sealed class PopupOffset { public int Value = -1; }

    public Graphic? image;
    private RoutineHandle? blinking;
    public float atkDelay;
    public bool isBoss;
    public int coinReward;
    public float baseDamage;
    public Color color = new(255, 0, 0);
    public Lifebar? lifebar;
    public int spawnIndex;
    // 1 from construction, so a copy counts as alive from the moment it is placed, before its creation step.
    public float maxHealth = 1, currentHealth = 1;
    public float attackPerSecond = 1f;
    public float reducedAttackSpeed;
    public float reducedAttack = 1f;
    public GameInfos? gameInfos;
    public EquipmentDropManager? dropManager;
    public Animator? animator;

    /// <summary>This monster's own drop table (set on its template); empty for the monsters of the table.</summary>
    public List<EquipDropChances> drops = new();

    public Prefab? spellEffectAttack;
    public SceneObject? centerObject;
    public int hits;

    public HashSet<Effect> effects { get; } = new();

    public static int popupDamageOffset
    {
        get => GameRuntime.Current.State.Get<PopupOffset>().Value;
        set => GameRuntime.Current.State.Get<PopupOffset>().Value = value;
    }

    protected override void Awake()
    {
        image ??= GetComponent<Graphic>();
        animator ??= GetComponent<Animator>();
    }

    /// <summary>When shown: untinted, a fresh count of hits, full health and the slot's starting delay.</summary>
    protected override void OnEnable()
    {
        if (image != null) image.Color = Color.White;
        if (animator != null) animator.Speed = 1;
        hits = 0;
        blinking = null;
        currentHealth = maxHealth;
        atkDelay = startDelay(spawnIndex);
    }

    /// <summary>When hidden a living monster heals; a dead one stays dead until shown again.</summary>
    protected override void OnDisable()
    {
        if (!IsDead()) currentHealth = maxHealth;
    }

    // Whether this copy already took its level's strength: the spawner gives it at placement, so
    // the creation step finds it done.
    private bool _strengthTaken;

    protected override void Start()
    {
        if (!_strengthTaken) takeLevelStrength();
    }

    /// <summary>
    /// The creation step: the monster's strength for the current level. The spawner runs it as soon
    /// as the slot is set, so a monster is never struck while it still has the single point of
    /// health of an unstarted copy (a hit in the frame of a level change killed such a boss at once,
    /// for no coins, and passed its level).
    /// </summary>
    public void takeLevelStrength()
    {
        _strengthTaken = true;
        reducedAttack = 1;
        maxHealth = currentHealth = 1;
        attackPerSecond = 1;
        reducedAttackSpeed = 0;
        GameAssets? assets = GameAssets.I;
        gameInfos = assets?.gameInfos ?? GameInfos.I;
        dropManager = assets?.equipDropManager;
        int level = gameInfos?.Level ?? 1;
        isBoss = gameInfos?.isBossLevel(level) ?? false;
        int f = (gameInfos?.Resets ?? 0) + 1;
        baseDamage = BalanceFormulas.getMonsterDamage(f, level, isBoss);
        maxHealth = BalanceFormulas.getMonsterMaxHealth(f, level, isBoss);
        coinReward = BalanceFormulas.getMonsterCoinReward(f, level, isBoss);
        currentHealth = maxHealth;
    }

    protected override void Update()
    {
        lifebar?.updateHealth(maxHealth, currentHealth, true);
        Attack();
    }

    public bool IsDead() => currentHealth <= 0;

    public float GetDamage() => effects.Contains(Effect.DISARM) ? baseDamage * reducedAttack : baseDamage;

    /// <summary>The per-frame attack step. The timer grows by the speed and is compared with the interval.</summary>
    public void Attack()
    {
        if (IsDead()) return;
        Player? target = (gameInfos ?? GameInfos.I)?.NextPlayerTarget();
        if (target == null || target.heroStats.isDead())
        {
            atkDelay = startDelay(spawnIndex);
            animator?.SetBool("attacking", false);
            return;
        }
        float speed = MathF.Max(attackPerSecond * (1 - reducedAttackSpeed), 1e-11f);
        float interval = 1 / speed;
        atkDelay += speed * Time.DeltaTime;
        if (atkDelay < interval)
        {
            animator?.SetBool("attacking", false);
            return;
        }
        atkDelay = 0;
        hits += 1;
        if (animator != null)
        {
            animator.Speed = speed;
            animator.SetBool("attacking", true);
        }
        int damage = (int)GetDamage();
        if (hits % 3 == 0 && spellEffectAttack != null)
        {
            StartRoutine(DelayedDamage(2 * damage, target));
            GameAssets? assets = GameAssets.I;
            SceneObject at = target.playerCenter ?? target.SceneObject;
            if (assets != null)
            {
                SceneObject effect = assets.createSpellEffectAtTarget(spellEffectAttack, at, 0, 0, 0, -1, 1, 1);
                Scene?.Destroy(effect, 2f);
            }
        }
        else
        {
            StartRoutine(DelayedDamage(damage, target));
        }
    }

    // The hit lands even if the monster has died in the meantime.
    private IEnumerator<Wait?> DelayedDamage(float damage, Player target)
    {
        yield return Wait.Seconds(HIT_DELAY);
        target.takeDamage(damage, color);
    }

    /// <summary>Applies damage clamped to the health left, shows the number and blinks; returns the amount taken.</summary>
    public float TakeDamage(int damageTaken, Color color)
    {
        if (IsDead()) return 0;
        float taken = Math.Clamp(damageTaken, 0f, currentHealth);
        currentHealth -= taken;
        int offset = popupDamageOffset + 1;
        if (offset > 1) offset = -1;
        popupDamageOffset = offset;
        PopupUtil.showDamagePopup(SceneObject, taken, color, 15 * offset, 20 * offset, true);
        if (taken > 0 && blinking == null && SceneObject.ActiveInHierarchy) blinking = StartRoutine(Blink());
        if (currentHealth <= 0) Die();
        return taken;
    }

    private IEnumerator<Wait?> Blink()
    {
        yield return Wait.Seconds(0.1f);
        Tint(BlinkRed);
        yield return Wait.Seconds(0.05f);
        Tint(BlinkRed);
        yield return Wait.Seconds(0.05f);
        Tint(BlinkRed);
        yield return Wait.Seconds(0.05f);
        Tint(Color.White);
        blinking = null;
    }

    private void Tint(Color c)
    {
        if (image != null) image.Color = c;
    }

    public void addEffect(Effect effect)
    {
        if (!IsDead()) effects.Add(effect);
    }

    public void removeEffect(Effect? effect)
    {
        if (effect is { } e) effects.Remove(e);
        else effects.Clear();
    }

    /// <summary>Death: effects cleared, the gem roll (above 1 - chance), the coin or gem visual, the drop roll, the kill reported.</summary>
    public void Die()
    {
        removeEffect(null);
        if (animator != null)
        {
            animator.Speed = 1;
            animator.SetBool("dead", true);
        }
        float r = Random.Value;
        int gems = r > 1 - GEM_DROP_CHANCE ? (isBoss ? 10 : 5) : 0;
        GameAssets? assets = GameAssets.I;
        Prefab? visual = gems > 0 ? assets?.gemDrop : assets?.coinDrop;
        if (assets != null && visual != null)
            Scene?.Destroy(assets.createObjectAtTarget(visual, SceneObject, 0, 0, 1, 1, 1), 0.6f);

        bool mimic = SceneObject.Name == MimicCopyName;
        Emberwake.Equipment.Equipment? item = dropManager?.createItem(drops, isBoss, mimic ? Rarity.epic : Rarity.common, mimic ? 100 : 1, -1);
        if (item != null && assets != null)
        {
            assets.showNewItemDrop?.showNewItemDropPopup(item, true);
            // 60 units lower; the canvas runs y down.
            if (assets.dropChest != null) Scene?.Destroy(assets.createObjectAtTarget(assets.dropChest, SceneObject, 0, 60, 1, 1, 1), 0.6f);
        }
        Services.Statistics.GameStatistics.Of(this).MonsterKilled(isBoss);
        (gameInfos ?? GameInfos.I)?.MonsterDied(coinReward, gems);
    }

    public void Ressurect()
    {
        currentHealth = maxHealth;
        if (animator == null) return;
        animator.Speed = 1;
        animator.SetBool("dead", false);
    }

    public void DieInstantly()
    {
        if (animator != null)
        {
            animator.Speed = 999;
            animator.SetBool("dead", true);
        }
        removeEffect(null);
    }

    public void skipNextAtk() => atkDelay = startDelay(spawnIndex);
}
