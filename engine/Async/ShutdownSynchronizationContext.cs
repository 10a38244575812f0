namespace Quorvex.Engine;

/// <summary>
/// The context while a host shuts down: flows whose waits end with the scene are not resumed, because the
/// objects they would go on with are already gone.
/// </summary>
internal sealed class ShutdownSynchronizationContext : SynchronizationContext
{
    public static readonly ShutdownSynchronizationContext Instance = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
    }

    public override SynchronizationContext CreateCopy() => this;
}
