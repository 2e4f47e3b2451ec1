using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Camp;

/// <summary>The camp screen: the instant heal for gems, and what happens each time the camp is opened.</summary>
public sealed class CampfireManager : Component
{
    /// <summary>Gems an instant full heal costs.</summary>
    public const int GEM_HEAL = 50;

    public CampfireLife? campfireLifeManager;
    public Button? speedUpGemButton;
    public SceneObject? newItemAlertBackpack;

    /// <summary>The game state and the inventory; found on creation when not set.</summary>
    public GameInfos? infos;
    public Inventory? inventory;

    protected override void Awake()
    {
        infos ??= GameInfos.I;
        inventory ??= Scene?.FindComponent<Inventory>();
        speedUpGemButton?.OnClick.AddListener(SpeedUpWithGems);
    }

    /// <summary>
    /// Each time the camp opens: the battle's campfire button goes away, the progress is saved and
    /// the backpack shows whether an item is still unseen. Opening it from the campfire button
    /// counts as the visit the pointing hand asks for, so the hand is not shown again; the camp
    /// the game opens on does not count, as the player has not met the button yet.
    /// </summary>
    protected override void OnEnable()
    {
        GameInfos? game = infos ??= GameInfos.I;
        if (game != null)
        {
            if (game.showCampButtonRoutine != null) game.visitedCampfire = true;
            game.hideCampfireButton();
        }
        CloudVariables.I?.cloudSave();
        ShowBadge();
    }

    /// <summary>
    /// Everyone to full at once for 50 gems. With fewer gems, or with nobody hurt, nothing happens
    /// and nothing is paid.
    /// </summary>
    public void SpeedUpWithGems()
    {
        GameInfos? game = infos ??= GameInfos.I;
        if (game == null || campfireLifeManager == null || !CampHealing.AnyoneHurt(game)) return;
        if (!game.reduceCurrencies(0, GEM_HEAL)) return;
        campfireLifeManager.fullHealAll();
    }

    // Polled, like every screen: the button is pressable only when it would heal someone, and the
    // badge goes as soon as the items have been looked at.
    protected override void Update()
    {
        GameInfos? game = infos;
        if (speedUpGemButton != null)
        {
            bool canHeal = game?.variables is { } saved && saved.gems >= GEM_HEAL && CampHealing.AnyoneHurt(game);
            if (speedUpGemButton.Interactable != canHeal) speedUpGemButton.Interactable = canHeal;
        }
        ShowBadge();
    }

    private void ShowBadge()
    {
        if (newItemAlertBackpack == null) return;
        bool unseen = inventory?.hasNewItem() ?? false;
        if (newItemAlertBackpack.ActiveSelf != unseen) newItemAlertBackpack.SetActive(unseen);
    }
}
