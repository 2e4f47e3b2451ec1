namespace Emberwake.Desktop.Sim;

/// <summary>A step back: the party fell too often at <paramref name="From"/> and went to fight <paramref name="To"/>.</summary>
public sealed record Retreat(int From, int To, double AtSeconds);
