namespace Quorvex.Engine.Injection;

/// <summary>An entry point called at the frame loop's next step after its scope was built, in registration order.</summary>
public interface IStartable
{
    void Start();
}
