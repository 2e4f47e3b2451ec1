using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// The spells' drawings by name, under assets/art/spells: each spell's icon in its three button
/// states and the visual placed on a combatant (keyed by the spell's id), and each status effect's
/// icon.
/// </summary>
public static class SpellArt
{
    public static string Icon(string spellId) => $"spells/{spellId}";
    public static string Cooling(string spellId) => $"spells/{spellId}_cooling";
    public static string Blocked(string spellId) => $"spells/{spellId}_blocked";
    public static string Visual(string spellId) => $"spells/fx_{spellId}";
    public static string EffectIcon(Effect effect) => $"spells/effect_{effect.ToString().ToLowerInvariant()}";
}
