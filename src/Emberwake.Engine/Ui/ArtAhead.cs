namespace Emberwake.Engine;

/// <summary>
/// A set of drawings a component wants ready before they are shown. The art keeper lets a drawing
/// asked for ahead go after a minute without use, so the set is asked for again every
/// <see cref="RefreshSeconds"/> of game time; a set that changed is asked for at once.
/// </summary>
public sealed class ArtAhead
{
    /// <summary>How often the set is asked for again, well inside the keeper's minute.</summary>
    public const float RefreshSeconds = 20f;

    private double _askAgainAt = double.NegativeInfinity;

    /// <summary>The drawings wanted; after changing them, call <see cref="AskNow"/>.</summary>
    public HashSet<string> Sprites { get; } = new();

    /// <summary>Asks for the set when its refresh is due; called every frame, it allocates nothing in between.</summary>
    public void Keep(IArtPreloader preloader, double now)
    {
        if (now >= _askAgainAt) AskNow(preloader, now);
    }

    /// <summary>Asks for the set at once, and again a refresh later.</summary>
    public void AskNow(IArtPreloader preloader, double now)
    {
        _askAgainAt = now + RefreshSeconds;
        if (Sprites.Count > 0) preloader.Prepare(Sprites);
    }
}
