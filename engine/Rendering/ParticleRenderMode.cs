namespace Quorvex.Engine.Rendering;

/// <summary>How a particle's square is laid: facing the camera, or flat on the surface under it, like a mark left on a road.</summary>
public enum ParticleRenderMode
{
    Billboard = 0,
    Flat = 1,
}
