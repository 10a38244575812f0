/*
 * Builds the snake out of pivots that stay on the tower's axis, each with its visible ball lifted
 * to RingGeometry.BallRadius. Turning a pivot about z therefore moves its ball round the tower.
 * Ball is shared by the body part template and Head, so all of them match in size and distance.
 * Head adds the effects, the trigger colliders and the balloon holder, and returns the head with
 * its hit sparks.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>The snake: its root, the head with its colliders and effects, and the body part template.</summary>
public static class SnakeBody
{
    /// <summary>
    /// Head and body share the scale kept in ColliderDetect, so a change there resizes the drawn
    /// balls, while the collider radii below are set separately.
    /// </summary>
    public const float BallScale = ColliderDetect.SnakeBallScale;

    public static Template BodyPart(SnakeMaterials m) => new("BodyPart", pivot => Ball(pivot.Transform, m));

    private static GameObject Ball(Transform pivot, SnakeMaterials m)
    {
        var ball = LowPoly.Ball("Ball", pivot, m.SnakeBall);
        ball.Transform.LocalPosition = new Vector3(0f, RingGeometry.BallRadius, 0f);
        ball.Transform.LocalScale = new Vector3(BallScale);
        return ball;
    }

    /// <summary>The head pivot with its ball (child 0), its effect holder (child 1), its colliders and its balloon holder.</summary>
    public static (GameObject Head, ParticleSystem Sparks) Head(Transform snake, SnakeMaterials m)
    {
        var head = new GameObject("Head", snake);
        var ball = Ball(head.Transform, m);
        // Creation order fixes the child indexes: the ball is 0 and this holder 1. A new child of
        // the head must be added after these two.
        var effects = new GameObject("Effects", head.Transform);
        effects.Transform.LocalPosition = new Vector3(0f, RingGeometry.BallRadius, 0f);
        Effects.Burst("HeartTaken", effects.Transform, new Color(1f, 0.3f, 0.4f), 24);
        Effects.Burst("SpeedTaken", effects.Transform, new Color(1f, 0.85f, 0.2f), 24);
        Effects.Stream("MagnetRunning", effects.Transform, new Color(1f, 0.35f, 0.35f, 0.6f), 20f);
        Effects.Stream("SpeedRunning", effects.Transform, new Color(1f, 0.9f, 0.4f, 0.8f), 40f, 0.45f);
        Effects.Burst("DiamondTaken", effects.Transform, new Color(0.4f, 0.95f, 1f), 20);
        Effects.Burst("DoubleTaken", effects.Transform, new Color(0.4f, 0.6f, 1f), 24);
        Effects.TrailBundle("DoubleTrail", effects.Transform, new Color(0.45f, 0.65f, 1f), 2, m.BallLine);
        Effects.Burst("BigHealthsTaken", effects.Transform, new Color(0.6f, 1f, 0.4f), 24);
        Effects.TrailBundle("BigHealthsTrail", effects.Transform, new Color(0.6f, 1f, 0.4f), 3, m.BallLine);

        // The colliders hang on the head and not on the ball, so their radii are not multiplied by
        // BallScale.
        var colliders = new GameObject("Colliders", head.Transform);
        var small = new GameObject("Small", colliders.Transform);
        small.Transform.LocalPosition = new Vector3(0f, RingGeometry.BallRadius, 0f);
        small.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.35f;
        });
        var magnet = new GameObject("Magnet", colliders.Transform) { Layer = SnakeLayers.Magnet };
        // Set 2 forward along z with radius 3.2, the magnet's reach runs from 1.2 behind the ball
        // to 5.2 ahead of it. It starts switched off.
        magnet.Transform.LocalPosition = new Vector3(0f, RingGeometry.BallRadius, 2f);
        magnet.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 3.2f;
        });
        magnet.SetActive(false);
        Balloons.Build(new GameObject("Balloons", head.Transform));

        // Kinematic means the head is moved by code and not pushed by forces or gravity.
        head.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        // The sparks belong to the ball, so they follow it and take on its scale. They are
        // returned so that the caller need not search for them.
        var sparks = new GameObject("HitSparks", ball.Transform);
        var hits = Effects.Particles(sparks, Color.White, 0, 0.25f, 5f, looping: false);
        return (head, hits);
    }
}
