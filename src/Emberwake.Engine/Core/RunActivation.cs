namespace Emberwake.Engine;

/// <summary>
/// A run made current on its main thread by <see cref="GameRuntime.Activate"/>. Disposing it ends
/// the activation: from then on the run cannot be stepped and its accessors fail, until it is
/// activated again. Disposing twice, or from another thread, is allowed.
/// </summary>
public sealed class RunActivation : IDisposable
{
    private readonly int _activation;

    internal RunActivation(GameRuntime runtime, int activation)
    {
        Runtime = runtime;
        _activation = activation;
    }

    /// <summary>The run this activation made current.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>Ends this activation; a later activation of the same run is not affected.</summary>
    public void Dispose() => Runtime.Deactivate(_activation);
}
