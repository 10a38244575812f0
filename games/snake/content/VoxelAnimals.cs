/*
 * Describes ten animals as chains of simple solids on a voxel grid and turns them into VoxelAnimal
 * objects on demand. Builder wraps an index and a parent in a function; calling that function
 * picks the shape, pairs it with a colour set and builds it. In the shape methods the last
 * argument of a part is an index into the colours given to the constructor, so reordering those
 * colours repaints the animal. Feet start at Y 0 and faces lie at negative Z.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Content;

/// <summary>The ten voxel animals in building order, each facing the camera (towards −Z) and built when its turn comes.</summary>
public static class VoxelAnimals
{
    public const int GroupSize = 10;

    private static readonly Color Black = new(0.08f, 0.08f, 0.1f);
    private static readonly Color White = new(0.96f, 0.96f, 0.96f);
    private static readonly Color Orange = new(1f, 0.55f, 0.1f);

    /// <summary>
    /// Holds method references, so no shape is computed when the class loads. Position is the index
    /// Builder takes; inserting an animal shifts the later ones and their skies.
    /// </summary>
    public static readonly Func<VoxelShape>[] Shapes = [Pig, Chick, Frog, Penguin, Cow, Fox, Bear, Cat, Duck, Elephant];

    /// <summary>
    /// Nothing happens until the returned function is called, so a bad index throws then and not
    /// here. Each call builds a new animal under the captured parent.
    /// </summary>
    public static Func<VoxelAnimal> Builder(int index, Transform parent) => () =>
    {
        var skies = LevelColorSets.All();
        // The remainder reuses skies when there are fewer than animals: with 4 sets, index 9 would
        // take set 1. An empty set list would fail with a division by zero.
        return Shapes[index]().Build(parent, GroupSize, skies[index % skies.Length]);
    };

    /// <summary>
    /// The nostrils sit at Z -12, one layer ahead of the snout's front at -11, so they stay
    /// visible.
    /// </summary>
    private static VoxelShape Pig() => new VoxelShape("Pig", new Color(1f, 0.68f, 0.74f), new Color(0.93f, 0.45f, 0.55f), Black)
        .Ellipsoid(0, 7, 1, 5.5f, 4.5f, 7.5f, 0)
        .Ellipsoid(0, 9, -6, 4.5f, 4.5f, 3.5f, 0)
        .Box(-2, 6, -11, 2, 9, -9, 1)
        .Box(-1, 7, -12, -1, 8, -12, 2).Box(1, 7, -12, 1, 8, -12, 2)
        .Pair(2, 11, -10, 2, 11, -9, 2)
        .Pair(2, 13, -6, 4, 14, -5, 1)
        .Pair(2, 0, -4, 4, 3, -2, 1).Pair(2, 0, 4, 4, 3, 6, 1)
        .Box(0, 9, 8, 0, 10, 9, 1);

    private static VoxelShape Chick() => new VoxelShape("Chick", new Color(1f, 0.86f, 0.2f), Orange, Black)
        .Ellipsoid(0, 6, 0, 5f, 5f, 5.5f, 0)
        .Ellipsoid(0, 12, -1, 4f, 4f, 4f, 0)
        .Box(-1, 11, -6, 1, 12, -4, 1)
        .Pair(2, 13, -4, 2, 14, -4, 2)
        .Pair(4, 5, -1, 6, 8, 2, 0)
        .Pair(1, 0, -3, 3, 1, 0, 1)
        .Box(0, 16, -1, 0, 17, 0, 0);

    /// <summary>
    /// Colours 2 and 3 are the white eyes and black pupils; the pupils at Z -7 stand one layer in
    /// front of the eyes, which end at -6.
    /// </summary>
    private static VoxelShape Frog() => new VoxelShape("Frog", new Color(0.35f, 0.78f, 0.3f), new Color(0.78f, 0.92f, 0.5f), White, Black, new Color(0.85f, 0.3f, 0.35f))
        .Ellipsoid(0, 4, 0, 7f, 4f, 6.5f, 0)
        .Paint(0, 1, -3, 5f, 3f, 4f, 1)
        .Pair(2, 6, -6, 5, 9, -3, 2)
        .Pair(3, 7, -7, 4, 8, -7, 3)
        .Box(-4, 3, -7, 4, 3, -7, 4)
        .Pair(6, 0, -6, 8, 1, -3, 0).Pair(6, 0, 3, 9, 2, 7, 0);

    /// <summary>
    /// The belly is painted onto the body instead of added as a solid, so the outline stays that of
    /// the ellipsoid.
    /// </summary>
    private static VoxelShape Penguin() => new VoxelShape("Penguin", new Color(0.15f, 0.17f, 0.22f), White, Orange)
        .Ellipsoid(0, 8, 0, 5f, 8f, 4.5f, 0)
        .Paint(0, 7, -3, 3.5f, 6f, 3f, 1)
        .Ellipsoid(0, 17, -0.5f, 3.5f, 3.5f, 3.5f, 0)
        .Pair(1, 17, -4, 2, 18, -4, 1)
        .Box(-1, 15, -5, 1, 16, -4, 2)
        .Pair(5, 6, -1, 6, 11, 1, 0)
        .Pair(1, 0, -4, 3, 0, -1, 2);

    /// <summary>
    /// The final two pairs recolour row 0 of the legs added just before, giving black hooves; they
    /// must follow the legs.
    /// </summary>
    private static VoxelShape Cow() => new VoxelShape("Cow", White, Black, new Color(1f, 0.7f, 0.75f), new Color(0.85f, 0.8f, 0.6f))
        .Ellipsoid(0, 9, 1, 5f, 4f, 8f, 0)
        .Paint(3, 10, 3, 3f, 3f, 3f, 1).Paint(-3, 8, -2, 3f, 3f, 2.5f, 1).Paint(0, 12, 6, 3f, 2f, 2.5f, 1)
        .Box(-3, 9, -11, 3, 14, -7, 0)
        .Box(-3, 9, -12, 3, 11, -12, 2)
        .Pair(2, 13, -12, 2, 13, -12, 1)
        .Pair(4, 14, -9, 5, 15, -9, 3)
        .Pair(2, 0, -4, 4, 5, -2, 0).Pair(2, 0, 4, 4, 5, 6, 0)
        .Pair(2, 0, -4, 4, 0, -2, 1).Pair(2, 0, 4, 4, 0, 6, 1);

    /// <summary>
    /// The tail reaches about Z 15.5, and painting around Z 15 turns just its tip white.
    /// </summary>
    private static VoxelShape Fox() => new VoxelShape("Fox", new Color(0.95f, 0.45f, 0.12f), White, Black)
        .Ellipsoid(0, 7, 1, 4f, 3.5f, 7f, 0)
        .Ellipsoid(0, 10, -6, 4f, 3.5f, 3.5f, 0)
        .Paint(0, 8, -8, 3f, 2f, 2f, 1)
        .Box(-1, 8, -11, 1, 9, -9, 1).Box(0, 9, -12, 0, 9, -12, 2)
        .Pair(2, 11, -9, 2, 11, -9, 2)
        .Pair(2, 13, -6, 3, 15, -5, 0).Pair(3, 15, -6, 3, 15, -6, 2)
        .Ellipsoid(0, 8, 11, 2.5f, 2.5f, 4.5f, 0).Paint(0, 8, 15, 2.5f, 2.5f, 1.5f, 1)
        .Pair(2, 0, -4, 3, 4, -3, 2).Pair(2, 0, 4, 3, 4, 5, 2);

    private static VoxelShape Bear() => new VoxelShape("Bear", new Color(0.55f, 0.36f, 0.2f), new Color(0.85f, 0.7f, 0.5f), Black)
        .Ellipsoid(0, 7, 0, 5.5f, 6.5f, 5f, 0)
        .Paint(0, 6, -4, 3.5f, 4f, 2f, 1)
        .Ellipsoid(0, 15, -1, 4.5f, 4f, 4f, 0)
        .Box(-2, 13, -6, 2, 14, -5, 1).Box(-1, 14, -7, 1, 14, -7, 2)
        .Pair(2, 16, -5, 2, 16, -5, 2)
        .Pair(3, 18, -1, 4, 19, 0, 0)
        .Pair(5, 6, -3, 7, 10, -1, 0)
        .Pair(2, 0, -4, 4, 2, -1, 0);

    /// <summary>
    /// The black tail tip overlaps the tail at Y 13 and Z 8, so it is added after it.
    /// </summary>
    private static VoxelShape Cat() => new VoxelShape("Cat", new Color(0.6f, 0.62f, 0.66f), White, new Color(1f, 0.6f, 0.7f), new Color(0.3f, 0.85f, 0.4f), Black)
        .Ellipsoid(0, 6, 1, 4f, 3.5f, 6.5f, 0)
        .Paint(0, 4, -2, 2.5f, 2f, 3f, 1)
        .Ellipsoid(0, 10, -5, 4f, 3.5f, 3.5f, 0)
        .Box(0, 9, -9, 0, 9, -9, 2)
        .Pair(2, 11, -8, 2, 11, -8, 3)
        .Pair(2, 13, -5, 3, 14, -4, 0).Pair(3, 15, -5, 3, 15, -5, 0)
        .Box(0, 7, 7, 0, 13, 8, 0).Box(0, 13, 8, 0, 14, 9, 4)
        .Pair(2, 0, -3, 3, 3, -2, 0).Pair(2, 0, 4, 3, 3, 5, 0);

    private static VoxelShape Duck() => new VoxelShape("Duck", White, Orange, Black, new Color(0.85f, 0.85f, 0.9f))
        .Ellipsoid(0, 5, 1, 5f, 4f, 7f, 0)
        .Pair(4, 5, -1, 5, 7, 5, 3)
        .Ellipsoid(0, 11, -4, 3f, 3.5f, 3f, 0)
        .Box(-1, 10, -9, 1, 10, -6, 1)
        .Pair(1, 12, -7, 1, 12, -7, 2)
        .Box(0, 7, 8, 0, 9, 9, 0)
        .Pair(1, 0, -3, 3, 0, -1, 1);

    /// <summary>
    /// The ears are written as separate boxes for X 4 to 8 and -8 to -4, with inner patches
    /// likewise; change both sides together.
    /// </summary>
    private static VoxelShape Elephant() => new VoxelShape("Elephant", new Color(0.6f, 0.64f, 0.72f), White, Black, new Color(0.8f, 0.6f, 0.7f))
        .Ellipsoid(0, 10, 1, 6f, 5f, 8f, 0)
        .Ellipsoid(0, 13, -8, 4.5f, 4.5f, 4f, 0)
        .Box(-1, 4, -13, 1, 11, -11, 0)
        .Box(-1, 3, -14, 1, 4, -13, 0)
        .Pair(2, 9, -12, 2, 10, -12, 1)
        .Pair(2, 14, -11, 2, 14, -11, 2)
        .Box(4, 8, -10, 8, 16, -9, 0).Box(-8, 8, -10, -4, 16, -9, 0)
        .Box(5, 10, -11, 7, 14, -11, 3).Box(-7, 10, -11, -5, 14, -11, 3)
        .Pair(2, 0, -4, 4, 6, -2, 0).Pair(2, 0, 4, 4, 6, 6, 0)
        .Box(0, 7, 9, 0, 10, 10, 0);
}
