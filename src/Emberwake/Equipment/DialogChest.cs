using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Equipment;

/// <summary>
/// The chest dialog: a bronze, silver or golden chest that opens on a press to three items, some
/// gold and some gems. The gem shop shows it after taking the chest's price, the daily reward
/// without one; what a chest holds does not depend on who gave it.
/// </summary>
/// <remarks>
/// A chest is the player's from the moment it is shown: its items, gold and gems are made and
/// credited then, in one step, and the press only opens the lid and shows them. So neither a
/// dismissal, nor a second chest arriving, nor the game closing before the press can lose a chest
/// already paid for, and a press can open a chest only once.
/// </remarks>
public sealed class DialogChest : Component
{
    /// <summary>The scene object of the dialog.</summary>
    public const string ObjectName = "ChestDialog";

    /// <summary>The chests' prices in gems, which also size the gems inside.</summary>
    public const int BRONZE_GEM_COST = Emberwake.Camp.Shop.BRONZE_GEM_COST, SILVER_GEM_COST = Emberwake.Camp.Shop.SILVER_GEM_COST, GOLDEN_GEM_COST = Emberwake.Camp.Shop.GOLDEN_GEM_COST;

    /// <summary>From the press to the items showing; then the dialog closes by itself.</summary>
    public const float RevealDelay = 0.3f, CloseDelay = 5f;

    public SceneObject? bronzeChest, silverChest, goldenChest;

    /// <summary>Hidden when the dialog closes.</summary>
    public List<SceneObject> toDisable = new();
    public ShowNewItemDrop? itemDrop1, itemDrop2, itemDrop3;
    public SceneObject? gemDrop, goldDrop;
    public Text? gemDropText, goldDropText;

    /// <summary>The dialog's title, the chest's name in the current language; optional.</summary>
    public LocalizedText? title;

    /// <summary>The invitation to press the chest, shown until it opens; optional.</summary>
    public SceneObject? pressHint;

    public GameInfos? infos;
    public EquipmentDropManager? dropManager;

    /// <summary>The dialog of the running battle scene.</summary>
    public static DialogChest? I => Singleton.Get<DialogChest>(ObjectName);

    /// <summary>What one chest gave: kept until its dialog has shown it.</summary>
    public sealed record Contents(EquipmentArt.ChestKind Kind, IReadOnlyList<Equipment> Items, int Gold, int Gems);

    /// <summary>The chest now in the dialog, if any, and whether its lid is open.</summary>
    public Contents? shown { get; private set; }
    public bool opened { get; private set; }

    private readonly Queue<Contents> _waiting = new();

    protected override void Awake()
    {
        foreach (SceneObject? chest in new[] { bronzeChest, silverChest, goldenChest })
            chest?.GetComponent<Button>()?.OnClick.AddListener(open);
    }

    public void showBronzeChest() => give(EquipmentArt.ChestKind.bronze);
    public void showSilverChest() => give(EquipmentArt.ChestKind.silver);
    public void showGoldenChest() => give(EquipmentArt.ChestKind.golden);

    /// <summary>
    /// The gold of a chest before its kind's share: ten times a draw from a quarter of an ordinary
    /// monster's coins at the highest level reached up to (not including) those coins.
    /// </summary>
    public int getGoldReward()
    {
        int a = BalanceFormulas.getMonsterCoinReward(1, HighestLevel(), false);
        return Random.Range(a / 4, a) * 10;
    }

    /// <summary>The gems of a chest: a draw from an eighth of its price up to (not including) a quarter.</summary>
    public int getGemReward(int chestCost) => Random.Range(chestCost / 8, chestCost / 4);

    /// <summary>
    /// Opens the chest in the dialog (its button's press): the lid opens, the contents show after
    /// <see cref="RevealDelay"/> and the dialog closes <see cref="CloseDelay"/> seconds after the press.
    /// A chest already open stays as it is.
    /// </summary>
    public void open()
    {
        if (shown == null || opened) return;
        opened = true;
        Contents chest = shown;
        SetChest(chest.Kind, EquipmentArt.ChestState.opening, pressable: false);
        pressHint?.SetActive(false);
        StartRoutine(showDelayedReward(chest));
        StartRoutine(disable());
    }

    /// <summary>
    /// The close button and the back key: a chest not opened yet opens (the player sees what it
    /// gave, and a second dismissal closes it); an open one closes at once.
    /// </summary>
    public void dismiss()
    {
        if (shown == null) return;
        if (!opened) open();
        else close();
    }

    protected override void Update()
    {
        if (!Input.BackKeyPressed) return;
        // The dialog stands over every screen: the back key is its alone while it shows.
        Input.BackKeyPressed = false;
        dismiss();
    }

    private void give(EquipmentArt.ChestKind kind)
    {
        Contents chest = roll(kind);
        if (shown != null)
        {
            _waiting.Enqueue(chest);
            return;
        }
        present(chest);
    }

    /// <summary>Makes the chest's three items (each added to the inventory at once), then its gold, then its gems, and credits both.</summary>
    private Contents roll(EquipmentArt.ChestKind kind)
    {
        (Rarity least, int goldShare, int cost) = kind switch
        {
            EquipmentArt.ChestKind.bronze => (Rarity.epic, 5, BRONZE_GEM_COST),
            EquipmentArt.ChestKind.silver => (Rarity.legendary, 3, SILVER_GEM_COST),
            _ => (Rarity.unique, 1, GOLDEN_GEM_COST),
        };
        int level = HighestLevel();
        EquipmentDropManager? drops = dropManager ?? EquipmentDropManager.I;
        var items = new List<Equipment>(3);
        for (int i = 0; i < 3; i++)
            if (drops?.createItem(null, false, least, 100, level) is { } item) items.Add(item);
        int gold = getGoldReward() / goldShare;
        int gems = getGemReward(cost);
        (infos ?? GameInfos.I)?.addCurrencies(gold, gems);
        return new Contents(kind, items, gold, gems);
    }

    private void present(Contents chest)
    {
        shown = chest;
        opened = false;
        if (title != null) title.Key = "drop.chest_" + chest.Kind;
        foreach (ShowNewItemDrop? popup in Popups()) popup?.SceneObject.SetActive(false);
        goldDrop?.SetActive(false);
        gemDrop?.SetActive(false);
        pressHint?.SetActive(true);
        SetChest(chest.Kind, EquipmentArt.ChestState.closed, pressable: true);
        SceneObject.SetActive(true);
    }

    private IEnumerator<Wait?> showDelayedReward(Contents chest)
    {
        yield return Wait.Seconds(RevealDelay);
        SetChest(chest.Kind, EquipmentArt.ChestState.open, pressable: false);
        ShowNewItemDrop?[] popups = Popups();
        for (int i = 0; i < popups.Length && i < chest.Items.Count; i++) popups[i]?.showNewItemDropPopup(chest.Items[i], false);
        ShowAmount(goldDrop, goldDropText, chest.Gold);
        ShowAmount(gemDrop, gemDropText, chest.Gems);
    }

    private IEnumerator<Wait?> disable()
    {
        yield return Wait.Seconds(CloseDelay);
        close();
    }

    private void close()
    {
        StopAllRoutines();
        foreach (SceneObject obj in toDisable) obj?.SetActive(false);
        SceneObject.SetActive(false);
        shown = null;
        opened = false;
        if (_waiting.Count > 0) present(_waiting.Dequeue());
    }

    private static void ShowAmount(SceneObject? holder, Text? text, int amount)
    {
        if (amount <= 0) return;
        if (text != null) text.Value = amount.ToString(CultureInfo.InvariantCulture);
        holder?.SetActive(true);
    }

    // The chest of that kind in the given state, the two others hidden.
    private void SetChest(EquipmentArt.ChestKind kind, EquipmentArt.ChestState state, bool pressable)
    {
        foreach ((SceneObject? chest, EquipmentArt.ChestKind k) in new[] { (bronzeChest, EquipmentArt.ChestKind.bronze), (silverChest, EquipmentArt.ChestKind.silver), (goldenChest, EquipmentArt.ChestKind.golden) })
        {
            if (chest == null) continue;
            chest.SetActive(k == kind);
            if (k != kind) continue;
            if (chest.GetComponent<Image>() is { } picture) picture.Sprite = EquipmentArt.Chest(kind, state);
            if (chest.GetComponent<Button>() is { } button) button.Interactable = pressable;
        }
    }

    private ShowNewItemDrop?[] Popups() => new[] { itemDrop1, itemDrop2, itemDrop3 };

    // The daily reward's chests come before any level may be saved as reached.
    private int HighestLevel() => Math.Max(1, (infos?.variables ?? CloudVariables.I)?.maxLevel ?? 1);
}
