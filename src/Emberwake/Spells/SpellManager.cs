using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Services.Achievements;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Spells;

/// <summary>
/// The three selected spells, one per hero, bound to the hero's spell button; draws each button's
/// state and cooldown overlay every frame. Lives on the "SpellManager" object with the fifteen
/// spells, an object that is never hidden.
/// </summary>
public sealed class SpellManager : Component
{
    public const string ObjectName = "SpellManager";

    public static SpellManager? I => Singleton.Get<SpellManager>(ObjectName);

    /// <summary>Laid over the spell buttons; their images' fill shows the cooldown still to run.</summary>
    public Image? archerCooldownImg, warriorCooldownImg, witchCooldownImg;

    /// <summary>The three spell buttons; each carries a button and the image that shows the spell's state.</summary>
    public SceneObject? archerSpell, warriorSpell, witchSpell;

    public BaseSpell? selectedArcherSpell, selectedWitchSpell, selectedWarriorSpell;

    /// <summary>Every spell, in the order the scene gives them.</summary>
    public List<BaseSpell> allSpells = new();

    /// <summary>The run's achievement reporter, taken when the scene comes alive (the scene is built off the main thread).</summary>
    public Achievement? achievements;

    private bool _started;

    protected override void Awake() => achievements ??= Achievement.GetInstance();

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        archerSpell?.GetComponent<Button>()?.OnClick.AddListener(useArcherSpell);
        warriorSpell?.GetComponent<Button>()?.OnClick.AddListener(useWarriorSpell);
        witchSpell?.GetComponent<Button>()?.OnClick.AddListener(useWitchSpell);
        restoreSelections();
    }

    /// <summary>
    /// Puts back the three saved selections (writing each back). A saved id that names no spell of
    /// that hero, as a damaged or edited save may, gives the hero his first spell instead of
    /// leaving his button without one.
    /// </summary>
    public void restoreSelections()
    {
        SpellsVariables? saved = SpellsVariables.I;
        Restore(EquipClass.archer, saved?.luciusSpellSelected);
        Restore(EquipClass.warrior, saved?.waydeSpellSelected);
        Restore(EquipClass.witch, saved?.seleneSpellSelected);
    }

    private void Restore(EquipClass hero, string? id)
    {
        BaseSpell? spell = id == null ? null : getSpellById(id);
        if (spell == null || spell.usedBy != hero) spell = defaultSpellOf(hero);
        if (spell != null) setSpellByID(hero, spell.spellId);
    }

    /// <summary>The hero's first spell: the one he has from level 0.</summary>
    public BaseSpell? defaultSpellOf(EquipClass hero)
    {
        foreach (BaseSpell s in allSpells)
            if (s.usedBy == hero && s.levelUnlocked == 0) return s;
        return null;
    }

    /// <summary>Selects the spell of that id for the hero and saves it; an unknown id changes nothing.</summary>
    public void setSpellByID(EquipClass usedBy, string id)
    {
        BaseSpell? spell = getSpellById(id);
        if (spell == null) return;
        SpellsVariables? saved = SpellsVariables.I;
        switch (usedBy)
        {
            case EquipClass.archer:
                selectedArcherSpell = spell;
                if (saved != null) saved.luciusSpellSelected = spell.spellId;
                break;
            case EquipClass.warrior:
                selectedWarriorSpell = spell;
                if (saved != null) saved.waydeSpellSelected = spell.spellId;
                break;
            case EquipClass.witch:
                selectedWitchSpell = spell;
                if (saved != null) saved.seleneSpellSelected = spell.spellId;
                break;
        }
    }

    public BaseSpell? getSpellById(string spellId)
    {
        foreach (BaseSpell s in allSpells)
            if (s.spellId == spellId) return s;
        return null;
    }

    public BaseSpell? getSpellByType(Type spellType)
    {
        foreach (BaseSpell s in allSpells)
            if (s.GetType() == spellType) return s;
        return null;
    }

    public T? getSpell<T>() where T : BaseSpell => getSpellByType(typeof(T)) as T;

    public BaseSpell? getSpellByName(string spellName)
    {
        foreach (BaseSpell s in allSpells)
            if (s.GetType().Name == spellName) return s;
        return null;
    }

    public BaseSpell? selectedSpellOf(EquipClass hero) => hero switch
    {
        EquipClass.archer => selectedArcherSpell,
        EquipClass.warrior => selectedWarriorSpell,
        EquipClass.witch => selectedWitchSpell,
        _ => null,
    };

    // Every press counts as a spell use, cast or not.
    public void useArcherSpell() { selectedArcherSpell?.useSpell(); achievements?.updateSpellsAchievement(); }
    public void useWarriorSpell() { selectedWarriorSpell?.useSpell(); achievements?.updateSpellsAchievement(); }
    public void useWitchSpell() { selectedWitchSpell?.useSpell(); achievements?.updateSpellsAchievement(); }

    /// <summary>Presses the hero's spell button's handler.</summary>
    public void useSpellOf(EquipClass hero)
    {
        switch (hero)
        {
            case EquipClass.archer: useArcherSpell(); break;
            case EquipClass.warrior: useWarriorSpell(); break;
            case EquipClass.witch: useWitchSpell(); break;
        }
    }

    /// <summary>Makes the three selected spells ready at once (the camp's full restore); the others keep their clocks.</summary>
    public void resetAllCooldowns()
    {
        selectedWarriorSpell?.resetCooldown();
        selectedArcherSpell?.resetCooldown();
        selectedWitchSpell?.resetCooldown();
    }

    /// <summary>After every kill, once per class with that class's reduction total, even when it is 0.</summary>
    public void reduceHeroCooldownBy(EquipClass clazz, float percent) => selectedSpellOf(clazz)?.reduceCooldownBy(percent);

    protected override void Update()
    {
        Show(selectedArcherSpell, archerSpell, archerCooldownImg);
        Show(selectedWarriorSpell, warriorSpell, warriorCooldownImg);
        Show(selectedWitchSpell, witchSpell, witchCooldownImg);
    }

    private static void Show(BaseSpell? spell, SceneObject? button, Image? overlay)
    {
        if (spell == null) return;
        bool cooling = spell.isInCooldown();
        if (button?.GetComponent<Image>() is { } image)
            image.Sprite = spell.canUseSpell() ? (cooling ? spell.disabledSpellImage : spell.activeSpellImage) : spell.cantUseSpellImage;
        if (overlay != null)
        {
            if (overlay.SceneObject.ActiveSelf != cooling) overlay.SceneObject.SetActive(cooling);
            overlay.FillAmount = 1 - spell.cooldownRemainRatio();
        }
    }
}
