/*
 * Builds an animal cube by cube. AssignVariables must come first, as it loads the animal and its
 * stored count; each AddCube then launches at most one flying cube, and Update moves the cubes in
 * flight and shows the real cube at landing. createdCubeCount counts launches and placedCubeCount
 * landings, so the gap between them is what is still in the air. After each landing
 * ActivateSegment checks whether a full group can give way to its segment model. Flying cubes move
 * between usingPool and waitingPool.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Flies cubes from above into their places in the animal, pools the flying cubes, and swaps placed groups for segment models.</summary>
public class CubeCreator : Component
{
    public const float StartHeight = 2f;

    public Transform usingPool = null!;
    public Transform waitingPool = null!;
    public float transitionSpeed = 2.5f;
    public float rotationSpeed = 25f;
    public Transform? cameraPivot;

    /// <summary>
    /// Shares its index with the next four lists, and Update removes a landed cube from all five
    /// together.
    /// </summary>
    public readonly List<GameObject> voxelAnimalCubes = [];
    public readonly List<GameObject> effectCubes = [];
    public readonly List<float> usingCubeTimers = [];
    public readonly List<Vector3> startingPosOfCubes = [];
    public readonly List<Vector3> goalPosOfCubes = [];
    /// <summary>
    /// Not one of the parallel lists: targets are added at launch and stay after landing, so its
    /// indices do not match theirs.
    /// </summary>
    public readonly List<GameObject> activeVoxelCubes = [];

    public VoxelAnimal? curVoxelAnimal;
    public GameObject? cubeInstance;
    public int totalCubeCount;
    public int placedCubeCount;
    public int createdCubeCount;
    public int groupSize = 1;
    public int activeSegmentCount;
    public bool isEnoughCubes;

    protected override void Awake()
    {
        usingPool = Transform.Find("UsingPool")!;
        waitingPool = Transform.Find("WaitingPool")!;
    }

    public void AssignVariables(VoxelAnimal animal)
    {
        curVoxelAnimal = animal;
        cubeInstance = animal.GetCubeInstance();
        totalCubeCount = animal.GetTotalCubeCount();
        placedCubeCount = createdCubeCount = animal.GetPlacedCubeCount();
        groupSize = animal.groupSize;
        // Whole division counts finished groups: 25 stored cubes in groups of 10 give 2 active
        // segments. groupSize must not be 0.
        activeSegmentCount = placedCubeCount / groupSize;
        isEnoughCubes = createdCubeCount >= totalCubeCount;
    }

    /// <summary>Shows what the stored count has built: whole segments, then the single cubes of the unfinished group.</summary>
    public static void ActiveSegmentsAndCubes(VoxelAnimal animal)
    {
        var stored = animal.GetPlacedCubeCount();
        var segments = animal.segmented!.Transform;
        var cubes = animal.voxel!.Transform;
        // A whole animal shows its segments directly, because division would miss a shorter last
        // group: 23 cubes in groups of 10 give just 2.
        if (stored >= animal.GetTotalCubeCount())
        {
            for (var i = 0; i < segments.ChildCount; i++)
            {
                segments.GetChild(i).GameObject.SetActive(true);
            }
            return;
        }
        // With 25 stored and groups of 10, segments 0 and 1 are shown, then cubes 20 to 24.
        var s = stored / animal.groupSize;
        var r = stored % animal.groupSize;
        for (var i = 0; i < s; i++)
        {
            segments.GetChild(i).GameObject.SetActive(true);
        }
        for (var i = s * animal.groupSize; i < s * animal.groupSize + r; i++)
        {
            cubes.GetChild(i).GameObject.SetActive(true);
        }
    }

    public void AddCube()
    {
        AddCubePropsToLoop();
        cameraPivot?.Rotate(new Vector3(0f, rotationSpeed * GameTime.DeltaTime, 0f));
    }

    private void AddCubePropsToLoop()
    {
        // Compares launches, not landings, so no extra cube starts while the last ones are still
        // flying.
        if (createdCubeCount >= totalCubeCount)
        {
            isEnoughCubes = true;
            return;
        }
        var template = cubeInstance!.Transform;
        GameObject flying;
        if (waitingPool.ChildCount > 0)
        {
            flying = waitingPool.GetChild(0).GameObject;
            flying.Transform.SetParent(usingPool);
        }
        else
        {
            flying = new GameObject("FlyingCube", usingPool);
            flying.AddComponent<MeshFilter>(f => f.Mesh = template.GameObject.GetComponent<MeshFilter>()!.Mesh);
            flying.AddComponent<MeshRenderer>(r => r.SharedMaterial = template.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
            flying.Transform.Position = template.Position;
            flying.Transform.Rotation = template.Rotation;
        }
        flying.Transform.LocalScale = template.LocalScale;
        // The launch count is the child index, so the order of the voxel's children is the
        // building order, and each run of groupSize children must match one segment.
        var target = curVoxelAnimal!.voxel!.Transform.GetChild(createdCubeCount).GameObject;
        var goal = target.Transform.Position;
        // Shares X and Z with the goal, so the cube moves straight along Y.
        var start = new Vector3(goal.X, StartHeight, goal.Z);
        flying.Transform.Position = start;
        // The flying cube takes the colour of the cube it becomes.
        flying.GetComponent<MeshRenderer>()!.SharedMaterial = target.GetComponent<MeshRenderer>()!.SharedMaterial;
        flying.SetActive(true);
        voxelAnimalCubes.Add(target);
        effectCubes.Add(flying);
        usingCubeTimers.Add(0f);
        startingPosOfCubes.Add(start);
        goalPosOfCubes.Add(goal);
        activeVoxelCubes.Add(target);
        createdCubeCount++;
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        var i = 0;
        while (i < effectCubes.Count)
        {
            var progress = usingCubeTimers[i];
            effectCubes[i].Transform.Position = Vector3.Lerp(startingPosOfCubes[i], goalPosOfCubes[i], Math.Clamp(progress, 0f, 1f));
            if (progress < 1f)
            {
                // At the default speed of 2.5 a flight takes about 0.4 s, and the landing is
                // handled in the next frame.
                usingCubeTimers[i] = progress + dt * transitionSpeed;
                i++;
                continue;
            }
            var flying = effectCubes[i];
            flying.Transform.SetParent(waitingPool);
            flying.SetActive(false);
            // The real cube appears in the same step in which the flying one is hidden, so the
            // place does not look empty.
            voxelAnimalCubes[i].SetActive(true);
            placedCubeCount++;
            voxelAnimalCubes.RemoveAt(i);
            effectCubes.RemoveAt(i);
            usingCubeTimers.RemoveAt(i);
            startingPosOfCubes.RemoveAt(i);
            goalPosOfCubes.RemoveAt(i);
            // Runs after the count has grown, which it reads. i stays put, because the next entry
            // has slid into this index.
            ActivateSegment();
        }
    }

    /// <summary>A group's segment replaces its cubes once the first cube beyond it lands; the last group when the animal is whole.</summary>
    private void ActivateSegment()
    {
        var complete = placedCubeCount >= totalCubeCount;
        // With groups of 10, the tenth landing still returns here; the eleventh shows segment 0
        // and hides cubes 0 to 9.
        if (groupSize * (activeSegmentCount + 1) >= placedCubeCount && !complete)
        {
            return;
        }
        var segments = curVoxelAnimal!.segmented!.Transform;
        // Without a segment left, the single cubes stay visible.
        if (activeSegmentCount >= segments.ChildCount)
        {
            return;
        }
        activeSegmentCount++;
        segments.GetChild(activeSegmentCount - 1).GameObject.SetActive(true);
        // The last group may be short: with 23 cubes in groups of 10, completion hides cubes 20 to
        // 22 instead of running past the last child.
        var end = complete ? totalCubeCount : groupSize * activeSegmentCount;
        var cubes = curVoxelAnimal.voxel!.Transform;
        for (var c = groupSize * (activeSegmentCount - 1); c < end; c++)
        {
            cubes.GetChild(c).GameObject.SetActive(false);
        }
    }

    /// <summary>Cubes still flying count as placed.</summary>
    public void SaveCubes() => curVoxelAnimal!.SaveUsedCubeCount(createdCubeCount);
}
