/*
 * Runs a conveyor of power rings held as children of this component, with child 0 the newest and
 * the last child the oldest. Start lays the first ring, FixedUpdate hands the transform to
 * PoolMotion.Advance, and Update calls CreatePowers until the bonus is reached. CreatePowers first
 * adds rings up to maxPowerCount, then moves the oldest ring to the far end instead of creating
 * more. GetUniqueIndex picks which child of a ring ShowOnly leaves visible, and TouchesBarrier
 * decides whether the ring is shifted. The sibling order is the queue, so code that adds or moves
 * a ring must keep it.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Tweening;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Lays the power rings, one power each, in a shuffled order in which the speed power comes every other turn.</summary>
public class PowerPooling : Component
{
    public const string TouchedMessage = "Touched";
    public const int HeartIndex = 0;
    public const int SpeedIndex = 1;
    public const float PowerHeight = 5.65f;

    public Template powerTemplate = null!;
    public int interval = 1;
    /// <summary>
    /// Starts at 1 to count the ring that Start lays.
    /// </summary>
    public int powersCount = 1;
    public int maxPowerCount = 4;
    public static float speed = 12f;
    public readonly List<int> uniqueIndexs = [];
    public int uniqueIndexOrder;
    public bool intervalSpeedPower;

    /// <summary>The layer that a new power must keep clear of.</summary>
    public int barrierLayerMask;

    private int templateChildCount;
    private readonly List<Collider> overlaps = [];

    protected override void Start()
    {
        var ring = powerTemplate.Instantiate(Transform, new Vector3(0f, 0f, 2.5f * GameManager.barriersPooling.distance), null).Transform;
        // Must be set before GetUniqueIndex runs, which sizes its order by it.
        templateChildCount = ring.ChildCount;
        ShowOnly(ring, GetUniqueIndex());
        BarriersPooling.SetRandomAngle(ring);
    }

    protected override void FixedUpdate()
    {
        speed = PoolMotion.Advance(Transform, speed);
    }

    protected override void Update()
    {
        if (!LevelDesign.isBonusReached)
        {
            CreatePowers();
        }
    }

    public void CreatePowers()
    {
        if (Transform.ChildCount == 0)
        {
            return;
        }
        var s = GameManager.barriersPooling.distance * interval;
        var newest = Transform.GetChild(0);
        var oldest = Transform.GetChild(Transform.ChildCount - 1);
        if (powersCount < maxPowerCount)
        {
            // While the pool grows, the oldest ring stays last, so once it is nearer than 75 a
            // ring is added on successive updates until the count is full.
            if (oldest.Position.Z >= 75f)
            {
                return;
            }
            var ring = powerTemplate.Instantiate(Transform, newest.Position + new Vector3(0f, 0f, s), null).Transform;
            ring.SetAsFirstSibling();
            BarriersPooling.SetRandomAngle(ring);
            // Past the goal the heart is taken without using up a turn of the shuffled order.
            var index = LevelDesign.isGoalReached ? HeartIndex : GetUniqueIndex();
            ShowOnly(ring, index);
            powersCount++;
            // Tested after the angle and the power are set, since both decide where the sphere
            // lies; a hit pulls the ring 7.5 nearer.
            if (TouchesBarrier(ring.GetChild(index)))
            {
                Log.Info(TouchedMessage);
                ring.Position -= new Vector3(0f, 0f, 7.5f);
            }
            return;
        }
        if (oldest.Position.Z >= -15f)
        {
            return;
        }
        oldest.Position = newest.Position + new Vector3(0f, 0f, s);
        oldest.SetAsFirstSibling();
        BarriersPooling.SetRandomAngle(oldest);
        oldest.GameObject.SetActive(true);
        var next = LevelDesign.isGoalReached ? HeartIndex : GetUniqueIndex();
        ShowOnly(oldest, next);
        if (TouchesBarrier(oldest.GetChild(next)))
        {
            oldest.Position -= new Vector3(0f, 0f, 7.5f);
        }
    }

    private static void ShowOnly(Transform ring, int index)
    {
        for (var i = 0; i < ring.ChildCount; i++)
        {
            ring.GetChild(i).GameObject.SetActive(i == index);
        }
    }

    private bool TouchesBarrier(Transform power)
    {
        overlaps.Clear();
        return PhysicsWorld.Current.OverlapSphere(power.Position, 2f, overlaps, barrierLayerMask, triggers: QueryTriggers.Collide) > 0;
    }

    /// <summary>The next power of the shuffled order; the speed power's turns alternate with the heart.</summary>
    public int GetUniqueIndex()
    {
        if (uniqueIndexs.Count == 0)
        {
            var n = templateChildCount > 0 ? templateChildCount : 5;
            var keys = new float[n];
            var order = new int[n];
            for (var i = 0; i < n; i++)
            {
                order[i] = i;
                keys[i] = GameRandom.Source.Value;
            }
            // Sorting the indexes by random keys shuffles them: keys 0.7, 0.2, 0.5 give the order
            // 1, 2, 0. It is done once and the order then repeats.
            Array.Sort(keys, order);
            uniqueIndexs.AddRange(order);
        }
        var index = uniqueIndexs[uniqueIndexOrder];
        uniqueIndexOrder = (uniqueIndexOrder + 1) % uniqueIndexs.Count;
        if (index == SpeedIndex)
        {
            // Flipped on each speed turn: from false, the first gives speed, the second the heart.
            intervalSpeedPower = !intervalSpeedPower;
            return intervalSpeedPower ? SpeedIndex : HeartIndex;
        }
        return index;
    }

    /// <summary>At the goal every power sinks away and comes back up as the heart.</summary>
    public void ChangeAllPowersToHeart()
    {
        for (var r = 0; r < Transform.ChildCount; r++)
        {
            var ring = Transform.GetChild(r);
            for (var i = 0; i < ring.ChildCount; i++)
            {
                var power = ring.GetChild(i);
                power.LocalMoveY(0f, 1.5f).SetTarget(power.GameObject).OnComplete(() =>
                {
                    // The objects may be destroyed during the 1.5 s sink.
                    if (!ring.GameObject.IsAlive || !power.GameObject.IsAlive)
                    {
                        return;
                    }
                    // Hide before showing: when this power is itself the heart, the reverse order
                    // would leave it hidden.
                    power.GameObject.SetActive(false);
                    var heart = ring.GetChild(HeartIndex);
                    heart.GameObject.SetActive(true);
                    power.LocalMoveY(PowerHeight, 0.5f).SetTarget(power.GameObject);
                });
            }
        }
    }
}
