namespace Quorvex.Engine.Input;

/// <summary>A named set of devices that a group of bindings is meant for.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<InputDeviceRequirement> Devices);
