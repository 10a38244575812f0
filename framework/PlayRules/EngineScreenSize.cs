using Quorvex.Engine.Rendering;

namespace Quorvex;

/// <summary>The drawing surface that the window keeps current.</summary>
public sealed class EngineScreenSize : IScreenSize
{
    public int width => Screen.Width;

    public int height => Screen.Height;
}
