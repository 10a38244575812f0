namespace Quorvex.Engine.Rendering;

/// <summary>How a particle's square is laid: facing the camera, or flat on the ground like a mark left on a road.</summary>
public enum ParticleRenderMode
{
    Billboard = 0,
    Horizontal = 1,
}
