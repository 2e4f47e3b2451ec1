using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// The player's tap: a ninth of the party's damage (with a random spread) on the targeted monster,
/// at most once per 0.15 real seconds, with three effects that cycle while the taps come quickly.
/// </summary>
public sealed class ClickToDamage : Component
{
    public static readonly Color TapColor = new(128, 128, 128);

    public Button? clickToDamage;
    public Prefab? attack1, attack2, attack3;
    public float lastPressTime = float.NegativeInfinity;
    public float pressCooldown = 0.15f;
    public Prefab?[] clickEffects = Array.Empty<Prefab?>();
    public int clickCount = -1;
    private RoutineHandle? resetClick;

    protected override void Awake()
    {
        clickEffects = new[] { attack1, attack2, attack3 };
        clickToDamage?.OnClick.AddListener(doDamage);
    }

    public void doDamage()
    {
        float now = (float)Time.RealTime;
        if (now < lastPressTime + pressCooldown) return;
        lastPressTime = now;
        clickCount = clickCount + 1 == 3 ? 0 : clickCount + 1;
        Prefab? effect = clickEffects.Length > clickCount ? clickEffects[clickCount] : null;

        GameInfos? infos = GameInfos.I;
        if (infos == null || PlayerUtils.isAllDead()) return;
        float a = ((infos.archer?.damage ?? 0) + (infos.warrior?.damage ?? 0) + (infos.witch?.damage ?? 0) + 1) / 9f;
        float amount = Random.Range(0.8f * a, 1.2f * a);
        Monster? monster = infos.NextMonsterTarget();
        if (monster != null)
        {
            monster.TakeDamage((int)MathF.Floor(amount), TapColor);
            // The effect's place is drawn even without an effect to show, so a seeded run draws the same numbers either way.
            int x = Random.Range(-30, 30);
            int y = Random.Range(-30, 30);
            GameAssets? assets = GameAssets.I;
            if (effect != null && assets != null)
            {
                SceneObject center = monster.centerObject ?? monster.SceneObject;
                Scene?.Destroy(assets.createSpellEffectAtTarget(effect, center, x, y, 0, 0.8f, 0.8f, 1), 0.667f);
            }
        }
        StopRoutine(resetClick);
        resetClick = StartRoutine(ResetClick());
    }

    private IEnumerator<Wait?> ResetClick()
    {
        yield return Wait.Seconds(0.5f);
        clickCount = -1;
    }
}
