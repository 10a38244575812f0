using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>A light sphere for the hundreds of balls in view, so a software-drawn window keeps its frame rate.</summary>
public static class LowPoly
{
    private static Mesh? sphere;

    public static Mesh Sphere => sphere ??= Primitives.Sphere(0.5f, 12, 8);

    public static GameObject Ball(string name, Transform parent, Material material)
    {
        var ball = new GameObject(name, parent);
        ball.AddComponent<MeshFilter>(f => f.Mesh = Sphere);
        ball.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        return ball;
    }
}
