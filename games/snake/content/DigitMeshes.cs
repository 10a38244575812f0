using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>The ten seven-segment digits as flat meshes in the XY plane, 0.6 wide and 1 tall, facing −Z.</summary>
public static class DigitMeshes
{
    // Segments a (top), b (upper right), c (lower right), d (bottom), e (lower left), f (upper left), g (middle).
    private static readonly string[] Lit = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    private static Mesh[]? meshes;

    public static Mesh[] All => meshes ??= Build();

    private static Mesh[] Build()
    {
        var result = new Mesh[10];
        var across = new Vector3(0.44f, 0.11f, 0.05f);
        var up = new Vector3(0.11f, 0.42f, 0.05f);
        for (var d = 0; d < 10; d++)
        {
            var c = new MeshCombiner();
            foreach (var s in Lit[d])
            {
                switch (s)
                {
                    case 'a': c.Box(new Vector3(0f, 0.45f, 0f), across, Quaternion.Identity); break;
                    case 'g': c.Box(Vector3.Zero, across, Quaternion.Identity); break;
                    case 'd': c.Box(new Vector3(0f, -0.45f, 0f), across, Quaternion.Identity); break;
                    case 'b': c.Box(new Vector3(0.25f, 0.225f, 0f), up, Quaternion.Identity); break;
                    case 'c': c.Box(new Vector3(0.25f, -0.225f, 0f), up, Quaternion.Identity); break;
                    case 'e': c.Box(new Vector3(-0.25f, -0.225f, 0f), up, Quaternion.Identity); break;
                    case 'f': c.Box(new Vector3(-0.25f, 0.225f, 0f), up, Quaternion.Identity); break;
                }
            }
            result[d] = c.Build("Digit" + d);
        }
        return result;
    }
}
