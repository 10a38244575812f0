using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

/// <summary>
/// The scene's skid marks: one pool of flat, dark marks shared by every car, each fading away over
/// <see cref="MarkLifetime"/> seconds; when the pool is full the oldest mark is laid again where a wheel slips now.
/// </summary>
public class VKD_Skidmarks : VKD_Singleton<VKD_Skidmarks>
{
    public const int MaxMarks = 4000;
    public const float MarkLifetime = 20f;

    /// <summary>Marks lie this far above the contact so the road never shows through them.</summary>
    public const float Lift = 0.02f;

    private static readonly Color MarkColor = new(0.04f, 0.04f, 0.045f, 1f);

    private ParticleSystem? marks;

    public ParticleSystem Marks => marks ??= Build();

    /// <summary>One square mark of <paramref name="width"/> on the surface at a contact point, turned to the wheel's heading; darker the harder it slips.</summary>
    public void Lay(Vector3 point, Vector3 normal, Vector3 forward, float width, float strength)
    {
        var system = Marks;
        system.StartSize = width;
        system.StartColor = MarkColor.WithAlpha(0.25f + 0.6f * Smoothing.Clamp01(strength));
        system.Emit(point + normal * Lift, Vector3.Zero, MathF.Atan2(forward.X, forward.Z), normal);
    }

    protected override void Awake() => _ = Marks;

    private ParticleSystem Build()
    {
        var system = GameObject.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.RateOverTime = 0f;
            p.StartSpeed = 0f;
            p.StartLifetime = MarkLifetime;
            p.MaxParticles = MaxMarks;
            p.RecycleOldestWhenFull = true;
            p.EndColor = Color.White.WithAlpha(0f);
        });
        var renderer = GameObject.GetOrAddComponent<ParticleSystemRenderer>();
        renderer.RenderMode = ParticleRenderMode.Flat;
        renderer.SharedMaterial = VehicleEffects.SkidMaterial;
        return system;
    }
}
