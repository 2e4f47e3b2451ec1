using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>
/// The spells of the three heroes. Until the spells exist it only answers the battle's two calls,
/// and does nothing with them: there is no cooldown to shorten or reset.
/// </summary>
public sealed class SpellManager : Component
{
    public const string ObjectName = "SpellManager";

    public static SpellManager? I => Singleton.Get<SpellManager>(ObjectName);

    /// <summary>After every kill, once per class (archer, warrior, witch) with that class's reduction total, even when it is 0.</summary>
    public void reduceHeroCooldownBy(EquipClass heroClass, float total) { }

    /// <summary>Makes every selected spell ready at once (the camp's full restore).</summary>
    public void resetAllCooldowns() { }
}
