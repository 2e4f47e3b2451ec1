using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Spells.Ui;

/// <summary>
/// One spell's card in the spell book: its icon (bright when it is the hero's selected spell), its
/// level above 1, the cost of the next level, its description in the current language, the button
/// that selects it once the hero's level allows, and the button that buys a level for coins.
/// Everything shown is worked out every frame from the spell, the coins and the hero's level; a
/// text is written again only when what it shows has changed.
/// </summary>
public sealed class SpellSlot : Component
{
    /// <summary>The highest spell level; the level-up controls go away there.</summary>
    public const int MaxLevel = BaseSpell.MaxLevel;

    public CloudVariables? variables;
    public SpellManager? spellManager;
    public EquipClass usedBy;
    public HeroStats? hero;
    public SceneObject? selectedSpell;
    public Button? selectSpellButton;
    public Button? levelUpButton;
    public SceneObject? lockedByLevel;
    public SceneObject? levelUpObject;
    public Text? lockedByLeveltext;
    public Text? spellCost;
    public Text? spellLevelText;
    public BaseSpell? spell;
    public Image? spellImage;

    /// <summary>The key of the description's template in the string tables; none leaves the description as it is.</summary>
    public string? localizedDescription;
    public Text? descriptionText;

    /// <summary>Shown instead of the level-up controls at the highest level.</summary>
    public SceneObject? maxLevelObject;

    /// <summary>The select button's label: "Select", or "Selected" on the selected card.</summary>
    public LocalizedText? selectLabel;

    public const string SelectKey = "spellbook.select", SelectedKey = "spellbook.selected";

    private ILocalization? _localization;
    private bool _bound;
    private int _costLevel, _levelShown, _unlockShown = int.MinValue, _descriptionLevel, _costNotation = -1;
    private string? _template;

    protected override void Awake() => Bind();

    protected override void Start() => Bind();

    private void Bind()
    {
        if (_bound || spell == null) return;
        _bound = true;
        variables ??= CloudVariables.I;
        spellManager ??= SpellManager.I;
        _localization = Runtime.Services.TryGet<ILocalization>();
        usedBy = spell.usedBy;
        hero ??= GameInfos.I?.statsOf(usedBy);
        selectSpellButton?.OnClick.AddListener(() => spellManager?.setSpellByID(spell.usedBy, spell.spellId));
        levelUpButton?.OnClick.AddListener(levelUpSpell);
    }

    // Drawn as it is shown, so the book never opens on a frame of empty cards.
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (spell == null) return;
        Bind();
        BaseSpell? chosen = usedBy switch
        {
            EquipClass.archer => spellManager?.selectedArcherSpell,
            EquipClass.warrior => spellManager?.selectedWarriorSpell,
            _ => spellManager?.selectedWitchSpell,
        };
        bool selected = chosen != null && chosen.spellId == spell.spellId;
        if (spellImage != null) spellImage.Sprite = selected ? spell.activeSpellImage : spell.disabledSpellImage;

        int level = spell.spellLevel;
        long cost = spell.spellCost;
        long coins = variables?.coins ?? 0;
        if (levelUpButton != null) levelUpButton.Interactable = coins >= cost;
        SetShown(selectedSpell, selected);

        int heroLevel = hero?.level ?? 0;
        int unlocked = spell.levelUnlocked;
        bool unlockedNow = heroLevel >= unlocked;
        SetShown(lockedByLevel, !unlockedNow);
        // Selecting the spell already selected would change nothing, so its button does not look pressable.
        if (selectSpellButton != null) selectSpellButton.Interactable = unlockedNow && !selected;
        if (selectLabel != null) selectLabel.Key = selected ? SelectedKey : SelectKey;

        if (spellCost != null && (level != _costLevel || _costNotation != Currency.NotationChanges || spellCost.Value.Length == 0))
        {
            _costLevel = level;
            _costNotation = Currency.NotationChanges;
            spellCost.Value = GameInfos.FormatCurrency(cost);
        }
        if (lockedByLeveltext != null && unlocked != _unlockShown)
        {
            _unlockShown = unlocked;
            lockedByLeveltext.Value = unlocked.ToString(SpellText.Culture);
        }
        if (spellLevelText != null)
        {
            SetShown(spellLevelText.SceneObject, level > 1);
            if (level != _levelShown)
            {
                _levelShown = level;
                spellLevelText.Value = "+" + level.ToString(SpellText.Culture);
            }
        }
        SetShown(levelUpObject, level < MaxLevel);
        SetShown(maxLevelObject, level >= MaxLevel);

        if (localizedDescription != null && descriptionText != null)
        {
            // The table hands out the same text until the language changes, so a new template or level is all that asks for a new description.
            string template = _localization?.Get(localizedDescription) ?? localizedDescription;
            if (!ReferenceEquals(template, _template) || level != _descriptionLevel)
            {
                _template = template;
                _descriptionLevel = level;
                descriptionText.Value = spell.formatDescription(template);
            }
        }
    }

    /// <summary>
    /// Buys one level: only below the highest level and only when the coins are taken, whichever
    /// way the press arrived (a stale button, a key), so a level is never given unpaid.
    /// </summary>
    public void levelUpSpell()
    {
        if (spell == null) return;
        if ((variables?.coins ?? 0) < spell.spellCost) return;
        spell.buyLevel();
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
