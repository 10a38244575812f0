/*
 * Build puts a RopeSystem on the holder and gives it ten balloons, each a stretched cylinder for
 * the rope with a coloured ball at its end. They are added in the order of Colours and left
 * switched off. RopeSystem.InitializeBalloons later turns on as many from the front of that list
 * as the player owns, so the order decides which ones show.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>The snake's ten balloons, one per voxel animal, tied to the head and floating behind it over the snake.</summary>
public static class Balloons
{
    private static readonly Color[] Colours =
    [
        new(1f, 0.35f, 0.45f), new(1f, 0.85f, 0.2f), new(0.35f, 0.8f, 0.35f), new(0.3f, 0.6f, 1f), new(0.75f, 0.45f, 1f),
        new(1f, 0.55f, 0.15f), new(0.3f, 0.9f, 0.9f), new(1f, 0.5f, 0.8f), new(0.95f, 0.95f, 0.95f), new(0.6f, 0.4f, 0.25f),
    ];

    public static RopeSystem Build(GameObject holder)
    {
        var rope = new Material("Rope") { Color = new Color(0.95f, 0.95f, 0.95f) };
        var ropeMesh = Primitives.Cylinder(1f, 0.5f, 6);
        var system = holder.AddComponent<RopeSystem>();
        var ballTop = new Vector3(0f, RingGeometry.BallRadius, 0f);
        for (var i = 0; i < Colours.Length; i++)
        {
            // Balloons alternate right and left and move outward in pairs, as i / 2 is a
            // whole-number division: 0.35, -0.35, 0.65, -0.65, up to -1.55 for the last.
            var side = (i % 2 == 0 ? 1f : -1f) * (0.35f + 0.3f * (i / 2));
            // Height repeats after three and depth after four, which breaks up the rows: balloon 5
            // ends 3.1 above the ball's top and 1.9 behind it.
            var end = ballTop + new Vector3(side, 2.6f + 0.25f * (i % 3), -1.6f - 0.3f * (i % 4));
            var balloonObject = new GameObject("Balloon" + i, holder.Transform);
            var line = new GameObject("Rope", balloonObject.Transform);
            line.AddComponent<MeshFilter>(f => f.Mesh = ropeMesh);
            line.AddComponent<MeshRenderer>(r => r.SharedMaterial = rope);
            var span = end - ballTop;
            // The rope is centred halfway along the span and stretched to its length, so it
            // reaches from the ball's top to the balloon.
            line.Transform.LocalPosition = ballTop + span / 2f;
            line.Transform.LocalRotation = FromUp(Vector3.Normalize(span));
            line.Transform.LocalScale = new Vector3(0.03f, span.Length(), 0.03f);
            var model = LowPoly.Ball("Model", balloonObject.Transform, new Material("Balloon" + i) { Color = Colours[i] });
            model.Transform.LocalPosition = end + new Vector3(0f, 0.35f, 0f);
            model.Transform.LocalScale = new Vector3(0.6f, 0.75f, 0.6f);
            system.allBalloons.Add(balloonObject.AddComponent<Balloon>(b => b.balloon = model));
            balloonObject.SetActive(false);
        }
        return system;
    }

    private static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        // The direction must have length one. Rounding can push the dot product just past 1, where
        // Acos gives NaN, hence the clamp.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        // A direction along the Y axis gives a zero cross product that cannot be normalized, so no
        // turn is made. Ropes here rise at least 2.6, so straight down does not occur.
        return axis.LengthSquared() < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
