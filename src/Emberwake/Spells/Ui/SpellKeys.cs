using Emberwake.Engine;

namespace Emberwake.Spells.Ui;

/// <summary>
/// The keyboard for the spells on the battle screen: 1, 2 and 3 press the spell buttons from left
/// to right, B opens the spell book (and closes it again). A key press is the button's press, so
/// it counts and casts exactly as a click. Nothing happens while a dialog stands in front of the
/// fight; while the book is open only B (to close it) is heard.
/// </summary>
public sealed class SpellKeys : Component
{
    public Button?[] buttons = Array.Empty<Button?>();
    public SpellBook? book;

    /// <summary>Dialogs that take the keys away from the fight while shown (those of the battle's other keys).</summary>
    public SceneObject?[] blockers = Array.Empty<SceneObject?>();

    protected override void Update()
    {
        foreach (SceneObject? b in blockers)
            if (b is { ActiveInHierarchy: true } && b != book?.SceneObject) return;
        if (book is { IsOpen: true })
        {
            if (Input.KeyPressed(GameKey.SpellBook)) book.Close();
            return;
        }
        for (int i = 0; i < buttons.Length && i < SpellButtons.KeyOrder.Length; i++)
            if (Input.KeyPressed(SpellButtons.KeyOrder[i])) buttons[i]?.Press();
        if (Input.KeyPressed(GameKey.SpellBook)) book?.Open();
    }
}
