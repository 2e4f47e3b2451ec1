using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// The spells' drawings by name, under assets/art/spells: each spell's icon in its three button
/// states and the visual placed on a combatant (keyed by the spell's id), and each status effect's
/// icon.
/// </summary>
public static class SpellArt
{
    /// <summary>Every spell that has drawings, by id: Lucius's five, then Selene's, then Wayde's, each hero's in unlock order.</summary>
    public static readonly string[] SpellIds =
    {
        "lucius_attackspeed", "lucius_criticalchance", "lucius_penarrow", "lucius_webarrow", "lucius_poisonrain",
        "selene_heal", "selene_astralprison", "selene_disarm", "selene_ressurect", "selene_healthdrain",
        "wayde_defenseboost", "wayde_slam", "wayde_dodge", "wayde_fireball", "wayde_bleeding",
    };

    public static string Icon(string spellId) => $"spells/{spellId}";
    public static string Cooling(string spellId) => $"spells/{spellId}_cooling";
    public static string Blocked(string spellId) => $"spells/{spellId}_blocked";
    public static string Visual(string spellId) => $"spells/fx_{spellId}";
    public static string EffectIcon(Effect effect) => $"spells/effect_{effect.ToString().ToLowerInvariant()}";

    /// <summary>The spell book: its button on the battle screen, a card, the selected card's mark, the lock over a spell not yet unlocked.</summary>
    public const string BookButton = "spells/book_button", Card = "spells/card", Selected = "spells/selected", Locked = "spells/locked";

    /// <summary>The round plate under a spell button and the dark fill of its cooldown.</summary>
    public const string ButtonPlate = "spells/button_plate", CooldownFill = "spells/cooldown_fill";

    /// <summary>A hero's tab in the spell book, by the hero's name in lower case ("lucius").</summary>
    public static string Tab(string heroName) => $"spells/tab_{heroName.ToLowerInvariant()}";

    /// <summary>The sound of a spell's cast.</summary>
    public static string Sound(string spellId) => $"spell_{spellId}";
}
