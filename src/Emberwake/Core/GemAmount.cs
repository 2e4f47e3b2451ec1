/*
 * Feeds the saved gem total, unformatted, to its AmountText base class.
 */
using Emberwake.Services.SaveVariables;

namespace Emberwake.Core;

/// <summary>Shows the gems held.</summary>
public sealed class GemAmount : AmountText
{
    protected override long Read(CloudVariables variables) => variables.gems;
}
