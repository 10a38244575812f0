namespace Quorvex.Engine.Rendering;

/// <summary>Size of the drawing surface in pixels; the window keeps it current, headless runs keep the default.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>Borderless full screen; the window applies a change on its next frame.</summary>
    public static bool FullScreen { get; set; }
}
