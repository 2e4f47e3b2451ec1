using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Spells;

/// <summary>
/// One of the fifteen active spells: its cooldown clock, the cast sequence, the level's cost, and
/// the shared routines that find targets, mark heroes and monsters with status effects and put the
/// spell's visual on them. Every spell lives on the "SpellManager" object, which is never hidden,
/// so its clock and its timed effects run on while the camp or the map is open.
/// </summary>
public abstract class BaseSpell : Component
{
    /// <summary>Seconds since the last cast: a counter, not a time stamp. Large at start, so every spell is ready.</summary>
    public float lastUsed = 99999f;

    public GameAssets? assets;
    public GameInfos? infos;
    public SpellsVariables? spellsVariables;
    public Player? archerPlayer, witchPlayer, warriorPlayer;
    public HeroStats? archer, witch, warrior;

    /// <summary>The sprites of the three button states and the visual placed on a combatant; set when the spell is built.</summary>
    public string? _spellImage, _disabledSpellImage, _cantUseSpellImage;
    public Prefab? _spellAnimation;

    /// <summary>Played when a cast goes off.</summary>
    public AudioSource? castSound;

    /// <summary>
    /// Counts this spell's casts. A timed effect's end undoes the effect only when no later cast of
    /// the same spell has started it again, so a recast restarts the effect instead of being cut
    /// short by the earlier cast's end.
    /// </summary>
    protected int castNumber;

    public abstract string spellId { get; }
    public abstract EquipClass usedBy { get; }
    public abstract int levelUnlocked { get; }
    public abstract int spellLevel { get; set; }
    public virtual Prefab? spellAnimation => _spellAnimation;
    public virtual string? activeSpellImage => _spellImage;
    public virtual string? disabledSpellImage => _disabledSpellImage;
    public virtual string? cantUseSpellImage => _cantUseSpellImage;
    public abstract float cooldown { get; }
    public abstract float duration { get; }

    /// <summary>The base rule: the last cast's effect has run out (strictly).</summary>
    public virtual bool canUseSpell() => lastUsed > duration;

    /// <summary>
    /// Fills a localized description template with this spell's numbers. The spell book asks every
    /// frame; the text is made again only when the template or the level changed.
    /// </summary>
    public virtual string formatDescription(string rawString)
    {
        int level = spellLevel;
        if (_description == null || level != _describedLevel || !string.Equals(rawString, _describedTemplate, StringComparison.Ordinal))
        {
            _description = fillDescription(rawString);
            _describedTemplate = rawString;
            _describedLevel = level;
        }
        return _description;
    }

    private string? _description, _describedTemplate;
    private int _describedLevel;

    /// <summary>The spell's own numbers in the template ({0}, and {1} where the spell has a second).</summary>
    protected abstract string fillDescription(string rawString);

    /// <summary>
    /// Standard composite formatting in the one culture of every description. A placeholder the
    /// spell has no number for shows empty, and a template that cannot be read is shown as it
    /// stands, so a faulty translation never takes the spell book down.
    /// </summary>
    protected static string fill(string rawString, object first, object? second = null)
    {
        try { return string.Format(SpellText.Culture, rawString, first, second ?? ""); }
        catch (FormatException) { return rawString; }
    }

    protected abstract void _useSpell();

    public float getLastUsed() => lastUsed;
    public string? getDisabledSpellImg() => disabledSpellImage;

    /// <summary>L × ⌈L/5⌉ × ⌈L/10⌉ × 880, in 32-bit arithmetic as the price table was made, then widened.</summary>
    public long spellCost
    {
        get
        {
            int l = spellLevel;
            return unchecked(l * (int)MathF.Ceiling(l / 5f) * (int)MathF.Ceiling(l / 10f) * 880);
        }
    }

    protected override void Awake() => Bind();

    protected override void Start() => Bind();

    /// <summary>Takes the registry, the game state, the saved spells and the three heroes.</summary>
    public void Bind()
    {
        assets ??= GameAssets.I;
        infos ??= assets?.gameInfos ?? GameInfos.I;
        spellsVariables ??= SpellsVariables.I;
        if (infos == null) return;
        archerPlayer ??= infos.archerPlayer;
        archer ??= infos.archer;
        witchPlayer ??= infos.witchPlayer;
        witch ??= infos.witch;
        warriorPlayer ??= infos.warriorPlayer;
        warrior ??= infos.warrior;
    }

    /// <summary>Every spell's clock runs, selected or not.</summary>
    protected override void Update() => lastUsed += Time.DeltaTime;

    /// <summary>The cooldown less the boots' reduction, and always longer than the effect lasts.</summary>
    public float getCooldown()
    {
        float r = infos?.inventory?.getPassiveCooldownReduction(usedBy) ?? 0f;
        float c = cooldown * (1 - r);
        return c > duration ? c : duration + 0.05f;
    }

    public bool isInCooldown() => lastUsed < getCooldown();

    /// <summary>0 right after a cast, 1 when ready, above 1 afterwards.</summary>
    public float cooldownRemainRatio() => lastUsed / getCooldown();

    /// <summary>
    /// The cast: nothing while the whole party is down, while cooling or while the spell's own rule
    /// refuses; otherwise the cooldown starts, even if the spell then finds nothing to act on.
    /// </summary>
    public void useSpell()
    {
        if (PlayerUtils.isAllDead()) return;
        if (lastUsed < getCooldown()) return;
        if (!canUseSpell()) return;
        lastUsed = 0;
        castNumber++;
        Services.Statistics.GameStatistics.Of(this).SpellCast();
        _useSpell();
        castSound?.Play();
    }

    /// <summary>One level more. The price is paid by the caller (the spell book).</summary>
    public void levelUp() => spellLevel = spellLevel + 1;

    /// <summary>The highest level a spell can be bought to.</summary>
    public const int MaxLevel = 50;

    /// <summary>
    /// The spell book's level-up: one level more only while below <see cref="MaxLevel"/> and only
    /// when the coins of <see cref="spellCost"/> are paid. Returns whether the spell levelled.
    /// </summary>
    public bool buyLevel()
    {
        if (spellLevel >= MaxLevel) return false;
        GameInfos? game = infos ?? GameInfos.I;
        if (game == null || !game.reduceCurrencies(spellCost, 0)) return false;
        levelUp();
        return true;
    }

    public void resetCooldown() => lastUsed = 999999f;

    /// <summary>Moves the clock forward by a fraction of the effective cooldown.</summary>
    public void reduceCooldownBy(float percent) => lastUsed += getCooldown() * percent;

    protected Monster? getTargetMonster() => infos?.NextMonsterTarget();

    protected Monster? getMonster1() => SlotMonster(infos?.waveSpawner1);
    protected Monster? getMonster2() => SlotMonster(infos?.waveSpawner2);
    protected Monster? getMonster3() => SlotMonster(infos?.waveSpawner3);

    private static Monster? SlotMonster(SceneObject? slot) =>
        slot?.GetComponent<WaveSpawner>()?.ActualMonster is { IsDestroyed: false } m ? m : null;

    /// <summary>Slots 0, 1 and 2 in order.</summary>
    protected (Monster? M1, Monster? M2, Monster? M3) presentMonsters() => (getMonster1(), getMonster2(), getMonster3());

    protected bool monsterHasEffect(Effect effect)
    {
        (Monster? a, Monster? b, Monster? c) = presentMonsters();
        return Has(a) || Has(b) || Has(c);
        bool Has(Monster? m) => m != null && m.effects.Contains(effect);
    }

    protected bool heroHasEffect(Effect effect) =>
        (archer?.effects.Contains(effect) ?? false) || (witch?.effects.Contains(effect) ?? false) || (warrior?.effects.Contains(effect) ?? false);

    /// <summary>Lucius, Selene, Wayde, dead or alive.</summary>
    protected void addEffectToPlayers(Effect effect)
    {
        archer?.addEffect(effect);
        witch?.addEffect(effect);
        warrior?.addEffect(effect);
    }

    protected void removeEffectFromPlayers(Effect effect)
    {
        archer?.removeEffect(effect);
        witch?.removeEffect(effect);
        warrior?.removeEffect(effect);
    }

    /// <summary>Slots 0, 1, 2; a monster without health refuses it.</summary>
    protected void addEffectToMonsters(Effect effect)
    {
        (Monster? a, Monster? b, Monster? c) = presentMonsters();
        a?.addEffect(effect);
        b?.addEffect(effect);
        c?.addEffect(effect);
    }

    protected void removeEffectFromMonsters(Effect? effect = null)
    {
        (Monster? a, Monster? b, Monster? c) = presentMonsters();
        a?.removeEffect(effect);
        b?.removeEffect(effect);
        c?.removeEffect(effect);
    }

    /// <summary>The spell's visual on a living hero, following him; none for a dead or missing one.</summary>
    protected SceneObject? createSpellEffectAtPlayer(HeroStats? stats, Player? player)
    {
        if (stats == null || player == null || stats.isDead()) return null;
        return Visual(player.SceneObject);
    }

    /// <summary>Visuals in the order Selene, Wayde, Lucius; then the effect on all three.</summary>
    protected SceneObject?[] createSpellEffectAtPlayers(Effect? effect = null)
    {
        var visuals = new SceneObject?[3];
        visuals[0] = createSpellEffectAtPlayer(witch, witchPlayer);
        visuals[1] = createSpellEffectAtPlayer(warrior, warriorPlayer);
        visuals[2] = createSpellEffectAtPlayer(archer, archerPlayer);
        if (effect is { } e) addEffectToPlayers(e);
        return visuals;
    }

    /// <summary>The spell's visual at a living monster's centre; none for a dead or missing one.</summary>
    protected SceneObject? createSpellEffectAtMonster(Monster? m)
    {
        if (m == null || m.IsDead()) return null;
        return Visual(m.centerObject ?? m.SceneObject);
    }

    /// <summary>Visuals in the order slot 1, slot 2, slot 0; then the effect on every present monster.</summary>
    protected SceneObject?[] createSpellEffectAtMonsters(Effect? effect = null)
    {
        var visuals = new SceneObject?[3];
        visuals[0] = createSpellEffectAtMonster(getMonster2());
        visuals[1] = createSpellEffectAtMonster(getMonster3());
        visuals[2] = createSpellEffectAtMonster(getMonster1());
        if (effect is { } e) addEffectToMonsters(e);
        return visuals;
    }

    private SceneObject? Visual(SceneObject at)
    {
        Prefab? template = spellAnimation;
        if (template == null || assets == null) return null;
        return assets.createSpellEffectAtTarget(template, at, 0, 0, 0, 1, 1, 1);
    }

    /// <summary>Destroys the visuals that still exist, now or after <paramref name="delay"/> seconds.</summary>
    protected void destroyVisuals(float delay, params SceneObject?[] visuals)
    {
        foreach (SceneObject? v in visuals)
            if (v is { IsDestroyed: false }) Scene?.Destroy(v, delay);
    }

    /// <summary>The colours of the spells' numbers: piercing arrows cyan, poison and heals green, the rest red.</summary>
    public static readonly Color HitCyan = new(0, 255, 255);
    public static readonly Color HitGreen = new(0, 255, 0);
    public static readonly Color HitRed = new(255, 0, 0);

    /// <summary>Whether a monster still stands in one of the three slots (dead or alive).</summary>
    protected bool isStanding(Monster? m)
    {
        if (m == null || m.IsDestroyed) return false;
        (Monster? a, Monster? b, Monster? c) = presentMonsters();
        return m == a || m == b || m == c;
    }

    /// <summary>
    /// One spell hit through the monster's own damage rule (truncated to whole points, nothing for a
    /// dead one, clamped to its health, with its number in <paramref name="color"/>). Returns the
    /// amount dealt; 0 for a missing monster.
    /// </summary>
    protected static float doDamage(Monster? monster, float damage, Color color)
    {
        if (monster == null || monster.IsDestroyed) return 0;
        return monster.TakeDamage((int)damage, color);
    }

    /// <summary>Heals a living hero by what fits under his maximum and floats the amount in green; returns it.</summary>
    protected static float healHero(HeroStats? stats, Player? player, float amount)
    {
        if (stats == null || player == null || stats.isDead()) return 0;
        float added = stats.restoreHealth(amount);
        PopupUtil.showDamagePopup(player.SceneObject, added, HitGreen, 0, 0, true);
        return added;
    }

    /// <summary>
    /// A description's plain number: the shortest text that reads as the value, so a duration of
    /// 5 + 0.1 × 21 shows "7.1" rather than the float's "7.1000004".
    /// </summary>
    protected static string plain(float value) => value.ToString("G6", SpellText.Culture);

    /// <summary>Whether the cast numbered <paramref name="cast"/> is still this spell's latest.</summary>
    protected bool isLatestCast(int cast) => cast == castNumber;
}
