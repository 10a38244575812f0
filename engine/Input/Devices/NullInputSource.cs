namespace Quorvex.Engine.Input;

/// <summary>No devices: everything reads released and zero.</summary>
public sealed class NullInputSource : IInputSource
{
    public static readonly NullInputSource Instance = new();

    public void Poll(InputState state, long frame) => state.MouseScroll = default;
}
