using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Shell.Behaviours;

/// <summary>A button that opens a web page in the player's browser.</summary>
public sealed class ExternalLink : Component
{
    /// <summary>The link address, set in the scene.</summary>
    public string Url = "";

    /// <summary>Press handler: opens <see cref="Url"/>; a button left without a link does nothing.</summary>
    public void Open()
    {
        if (string.IsNullOrWhiteSpace(Url)) return;
        Runtime.Services.Get<IDevice>().OpenUrl(Url);
    }
}
