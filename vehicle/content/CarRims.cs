/*
 * Turns a table of wheel styles into the asset of changeable wheels. Build converts the rows in
 * order, so a wheel's index in the asset is its index in Rows. Each row becomes a template whose
 * callback assembles a tyre, a rim disc and spoke bars from primitives.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Content;

/// <summary>The changeable wheels: three whole wheels (tyre, rim and spokes) of their own sizes; a rim's spokes sit on its -x face.</summary>
public static class CarRims
{
    private static readonly Material Tyre = new("Rim Tyre") { Color = new Color(0.07f, 0.07f, 0.08f) };

    public static readonly (string Name, float Radius, Color Rim, Color Spoke, int Spokes)[] Rows =
    [
        ("Chrome Five", 0.35f, new Color(0.85f, 0.86f, 0.9f), new Color(0.6f, 0.62f, 0.66f), 5),
        ("Black Sport", 0.37f, new Color(0.08f, 0.08f, 0.09f), new Color(0.8f, 0.1f, 0.1f), 6),
        ("Gold Deep", 0.39f, new Color(0.85f, 0.65f, 0.15f), new Color(0.55f, 0.4f, 0.08f), 3),
    ];

    public static VKD_ChangableWheels Build()
    {
        var asset = new VKD_ChangableWheels { Name = "VKD_ChangableWheels" };
        asset.wheels = Array.ConvertAll(Rows, row => new VKD_ChangableWheels.ChangableWheels { wheel = Template(row) });
        return asset;
    }

    private static Template Template((string Name, float Radius, Color Rim, Color Spoke, int Spokes) row)
    {
        // The two materials are made outside the callback, so however often it runs, the wheels of
        // one row share them.
        var rim = new Material(row.Name + " Rim") { Color = row.Rim };
        var spoke = new Material(row.Name + " Spoke") { Color = row.Spoke };
        const float width = 0.28f;
        return new Template(row.Name, root =>
        {
            var tyre = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Tyre", root.Transform, Tyre);
            tyre.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
            // The turn about z lays the cylinder's axis along x, the axle. The scale then holds
            // the diameter twice and half the width: a radius of 0.35 gives 0.7, 0.14, 0.7.
            tyre.Transform.LocalScale = new Vector3(row.Radius * 2f, width / 2f, row.Radius * 2f);
            var disc = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Rim", root.Transform, rim);
            disc.Transform.LocalPosition = new Vector3(-0.02f, 0f, 0f);
            disc.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
            disc.Transform.LocalScale = new Vector3(row.Radius * 1.45f, width / 2f, row.Radius * 1.45f);
            for (var i = 0; i < row.Spokes; i++)
            {
                var bar = Primitives.CreatePrimitive(PrimitiveType.Cube, "Spoke", root.Transform, spoke);
                bar.Transform.LocalPosition = new Vector3(-(width / 2f + 0.006f), 0f, 0f);
                // Each bar runs through the hub and shows as two arms, so the angles need to cover
                // only half a turn: five spokes stand at 0, 36, 72, 108 and 144 degrees.
                bar.Transform.LocalRotation = Rotation.Euler(i * 180f / row.Spokes, 0f, 0f);
                bar.Transform.LocalScale = new Vector3(0.02f, row.Radius * 1.35f, 0.06f);
            }
        });
    }
}
