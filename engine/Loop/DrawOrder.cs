namespace Quorvex.Engine;

/// <summary>Orders of the systems in <see cref="FramePhase.Draw"/>: the window opens the frame first and presents it last.</summary>
public static class DrawOrder
{
    public const int BeginFrame = -1000;
    public const int World = 0;
    public const int PostProcess = 400;
    public const int Canvas = 500;
    public const int Overlay = 900;
    public const int EndFrame = 1000;
}
