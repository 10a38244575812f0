namespace Quorvex.Engine.Injection;

public enum Lifetime
{
    /// <summary>A new instance at every resolution.</summary>
    Transient,

    /// <summary>One instance in the scope that registers it, shared by its child scopes.</summary>
    Singleton,

    /// <summary>One instance per scope that resolves it.</summary>
    Scoped,
}
