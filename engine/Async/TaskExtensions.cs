using Quorvex.Engine.Logging;

namespace Quorvex.Engine;

public static class TaskExtensions
{
    /// <summary>Runs a task without awaiting it; a fault is logged with its stack, a cancellation is not a fault.</summary>
    public static async void Forget(this Task task, string? context = null)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Exception(e, context ?? "Unobserved task");
        }
    }
}
