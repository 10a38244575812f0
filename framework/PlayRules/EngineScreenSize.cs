using Quorvex.Engine;

namespace Quorvex;

/// <summary>The drawing surface that the window keeps current.</summary>
public sealed class EngineScreenSize : IScreenSize
{
    public int width => Screen.Current.Width;

    public int height => Screen.Current.Height;
}
