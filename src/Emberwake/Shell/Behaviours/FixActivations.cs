using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>
/// Puts a screen's parts into their opening state each time the screen is shown: every object of
/// <see cref="actives"/> is shown, then every object of <see cref="deactives"/> hidden, so an
/// object in both lists ends hidden.
/// </summary>
public sealed class FixActivations : Component
{
    /// <summary>The object that carries the game state (the home of <c>GameInfos</c>).</summary>
    public const string GameStateObjectName = "GameStatus";

    public SceneObject?[]? actives;
    public SceneObject?[]? deactives;

    protected override void OnEnable()
    {
        if (actives != null)
            foreach (SceneObject? obj in actives) obj?.SetActive(true);
        if (deactives != null)
            foreach (SceneObject? obj in deactives) obj?.SetActive(false);
    }

    /// <summary>
    /// Press handler: shows the game state's object. It is looked up by name, hidden ones
    /// included, the same way the game state's accessor finds it.
    /// </summary>
    public void OnStart() => Scene?.FindIncludingInactive(GameStateObjectName)?.SetActive(true);
}
