namespace Quorvex.Engine.Injection;

/// <summary>An entry point called while its scope is built, in registration order.</summary>
public interface IInitializable
{
    void Initialize();
}
