using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Camp.Rewards;

/// <summary>
/// The gold bag's dialog: the coins it holds, a plain claim and a doubled one paid by a sponsor
/// break. The bag pays once: either claim empties it and closes the dialog, so a doubled reward
/// arriving after a plain claim pays nothing.
/// </summary>
public sealed class GoldBagDialog : Component
{
    /// <summary>The coins shown and paid.</summary>
    public int goldReward;

    public Text? totalGoldText;

    /// <summary>The plain claim; the scene binds its press to <see cref="onClaim"/>.</summary>
    public Button? claim;

    /// <summary>The bag this dialog empties.</summary>
    public GoldBag? bag;

    private int _shown = -1;

    protected override void Update()
    {
        if (totalGoldText == null || goldReward == _shown) return;
        _shown = goldReward;
        totalGoldText.Value = goldReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the dialog with <paramref name="totalGold"/> coins.</summary>
    public void showDialog(int totalGold)
    {
        goldReward = totalGold;
        SceneObject.SetActive(true);
    }

    /// <summary>The plain claim: the coins, once.</summary>
    public void onClaim() => pay(1);

    /// <summary>The reward of the bag's sponsor break: twice the coins, once.</summary>
    public void onClaim2x()
    {
        Log("onClaim2x");
        pay(2);
    }

    private void pay(int times)
    {
        int coins = goldReward;
        goldReward = 0;
        bag?.emptied();
        SceneObject.SetActive(false);
        if (coins > 0) GameInfos.I?.addCurrencies((long)coins * times, 0);
    }
}
