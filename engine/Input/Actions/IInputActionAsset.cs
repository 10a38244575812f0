namespace Quorvex.Engine.Input;

/// <summary>A set of input action maps switched on and off as a whole.</summary>
public interface IInputActionAsset
{
    void Enable();

    void Disable();
}
