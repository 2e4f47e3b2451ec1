using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;

namespace Emberwake.Camp.Ads;

/// <summary>
/// The sponsor breaks of the screens that ask for a break by placement name (the blacksmith's free
/// step, one placement per slot): a placement each, kept loaded on an object that is never hidden,
/// with no button of its own; the screen shows its own button while the placement has an offer.
/// </summary>
public sealed class PlacementBreaks : Component, IRewardedBreak
{
    public const string ObjectName = "PlacementBreaks";

    private readonly Dictionary<string, RewardedAdManager> _placements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action> _pending = new(StringComparer.Ordinal);

    /// <summary>Builds the object with one placement per name and makes it the run's breaks.</summary>
    public static PlacementBreaks Build(Scene scene, params string[] placements)
    {
        SceneObject root = scene.CreateObject(ObjectName);
        PlacementBreaks breaks = root.AddComponent<PlacementBreaks>();
        foreach (string placement in placements)
        {
            RewardedAdManager manager = root.AddComponent(new RewardedAdManager { placement = placement });
            manager.rewardCallback.AddListener(() => breaks.Rewarded(placement));
            breaks._placements[placement] = manager;
        }
        scene.Runtime.Services.Set<IRewardedBreak>(breaks);
        return breaks;
    }

    /// <summary>The blacksmith's three placements, one per slot.</summary>
    public static PlacementBreaks ForBlacksmith(Scene scene) =>
        Build(scene, Blacksmith.freeUpgradePlacement(ItemType.helmet), Blacksmith.freeUpgradePlacement(ItemType.armor), Blacksmith.freeUpgradePlacement(ItemType.boots));

    public bool isReady(string placement) => _placements.TryGetValue(placement, out RewardedAdManager? m) && m.enableAdButton;

    public void show(string placement, Action onRewarded)
    {
        if (!_placements.TryGetValue(placement, out RewardedAdManager? manager) || !manager.enableAdButton) return;
        _pending[placement] = onRewarded;
        manager.ShowRewardAd();
    }

    // Each break pays what it was started for, once.
    private void Rewarded(string placement)
    {
        if (!_pending.Remove(placement, out Action? reward)) return;
        reward();
    }
}
