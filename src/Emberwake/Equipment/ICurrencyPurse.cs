namespace Emberwake.Equipment;

/// <summary>Where item sales pay their gems: the game state's locked currency addition.</summary>
public interface ICurrencyPurse
{
    /// <summary>Adds signed amounts of coins and gems.</summary>
    void addCurrencies(long coins, long gems);
}
