/*
 * Keeps the diamond rings as children of this object, with child 0 the newest and the last child
 * the oldest. FixedUpdate moves them through PoolMotion; Update lays a ring when the run distance
 * calls for one, or fills a longer row after the bonus, and then spins the diamonds. Ring
 * positions are measured from the barriers pool, so no ring is laid while that pool has no
 * children. Collecting is a separate async flight with its own reusable diamonds, and it adds to
 * the menu's count only when it lands.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Lays the diamond rings by distance run (four diamonds a ring after the bonus), spins them, and flies a taken diamond to the counter.</summary>
public class DiamondPooling : Component
{
    public const int MaxRings = 4;
    public const int MaxFinishRings = 10;

    public Template diamondTemplate = null!;
    /// <summary>
    /// Starts at 1 to count the ring made in Start; CreateDiamond stops adding rings once this
    /// reaches MaxRings.
    /// </summary>
    public int diamondCircleCount = 1;
    /// <summary>
    /// Number of the next ring: with a diamondFrequency of 50, rings fall due past 50, 100, 150 and
    /// so on.
    /// </summary>
    public float distMultiplier = 1f;
    public float diamondFrequency;
    public RectTransform? goalDiamondPanel;
    public GameObject allCollectingDiamonds = null!;
    public Template collectingDiaTemplate = null!;
    public GameObject goalPosDiamond = null!;
    public Camera? mainCamera;
    public static float speed = 12f;

    public float waitingReachedDist => diamondFrequency;

    protected override void Awake() => PlaceGoalAtCounter();

    /// <summary>
    /// Puts the flight's end 10 units in front of the camera under the counter's centre on the screen. The start
    /// screen and the run move the counter after creation, so each flight places it again on its way there.
    /// </summary>
    public void PlaceGoalAtCounter()
    {
        if (goalDiamondPanel is not null && mainCamera is not null)
        {
            var screen = goalDiamondPanel.ScreenBounds.Center;
            goalPosDiamond.Transform.Position = mainCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10f));
        }
    }

    protected override void Start()
    {
        // Being switched off, this ring is skipped by the spin until the pool is full and
        // CreateDiamond reuses it as the last child.
        var ring = diamondTemplate.Instantiate(Transform, Vector3.Zero, null);
        ring.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        speed = PoolMotion.Advance(Transform, speed, activeOnly: true);
    }

    protected override void Update()
    {
        if (LevelDesign.isBonusReached)
        {
            CreateFinishDiamonds();
        }
        if (!LevelDesign.isGoalReached && LevelDesign.reachedDist > diamondFrequency * distMultiplier)
        {
            CreateDiamond();
            // Steps up even when CreateDiamond returned for lack of barriers, so that ring is
            // passed over, not laid late.
            distMultiplier++;
        }
        RunDiamondRotEffect();
    }

    private static float Spacing => GameManager.barriersPooling.distance;

    public void CreateDiamond()
    {
        var barriers = GameManager.barriersPooling.Transform;
        if (barriers.ChildCount == 0)
        {
            return;
        }
        // With a spacing of 20 the ring lands 15 past barrier child 0 along z.
        var p = barriers.GetChild(0).Position + new Vector3(0f, 0f, Spacing * 0.5f + 5f);
        Transform ring;
        if (diamondCircleCount >= MaxRings && Transform.ChildCount > 0)
        {
            ring = Transform.GetChild(Transform.ChildCount - 1);
            ring.Position = p;
            ring.GameObject.SetActive(true);
            // A reused ring can come back with its diamonds switched off, so the two used before
            // the bonus are switched on again.
            ring.GetChild(0).GameObject.SetActive(true);
            ring.GetChild(1).GameObject.SetActive(true);
        }
        else
        {
            ring = diamondTemplate.Instantiate(Transform, p, null).Transform;
            diamondCircleCount++;
        }
        // Keeps child 0 the newest; the reuse above and CreateFinishDiamonds both depend on the
        // last child being the oldest.
        ring.SetAsFirstSibling();
        BarriersPooling.SetRandomAngle(ring);
    }

    /// <summary>
    /// Runs each frame after the bonus but adds or moves at most one ring a call: the row grows to
    /// MaxFinishRings, then the oldest ring is carried to its far end.
    /// </summary>
    public void CreateFinishDiamonds()
    {
        var barriers = GameManager.barriersPooling.Transform;
        if (barriers.ChildCount == 0)
        {
            return;
        }
        if (Transform.ChildCount == 0)
        {
            diamondTemplate.Instantiate(Transform, barriers.GetChild(barriers.ChildCount - 1).Position + new Vector3(0f, 0f, Spacing * 0.5f), null);
        }
        var newest = Transform.GetChild(0);
        var oldest = Transform.GetChild(Transform.ChildCount - 1);
        if (Transform.ChildCount < MaxFinishRings)
        {
            if (oldest.Position.Z >= 75f)
            {
                return;
            }
            var ring = diamondTemplate.Instantiate(Transform, newest.Position + new Vector3(0f, 0f, Spacing), null).Transform;
            ring.SetAsFirstSibling();
            BarriersPooling.SetRandomAngle(ring);
            ring.GetChild(2).GameObject.SetActive(true);
            ring.GetChild(3).GameObject.SetActive(true);
            diamondCircleCount++;
            return;
        }
        // With ten rings 20 apart, the oldest passes -15 when the newest is near 165, and it is
        // then set down near 185.
        if (oldest.Position.Z >= -15f)
        {
            return;
        }
        oldest.Position = newest.Position + new Vector3(0f, 0f, Spacing);
        oldest.SetAsFirstSibling();
        BarriersPooling.SetRandomAngle(oldest);
        oldest.GameObject.SetActive(true);
        for (var i = 0; i < 4; i++)
        {
            oldest.GetChild(i).GameObject.SetActive(true);
        }
    }

    private void RunDiamondRotEffect()
    {
        var dt = GameTime.DeltaTime;
        var count = LevelDesign.isBonusReached ? 4 : 2;
        for (var r = 0; r < Transform.ChildCount; r++)
        {
            var ring = Transform.GetChild(r);
            if (!ring.GameObject.ActiveSelf)
            {
                continue;
            }
            // The second bound lets a ring with fewer than four diamonds pass without an index
            // error.
            for (var i = 0; i < count && i < ring.ChildCount; i++)
            {
                var diamond = ring.GetChild(i);
                diamond.GetChild(0).Rotate(new Vector3(0f, 90f * dt, 0f));
                diamond.GetChild(1).Rotate(new Vector3(0f, -180f * dt, 0f));
            }
        }
    }

    /// <summary>At the goal the diamonds sink into the tower and their rings go.</summary>
    public void DestroyAllDiamonds()
    {
        for (var r = 0; r < Transform.ChildCount; r++)
        {
            var ring = Transform.GetChild(r);
            for (var i = 0; i < ring.ChildCount; i++)
            {
                // The tweens of one ring share its GameObject as target, and whichever ends first
                // destroys the ring. The ring variable is declared inside the loop, so each
                // callback holds its own ring.
                ring.GetChild(i).LocalMoveY(0f, 1.5f).SetTarget(ring.GameObject).OnComplete(() => ring.GameObject.Destroy());
            }
        }
    }

    /// <summary>
    /// Returns at once without awaiting the flight, so several flights can overlap.
    /// </summary>
    public void CollectDiamond() => IE_CollectDiamond().Forget("Collecting a diamond");

    /// <summary>
    /// One taken diamond rises, pulses and flies to the counter, then counts. Ready flying diamonds wait, switched
    /// off, under the holder's child 1; a flight takes only one of those, else makes a new one.
    /// </summary>
    public async Task IE_CollectDiamond()
    {
        var token = DestroyToken;
        var ready = allCollectingDiamonds.Transform.GetChild(1);
        var fresh = allCollectingDiamonds.Transform.GetChild(0);
        Transform? diamond = null;
        for (var i = 0; i < ready.ChildCount; i++)
        {
            if (!ready.GetChild(i).GameObject.ActiveSelf)
            {
                diamond = ready.GetChild(i);
                break;
            }
        }
        diamond ??= collectingDiaTemplate.Instantiate(fresh).Transform;
        // The diamond leaves the ready holder and is switched on before the first await, so an
        // overlapping flight cannot pick the same one.
        diamond.SetParent(fresh, keepWorldPose: false);
        diamond.GameObject.SetActive(true);
        var glow = diamond.GetChild(0).GameObject;
        var start = new Vector3(0f, -1f, 12f);
        var kept = start;
        var p = 0f;
        // p runs through three phases: rise from 0 to 1, pulse from 1 to 2, flight to the counter
        // from 2 to 3.
        while (p < 3f)
        {
            if (p < 1f)
            {
                kept = Vector3.Lerp(start, new Vector3(0f, 3f, 12f), p);
                diamond.LocalPosition = kept;
            }
            else if (p < 2f)
            {
                diamond.LocalPosition = kept;
                var t = p - 1f;
                // The halves meet at 0.875 when t is 0.5, so the scale goes 0.5, 0.875, 0.5
                // without a jump.
                diamond.LocalScale = new Vector3(t < 0.5f ? Lerp(0.5f, 1.25f, t) : Lerp(1.25f, 0.5f, t));
            }
            else
            {
                glow.SetActive(false);
                PlaceGoalAtCounter();
                // Both ends are local positions, so the diamond's parent and the goal's parent
                // must share the same local space for the flight to end on the counter.
                diamond.LocalPosition = Vector3.Lerp(kept, goalPosDiamond.Transform.LocalPosition, Math.Clamp(p - 2f, 0f, 1f));
                diamond.LocalScale = new Vector3(Lerp(0.5f, 0.15f, p - 2f));
            }
            diamond.Rotate(new Vector3(0f, 180f * GameTime.DeltaTime, 0f));
            // At 1.75 a second each phase lasts about 0.57 seconds, the whole flight about 1.7.
            p += 1.75f * GameTime.DeltaTime;
            await token.NextFrame();
            // A flight cut short here returns before AddDiamond, so its diamond is not counted.
            if (token.IsCancellationRequested || !diamond.GameObject.IsAlive)
            {
                return;
            }
        }
        // Puts back the position, scale and glow that the flight changed, so the next flight to
        // reuse this diamond starts from the same state.
        diamond.LocalPosition = start;
        diamond.LocalScale = new Vector3(0.5f);
        GameManager.menu.AddDiamond();
        glow.Transform.LocalScale = new Vector3(1.25f);
        glow.SetActive(true);
        diamond.GameObject.SetActive(false);
        diamond.SetParent(ready, keepWorldPose: false);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
