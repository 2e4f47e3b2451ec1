using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.CloudSave;

namespace Emberwake.Services.SaveVariables;

/// <summary>
/// The saved state of the daily reward. It has no data version: a new build never takes a
/// player's daily-reward streak away. Every property write saves at once.
/// </summary>
public sealed class StoreVariables : Component
{
    private CloudString lastDateRewardCloud = null!;
    private CloudInt rewardCountCloud = null!;
    private ICloudSave _cloud = null!;

    /// <summary>The component of the running battle scene, found on "SaveVariablesRoot" and cached for the run.</summary>
    public static StoreVariables? I => Singleton.Get<StoreVariables>(CloudVariables.RootObject);

    /// <summary>Date and time of the last daily-reward claim, as the date-time's text in the device's culture; empty before the first.</summary>
    public string lastDateReward
    {
        get => lastDateRewardCloud.Value;
        set { lastDateRewardCloud.Value = value; varChanged(); }
    }

    /// <summary>One more than the number of daily rewards claimed.</summary>
    public int rewardCount
    {
        get => rewardCountCloud.Value;
        set { rewardCountCloud.Value = value; varChanged(); }
    }

    /// <summary>On creation: takes the loaded values.</summary>
    protected override void Awake()
    {
        _cloud = Runtime.Services.Get<IGamesService>().CloudSave;
        lastDateRewardCloud = _cloud.CreateString("LastDateReward", "", Persistence.Latest);
        // Counts claims from 1; a count below that means nothing to the daily reward.
        rewardCountCloud = _cloud.CreateInt("RewardCount", 1, Persistence.Latest, 1, int.MaxValue);
    }

    /// <summary>Asks the cloud save to save every variable (the device copy, and the cloud copy when signed in).</summary>
    public void varChanged() => _cloud.Save();
}
