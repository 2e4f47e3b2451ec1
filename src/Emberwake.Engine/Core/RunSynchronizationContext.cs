namespace Emberwake.Engine;

/// <summary>Sends continuations of awaited work to the run's main-thread queue.</summary>
internal sealed class RunSynchronizationContext : SynchronizationContext
{
    private readonly GameRuntime _runtime;

    public RunSynchronizationContext(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Queued for the start of the next frame; safe from any thread.</summary>
    public override void Post(SendOrPostCallback d, object? state) => _runtime.Post(d, state);

    /// <summary>Runs at once on the main thread; elsewhere it would block a frame, so it is refused.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!_runtime.IsMainThread)
            throw new InvalidOperationException($"Send to {_runtime.Name}'s main thread from another thread would block; use Post.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;
}
