namespace Quorvex.Engine.Injection;

/// <summary>An entry point started after every starter of its scope, with the scope's token; a fault is logged.</summary>
public interface IAsyncStartable
{
    Task StartAsync(CancellationToken cancellation);
}
