namespace Quorvex.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Laid out like an overlay; drawn the same way.</summary>
    ScreenSpaceCamera,

    /// <summary>Placed in the world; neither drawn by the canvas drawer nor hit by the pointer.</summary>
    WorldSpace,
}
