/*
 * Names the three layers and narrows what the magnet layer can touch in the current physics world.
 * The scene builder calls the public Define before it creates objects.
 */
using Quorvex.Engine;
using Quorvex.Engine.Physics;

namespace Quorvex.Snake.Content;

/// <summary>The snake's layers, from 18 up, and the rule that the head's magnet meets food only.</summary>
public static class SnakeLayers
{
    public const int Barrier = 18;
    public const int Magnet = 19;
    public const int Food = 20;

    public const string BarrierName = "Barrier";
    public const string MagnetName = "Magnet";
    public const string FoodName = "Food";

    public static void Define()
    {
        Define(Barrier, BarrierName);
        Define(Magnet, MagnetName);
        Define(Food, FoodName);
        var physics = PhysicsWorld.Current;
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            // The third argument means ignore: layer 18 passes true, while layer 20 passes false
            // and keeps colliding.
            physics.IgnoreLayerCollision(Magnet, layer, layer != Food);
        }
    }

    private static void Define(int index, string name)
    {
        if (Layers.LayerToName(index) != name)
        {
            Layers.Define(index, name);
        }
    }
}
