/*
 * Builds particle and trail objects in code and returns them ready to be switched on. Burst and
 * Stream both go through Particles, which sets the common look and differs by its looping flag.
 * TrailBundle builds its strands with Trail. Burst, Stream and TrailBundle return their object
 * switched off, so the caller decides when it shows, while Particles and Trail leave the given
 * object's state alone.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>Particle bursts, running glows and trails used by the snake's head, food and blocks.</summary>
public static class Effects
{
    /// <summary>A burst that plays when switched on and switches itself off.</summary>
    public static GameObject Burst(string name, Transform parent, Color color, int count, float size = 0.35f, float speed = 4f)
    {
        var go = new GameObject(name, parent);
        Particles(go, color, count, size, speed, looping: false);
        // A burst is set up not to play by itself, so this component is what starts it and ends
        // it.
        go.AddComponent<OneShotEffect>();
        go.SetActive(false);
        return go;
    }

    /// <summary>A steady stream while the object is on.</summary>
    public static GameObject Stream(string name, Transform parent, Color color, float rate, float size = 0.3f)
    {
        var go = new GameObject(name, parent);
        var p = Particles(go, color, 0, size, 2f, looping: true);
        // Particles sets the rate to zero, so the stream's rate has to be written after that call.
        p.RateOverTime = rate;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A count of zero adds no burst, and the rate is left at zero, so such a caller must set a
    /// rate to see particles.
    /// </summary>
    public static ParticleSystem Particles(GameObject go, Color color, int count, float size, float speed, bool looping)
    {
        var p = go.AddComponent<ParticleSystem>(ps =>
        {
            ps.PlayOnAwake = looping;
            ps.Looping = looping;
            ps.Duration = 0.5f;
            ps.StartLifetime = new FloatRange(0.35f, 0.7f);
            // Speed and size are upper limits: the defaults of Burst, 4 and 0.35, give 2 to 4 and
            // 0.21 to 0.35.
            ps.StartSpeed = new FloatRange(speed * 0.5f, speed);
            ps.StartSize = new FloatRange(size * 0.6f, size);
            ps.StartColor = color;
            ps.EndColor = color.WithAlpha(0f);
            ps.EndSizeScale = 0.2f;
            ps.ConeAngle = 180f;
            ps.RateOverTime = 0f;
            // The cap limits what a caller can ask for: a burst above 64 is cut, and with lives of
            // up to 0.7 seconds a stream stays under it up to about 90 a second.
            ps.MaxParticles = 64;
        });
        if (count > 0)
        {
            p.Bursts.Add(new ParticleBurst(0f, count));
        }
        go.AddComponent<ParticleSystemRenderer>();
        return p;
    }

    /// <summary>
    /// The strip narrows to nothing and fades to clear along its length, and the material is shared
    /// with its other users.
    /// </summary>
    public static TrailRenderer Trail(GameObject go, Color color, float width, float time, Material material) => go.AddComponent<TrailRenderer>(t =>
    {
        t.Time = time;
        t.StartWidth = width;
        t.EndWidth = 0f;
        t.StartColor = color;
        t.EndColor = color.WithAlpha(0f);
        t.SharedMaterial = material;
    });

    /// <summary>A trail object holding <paramref name="count"/> trail renderers spread round its forward axis.</summary>
    public static GameObject TrailBundle(string name, Transform parent, Color color, int count, Material material)
    {
        var go = new GameObject(name, parent);
        for (var i = 0; i < count; i++)
        {
            var strand = new GameObject("Trail" + i, go.Transform);
            // The strands sit on a circle of radius 0.5 at equal angles: four of them stand at 0,
            // 90, 180 and 270 degrees. A count of zero skips the loop, and with it the division,
            // and gives an empty object.
            strand.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.5f, 0f), Rotation.Euler(0f, 0f, 360f * i / count));
            Trail(strand, color, 0.4f, 0.5f, material);
        }
        go.SetActive(false);
        return go;
    }
}
