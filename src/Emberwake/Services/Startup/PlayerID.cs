/*
 * Fills a text with the games service's player id once, in Awake; a missing text is skipped.
 */
using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Services.Startup;

/// <summary>Shows the signed-in player's id.</summary>
public sealed class PlayerID : Component
{
    public Text? playerId;

    protected override void Awake()
    {
        if (playerId != null) playerId.Value = Runtime.Services.Get<IGamesService>().PlayerId;
    }
}
