namespace Quorvex.Engine.Input;

/// <summary>A device reader, polled once per frame in the input phase.</summary>
public interface IInputSource
{
    /// <summary>
    /// Updates <paramref name="state"/>, which still holds the last frame's reading, to the devices as they are
    /// now. The scroll is a per-frame amount and must be written every frame.
    /// </summary>
    void Poll(InputState state, long frame);
}
