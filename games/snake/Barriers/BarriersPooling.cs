/*
 * Deals rings of ten blocks as children of one moving transform. FixedUpdate moves the transform,
 * while Update adds or recycles at most one ring per call, plus the very first finish ring. Child
 * order is the queue: the newest ring is the first child and the oldest the last, and both
 * creation methods depend on it. Each ring is placed, turned and then filled by one of the three
 * Set...Props methods, which pass the values on to its BarrierDestroy blocks. GameManager writes
 * the shared speed, and the blocks read the digit meshes held here.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// Keeps the barrier rings coming: three in play, recycled once behind the snake, a special ring after every few
/// common ones, the finish rings after the bonus distance, and the destruction of all rings at the goal.
/// </summary>
public class BarriersPooling : Component
{
    public const float FinishSpacing = 16f;
    public const float FinishStartZ = 120f;
    public const int MaxFinishRings = 8;
    /// <summary>
    /// Children 0 to 9 of a ring are its blocks; child 10 holds the ten obstacles, in the same slot
    /// order.
    /// </summary>
    public const int ObstacleHolderIndex = 10;

    public Template barrierTemplate = null!;
    public float distance = 47.5f;
    /// <summary>
    /// Common rings between two special ones. The ring made in Start counts as the first, so the
    /// fifth ring is special, and every fifth after it.
    /// </summary>
    public int intervalSpecBarrier = 4;
    public int counterSpecBarrier;
    /// <summary>
    /// Starts at 1 because GetBonusProps numbers the finish rings from 1.
    /// </summary>
    public int countBonusBarrier = 1;
    public Transform allNumbers = null!;
    public Material defBarrier = null!;
    public Material bonusBarrier = null!;

    public static float speed = 12f;
    public static MeshFilter[] allNumberMeshes = [];

    protected override void Awake()
    {
        // A mesh's position in this array is the digit it shows, so the children of allNumbers
        // must stand in the order 0 to 9. Inactive ones are included to keep the positions right.
        allNumberMeshes = allNumbers.GameObject.GetComponentsInChildren<MeshFilter>(includeInactive: true);
    }

    protected override void Start()
    {
        var ring = barrierTemplate.Instantiate(Transform, new Vector3(0f, 0f, 2f * distance), null).Transform;
        SetCommonProps(ring);
        counterSpecBarrier++;
    }

    protected override void FixedUpdate()
    {
        speed = PoolMotion.Advance(Transform, speed);
    }

    protected override void Update()
    {
        // Between reaching the goal and the bonus distance neither branch runs, so no ring is
        // added while the old ones are being destroyed.
        if (!LevelDesign.isGoalReached)
        {
            CreateBarriers();
        }
        else if (LevelDesign.isBonusReached)
        {
            CreateFinishBarriers();
        }
    }

    /// <summary>
    /// Valid only while the pool has a ring, so callers check ChildCount first.
    /// </summary>
    private Transform Newest => Transform.GetChild(0);

    private Transform Oldest => Transform.GetChild(Transform.ChildCount - 1);

    public void CreateBarriers()
    {
        Transform ring;
        // While there are fewer than three rings a new one is made, but not before the newest has
        // come nearer than z 60.
        if (Transform.ChildCount < 3)
        {
            if (Transform.ChildCount > 0 && Newest.Position.Z >= 60f)
            {
                return;
            }
            // Spacing is worked out in the pool's local space, as the pool itself moves, and is
            // turned into a world position for Instantiate.
            var at = Transform.ChildCount > 0 ? Newest.LocalPosition + new Vector3(0f, 0f, distance) : new Vector3(0f, 0f, 2f * distance);
            ring = barrierTemplate.Instantiate(Transform, Transform.TransformPoint(at), null).Transform;
        }
        else
        {
            if (Oldest.Position.Z >= -15f)
            {
                return;
            }
            ring = Oldest;
            // Blocks that were broken or hidden in the last round are inactive and have to be
            // woken before the ring is filled again.
            for (var i = 0; i < 10; i++)
            {
                ring.GetChild(i).GameObject.SetActive(true);
            }
            // Must be set before the ring becomes the first child, because from then on Newest
            // would be this ring itself.
            ring.LocalPosition = Newest.LocalPosition + new Vector3(0f, 0f, distance);
        }
        ring.SetAsFirstSibling();
        SetRandomAngle(ring);
        if (counterSpecBarrier < intervalSpecBarrier)
        {
            SetCommonProps(ring);
            counterSpecBarrier++;
        }
        else
        {
            SetSpecialProps(ring);
            counterSpecBarrier = 0;
        }
    }

    public void CreateFinishBarriers()
    {
        // The first finish ring stands at z 120, beyond the 75 checked below, so the same call
        // normally adds no second one.
        if (Transform.ChildCount == 0)
        {
            var first = barrierTemplate.Instantiate(Transform, new Vector3(0f, 0f, FinishStartZ), null).Transform;
            SetBonusProps(first);
        }
        distance = FinishSpacing;
        Transform ring;
        // Eight rings 16 apart span 7 * 16 = 112, so when the oldest passes -15 the newest is near
        // 97 and the recycled ring goes to about 113.
        if (Transform.ChildCount >= MaxFinishRings)
        {
            if (Oldest.Position.Z >= -15f)
            {
                return;
            }
            ring = Oldest;
            for (var i = 0; i < 10; i++)
            {
                ring.GetChild(i).GameObject.SetActive(true);
            }
            ring.LocalPosition = Newest.LocalPosition + new Vector3(0f, 0f, FinishSpacing);
        }
        else
        {
            if (Newest.Position.Z >= 75f)
            {
                return;
            }
            ring = barrierTemplate.Instantiate(Transform, Transform.TransformPoint(Newest.LocalPosition + new Vector3(0f, 0f, FinishSpacing)), null).Transform;
        }
        ring.SetAsFirstSibling();
        SetRandomAngle(ring);
        SetBonusProps(ring);
    }

    /// <summary>24 degrees times a whole number from 1 to 14.</summary>
    public static void SetRandomAngle(Transform ring) =>
        ring.LocalRotation = Rotation.Euler(0f, 0f, 24f * GameRandom.Source.Range(1, 15));

    public void SetCommonProps(Transform ring)
    {
        // Entries 0 and 1 are the lowest and highest number of hidden blocks and of obstacles, and
        // entry 2 is the healths. Range excludes its upper end, hence the + 1 below.
        var props = GameManager.levelDesign.GetBarrierProps();
        ApplyHealths(ring, props[2]);
        // Clears what an earlier use of the ring left behind, before the random draws.
        for (var i = 0; i < 10; i++)
        {
            ring.GetChild(i).GameObject.SetActive(true);
            Obstacle(ring, i).SetActive(false);
        }
        var random = GameRandom.Source;
        var hidden = random.Range(props[0][0], props[0][1] + 1);
        for (var k = 0; k < hidden; k++)
        {
            // A slot can be drawn twice, so the number is an upper limit: draws of 3, 3 and 7 hide
            // two blocks.
            ring.GetChild(random.Range(0, 10)).GameObject.SetActive(false);
        }
        var obstacles = random.Range(props[1][0], props[1][1] + 1);
        for (var k = 0; k < obstacles; k++)
        {
            var slot = random.Range(0, 10);
            // Needs the hidden blocks to be settled already. An obstacle is shown only if its own
            // block or the next one is visible, with slot 9 looking at slot 0, so a gap of two
            // hidden blocks stays open.
            if (ring.GetChild(slot).GameObject.ActiveSelf || ring.GetChild((slot + 1) % 10).GameObject.ActiveSelf)
            {
                Obstacle(ring, slot).SetActive(true);
            }
        }
    }

    public void SetSpecialProps(Transform ring) => ApplyFlags(ring, BarrierPatterns.GetSpecialProps(GameRandom.Source.Range(0, BarrierPatterns.Count)));

    public void SetBonusProps(Transform ring)
    {
        // Once the goal is reached, 1 is taken off the stored level to get the played one. Ring 3
        // of level 5 has a base of 100 + 50 = 150 and so healths from 170 to 350.
        ApplyFlags(ring, BarrierPatterns.GetBonusProps(countBonusBarrier, Engine.Storage.UserData.Preferences.GetInt(SnakeKeys.Level) - (LevelDesign.isGoalReached ? 1 : 0)));
        countBonusBarrier++;
    }

    private static GameObject Obstacle(Transform ring, int slot) => ring.GetChild(ObstacleHolderIndex).GetChild(slot).GameObject;

    private static void ApplyFlags(Transform ring, int[][] props)
    {
        ApplyHealths(ring, props[2]);
        for (var i = 0; i < 10; i++)
        {
            // The two flags work in opposite ways: 1 hides a block, but 1 shows an obstacle.
            ring.GetChild(i).GameObject.SetActive(props[0][i] != 1);
            Obstacle(ring, i).SetActive(props[1][i] == 1);
        }
    }

    private static void ApplyHealths(Transform ring, int[] healths)
    {
        // The extremes are found over all healths before any block is filled, since SetProps needs
        // them for the colour. Hidden blocks count too.
        var lowest = 10000;
        var highest = 0;
        foreach (var h in healths)
        {
            lowest = Math.Min(lowest, h);
            highest = Math.Max(highest, h);
        }
        for (var i = 0; i < 10 && i < healths.Length; i++)
        {
            var block = ring.GetChild(i).GameObject.GetComponent<BarrierDestroy>()!;
            block.barrierHealth = healths[i];
            block.startHealthOfBarrier = healths[i];
            block.lowestHealthInCircle = lowest;
            block.heighestHealthInCircle = highest;
            block.SetProps();
        }
    }

    /// <summary>At the goal: obstacles shrink away, every block flies backwards, and all rings are gone 2 s later.</summary>
    public async Task IE_DestroyAllBarriers()
    {
        var token = DestroyToken;
        for (var r = 0; r < Transform.ChildCount; r++)
        {
            var ring = Transform.GetChild(r);
            ring.GetChild(ObstacleHolderIndex).Scale(Vector3.Zero, 1.5f).SetTarget(ring.GameObject);
            for (var i = 0; i < 10; i++)
            {
                // Runs up to its first wait within this call, so the blocks start together; one
                // that is already flying is skipped.
                StartIENumerator(ring.GetChild(i).GameObject.GetComponent<BarrierDestroy>()!.ForceBarrier(ring.GetChild(i).GameObject, true));
            }
        }
        // Shorter than the 3 s the blocks wait, so they normally go with their rings and not by
        // their own timer.
        await token.WaitForSeconds(2f);
        if (token.IsCancellationRequested)
        {
            return;
        }
        // Counts down so that the remaining indices stay valid even if a destroyed ring leaves the
        // child list at once.
        for (var r = Transform.ChildCount - 1; r >= 0; r--)
        {
            Transform.GetChild(r).GameObject.Destroy();
        }
    }

    /// <summary>Starts a routine on the pool; a fault is logged.</summary>
    public void StartIENumerator(Task routine) => routine.Forget("A barrier routine");
}
