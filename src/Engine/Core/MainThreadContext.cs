namespace Engine;

/// <summary>
/// Lets asynchronous code resume on the main thread: a continuation posted here runs at the start of one of
/// the runtime's later frames. The host installs one per runtime on its main thread; after a restart the old
/// runtime's continuations are dropped with it.
/// </summary>
public sealed class MainThreadContext(Runtime runtime) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => runtime.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Waiting for the main thread from another thread could deadlock the frame loop.");

    public override SynchronizationContext CreateCopy() => this;
}
