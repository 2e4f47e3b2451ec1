namespace Emberwake.Engine;

/// <summary>
/// Lets the game ask for drawings before it shows them (the monsters of the next level, say), so
/// they are rasterised on worker threads instead of in a frame. Found in the run's services; a
/// headless run has none, and nothing needs one.
/// </summary>
public interface IArtPreloader
{
    /// <summary>
    /// Starts preparing these sprites (asset paths) off the main thread and returns at once. A
    /// prepared drawing is kept for a while even when nothing shows it yet; asking again for one
    /// already prepared costs nothing.
    /// </summary>
    void Prepare(IEnumerable<string> sprites);

    /// <summary>
    /// Whether a sprite can be drawn now (or is known to have no drawing). A host that draws
    /// nothing has everything ready.
    /// </summary>
    bool IsReady(string sprite) => true;
}
