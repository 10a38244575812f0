namespace Quorvex.Engine.Input;

public enum InputActionType
{
    /// <summary>Started and performed on press past the press point, cancelled on release.</summary>
    Button,

    /// <summary>Started when it leaves zero, performed on every change, cancelled back at zero.</summary>
    Value,

    /// <summary>Performed on every change, never started or cancelled by input.</summary>
    PassThrough,
}
