using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Services.Achievements;
using Emberwake.Services.SaveVariables;
using Emberwake.Services.Statistics;
using Emberwake.Spells;

namespace Emberwake.Core;

/// <summary>
/// The hub of the battle, on "GameStatus": the references of the scene, the two targeting
/// questions, the currencies, and everything that follows a kill up to the next level.
/// </summary>
public sealed class GameInfos : Component, ICurrencyPurse
{
    public const string ObjectName = "GameStatus";

    /// <summary>The last level of the game; clearing it finishes the game.</summary>
    public const int LAST_LEVEL = 720;

    /// <summary>
    /// The most coins or gems that can be held. The amounts are saved as 32-bit floats, and this is
    /// the largest float below 2^63, so a held amount always reads back as the same whole number
    /// instead of overflowing into a negative one.
    /// </summary>
    public const long MAX_CURRENCY = 9_223_371_487_098_961_920L;

    private readonly object _lock = new();

    public static GameInfos? I => Singleton.Get<GameInfos>(ObjectName);

    public CloudVariables? variables;
    public Achievement? achievements;
    public Players? players;
    public Inventory? inventory;
    public SceneObject? Fases;
    public LevelMonsterManager? levelMonsterManager;
    public Player? archerPlayer, witchPlayer, warriorPlayer;

    /// <summary>The hero of a class on screen; none for a value that is no class.</summary>
    public Player? playerOf(EquipClass heroClass) => heroClass switch
    {
        EquipClass.archer => archerPlayer,
        EquipClass.warrior => warriorPlayer,
        EquipClass.witch => witchPlayer,
        _ => null,
    };

    /// <summary>The numbers of the hero of a class; none for a value that is no class.</summary>
    public HeroStats? statsOf(EquipClass heroClass) => heroClass switch
    {
        EquipClass.archer => archer,
        EquipClass.warrior => warrior,
        EquipClass.witch => witch,
        _ => null,
    };
    public HeroStats? archer, witch, warrior;
    public WorldMonsterList monstersList = new();
    public SceneObject? waveSpawner1, waveSpawner2, waveSpawner3;
    public SceneObject? campfireDialog, campfireTutorialHand;

    /// <summary>Set while the campfire-button routine is pending or has run; cleared when the camp is shown.</summary>
    public RoutineHandle? showCampButtonRoutine { get; private set; }

    public bool visitedCampfire { get; set; }

    /// <summary>The reset counter; nothing changes it, so monsters fight with a factor of 1.</summary>
    public int Resets { get; set; }

    /// <summary>The level being fought, as saved.</summary>
    public int Level
    {
        get => variables?.level ?? 1;
        set { if (variables != null) variables.level = value; }
    }

    protected override void Awake()
    {
        variables = CloudVariables.I;
        achievements = Achievement.GetInstance();
        // Sales pay their gems through the locked addition here.
        if (inventory != null) inventory.purse ??= this;
    }

    protected override void Start()
    {
        variables ??= CloudVariables.I;
        if (inventory != null) inventory.purse ??= this;
        monstersList.createMonstersList(name => Fases?.FindChild(name));
        SetLevel(Level);
        // The saved highest level counts for a statistics file begun after it (a development
        // build's default past the last level is no level reached).
        if (variables != null && variables.maxLevel <= LAST_LEVEL + 1) GameStatistics.Of(this).LevelReached(variables.maxLevel);
    }

    /// <summary>
    /// Jumps to a level: stores it, shows its stage and replaces the monsters at once. A level that
    /// no stage holds (721 saved by a kill at the wrong moment, 0, a damaged save) would leave the
    /// slots empty with no kill to move on from, so it starts the game afresh at level 1.
    /// </summary>
    public void SetLevel(int newLevel)
    {
        if (monstersList.worldMonsters.Count > 0 && monstersList.stageOf(newLevel) == null) newLevel = 1;
        Level = newLevel;
        GameStatistics.Of(this).LevelReached(newLevel);
        changeMap();
        levelMonsterManager?.RemoveMonsters();
        levelMonsterManager?.DoSpawn();
    }

    /// <summary>The monster the heroes attack: the living one of slot 1, else 0, else 2.</summary>
    public Monster? NextMonsterTarget()
    {
        Monster? m = Living(waveSpawner2) ?? Living(waveSpawner1) ?? Living(waveSpawner3);
        return m;

        static Monster? Living(SceneObject? slot)
        {
            Monster? monster = slot?.GetComponent<WaveSpawner>()?.ActualMonster;
            return monster != null && !monster.SceneObject.IsDestroyed && monster.currentHealth > 0 ? monster : null;
        }
    }

    /// <summary>The hero the monsters attack: the living one of warrior, archer, witch; none (and the campfire offer) when all have fallen.</summary>
    public Player? NextPlayerTarget()
    {
        if (Dead(warrior) && Dead(archer) && Dead(witch))
        {
            allPlayersDead();
            return null;
        }
        if (!Dead(warrior)) return warriorPlayer;
        if (!Dead(archer)) return archerPlayer;
        return witchPlayer;
    }

    private static bool Dead(HeroStats? h) => h == null || h.isDead();

    /// <summary>The living heroes, warrior, archer, witch.</summary>
    public List<Player> getAllAliveTargets()
    {
        var list = new List<Player>(3);
        if (!Dead(warrior) && warriorPlayer != null) list.Add(warriorPlayer);
        if (!Dead(archer) && archerPlayer != null) list.Add(archerPlayer);
        if (!Dead(witch) && witchPlayer != null) list.Add(witchPlayer);
        return list;
    }

    /// <summary>Seconds between the last hero's fall and the campfire offer.</summary>
    public const float CAMP_OFFER_DELAY = 0.5f;

    /// <summary>Offers the campfire once per defeat: half a second after the last hero falls.</summary>
    public void allPlayersDead()
    {
        if (showCampButtonRoutine != null) return;
        GameStatistics.Of(this).Defeat();
        showCampButtonRoutine = StartRoutine(ShowCampButton());
    }

    private IEnumerator<Wait?> ShowCampButton()
    {
        yield return Wait.Seconds(CAMP_OFFER_DELAY);
        campfireDialog?.SetActive(true);
        campfireTutorialHand?.SetActive(!visitedCampfire);
    }

    /// <summary>Called when the camp screen is shown.</summary>
    public void hideCampfireButton()
    {
        StopRoutine(showCampButtonRoutine);
        campfireDialog?.SetActive(false);
        showCampButtonRoutine = null;
    }

    /// <summary>Everything that follows a kill; called by the dying monster with its reward.</summary>
    public void MonsterDied(int coins, int gems)
    {
        float goldA = Total(PassiveSpell.BONUS_GOLD, EquipClass.archer);
        float goldW = Total(PassiveSpell.BONUS_GOLD, EquipClass.warrior);
        float goldS = Total(PassiveSpell.BONUS_GOLD, EquipClass.witch);
        float cdA = Total(PassiveSpell.COOLDOWN_REDUCTION_ON_KILL, EquipClass.archer);
        float cdW = Total(PassiveSpell.COOLDOWN_REDUCTION_ON_KILL, EquipClass.warrior);
        float cdS = Total(PassiveSpell.COOLDOWN_REDUCTION_ON_KILL, EquipClass.witch);
        float healA = Total(PassiveSpell.RESTORE_ON_KILL, EquipClass.archer);
        float healW = Total(PassiveSpell.RESTORE_ON_KILL, EquipClass.warrior);
        float healS = Total(PassiveSpell.RESTORE_ON_KILL, EquipClass.witch);

        long bonus = (long)((goldA + goldW + goldS) * coins);
        addCurrencies(coins + bonus, gems);

        GameScreen? screen = GameScreen.I;
        if (coins > 0 && screen?.coinsTextObject is { } coinCounter)
        {
            PopupUtil.showGoldPopup(coinCounter, coins);
            if (bonus > 0) PopupUtil.showGoldPopup(coinCounter, bonus);
        }
        if (gems > 0 && screen?.gemsTextObject is { } gemCounter) PopupUtil.showGemPopup(gemCounter, gems);

        achievements?.updateKillsAchievement();

        if (levelMonsterManager != null && levelMonsterManager.IsAllDead()) LevelCleared();

        SpellManager? spells = SpellManager.I;
        spells?.reduceHeroCooldownBy(EquipClass.archer, cdA);
        spells?.reduceHeroCooldownBy(EquipClass.warrior, cdW);
        spells?.reduceHeroCooldownBy(EquipClass.witch, cdS);

        HealOnKill(archer, healA);
        HealOnKill(warrior, healW);
        HealOnKill(witch, healS);
    }

    private float Total(PassiveSpell passive, EquipClass usedBy) => inventory?.getTotalPassiveFor(passive, usedBy) ?? 0f;

    private static void HealOnKill(HeroStats? hero, float total)
    {
        if (hero != null && !hero.isDead()) hero.restoreHealth(total * hero.maxHealth);
    }

    /// <summary>Raised after every cleared level, once the level to fight next is set.</summary>
    public event Action? LevelWasCleared;

    private void LevelCleared()
    {
        int cleared = Level;
        if (cleared % 60 == 0) achievements?.updateMapsAchievement(cleared);
        GameStatistics.Of(this).LevelCleared(cleared, Camp.DeviceClock.Now(Runtime).ToUniversalTime());
        int next = cleared + 1;
        GameStatistics.Of(this).LevelReached(next);
        bool firstTime = false;
        if (variables != null && next > variables.maxLevel)
        {
            variables.maxLevel = next;
            firstTime = true;
            Runtime.Log.Log($"Level {next} reached for the first time");
            GooglePlayUtil.reportLeaderboard(GooglePlayUtil.leaderboard_level, variables.maxLevel, static _ => { });
        }
        // Staying, the clear still opens the next level (its arrow can be pressed), but the party
        // fights this one again; the game-finished message comes only the first time then.
        bool stay = StayOnLevel.IsOn(Runtime);
        if (next == LAST_LEVEL + 1 && (!stay || firstTime))
        {
            GameAssets? assets = GameAssets.I;
            assets?.gameScreen?.SetActive(false);
            assets?.campfire?.SetActive(true);
            assets?.gameFinishMessage?.SetActive(true);
        }
        if (!stay)
        {
            Level = next;
            if (levelMonsterManager != null && !levelMonsterManager.HasMoreToSpawn()) Level = 1;
        }
        changeMap();
        levelMonsterManager?.SpawnMonsters();
        LevelWasCleared?.Invoke();
    }

    /// <summary>Plays the level-up effect over a hero for a second; a name that is not a hero does nothing.</summary>
    public void heroLvlUp(string heroName)
    {
        Player? player = HeroTuning.Named(heroName) is { } hero ? playerOf(hero.Class) : null;
        GameAssets? assets = GameAssets.I;
        if (player == null || assets?.levelUpEffect == null) return;
        SceneObject effect = assets.createTransformAtTarget(assets.levelUpEffect, player.SceneObject, 0, 0, 0);
        Scene?.Destroy(effect, 1f);
    }

    /// <summary>
    /// Adds signed amounts. A sum beyond what can be held stops at the most that can be held rather
    /// than wrapping around; a sum below zero stops at zero. Only gains are reported.
    /// </summary>
    public void addCurrencies(long coins, long gems)
    {
        lock (_lock)
        {
            if (variables == null) return;
            if (coins != 0) variables.coins = Saturate(variables.coins, coins);
            if (gems != 0) variables.gems = Saturate(variables.gems, gems);
            if (gems > 0) achievements?.updateGemsAchievement(gems);
            if (coins > 0) achievements?.updateCoinsAchievement(coins);
            GameStatistics.Of(this).Earned(coins, gems);
        }
    }

    private static long Saturate(long held, long amount)
    {
        long sum;
        try { sum = checked(held + amount); }
        catch (OverflowException) { sum = amount > 0 ? MAX_CURRENCY : 0; }
        return Math.Clamp(sum, 0, MAX_CURRENCY);
    }

    /// <summary>Spends both amounts together, or nothing; the amounts count as positive, through single precision.</summary>
    public bool reduceCurrencies(long coins, long gems)
    {
        lock (_lock)
        {
            if (variables == null) return false;
            long c = Positive(coins);
            long g = Positive(gems);
            if (variables.coins < c || variables.gems < g) return false;
            if (c != 0) variables.coins -= c;
            if (g != 0) variables.gems -= g;
            return true;
        }
    }

    // Through single precision, as the amounts are compared; held at the most that can be held, so
    // the largest negative amount cannot come back negative and be added instead of taken.
    internal static long Positive(long amount) => (long)MathF.Min(MathF.Abs(amount), MAX_CURRENCY);

    /// <summary>The stage that holds a level (0: the current one); null when none does.</summary>
    public WorldMonsters? getWorldMonsterFromLevel(int lvl) => monstersList.stageOf(lvl == 0 ? Level : lvl);

    /// <summary>The stored special effect of a level's boss; NONE for other levels.</summary>
    public BossEspecialEffect getBossSpecialEffect(int lvl) => monstersList.getBossSpecialEffect(lvl);

    /// <summary>Whether a level is a boss level of its stage.</summary>
    public bool isBossLevel(int lvl) => monstersList.isBoss(lvl);

    /// <summary>Shows the background of the current level's stage.</summary>
    public void changeMap()
    {
        WorldMonsters? stage = getWorldMonsterFromLevel(Level);
        SceneObject? scenario = stage?.scenario;
        if (Fases == null || scenario == null || Fases.Children.Count == 0) return;
        SceneObject shown = Fases.Children[0];
        foreach (SceneObject child in Fases.Children)
            if (child.ActiveSelf) { shown = child; break; }
        if (shown.Name == scenario.Name) return;
        shown.SetActive(false);
        scenario.SetActive(true);
    }

    public static string FormatCurrency(long x) => Currency.FormatCurrency(x);

    public static string FormatCurrency(float x) => Currency.FormatCurrency(x);
}
