using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.Achievements;

/// <summary>
/// The achievement reporter. The battle counts kills, coins, gems, cleared stages and spell presses
/// here, the blacksmith its upgrade steps and the games service its sign-ins. Each count is added to
/// first; a group whose last tier has been reached stops there; otherwise the achievement of the
/// tier the new count lies in is reported as complete, again at every change while the count stays
/// in that tier (the service keeps the first unlock). Counts between tiers report nothing.
/// The counts and the groups' flags are kept by the games service from one run to the next, so the
/// tiers that take many sittings (a hundred sign-ins, a hundred thousand gems) can be reached.
/// </summary>
public sealed class Achievement
{
    /// <summary>Guards the creation of a run's one reporter.</summary>
    public static readonly object SINGLETON_LOCK = new();

    public const int MAX_LEVEL = 720;

    public long monstersKilled;
    public string[] mapsAchievementsRemaining = Array.Empty<string>();
    public int blacksmithUsed;
    public int loggedInCounter;
    public long totalCoinsCollected, totalGemsCollected;
    public long spellTimesUsed;
    public bool killsAchievementComplete, mapsAchievementComplete, blacksmithAchievementComplete, loginAchievementComplete,
        coinsAchievementCompleted, gemsAchievementCompleted, spellsAchievementCompleted;

    private GPGSIds _ids = GPGSIds.Named;
    private IAchievementProgress? _kept;
    private Action<string> _report = static _ => { };
    private bool _bound;

    /// <summary>A reporter bound to the current run on first use (what <see cref="GetInstance"/> makes).</summary>
    public Achievement()
    {
    }

    /// <summary>A reporter of its own: reports go to <paramref name="report"/>, counts are kept in <paramref name="kept"/> when given.</summary>
    public Achievement(GPGSIds ids, IAchievementProgress? kept, Action<string> report)
    {
        Bind(ids, kept, report);
    }

    /// <summary>
    /// The one reporter of the current run, made on the first call under <see cref="SINGLETON_LOCK"/>.
    /// The first call also has it count the run's successful sign-ins, so the title screen takes it
    /// before it starts the games service.
    /// </summary>
    public static Achievement GetInstance()
    {
        GameRuntime run = GameRuntime.Current;
        lock (SINGLETON_LOCK)
        {
            Achievement instance = run.State.Get<Achievement>();
            if (!instance._bound) instance.BindTo(run);
            return instance;
        }
    }

    // What the battle has counted in this run, as the tests and the simulator read it.
    public int Kills => (int)Math.Min(int.MaxValue, monstersKilled - _killsBefore);
    public long Coins => totalCoinsCollected - _coinsBefore;
    public long Gems => totalGemsCollected - _gemsBefore;
    public int SpellsUsed => (int)Math.Min(int.MaxValue, spellTimesUsed - _spellsBefore);

    /// <summary>The stage-end levels reported as cleared in this run, in order.</summary>
    public List<int> Maps { get; } = new();

    private long _killsBefore, _coinsBefore, _gemsBefore, _spellsBefore;

    /// <summary>One monster killed (every monster death).</summary>
    public void updateKillsAchievement()
    {
        monstersKilled = Keep(nameof(monstersKilled), Add(monstersKilled, 1));
        if (killsAchievementComplete) return;
        if (monstersKilled == 1) Report(_ids.achievement_first_kill);
        else if (monstersKilled is >= 50 and <= 249) Report(_ids.achievement_killed_50_monsters);
        else if (monstersKilled is >= 250 and <= 499) Report(_ids.achievement_ultimate_onslaught);
        else if (monstersKilled >= 500) LastTier(_ids.achievement_annihilation, ref killsAchievementComplete, nameof(killsAchievementComplete));
    }

    /// <summary>A gain of coins (only gains are counted; nothing happens for none).</summary>
    public void updateCoinsAchievement(long coins)
    {
        if (coins <= 0) return;
        long before = totalCoinsCollected;
        totalCoinsCollected = Keep(nameof(totalCoinsCollected), Add(totalCoinsCollected, coins));
        if (coinsAchievementCompleted) return;
        // A gain that carries the count over a whole tier still earns that tier: with the count kept
        // for good, the tier could not come round again.
        if (before < 10_000 && totalCoinsCollected > 99_999) Report(_ids.achievement_you_are_rich);
        if (before < 100_000 && totalCoinsCollected > 999_999) Report(_ids.achievement_what_a_fortune);
        if (totalCoinsCollected is >= 10_000 and <= 99_999) Report(_ids.achievement_you_are_rich);
        else if (totalCoinsCollected is >= 100_000 and <= 999_999) Report(_ids.achievement_what_a_fortune);
        else if (totalCoinsCollected >= 1_000_000) LastTier(_ids.achievement_im_a_millionaire, ref coinsAchievementCompleted, nameof(coinsAchievementCompleted));
    }

    /// <summary>A gain of gems (only gains are counted; nothing happens for none).</summary>
    public void updateGemsAchievement(long gems)
    {
        if (gems <= 0) return;
        long before = totalGemsCollected;
        totalGemsCollected = Keep(nameof(totalGemsCollected), Add(totalGemsCollected, gems));
        if (gemsAchievementCompleted) return;
        if (before < 1_000 && totalGemsCollected > 9_999) Report(_ids.achievement_collector);
        if (before < 10_000 && totalGemsCollected > 99_999) Report(_ids.achievement_jeweller);
        if (totalGemsCollected is >= 1_000 and <= 9_999) Report(_ids.achievement_collector);
        else if (totalGemsCollected is >= 10_000 and <= 99_999) Report(_ids.achievement_jeweller);
        else if (totalGemsCollected >= 100_000) LastTier(_ids.achievement_my_precious, ref gemsAchievementCompleted, nameof(gemsAchievementCompleted));
    }

    /// <summary>One press of a hero's spell button.</summary>
    public void updateSpellsAchievement()
    {
        spellTimesUsed = Keep(nameof(spellTimesUsed), Add(spellTimesUsed, 1));
        if (spellsAchievementCompleted) return;
        if (spellTimesUsed is >= 100 and <= 499) Report(_ids.achievement_aprentice);
        else if (spellTimesUsed is >= 500 and <= 999) Report(_ids.achievement_magician);
        else if (spellTimesUsed >= 1_000) LastTier(_ids.achievement_arcane, ref spellsAchievementCompleted, nameof(spellsAchievementCompleted));
    }

    /// <summary>One use of the blacksmith: the blacksmith calls it once for every upgrade step that succeeded.</summary>
    public void updateBlacksmithAchievement()
    {
        blacksmithUsed = (int)Keep(nameof(blacksmithUsed), Math.Min(int.MaxValue, (long)blacksmithUsed + 1));
        if (blacksmithAchievementComplete) return;
        if (blacksmithUsed is >= 10 and <= 49) Report(_ids.achievement_blacksmith_i);
        else if (blacksmithUsed is >= 50 and <= 99) Report(_ids.achievement_blacksmith_ii);
        else if (blacksmithUsed >= 100) LastTier(_ids.achievement_blacksmith_iii, ref blacksmithAchievementComplete, nameof(blacksmithAchievementComplete));
    }

    /// <summary>One successful sign-in (the reporter hears the games service's signal itself).</summary>
    public void updateLoginAchievement()
    {
        loggedInCounter = (int)Keep(nameof(loggedInCounter), Math.Min(int.MaxValue, (long)loggedInCounter + 1));
        if (loginAchievementComplete) return;
        if (loggedInCounter is >= 10 and <= 49) Report(_ids.achievement_regular);
        else if (loggedInCounter is >= 50 and <= 99) Report(_ids.achievement_lover);
        else if (loggedInCounter >= 100) LastTier(_ids.achievement_our_favorite, ref loginAchievementComplete, nameof(loginAchievementComplete));
    }

    /// <summary>
    /// A stage's last level (a multiple of 60) cleared, before the level moves on. The entry of index
    /// level / 60 is reported from level 120 to 660 (so a stage's entry comes as the stage before it is
    /// cleared), and level 720 ends the group. The first two entries, which that never reaches, are
    /// reported from the first and second stage's end on.
    /// </summary>
    public void updateMapsAchievement(int level)
    {
        Maps.Add(level);
        // Before the group's flag: a player past level 120 reaches these at any stage's end.
        if (level >= 60) ReportMap(0);
        if (level >= 120) ReportMap(1);
        if (level >= MAX_LEVEL && !mapsAchievementComplete)
        {
            mapsAchievementComplete = KeepFlag(nameof(mapsAchievementComplete));
            // The stages may be the last group a player completes; with the flags kept from run to
            // run no other group's last tier would come again to check for the gamer.
            updateGamerAchievement();
        }
        if (level < 61) return;
        if (mapsAchievementComplete) return;
        ReportMap(level / 60);
    }

    /// <summary>Reports the all-groups achievement once every group's flag is set.</summary>
    public void updateGamerAchievement()
    {
        if (killsAchievementComplete && mapsAchievementComplete && blacksmithAchievementComplete && loginAchievementComplete
            && coinsAchievementCompleted && gemsAchievementCompleted && spellsAchievementCompleted)
            Report(_ids.achievement_the_gamer);
    }

    private void ReportMap(int index)
    {
        if (index >= 0 && index < mapsAchievementsRemaining.Length) Report(mapsAchievementsRemaining[index]);
    }

    private void LastTier(string id, ref bool flag, string flagName)
    {
        Report(id);
        flag = KeepFlag(flagName);
        updateGamerAchievement();
    }

    private void Report(string id) => _report(id);

    // Counts never wrap round: a lifetime's coins may pass what a 64-bit count holds.
    private static long Add(long count, long more) => count > long.MaxValue - more ? long.MaxValue : count + more;

    private long Keep(string name, long value)
    {
        _kept?.SetCount(name, value);
        return value;
    }

    private bool KeepFlag(string name)
    {
        _kept?.SetFlag(name, true);
        return true;
    }

    private void BindTo(GameRuntime run)
    {
        IGamesService? games = run.Services.TryGet<IGamesService>();
        Bind(GPGSIds.Of(run), run.Services.TryGet<IAchievementProgress>(), static id => GooglePlayUtil.reportProgress(id, 100, static _ => { }));
        // One count per successful sign-in, from the title screen's or one made later from the battle.
        if (games != null) games.SignedInChanged += signedIn => { if (signedIn) updateLoginAchievement(); };
    }

    private void Bind(GPGSIds ids, IAchievementProgress? kept, Action<string> report)
    {
        _bound = true;
        _ids = ids;
        _kept = kept;
        _report = report;
        mapsAchievementsRemaining = new[]
        {
            ids.achievement_troyrk_forest, ids.achievement_beoak_cave, ids.achievement_boupi_mountain, ids.achievement_sydul_bridge,
            ids.achievement_louislin_swamp, ids.achievement_cerryn_cemetery, ids.achievement_glefrithgi_castle,
            ids.achievement_glefrithgi_castle_hall, ids.achievement_glefrithgi_castle_library, ids.achievement_glefrithgi_castle_dungeon,
            ids.achievement_the_sewers, ids.achievement_wopri_village,
        };
        if (kept == null) return;
        _killsBefore = monstersKilled = kept.GetCount(nameof(monstersKilled));
        _coinsBefore = totalCoinsCollected = kept.GetCount(nameof(totalCoinsCollected));
        _gemsBefore = totalGemsCollected = kept.GetCount(nameof(totalGemsCollected));
        _spellsBefore = spellTimesUsed = kept.GetCount(nameof(spellTimesUsed));
        blacksmithUsed = (int)Math.Min(int.MaxValue, kept.GetCount(nameof(blacksmithUsed)));
        loggedInCounter = (int)Math.Min(int.MaxValue, kept.GetCount(nameof(loggedInCounter)));
        killsAchievementComplete = kept.GetFlag(nameof(killsAchievementComplete));
        mapsAchievementComplete = kept.GetFlag(nameof(mapsAchievementComplete));
        blacksmithAchievementComplete = kept.GetFlag(nameof(blacksmithAchievementComplete));
        loginAchievementComplete = kept.GetFlag(nameof(loginAchievementComplete));
        coinsAchievementCompleted = kept.GetFlag(nameof(coinsAchievementCompleted));
        gemsAchievementCompleted = kept.GetFlag(nameof(gemsAchievementCompleted));
        spellsAchievementCompleted = kept.GetFlag(nameof(spellsAchievementCompleted));
    }
}
