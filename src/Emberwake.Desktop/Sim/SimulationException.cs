namespace Emberwake.Desktop.Sim;

/// <summary>The scene cannot be played by the simulator (no battle in it, say); the message says why.</summary>
public sealed class SimulationException(string message) : Exception(message);
