using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Storage;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>One voxel animal: its single cubes in building order, its segment models, its finished model and its save key.</summary>
public class VoxelAnimal : Component
{
    public Vector3 cameraPos;
    public LevelColors? levelColors;
    public int groupSize = 10;
    public string animalName = "";
    public GameObject? main;
    public GameObject? voxel;
    public GameObject? segmented;

    public bool IsCompletedVoxel() => GetPlacedCubeCount() >= GetTotalCubeCount();

    /// <summary>Held to the animal's cubes: a stored count outside is told once and corrected.</summary>
    public int GetPlacedCubeCount() => UserData.Preferences.GetInt(animalName, 0, 0, GetTotalCubeCount());

    public int GetTotalCubeCount() => voxel!.Transform.ChildCount;

    public GameObject GetCubeInstance() => voxel!.Transform.GetChild(0).GameObject;

    public void SaveUsedCubeCount(int count) => UserData.Preferences.SetInt(animalName, count);

    public int GetActiveSegmentCount() => GetPlacedCubeCount() / groupSize;
}
