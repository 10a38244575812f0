/*
 * Runs one block of a barrier ring from the moment it is dealt until it has flown off and can be
 * used again. BarriersPooling writes the health and the ring's extremes, then calls SetProps to
 * refresh digits, material and colour. Each call of DecreaseHealthOfBarrier then either lowers the
 * health, or breaks the block and starts ForceBarrier. After a normal break the block gets its
 * pose and tag back and is left inactive for the pool to wake. Other components are reached
 * through GameManager's static fields, which must be filled before Awake runs.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// One barrier block: its health in digit meshes, its colour within its ring, the hits with their growing damage,
/// the fast break, and the flight of a broken block.
/// </summary>
public class BarrierDestroy : Component
{
    public const string NumberHolderName = "NumberHolder";
    public const string TrailsName = "Trails";
    public const float FlightMass = 5f;

    /// <summary>
    /// The health as dealt, which hits do not change; the fast break measures the damage so far
    /// against it.
    /// </summary>
    public int startHealthOfBarrier;
    public int barrierHealth;
    /// <summary>
    /// Highest and lowest health dealt in the whole ring, used to place this block on the colour
    /// gradient.
    /// </summary>
    public int heighestHealthInCircle;
    public int lowestHealthInCircle;
    public LevelDesign levelDesign = null!;
    public ColliderDetect colliderDetect = null!;
    public Vector3 orgLocalPos;
    /// <summary>
    /// False until Start has stored the rest position, since the pool calls SetProps on a new ring
    /// before that.
    /// </summary>
    public bool appointedOrgLocalPos;
    public int damageEffectCounter;
    /// <summary>
    /// Hits since the last restore; it drives damageAmount and returns to 0 when the block breaks
    /// or is dealt again.
    /// </summary>
    public int damageAccelerator;
    public int damageAmount = 1;

    private MeshFilter oneCenter = null!, twoLeft = null!, twoRight = null!, threeLeft = null!, threeCenter = null!, threeRight = null!;
    private MeshFilter fourLeft1 = null!, fourLeft2 = null!, fourRight2 = null!, fourRight1 = null!;
    private MeshRenderer? meshRenderer;
    private GameObject? trails;
    /// <summary>
    /// True from the start of a flight until the block is back in its ring, so that a second break
    /// cannot store a pose from mid-flight.
    /// </summary>
    private bool flying;

    protected override void Awake()
    {
        levelDesign = GameManager.levelDesign;
        colliderDetect = GameManager.colliderDetect;
        // The group and digit names must match the block's template, as a missing one fails here.
        // The renderer and the trails may be absent and are checked where they are used.
        var numbers = Transform.Find(NumberHolderName)!;
        MeshFilter Digit(string group, string name) => numbers.Find(group)!.Find(name)!.GameObject.GetComponent<MeshFilter>()!;
        oneCenter = Digit("OneDigit", "CenterNum");
        twoLeft = Digit("TwoDigit", "LeftNum");
        twoRight = Digit("TwoDigit", "RightNum");
        threeLeft = Digit("ThreeDigit", "LeftNum");
        threeCenter = Digit("ThreeDigit", "CenterNum");
        threeRight = Digit("ThreeDigit", "RightNum");
        fourLeft1 = Digit("FourDigit", "Left1Num");
        fourLeft2 = Digit("FourDigit", "Left2Num");
        fourRight2 = Digit("FourDigit", "Right2Num");
        fourRight1 = Digit("FourDigit", "Right1Num");
        meshRenderer = GetComponent<MeshRenderer>();
        trails = Transform.Find(TrailsName)?.GameObject;
    }

    protected override void Start()
    {
        orgLocalPos = Transform.LocalPosition;
        appointedOrgLocalPos = true;
    }

    public void SetProps()
    {
        SetBarrierHealth(barrierHealth);
        // The material is set before the colour, because the colour is written into the renderer's
        // current material and a later swap would replace it.
        SetMaterial();
        ChangeColor();
        // Before Start the rest position is still zero, and restoring to it would pull the block
        // into the ring's centre.
        if (appointedOrgLocalPos)
        {
            DamageEffectOfBarrier(true);
        }
    }

    /// <summary>Shows the health, clamped to 9999, with the digit group of its length; 0 or less shows nothing.</summary>
    public void SetBarrierHealth(int healthNumber)
    {
        // All ten digits are cleared first, so that a number that gets shorter, such as 1000 to
        // 999, leaves no old digit standing.
        foreach (var f in (ReadOnlySpan<MeshFilter>)[oneCenter, twoLeft, twoRight, threeLeft, threeCenter, threeRight, fourLeft1, fourLeft2, fourRight2, fourRight1])
        {
            f.Mesh = null;
        }
        var v = Math.Clamp(healthNumber, 0, LevelProperties.MaxBarrierHealth);
        if (v <= 0)
        {
            return;
        }
        if (v < 10)
        {
            Show(oneCenter, v);
        }
        else if (v < 100)
        {
            Show(twoLeft, v / 10);
            Show(twoRight, v % 10);
        }
        else if (v < 1000)
        {
            Show(threeLeft, v / 100);
            Show(threeCenter, v / 10 % 10);
            Show(threeRight, v % 10);
        }
        else
        {
            // For 5271 the four lines give 5, then 271 / 100 = 2, then 71 / 10 = 7, then 1.
            Show(fourLeft1, v / 1000);
            Show(fourLeft2, v % 1000 / 100);
            Show(fourRight2, v % 100 / 10);
            Show(fourRight1, v % 10);
        }
    }

    /// <summary>
    /// The digit is used directly as an index, so the pool's Awake must have filled the array in
    /// the order 0 to 9.
    /// </summary>
    private static void Show(MeshFilter filter, int digit) => filter.Mesh = BarriersPooling.allNumberMeshes[digit].Mesh;

    public void SetMaterial()
    {
        if (meshRenderer is not null)
        {
            var pool = GameManager.barriersPooling;
            meshRenderer.SharedMaterial = LevelDesign.isBonusReached ? pool.bonusBarrier : pool.defBarrier;
        }
    }

    public void ChangeColor()
    {
        if (meshRenderer is null || levelDesign.curLevelColors is not { } colors)
        {
            return;
        }
        // Equal extremes would divide by zero, so such a ring takes the gradient's start. In a
        // ring from 10 to 60, health 35 gives 25 / 50 = 0.5.
        var t = heighestHealthInCircle == lowestHealthInCircle ? 0f : (float)(barrierHealth - lowestHealthInCircle) / (heighestHealthInCircle - lowestHealthInCircle);
        meshRenderer.Material.Color = colors.barrierGradient.Evaluate(t);
    }

    /// <summary>
    /// With doRestore the block returns to rest and its hit counters start over; without it, odd
    /// hits push the block out and enlarge its first child and even hits put both back, which makes
    /// it shake.
    /// </summary>
    public void DamageEffectOfBarrier(bool doRestore)
    {
        damageEffectCounter++;
        var visual = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (doRestore)
        {
            damageEffectCounter = 0;
            damageAccelerator = 0;
            damageAmount = 1;
            Transform.LocalPosition = orgLocalPos;
            if (visual is not null)
            {
                visual.LocalScale = Vector3.One;
            }
            return;
        }
        var odd = damageEffectCounter % 2 == 1;
        Transform.LocalPosition = odd ? orgLocalPos + new Vector3(0f, 0f, 0.9f) : orgLocalPos;
        if (visual is not null)
        {
            visual.LocalScale = new Vector3(odd ? 1.2f : 1f);
        }
    }

    /// <summary>One hit; writes the balls the snake loses into its decrease amount, which the caller applies.</summary>
    public void DecreaseHealthOfBarrier()
    {
        ChangeColor();
        damageAccelerator++;
        // Integer steps: hits 1 to 20 cost 1 each, hit 21 costs 16 / 5 + 1 = 4, hit 25 costs 5 and
        // hit 30 costs 6.
        damageAmount = damageAccelerator <= 20 ? 1 : (damageAccelerator - 5) / 5 + 1;
        var snake = GameManager.snakeMovement;
        if (barrierHealth > 0)
        {
            // Breaks the block early once it has lost more than the limit: dealt 40 with a limit
            // of 15, that is from health 24 down. The snake must be longer than the remaining
            // health, and the collider's count of fast breaks must be 0.
            if (barrierHealth < startHealthOfBarrier - GameManager.GetDestroyBarrierLimit()
                && barrierHealth < SnakeMovement.snakeSize && colliderDetect.countOfFastDestroyedBarrier == 0)
            {
                if (!ColliderDetect.isOnSpeedPower)
                {
                    GameManager.ChangeSpeed(false);
                }
                // The snake pays the whole remaining health at once, so this is read before the
                // health is set to 0.
                snake.decreaseBodyAmount = barrierHealth;
                DamageEffectOfBarrier(true);
                colliderDetect.countOfFastDestroyedBarrier++;
                GameManager.barriersPooling.StartIENumerator(ForceBarrier(GameObject, false));
                barrierHealth = 0;
                SetBarrierHealth(0);
                return;
            }
            var balloons = colliderDetect.ropeSystem;
            // A block that has at least as much health as the snake has balls costs a balloon
            // instead: control falls through to Break, which charges no balls.
            if (barrierHealth >= SnakeMovement.snakeSize && balloons is not null && balloons.usingBalloons.Count > 0)
            {
                balloons.ReleaseBalloon();
            }
            else
            {
                // Health stops at 0 without breaking the block. The next hit finds 0, skips this
                // branch and reaches Break.
                barrierHealth = Math.Max(0, barrierHealth - damageAmount);
                snake.decreaseBodyAmount = damageAmount;
                SetBarrierHealth(barrierHealth);
                DamageEffectOfBarrier(false);
                return;
            }
        }
        Break();
    }

    private void Break()
    {
        if (!ColliderDetect.isOnSpeedPower)
        {
            GameManager.ChangeSpeed(false);
        }
        GameManager.snakeMovement.decreaseBodyAmount = 0;
        DamageEffectOfBarrier(true);
        GameManager.barriersPooling.StartIENumerator(ForceBarrier(GameObject, false));
        barrierHealth = 0;
        SetBarrierHealth(0);
    }

    /// <summary>
    /// The block flies off the ring; a block already flying is left alone. The routine ends quietly when the block
    /// or its ring goes first.
    /// </summary>
    public async Task ForceBarrier(GameObject barrier, bool isDestroyAllEffect)
    {
        // Must come before the pose is stored and the body is added, since a second run would
        // overwrite the first one's values.
        if (barrier.CompareTag(GameObject.Untagged) || flying || !barrier.IsAlive)
        {
            return;
        }
        // The flag and the trails belong to this component, so the object passed in has to be its
        // own block.
        flying = true;
        var t = barrier.Transform;
        var localPos = t.LocalPosition;
        var localEuler = t.LocalEulerAngles;
        var ring = t.Parent!;
        barrier.Tag = GameObject.Untagged;
        var body = barrier.AddComponent<Rigidbody>();
        body.Mass = FlightMass;
        trails?.SetActive(true);
        body.AddForce(new Vector3(0f, 0f, 1f) * (isDestroyAllEffect ? -5000f : 1500f));
        // Centred on the ring, so the blast drives the block outwards in addition to the push
        // along z.
        body.AddExplosionForce(isDestroyAllEffect ? 4250f : 2250f, ring.Position, 10f);
        body.AngularVelocity = new Vector3(0f, 0f, 20f);
        var token = barrier.DestroyToken;
        // At the goal the block is not restored, since its ring is about to be destroyed as well;
        // it also skips the cube count and the sound.
        if (isDestroyAllEffect)
        {
            await token.WaitForSeconds(3f);
            if (!token.IsCancellationRequested && barrier.GetComponent<Rigidbody>() is not null)
            {
                barrier.Destroy();
            }
            return;
        }
        GameManager.menu.IncreaseCubeAmount();
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.ForceBarrier);
        // Waits until the ring has passed z -10. The pool reuses a ring only below -15, so the
        // block is back in place before it is dealt again.
        while (!token.IsCancellationRequested && ring.GameObject.IsAlive && ring.Position.Z > -10f)
        {
            await token.NextFrame();
        }
        if (token.IsCancellationRequested || !barrier.IsAlive)
        {
            return;
        }
        // Undoes the flight: tag, body, pose and trails. Health and digits stay at 0 until the
        // pool calls SetProps, and clearing the flag allows the next break.
        barrier.Tag = ColliderDetect.BarrierTag;
        barrier.DestroyComponent(body);
        t.LocalPosition = localPos;
        t.LocalEulerAngles = localEuler;
        trails?.SetActive(false);
        barrier.SetActive(false);
        flying = false;
    }
}
