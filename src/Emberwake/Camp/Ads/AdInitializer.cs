using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Camp.Ads;

/// <summary>Starts the ads client once, when the battle scene is made.</summary>
public sealed class AdInitializer : Component
{
    public const string ObjectName = "AdInitializer";

    /// <summary>Set once the ads client has reported that it is ready.</summary>
    public bool isInitialized;

    public static AdInitializer? I => Singleton.Get<AdInitializer>(ObjectName);

    protected override void Awake()
    {
        if (Runtime.Services.TryGet<IAdsClient>() is not { } ads) return;
        ads.Initialize(() => isInitialized = true);
    }
}
