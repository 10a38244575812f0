/*
 * Builds the templates for what the snake collects: food, powers and diamonds, plus two objects
 * for collected things in flight. Each public method hands Template a name and a callback that
 * fills the root object it is given, so the objects are made inside the callback. Power, Part and
 * Gem are shared by those callbacks. Rings stand round the z axis at RingGeometry.BallRadius, and
 * names, tags and layers come from the constants of the classes that deal with pickups, so the two
 * sides stay in step.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>The food ring, the power ring, the diamond ring, the flying diamond and the magnet flight.</summary>
public static class PickupTemplates
{
    /// <summary>Places round the tower of the four food balls: two in the middle, two outside shown with the double power.</summary>
    private static readonly float[] FoodAngles = [-8f, 8f, -24f, 24f];

    /// <summary>
    /// Like FoodAngles, this starts with the inner pair, and DiamondRing relies on that order.
    /// Neighbours are 18 degrees apart, about 1.70 units at BallRadius, so triggers of radius 0.6
    /// do not overlap.
    /// </summary>
    private static readonly float[] DiamondAngles = [-9f, 9f, -27f, 27f];

    public static Template FoodRing(SnakeMaterials m) => new("HealthRing", ring =>
    {
        for (var i = 0; i < 4; i++)
        {
            // The pivot stays on the axis and the ball sits BallRadius up its local y, so turning
            // the pivot carries the ball round the tower. At 8 degrees the ball is about 0.76 to
            // the side and 5.38 up.
            var pivot = new GameObject("Pivot" + i, ring.Transform);
            pivot.Transform.LocalRotation = Rotation.Euler(0f, 0f, FoodAngles[i]);
            var ball = LowPoly.Ball("Food", pivot.Transform, m.Ball);
            ball.Tag = ColliderDetect.HealthTag;
            ball.Layer = SnakeLayers.Food;
            ball.Transform.LocalPosition = new Vector3(0f, RingGeometry.BallRadius, 0f);
            ball.Transform.LocalScale = GameManager.defHealthScale;
            var look = new GameObject("Look", ball.Transform);
            var shine = LowPoly.Ball("Shine", look.Transform, m.ParticleBall);
            shine.Transform.LocalPosition = new Vector3(-0.18f, 0.22f, -0.3f);
            shine.Transform.LocalScale = new Vector3(0.22f);
            ball.AddComponent<SphereCollider>(c => c.IsTrigger = true);
            ball.AddComponent<HealthDestroy>(h => h.randomHealth = 0);
        }
        // The bursts hang on their own pivot and not on the food, so hiding or moving a ball
        // leaves its burst alone. They use the same angles and radius as the balls, so burst i
        // stands where ball i starts.
        var effects = new GameObject(HealthPooling.EffectsPivotName, ring.Transform);
        for (var i = 0; i < 4; i++)
        {
            var burst = new GameObject("Eat" + i, effects.Transform);
            burst.Transform.LocalPosition = RingGeometry.Around(FoodAngles[i], RingGeometry.BallRadius);
            Effects.Particles(burst, new Color(1f, 0.9f, 0.5f), 10, 0.25f, 3f, looping: false);
        }
    });

    /// <summary>
    /// All five powers are built on the same spot and left active here, so showing one at a time is
    /// up to the code that uses the ring.
    /// </summary>
    public static Template PowerRing(SnakeMaterials m) => new("PowerRing", ring =>
    {
        Power(ring.Transform, ColliderDetect.HearthPowerName, p =>
        {
            Part(p, PrimitiveType.Sphere, m.Heart, new Vector3(-0.28f, 0.15f, 0f), new Vector3(0.7f));
            Part(p, PrimitiveType.Sphere, m.Heart, new Vector3(0.28f, 0.15f, 0f), new Vector3(0.7f));
            // Rolled by 45 degrees, the cube puts a corner at the bottom: half its diagonal is
            // about 0.49, so the heart's tip lies near y = -0.69, under the two overlapping
            // spheres.
            Part(p, PrimitiveType.Cube, m.Heart, new Vector3(0f, -0.2f, 0f), new Vector3(0.7f, 0.7f, 0.5f), 45f);
        });
        Power(ring.Transform, ColliderDetect.SpeedPowerName, p =>
        {
            Part(p, PrimitiveType.Cube, m.Speed, new Vector3(-0.2f, 0.2f, 0f), new Vector3(0.25f, 0.8f, 0.3f), -30f);
            Part(p, PrimitiveType.Cube, m.Speed, new Vector3(0.05f, -0.05f, 0f), new Vector3(0.7f, 0.2f, 0.3f), 0f);
            Part(p, PrimitiveType.Cube, m.Speed, new Vector3(0.2f, -0.3f, 0f), new Vector3(0.25f, 0.8f, 0.3f), -30f);
        });
        Power(ring.Transform, ColliderDetect.MagnetPowerName, p =>
        {
            Part(p, PrimitiveType.Cube, m.Magnet, new Vector3(0f, -0.35f, 0f), new Vector3(0.9f, 0.25f, 0.3f));
            Part(p, PrimitiveType.Cube, m.Magnet, new Vector3(-0.33f, 0.05f, 0f), new Vector3(0.25f, 0.7f, 0.3f));
            Part(p, PrimitiveType.Cube, m.Magnet, new Vector3(0.33f, 0.05f, 0f), new Vector3(0.25f, 0.7f, 0.3f));
            Part(p, PrimitiveType.Cube, m.MagnetTip, new Vector3(-0.33f, 0.45f, 0f), new Vector3(0.25f, 0.15f, 0.3f));
            Part(p, PrimitiveType.Cube, m.MagnetTip, new Vector3(0.33f, 0.45f, 0f), new Vector3(0.25f, 0.15f, 0.3f));
        });
        Power(ring.Transform, ColliderDetect.DoublePowerName, p =>
        {
            Part(p, PrimitiveType.Sphere, m.Double, new Vector3(-0.25f, 0f, 0f), new Vector3(0.5f));
            Part(p, PrimitiveType.Sphere, m.Double, new Vector3(0.25f, 0f, 0f), new Vector3(0.5f));
        });
        Power(ring.Transform, ColliderDetect.BigHealthsPowerName, p =>
        {
            Part(p, PrimitiveType.Sphere, m.BigHealths, Vector3.Zero, new Vector3(0.95f));
            Part(p, PrimitiveType.Sphere, m.ParticleBall, new Vector3(-0.2f, 0.25f, -0.35f), new Vector3(0.25f));
        });
    });

    /// <summary>
    /// The tag and trigger sit on the outer object and the rotate component on its Look child, so
    /// the spin touches the shapes and not the collider.
    /// </summary>
    private static void Power(Transform ring, string name, Action<Transform> look)
    {
        var power = new GameObject(name, ring) { Tag = ColliderDetect.PowerTag };
        power.Transform.LocalPosition = new Vector3(0f, PowerPooling.PowerHeight, 0f);
        power.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.8f;
        });
        var visual = new GameObject("Look", power.Transform);
        look(visual.Transform);
        visual.AddComponent<rotate>(s => s.axis = new Vector3(0f, 120f, 0f));
    }

    private static void Part(Transform parent, PrimitiveType type, Material material, Vector3 at, Vector3 scale, float roll = 0f)
    {
        // Parts are named after their primitive type, so the five cubes of the magnet share one
        // name and cannot be told apart by it.
        var part = Primitives.CreatePrimitive(type, type.ToString(), parent, material);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        part.Transform.LocalRotation = Rotation.Euler(0f, 0f, roll);
    }

    public static Template DiamondRing(SnakeMaterials m) => new("DiamondRing", ring =>
    {
        for (var i = 0; i < 4; i++)
        {
            var diamond = new GameObject("Diamond" + i, ring.Transform) { Tag = ColliderDetect.DiamondTag };
            diamond.Transform.LocalPosition = RingGeometry.Around(DiamondAngles[i], RingGeometry.BallRadius);
            // The same angle that places the diamond also tilts it, so its local up points away
            // from the tower's axis.
            diamond.Transform.LocalRotation = Rotation.Euler(0f, 0f, DiamondAngles[i]);
            diamond.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = 0.6f;
            });
            Gem(diamond.Transform, m, 0.55f);
            // Indexes 0 and 1 are the inner pair at -9 and 9 degrees; the outer pair starts hidden
            // and has to be switched on.
            diamond.SetActive(i < 2);
        }
    });

    /// <summary>Two turning parts: an upright cube on its corner and a flat one across it.</summary>
    private static void Gem(Transform parent, SnakeMaterials m, float size)
    {
        // The tilt is on the cube and the holder stays straight, so a holder can be turned about
        // its own axis without losing the corner-up pose. For size 0.55 the band measures 0.6875
        // by 0.11 by 0.6875.
        var outer = new GameObject("Outer", parent);
        var a = Primitives.CreatePrimitive(PrimitiveType.Cube, "Facet", outer.Transform, m.Diamond);
        a.Transform.LocalScale = new Vector3(size, size, size);
        a.Transform.LocalRotation = Rotation.Euler(45f, 0f, 45f);
        var inner = new GameObject("Inner", parent);
        var b = Primitives.CreatePrimitive(PrimitiveType.Cube, "Band", inner.Transform, m.Diamond);
        b.Transform.LocalScale = new Vector3(size * 1.25f, size * 0.2f, size * 1.25f);
        b.Transform.LocalRotation = Rotation.Euler(0f, 45f, 0f);
    }

    public static Template FlyingDiamond(SnakeMaterials m) => new("CollectingDiamond", diamond =>
    {
        var glow = Primitives.CreatePrimitive(PrimitiveType.Sphere, "Glow", diamond.Transform, m.Glow);
        glow.Transform.LocalScale = new Vector3(1.25f);
        Gem(diamond.Transform, m, 0.7f);
        // Halving the root shrinks glow and gem together, to 0.625 and 0.35. Code that later
        // writes the root's scale replaces this half, so it has to allow for it.
        diamond.Transform.LocalScale = new Vector3(0.5f);
    });

    public static Template MagnetFlight(SnakeMaterials m) => new("MagnetHealth", flight =>
    {
        // Turning the holder swings the ball, which sits BallHeight above it, while the root stays
        // free to be placed. The trail is on the ball itself, so it draws the ball's path and not
        // the holder's.
        var holder = new GameObject("Holder", flight.Transform);
        var ball = LowPoly.Ball("Ball", holder.Transform, m.Ball);
        ball.Transform.LocalPosition = new Vector3(0f, MagnetPower.BallHeight, 0f);
        Effects.Trail(ball, Color.White.WithAlpha(0.8f), 0.45f, 0.25f, m.BallLine);
    });
}
