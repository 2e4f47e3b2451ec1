using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// The keyboard on the battle screen: Space strikes as a tap does, Left and Right press the level
/// arrows (so they keep their own rules: locked levels, the pause after a step), X steps how many
/// levels a level-up press buys. Nothing happens
/// while a dialog stands in front of the fight.
/// </summary>
public sealed class BattleScreenKeys : Component
{
    public ClickToDamage? tap;
    public Button? back, forward;

    /// <summary>The toggle of how many levels a level-up press buys (the X key).</summary>
    public Button? levelUpAmount;

    /// <summary>Dialogs that take the keys away from the fight while shown.</summary>
    public SceneObject?[] blockers = Array.Empty<SceneObject?>();

    protected override void Update()
    {
        foreach (SceneObject? b in blockers)
            if (b is { ActiveInHierarchy: true }) return;
        if (Input.KeyPressed(GameKey.Space)) tap?.doDamage();
        if (Input.KeyPressed(GameKey.Left) && Shown(back)) back!.Press();
        if (Input.KeyPressed(GameKey.Right) && Shown(forward)) forward!.Press();
        if (Input.KeyPressed(GameKey.LevelUpAmount)) levelUpAmount?.Press();
    }

    // The back arrow hides its plate on level 1 rather than its button; a hidden arrow takes no key.
    private static bool Shown(Button? arrow) => arrow != null && arrow.SceneObject.GetComponent<Graphic>() is not { Enabled: false };
}
