/*
 * Feeds the saved coin total to its AmountText base through one override.
 */
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>Shows the coins held.</summary>
public sealed class CoinAmount : AmountText
{
    protected override long Read(CloudVariables variables) => variables.coins;
}
