namespace Emberwake.Camp;

/// <summary>
/// The device's own date and time, which the player can change. The chickens count their wait
/// with it. A run with none registered reads the machine's local time.
/// </summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}
