namespace Emberwake.Desktop.Tests.Sim;

/// <summary>Runs only when asked for (EMBERWAKE_BENCH=1): it measures, it does not judge.</summary>
public sealed class BenchmarkFactAttribute : FactAttribute
{
    public BenchmarkFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("EMBERWAKE_BENCH") != "1") Skip = "a benchmark; run with EMBERWAKE_BENCH=1 and -c Release";
    }
}
