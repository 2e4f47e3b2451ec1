using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// The camp's free healing: a countdown of at most 90 seconds, the time the most hurt hero needs.
/// Every second each hurt hero regains 1/90 of its maximum, with a green number; when the
/// countdown ends everyone is full. It runs only while the camp is shown.
/// </summary>
public sealed class Timer : Component
{
    public float currentTime;
    public SceneObject? timerDialog;
    public Text? countdownText;
    public CampfireLife? lifeManager;
    public float healTickTime;

    /// <summary>Seconds the camp takes to heal a hero from nothing to full.</summary>
    public const float FULL_HEAL_SECONDS = 90f;

    /// <summary>Seconds to heal a hero from nothing to full.</summary>
    public float maxTimeToHeal = FULL_HEAL_SECONDS;

    private int _shownLeft = -1;

    protected override void OnEnable() => CalculateTimeToHeal();

    /// <summary>Sets the countdown to what the most hurt hero needs, and shows it.</summary>
    public void CalculateTimeToHeal()
    {
        GameInfos? game = Infos();
        currentTime = Math.Max(TimeToHeal(game?.archer), Math.Max(TimeToHeal(game?.warrior), TimeToHeal(game?.witch)));
        ShowCountdown();
    }

    /// <summary>Seconds a hero needs to be full; 0 for a full hero, one above its maximum, or one with no maximum.</summary>
    public float TimeToHeal(HeroStats? hero)
    {
        float missing = CampHealing.Missing(hero);
        return missing > 0 ? missing * maxTimeToHeal / hero!.maxHealth : 0f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        currentTime -= dt;
        healTickTime += dt;

        GameInfos? game = Infos();
        float ta = TimeToHeal(game?.archer), tw = TimeToHeal(game?.warrior), ts = TimeToHeal(game?.witch);
        if (ta == 0 && tw == 0 && ts == 0) currentTime = 0;

        int left = ShowCountdown();
        if (lifeManager == null || game == null) return;
        if (left <= 0)
        {
            lifeManager.incrementLife(Max(game.archer), Max(game.warrior), Max(game.witch));
        }
        else if (healTickTime >= 1)
        {
            healTickTime = 0;
            lifeManager.incrementLife(Tick(game.archer, ta), Tick(game.warrior, tw), Tick(game.witch, ts));
        }
    }

    // What a hurt hero regains per tick: what it lacks spread over the seconds it needs, a fixed share of its maximum.
    private static float Tick(HeroStats? hero, float t) => t == 0 ? 0 : CampHealing.Missing(hero) / t;

    private static float Max(HeroStats? hero) => hero?.maxHealth ?? 0;

    /// <summary>Writes mm:ss (only when it changes) and shows the panel while whole seconds are left; returns them.</summary>
    private int ShowCountdown()
    {
        float time = Math.Max(0f, currentTime);
        int minutes = (int)(time / 60);
        int seconds = (int)(time % 60);
        int left = seconds + 60 * minutes;
        if (left != _shownLeft)
        {
            _shownLeft = left;
            if (countdownText != null) countdownText.Value = $"{minutes:00}:{seconds:00}";
        }
        if (timerDialog != null && timerDialog.ActiveSelf != left > 0) timerDialog.SetActive(left > 0);
        return left;
    }

    private GameInfos? Infos() => lifeManager?.infos ?? GameInfos.I;
}
