namespace Quorvex.Engine.Injection;

/// <summary>A scope could not make or find what was asked of it.</summary>
public sealed class ResolutionException : Exception
{
    public ResolutionException(string message)
        : base(message)
    {
    }

    public ResolutionException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
