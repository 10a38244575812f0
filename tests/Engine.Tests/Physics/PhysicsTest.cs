/*
 * Builds the ground, boxes and triggers that physics tests share, each as a game object in the
 * current world, ready to be stepped.
 */
using System.Numerics;
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Tests.Physics;

/// <summary>A host with a physics world and builders for the usual bodies.</summary>
public abstract class PhysicsTest : HostTest
{
    protected PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>A static 40 m square of two triangles at height 0.</summary>
    protected GameObject Ground(int layer = 0)
    {
        var ground = new GameObject("Ground") { Layer = layer };
        // Both triangles are wound so that their normals point up. Reordering the indices could
        // turn the surface away from bodies falling on it.
        ground.AddComponent<MeshCollider>().SetMesh(
            [new(-20, 0, -20), new(20, 0, -20), new(20, 0, 20), new(-20, 0, 20)],
            [0, 2, 1, 0, 3, 2]);
        return ground;
    }

    protected static (GameObject Go, Rigidbody Body) Box(Vector3 position, float mass = 1f, int layer = 0, string name = "Box")
    {
        var go = new GameObject(name) { Layer = layer };
        // The position is set before the collider and body are added, so they start out at the
        // right place.
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return (go, body);
    }

    /// <summary>
    /// A trigger sphere without a body of its own: it reports overlaps but does not block.
    /// </summary>
    protected static GameObject Trigger(Vector3 position, float radius = 1f)
    {
        var go = new GameObject("Trigger");
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        return go;
    }
}
