namespace Emberwake.Desktop.Sim;

/// <summary>How far a run is; reported now and then on long runs.</summary>
public sealed record SimProgress(int Level, int LastLevel, double SimulatedSeconds, double WallSeconds);
