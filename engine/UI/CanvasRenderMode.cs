namespace Quorvex.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Laid out over its camera's viewport rectangle (the screen without a camera) and clipped to it.</summary>
    ScreenSpaceCamera,

    /// <summary>Placed in the world; neither drawn by the canvas drawer nor hit by the pointer.</summary>
    WorldSpace,
}
