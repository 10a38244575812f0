/*
 * Adds particle effects to a car whose wheel colliders already exist. Build goes through the
 * wheels, giving each its track width and a smoke emitter, then places one or two exhausts from
 * the tuning's length and the body's size. The emitters have PlayOnAwake off, so nothing shows
 * until another component plays them. Smoke and flame share one puff material and differ only in
 * their particle settings.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Content;

/// <summary>Gives a built car its effects: a smoke emitter as the first child of each wheel collider, and exhaust outlets with their flames at the rear bumper.</summary>
public static class CarEffectsBuilder
{
    /// <summary>The customizer's default smoke: a light grey whose alpha the customizer keeps.</summary>
    public static readonly Color Smoke = new(0.92f, 0.92f, 0.92f, 0.3f);

    private static readonly Color FlameCore = new(1f, 0.72f, 0.3f, 0.95f);
    private static readonly Color FlameTip = new(1f, 0.3f, 0.08f, 0f);
    private static readonly Material Pipe = new("Exhaust Pipe") { Color = new Color(0.2f, 0.2f, 0.22f) };

    public static void Build(GameObject root, CarTuning tuning, float bodyWidth, float bodyBottom, ReadOnlySpan<VKD_WheelCollider> wheels)
    {
        foreach (var wheel in wheels)
        {
            wheel.skidmarkWidth = tuning.WheelWidth;
            // The emitter is both a child of the wheel and an entry in its particle list, so a
            // second Build on the same car would add another set.
            wheel.allWheelParticles.Add(WheelSmoke(wheel.Transform));
        }
        // The car's rear lies towards -z: a length of 4.2 gives -2.2, which is 0.1 behind the
        // body's half length.
        var back = -tuning.Length / 2f - 0.1f;
        var y = bodyBottom + 0.08f;
        var x = bodyWidth * 0.3f;
        Exhaust(root, "Exhaust L", new Vector3(-x, y, back));
        if (tuning.Spoiler)
        {
            Exhaust(root, "Exhaust R", new Vector3(x, y, back));
        }
    }

    private static ParticleSystem WheelSmoke(Transform wheel)
    {
        var go = new GameObject("Wheel Smoke", wheel);
        // The cone opens round the world's up axis wherever the wheel points.
        go.Transform.Rotation = Rotation.Euler(-90f, 0f, 0f);
        var smoke = go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = new FloatRange(1.2f, 2.2f);
            p.StartSpeed = new FloatRange(0.5f, 1.4f);
            p.StartSize = new FloatRange(0.5f, 0.8f);
            p.StartColor = Smoke;
            // Ending at zero alpha lets a puff fade out instead of vanishing at full strength.
            p.EndColor = Color.White.WithAlpha(0f);
            p.EndSizeScale = 3.5f;
            p.GravityModifier = -0.03f;
            p.ConeAngle = 35f;
            p.ShapeRadius = 0.2f;
            p.MaxParticles = 90;
        });
        go.GetOrAddComponent<ParticleSystemRenderer>().SharedMaterial = VehicleEffects.PuffMaterial;
        return smoke;
    }

    private static void Exhaust(GameObject root, string name, Vector3 at)
    {
        var pipe = Primitives.CreatePrimitive(PrimitiveType.Cylinder, name + " Pipe", root.Transform, Pipe);
        pipe.Transform.LocalPosition = at + new Vector3(0f, 0f, 0.06f);
        // The cylinder stands along y, so a quarter turn about x lays it along the car; the
        // flame's origin lies just inside its rear end.
        pipe.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        pipe.Transform.LocalScale = new Vector3(0.09f, 0.08f, 0.09f);
        var go = new GameObject(name, root.Transform, at);
        // Half a turn about y points the emitter's forward axis, and so the flame, out behind the
        // car.
        go.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        var flame = go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = new FloatRange(0.06f, 0.13f);
            p.StartSpeed = new FloatRange(4f, 7f);
            p.StartSize = new FloatRange(0.22f, 0.36f);
            p.StartColor = FlameCore;
            p.EndColor = FlameTip;
            p.EndSizeScale = 0.35f;
            p.ConeAngle = 7f;
            p.MaxParticles = 48;
        });
        go.GetOrAddComponent<ParticleSystemRenderer>().SharedMaterial = VehicleEffects.PuffMaterial;
        go.AddComponent<VKD_Exhaust>(e => e.flame = flame);
    }
}
