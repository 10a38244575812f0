/*
 * Checks the winding and position of the generated bowl mesh, face by face, so that the inside is
 * what shows from above.
 */
using System.Numerics;
using Quorvex.BlackJack.Content;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class BowlMeshTests
{
    [Fact]
    public void Every_face_of_the_bowl_turns_up_and_inwards_above_the_felt()
    {
        var mesh = BettingTable.BowlMesh(BettingTable.BowlRadius, BettingTable.BowlDepth, 24);
        var faces = 0;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
            var normal = Mesh.FaceNormal(a, b, c);
            // Triangles collapsed to almost no area have no usable direction and are skipped.
            if (normal.LengthSquared() < 1e-12f)
            {
                continue;
            }
            faces++;
            var centre = (a + b + c) / 3f;
            Assert.True(normal.Y > 0f, $"Face {i / 3} looks down.");
            // The flattened centre points from the bowl's axis to the face, so a positive dot
            // product would mean the face leans outwards.
            Assert.True(Vector3.Dot(normal, centre with { Y = 0f }) <= 1e-6f, $"Face {i / 3} looks outwards.");
        }
        // Guards against a mesh whose faces were all skipped.
        Assert.True(faces > 0);
        Assert.All(mesh.Vertices, v => Assert.True(v.Y > 0f));
    }
}
