namespace Emberwake.Desktop.Sim;

/// <summary>
/// One cleared level: the simulated seconds from first reaching it to clearing it (camp visits
/// and steps back included), the simulated time since the start, the heroes' levels and the
/// coins at that moment, and the defeats suffered on the way.
/// </summary>
public sealed record LevelRow(int Level, double Seconds, double TotalSeconds, int Lucius, int Wayde, int Selene, long Coins, int Defeats);
