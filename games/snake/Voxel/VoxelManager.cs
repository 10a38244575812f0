/*
 * Awake stores three scene components in static fields, and Start then chooses an animal by the
 * number of owned balloons and hands it to them. Awake comes first because CreateScene,
 * VoxelUISystem and VoxelTransition reach each other through those statics. VoxelTransition raises
 * the balloon count when an animal is finished, so the next visit moves on to the next entry.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Builds the voxel scene for the animal under construction: its model, the cube flights, the interface, the sky and the camera.</summary>
public class VoxelManager : Component
{
    public const int voxelAnimalsCount = 10;

    /// <summary>The animals in building order; each entry makes its animal when the scene needs it.</summary>
    public readonly List<Func<VoxelAnimal>> voxelAnimals = [];
    public Camera? cam;
    public Material? skyMat;

    public static CubeCreator cubeCreator = null!;
    public static VoxelUISystem voxelUISystem = null!;
    public static VoxelTransition voxelTransition = null!;

    public static bool CheckHasNewVoxel() => UserData.Preferences.GetInt(SnakeKeys.OwnedBalloons) < voxelAnimalsCount;

    protected override void Awake()
    {
        cubeCreator = GameObject.FindFirstOfType<CubeCreator>(includeInactive: true)!;
        voxelUISystem = GameObject.FindFirstOfType<VoxelUISystem>(includeInactive: true)!;
        voxelTransition = GameObject.FindFirstOfType<VoxelTransition>(includeInactive: true)!;
    }

    protected override void Start() => CreateScene();

    private void CreateScene()
    {
        GameTime.TimeScale = 1f;
        // With ten entries, 3 balloons give index 3, the fourth animal, and 10 balloons give 9, so
        // the last animal stays on show. The list needs an entry before Start, as Math.Clamp
        // throws when its maximum is below its minimum.
        var index = Math.Clamp(UserData.Preferences.GetInt(SnakeKeys.OwnedBalloons), 0, voxelAnimals.Count - 1);
        var animal = voxelAnimals[index]();
        cubeCreator.AssignVariables(animal);
        CubeCreator.ActiveSegmentsAndCubes(animal);
        voxelUISystem.InitializeUIObjects(animal);
        voxelTransition.voxelAnimal = animal;
        if (animal.levelColors is { } colors)
        {
            LevelDesign.PaintSky(skyMat, colors);
        }
        if (cam is not null)
        {
            cam.Transform.LocalPosition = animal.cameraPos;
            // The camera aims a fifth of its own height above the animal's position: at Y 10 it
            // looks 2 units up.
            cam.Transform.LookAt(animal.Transform.Position + new System.Numerics.Vector3(0f, animal.cameraPos.Y * 0.2f, 0f), System.Numerics.Vector3.UnitY);
        }
    }
}
