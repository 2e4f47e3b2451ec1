namespace Emberwake.Desktop.Sim;

/// <summary>
/// One cleared level: the simulated seconds from first reaching it to clearing it (camp visits
/// and steps back included), the simulated time since the start, the heroes' levels and the
/// coins at that moment, and the defeats suffered on the way.
/// </summary>
public sealed record LevelRow(int Level, double Seconds, double TotalSeconds, int Lucius, int Wayde, int Selene, long Coins, int Defeats);

/// <summary>A step back: the party fell too often at <paramref name="From"/> and went to fight <paramref name="To"/>.</summary>
public sealed record Retreat(int From, int To, double AtSeconds);

/// <summary>How far a run is; reported now and then on long runs.</summary>
public sealed record SimProgress(int Level, int LastLevel, double SimulatedSeconds, double WallSeconds);
