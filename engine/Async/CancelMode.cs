namespace Quorvex.Engine;

/// <summary>What a wait does when its token is cancelled.</summary>
public enum CancelMode
{
    /// <summary>Completes normally at the moment of cancellation; the flow checks its token itself.</summary>
    Silent,

    /// <summary>Ends with <see cref="OperationCanceledException"/>.</summary>
    Throw,
}
