using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// The floating number of coins and gems won: it rises and fades as a damage number does, always
/// drifting a little sideways, and starts in the coins' gold.
/// </summary>
public sealed class GoldPopup : DamagePopup
{
    protected override Color FreshColor => PopupUtil.GoldColor;

    protected override bool AlwaysDrifts => true;
}
