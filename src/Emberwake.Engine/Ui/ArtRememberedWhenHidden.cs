namespace Emberwake.Engine;

/// <summary>
/// Marks a large part of a scene (the world map with its hundreds of nodes) whose drawings stay
/// loaded while it is hidden, as any hidden part's do, but which need not be walked again each
/// time the art keeper looks for drawings out of use: what it refers to is taken once after it is
/// hidden and used until it is shown again. Hidden parts change little; one that does change
/// while hidden at worst draws a new picture a frame late when shown.
/// </summary>
public sealed class ArtRememberedWhenHidden : Component
{
    /// <summary>The drawings of the hidden part, kept by the art keeper; null while it shows or until first looked at.</summary>
    public HashSet<string>? Remembered { get; set; }

    protected internal override void OnEnable() => Remembered = null;

    protected internal override void OnDisable() => Remembered = null;
}
