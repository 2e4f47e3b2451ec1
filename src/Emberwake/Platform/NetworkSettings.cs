namespace Emberwake.Platform;

/// <summary>
/// Where the game asks the time and checks the connection, from "network.json" in the data
/// folder. An empty address means offline: nothing is sent there.
/// </summary>
public sealed record NetworkSettings(string TimeEndpoint, string FallbackTimeEndpoint, string ConnectivityEndpoint, double TimeoutSeconds)
{
    /// <summary>
    /// Well-known web servers that answer a plain GET with a "date" header. The first stands for
    /// the game's own host until it has one; the player may point any of them elsewhere.
    /// </summary>
    public static readonly NetworkSettings Defaults = new("https://www.google.com/", "https://www.microsoft.com/", "https://www.cloudflare.com/", DefaultTimeoutSeconds);

    /// <summary>Nothing is ever sent: the game plays offline.</summary>
    public static readonly NetworkSettings Offline = new("", "", "", DefaultTimeoutSeconds);

    /// <summary>Long enough for a slow mobile link, short enough that a dead server is given up before the next check.</summary>
    public const double DefaultTimeoutSeconds = 8;

    /// <summary>The range a stored timeout must lie in; one outside it is a mistake and the default stands.</summary>
    public const double MinTimeoutSeconds = 0.05, MaxTimeoutSeconds = 120;

    public TimeSpan Timeout => TimeSpan.FromSeconds(TimeoutSeconds);
}
