/*
 * Keeps the balls in flight as entries spread over parallel lists. CreateMagnetHealth appends an
 * entry, reusing a flight object from poolParent when one waits there. Update moves the entries
 * toward the head and, at landing, returns the object to the pool, drops the entry and calls
 * SnakeMovement.AddBodyPart. Start must run before the first landing, since it records the ball
 * pose that pooled objects are reset to.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Flies each eaten food ball from its ring to the head, and only then adds its value to the snake.</summary>
public class MagnetPower : Component
{
    public const float BallHeight = 5.43f;

    public Template magnetHealthTemplate = null!;
    public Transform poolParent = null!;
    public Transform usingParent = null!;
    public Transform mainBallOfSnake = null!;
    public SnakeMovement snakeMovement = null!;
    public Vector3 startPosMagnetBall;
    public Quaternion startRotMagnetBall = Quaternion.Identity;

    /// <summary>
    /// One index names the same flight in these six lists, so an entry must be added to or removed
    /// from all of them together.
    /// </summary>
    public readonly List<Transform> usingMagnetsCircles = [];
    public readonly List<Transform> usingMagnetsBalls = [];
    public readonly List<float> usingMagnetsTimers = [];
    public readonly List<Vector3> startingPosOfMagnets = [];
    public readonly List<Quaternion> startingRotOfMagnets = [];
    public readonly List<bool> isItBigHealth = [];

    public int bigHealthAmount;
    public int normalHealthAmount;

    protected override void Start()
    {
        // The probe stays under poolParent after its pose is read, so it serves as the first spare
        // flight.
        var probe = magnetHealthTemplate.Instantiate(poolParent);
        var ball = probe.Transform.GetChild(0).GetChild(0);
        startPosMagnetBall = ball.LocalPosition;
        startRotMagnetBall = ball.LocalRotation;
        ball.GameObject.SetActive(false);
    }

    public void CreateMagnetHealth(Transform pivotOfHealth, bool isBigHealth)
    {
        var ring = pivotOfHealth.Parent ?? pivotOfHealth;
        Transform flight;
        if (poolParent.ChildCount > 0)
        {
            flight = poolParent.GetChild(0);
            flight.SetPositionAndRotation(ring.Position, pivotOfHealth.Rotation);
            flight.SetParent(usingParent);
        }
        else
        {
            flight = magnetHealthTemplate.Instantiate(usingParent, ring.Position, pivotOfHealth.Rotation).Transform;
        }
        var ball = flight.GetChild(0).GetChild(0);
        ball.LocalScale = isBigHealth ? GameManager.bigHealthScale : GameManager.defHealthScale;
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.MagnetBall);
        ball.GameObject.SetActive(true);
        if (ball.GameObject.GetComponent<TrailRenderer>() is { } trail)
        {
            trail.Enabled = GameManager.colliderDetect.isOnMagnetPower;
            trail.Clear();
        }
        usingMagnetsCircles.Add(flight);
        usingMagnetsBalls.Add(ball);
        usingMagnetsTimers.Add(0f);
        startingPosOfMagnets.Add(flight.Position);
        startingRotOfMagnets.Add(flight.Rotation);
        isItBigHealth.Add(isBigHealth);
    }

    protected override void Update()
    {
        var magnet = GameManager.colliderDetect.isOnMagnetPower;
        var dt = GameTime.DeltaTime;
        // Going backwards keeps the indices still to be visited valid, because RemoveAt shifts
        // just the entries after i.
        for (var i = usingMagnetsCircles.Count - 1; i >= 0; i--)
        {
            var flight = usingMagnetsCircles[i];
            var ball = usingMagnetsBalls[i];
            if (!flight.GameObject.IsAlive || !ball.GameObject.IsAlive)
            {
                RemoveAt(i);
                continue;
            }
            var progress = usingMagnetsTimers[i];
            var p = Math.Clamp(progress, 0f, 1f);
            var startZ = startingPosOfMagnets[i].Z;
            // X and Y stay 0, so the ball's local height alone sets its distance from the axis.
            // The head's Z is read anew each frame: from 10 toward a head at 20, half progress
            // gives 15.
            flight.Position = new Vector3(0f, 0f, startZ + (mainBallOfSnake.Position.Z - startZ) * p);
            flight.Rotation = Quaternion.Slerp(startingRotOfMagnets[i], mainBallOfSnake.Rotation, p);
            var h = magnet ? 1.5f : 0.25f;
            // The sine lifts the ball midway: at progress 0.5 the height is 6.93 with the magnet
            // and 5.68 without, against 5.43 at the start.
            ball.LocalPosition = new Vector3(0f, MathF.Sin(progress * MathF.PI) * h + BallHeight, 0f);
            var size = isItBigHealth[i] ? GameManager.bigHealthScale : GameManager.defHealthScale;
            ball.LocalScale = Vector3.Lerp(size, new Vector3(0.5f), p);
            if (progress < 1f)
            {
                // A flight takes about 0.4 s with the magnet and 0.11 s without, and lands in the
                // frame after its timer reaches 1.
                usingMagnetsTimers[i] = progress + (magnet ? 2.5f : 9f) * dt;
                continue;
            }
            flight.SetParent(poolParent);
            ball.LocalPosition = startPosMagnetBall;
            ball.LocalRotation = startRotMagnetBall;
            ball.GameObject.SetActive(false);
            // Read before RemoveAt, after which i no longer names this flight.
            var big = isItBigHealth[i];
            RemoveAt(i);
            snakeMovement.AddBodyPart(big ? bigHealthAmount : normalHealthAmount);
            GameManager.colliderDetect.EatingEffect(false, big).Forget("The swallow wave");
        }
    }

    private void RemoveAt(int i)
    {
        usingMagnetsCircles.RemoveAt(i);
        usingMagnetsBalls.RemoveAt(i);
        usingMagnetsTimers.RemoveAt(i);
        startingPosOfMagnets.RemoveAt(i);
        startingRotOfMagnets.RemoveAt(i);
        isItBigHealth.RemoveAt(i);
    }
}
