using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>Draws the particles of the object's particle system as squares, sorted with sprites.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? system;

    /// <summary>Facing the camera, or lying flat on its particle's surface, each square turned by its particle's roll (a heading about up when flat).</summary>
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    public ParticleSystem? System => system ??= GetComponent<ParticleSystem>();

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, default);
            if (System is { } s)
            {
                foreach (var p in s.Particles)
                {
                    b.Encapsulate(p.Position);
                }
            }
            return b;
        }
    }
}
