using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.Snake.Content;

/// <summary>Sizes round the tower that every ring, ball and wall shares.</summary>
public static class RingGeometry
{
    /// <summary>Distance of the snake's balls, the food and the diamonds from the tower's axis.</summary>
    public const float BallRadius = 5.43f;
    public const float TowerRadius = 4.6f;
    public const float BlockInner = 4.75f;
    public const float BlockOuter = 6.35f;
    public const float BlockDepth = 1.2f;
    public const float BlockMiddle = (BlockInner + BlockOuter) / 2f;

    /// <summary>A point at <paramref name="radius"/> from the axis, <paramref name="degrees"/> round from the top.</summary>
    public static Vector3 Around(float degrees, float radius, float z = 0f) =>
        Vector3.Transform(new Vector3(0f, radius, z), Rotation.Euler(0f, 0f, degrees));
}
