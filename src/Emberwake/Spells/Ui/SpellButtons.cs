using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Spells.Ui;

/// <summary>
/// The heroes' spell buttons on the battle screen, a row over the field, and the spell book's
/// button: each spell button is the selected spell's picture on a round plate, under the dark fill
/// of its cooldown, with the key that presses it.
/// </summary>
public sealed record SpellButtons(IReadOnlyList<Button> Buttons, Button Book, SpellKeys Keys)
{
    /// <summary>
    /// The heroes from left to right, as they stand in the field and as their level-up buttons
    /// are laid out below (Selene, Lucius, Wayde); keys 1, 2 and 3 press them in that order.
    /// </summary>
    public static readonly EquipClass[] Order = Array.ConvertAll(BattleScreen.Party, p => p.Hero.Class);

    /// <summary>The keys shown on the buttons, in <see cref="Order"/>.</summary>
    public static readonly string[] KeyLabels = { "1", "2", "3" };

    public static readonly GameKey[] KeyOrder = { GameKey.Spell1, GameKey.Spell2, GameKey.Spell3 };

    public const string BookKeyLabel = "B";

    /// <summary>The row's top: under the level row and its key caps, over the fighters' health bars and what floats above them.</summary>
    public const float RowTop = 530f;

    /// <summary>The buttons stand over the columns of the heroes' level-up buttons.</summary>
    public const float ButtonSize = 170f, ColumnGap = 350f;

    public const float BookSize = 120f, BookTop = 290f;

    /// <summary>The plate's rim around the spell's picture.</summary>
    public const float Rim = 16f;

    /// <summary>
    /// Builds the row on <paramref name="screen"/> and wires it into <paramref name="manager"/>'s
    /// button and overlay fields; <paramref name="book"/> opens from its button and the B key.
    /// </summary>
    public static SpellButtons Build(SceneObject screen, SpellManager manager, SpellBook book)
    {
        var buttons = new Button[Order.Length];
        for (int i = 0; i < Order.Length; i++)
        {
            float x = (i - (Order.Length - 1) / 2f) * ColumnGap;
            (Button button, Image overlay) = SpellButton(screen, Order[i], KeyLabels[i], new Vector2(x, RowTop), manager);
            buttons[i] = button;
            switch (Order[i])
            {
                case EquipClass.archer: (manager.archerSpell, manager.archerCooldownImg) = (button.SceneObject, overlay); break;
                case EquipClass.warrior: (manager.warriorSpell, manager.warriorCooldownImg) = (button.SceneObject, overlay); break;
                default: (manager.witchSpell, manager.witchCooldownImg) = (button.SceneObject, overlay); break;
            }
        }

        // The book's button stands at the right end of the level row, beside the forward arrow, under
        // the top bar's buttons.
        Button open = IconButton(screen, "SpellBookButton", SpellArt.BookButton, Anchor.TopRight, new Vector2(BookSize, BookSize), new Vector2(-16, BookTop));
        open.OnClick.AddListener(book.Open);
        KeyCap(open.SceneObject, BookKeyLabel, Anchor.Bottom, new Vector2(0, 30), 60);

        SpellKeys keys = screen.AddComponent(new SpellKeys { buttons = buttons, book = book });
        return new SpellButtons(buttons, open, keys);
    }

    /// <summary>One hero's button: the plate, the spell's picture (the pressable part), the cooldown's fill over it and the key.</summary>
    private static (Button, Image) SpellButton(SceneObject screen, EquipClass hero, string key, Vector2 offset, SpellManager manager)
    {
        string name = HeroTuning.Of(hero).Name;
        SceneObject slot = Node(screen, "SpellButton" + name, Anchor.Top, new Vector2(ButtonSize, ButtonSize), offset);
        slot.AddImage(SpellArt.ButtonPlate);
        SceneObject picture = Fill(slot, "Spell", Rim, Rim, Rim, Rim);
        // No picture until the manager gives the selected spell's; a picture of none would draw a plain square.
        Image image = picture.AddImage(null, raycast: true);
        image.PreserveAspect = true;
        image.Enabled = false;
        Button button = picture.AddComponent<Button>();
        Image overlay = Fill(slot, "Cooldown", Rim, Rim, Rim, Rim).AddImage(SpellArt.CooldownFill);
        overlay.FillMethod = FillMethod.Vertical;
        overlay.SceneObject.SetActive(false);
        KeyCap(slot, key, Anchor.Bottom, new Vector2(0, 30), 60);
        slot.AddComponent(new SpellButtonState { hero = hero, manager = manager, picture = image, overlay = overlay });
        return (button, overlay);
    }

    /// <summary>
    /// Keeps a button without a selected spell blank: no picture, no cooldown. The manager draws
    /// the rest (the picture of the spell's state and the fill) every frame.
    /// </summary>
    private sealed class SpellButtonState : Component
    {
        public EquipClass hero;
        public SpellManager? manager;
        public Image? picture;
        public Image? overlay;

        protected override void Update()
        {
            bool selected = manager?.selectedSpellOf(hero) != null;
            if (picture != null && picture.Enabled != (selected && picture.Sprite != null)) picture.Enabled = selected && picture.Sprite != null;
            if (!selected && overlay is { SceneObject.ActiveSelf: true }) overlay.SceneObject.SetActive(false);
        }
    }
}
