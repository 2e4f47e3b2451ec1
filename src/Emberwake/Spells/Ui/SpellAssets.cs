using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells.Ui;

/// <summary>A small holder of spell templates on the registry's object "GameAssets".</summary>
public sealed class SpellAssets : Component
{
    public static SpellAssets? I => Singleton.Get<SpellAssets>(GameAssets.ObjectName);

    /// <summary>Kept with the registry; no spell copies it (bleeding shows through its status icon).</summary>
    public Prefab? bleeding;
}
