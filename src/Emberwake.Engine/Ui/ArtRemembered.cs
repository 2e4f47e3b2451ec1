namespace Emberwake.Engine;

/// <summary>
/// Marks a large part of a scene (the world map with its hundreds of nodes) whose pictures are
/// fixed once it is built: its pieces are shown and hidden, never given other drawings. The art
/// keeper walks it once and remembers every drawing it refers to, shown or hidden, instead of
/// walking its thousands of objects each time it looks for art out of use. Code that does give a
/// piece another drawing calls <see cref="Forget"/>.
/// </summary>
public sealed class ArtRemembered : Component
{
    /// <summary>The part's drawings, kept by the art keeper; null until first looked at or after <see cref="Forget"/>.</summary>
    public HashSet<string>? Remembered { get; set; }

    /// <summary>
    /// The pieces of the part marked <see cref="ArtReleasedWhenHidden"/>, each with its drawings,
    /// which count only while the piece is shown; kept with <see cref="Remembered"/>.
    /// </summary>
    public List<(SceneObject Part, HashSet<string> Sprites)>? ReleasedWhenHidden { get; set; }

    /// <summary>The next look walks the part again.</summary>
    public void Forget()
    {
        Remembered = null;
        ReleasedWhenHidden = null;
    }
}
