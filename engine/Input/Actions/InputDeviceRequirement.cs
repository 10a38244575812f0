namespace Quorvex.Engine.Input;

/// <summary>A device a control scheme asks for, such as "&lt;Keyboard&gt;".</summary>
public sealed record InputDeviceRequirement(string DevicePath, bool IsOptional);
