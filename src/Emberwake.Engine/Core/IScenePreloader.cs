namespace Emberwake.Engine;

/// <summary>Warms up what a scene needs (textures, say) a little per frame while it loads.</summary>
public interface IScenePreloader
{
    /// <summary>Starts preparing a built, not yet live scene.</summary>
    void Begin(Scene scene);

    /// <summary>Does one frame's share of the work; returns the fraction done, 1 when finished.</summary>
    float Advance();
}
