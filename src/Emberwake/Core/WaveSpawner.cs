using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>One monster slot: the monster standing in it, dead or alive.</summary>
public sealed class WaveSpawner : Component
{
    public Monster? ActualMonster;

    /// <summary>Empties the slot at once; the monster's object goes after <paramref name="delay"/> seconds.</summary>
    public void destroyActualMonster(float delay)
    {
        if (ActualMonster == null) return;
        Scene?.Destroy(ActualMonster.SceneObject, delay);
        ActualMonster = null;
    }
}
