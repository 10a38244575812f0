using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// A mesh of the opaque pass, placed and in the look of a renderer, drawn near before far: the depth test then
/// spares the shading of what nearer things hide, which software drivers pay for pixel by pixel.
/// </summary>
internal readonly record struct OpaqueItem(MeshRenderer Look, Quorvex.Engine.Rendering.Mesh Mesh, Matrix4x4 Model, float Distance)
{
    public static int Compare(OpaqueItem a, OpaqueItem b) => a.Distance.CompareTo(b.Distance);
}
