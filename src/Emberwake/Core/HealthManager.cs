using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Core;

/// <summary>
/// A health of its own with its bar and floating numbers, for anything that can be hurt and
/// healed without being a hero or a monster. It wakes at 1 of 1; damage never takes it below 0,
/// a heal never above the maximum, and a raised maximum heals only what is still alive.
/// </summary>
public sealed class HealthManager : Component
{
    public Color greenLifebar = UiKit.BarGreen, yellowLifebar = UiKit.BarYellow, redLifebar = UiKit.BarRed;

    /// <summary>The bar's fill; its parent (the whole bar) is shown only while there is health.</summary>
    public Image? lifeBar;

    public float maxHealth;

    public float CurrentHealth { get; set; }

    /// <summary>The green of a heal's number.</summary>
    public static readonly Color HealColor = new(0, 255, 0);

    /// <summary>Where a heal's number appears from the healed object's centre, given with y up (down and to the left).</summary>
    public const float HealOffsetX = -10f, HealOffsetY = -10f;

    public bool IsDead => CurrentHealth <= 0;

    protected override void Awake()
    {
        maxHealth = 1;
        CurrentHealth = 1;
    }

    protected override void Update()
    {
        if (lifeBar == null) return;
        bool alive = CurrentHealth > 0;
        if (lifeBar.SceneObject.Parent is { } bar && bar.ActiveSelf != alive) bar.SetActive(alive);
        Lifebar.Show(lifeBar, maxHealth, CurrentHealth, greenLifebar, yellowLifebar, redLifebar);
    }

    /// <summary>Takes the damage, never below 0 (a negative or unreadable amount takes nothing), and shows it a frame later.</summary>
    public void TakeDamage(float damageTaken, Color color)
    {
        float damage = damageTaken > 0 ? damageTaken : 0f;
        CurrentHealth = Math.Max(CurrentHealth - damage, 0f);
        StartRoutine(DelayedPopup(damage, color));
    }

    /// <summary>Shows a damage number a frame later, without taking any health.</summary>
    public void ShowDamageTakenPopup(float damageTaken, Color color) => StartRoutine(DelayedPopup(damageTaken, color));

    /// <summary>
    /// Heals by <paramref name="healthRestored"/> (nothing for an amount of 0 or less), with a green
    /// number at <paramref name="target"/> (this object by default) when asked; never past the maximum.
    /// </summary>
    public void RestoreHealth(float healthRestored, bool showPopup, SceneObject? target = null)
    {
        if (healthRestored > 0)
        {
            CurrentHealth += healthRestored;
            if (showPopup) PopupUtil.showDamagePopup(target ?? SceneObject, healthRestored, HealColor, HealOffsetX, HealOffsetY, true);
        }
        if (CurrentHealth > maxHealth) CurrentHealth = maxHealth;
    }

    /// <summary>Raises the maximum; what is alive gains the same health, what is dead stays dead.</summary>
    public void increaseMaxHealthBy(float by)
    {
        maxHealth += by;
        if (!IsDead) RestoreHealth(by, false);
    }

    private IEnumerator<Wait?> DelayedPopup(float damage, Color color)
    {
        yield return Wait.Frame;
        PopupUtil.showDamagePopup(SceneObject, damage, color, 0, 0, true);
    }
}
