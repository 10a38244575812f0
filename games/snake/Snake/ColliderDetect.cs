/*
 * Turns the head's trigger contacts into damage, eating, steering limits and powers.
 * OnTriggerEnter handles the first touch, OnTriggerStay repeats block hits and refreshes the
 * steering limits while contact lasts, and OnTriggerExit undoes what the contact held back.
 * Obstacle contacts set obstacleTransform, which IsBeyondObstacle reads to decide whether a
 * touched block counts. TakePower sets a timed power's flag and zeroes its timer, and
 * UpdateFuncOfPowers, called from Update, counts the timers and ends the powers. Start must run
 * first, because it finds the effect holder and builds the two trail sequences that TakePower
 * restarts.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// The snake head's contacts by tag (barrier blocks, obstacles, food, powers, diamonds, ring passages), the power
/// timers and their effects, and the swallow wave down the body.
/// </summary>
public class ColliderDetect : Component, ITriggerHandler
{
    public const string BarrierTag = "Barrier";
    public const string ObstacleTag = "Obstacle";
    public const string HealthTag = "Health";
    public const string PowerTag = "Power";
    public const string DiamondTag = "Diamond";
    public const string CircleTag = "Circle";

    /// <summary>
    /// Matched exactly against the touched object's name in TakePower; a name outside these five
    /// starts no power, though the object is still hidden.
    /// </summary>
    public const string MagnetPowerName = "MagnetPower";
    public const string SpeedPowerName = "SpeedPower";
    public const string HearthPowerName = "HearthPower";
    public const string DoublePowerName = "DoublePower";
    public const string BigHealthsPowerName = "BigHealthsPower";

    public const string StopAction = "Stop";
    public const string ContinueAction = "Continue";
    public const string DirectlyAheadMessage = "Object is directly ahead";

    public const float HitShake = 0.13f;
    /// <summary>
    /// Least time in seconds between two impact sounds during a contact; Update adds to
    /// timerOfBarrierSound and a played sound zeroes it.
    /// </summary>
    public const float HitSoundInterval = 0.07f;
    public const float SpeedPowerSpeed = 60f;

    // Children of the effect holder (the head's child 1).
    public const int HeartTakenEffect = 0, SpeedTakenEffect = 1, MagnetRunningEffect = 2, SpeedRunningEffect = 3, DiamondTakenEffect = 4,
        DoubleTakenEffect = 5, DoubleTrailEffect = 6, BigHealthsTakenEffect = 7, BigHealthsTrailEffect = 8;

    public SnakeMovement snakeMovement = null!;
    public MagnetPower magnetPower = null!;
    public CameraMovement? cameraMovement;
    public ParticleSystem? ballParticle;
    public Material? ballMaterial;
    public RopeSystem? ropeSystem;
    public Transform? obstacleTransform;
    public Transform? barrierTransform;
    public BarrierDestroy? destroyingBarrier;
    public bool isOnMagnetPower;
    public float magnetPowerTimer;
    public float maxMagnetPowerTime;
    public bool isOnDoublePower;
    public float doublePowerTimer;
    public float maxDoublePowerTime;
    public bool isOnBigHealthsPower;
    public float bigHealthsPowerTimer;
    public float maxBigHealthsPowerTime;
    public float maxSpeedPowerTime;
    public Sequence? doubleSequence;
    public Sequence? bigHealthsSequence;
    public int countOfFastDestroyedBarrier;
    public float timerOfBarrierSound;

    /// <summary>
    /// Static, so these three values belong to the class and not to one head, and they outlast the
    /// component.
    /// </summary>
    public static bool isOnSpeedPower;
    public static float speedPowerTimer;
    public static bool isSnakeStopping;

    private Transform effects = null!;
    private Collider? smallCollider;
    private Collider? magnetCollider;
    private float doubleAngle, doubleT, bigAngle, bigT;

    protected override void Start()
    {
        cameraMovement = GameObject.FindFirstOfType<CameraMovement>();
        ballParticle ??= GetComponent<ParticleSystem>();
        // Must come before the sequences are built, since TrailSequence looks its trail up under
        // this holder.
        effects = Transform.GetChild(1);
        var colliders = Transform.Find("Colliders");
        smallCollider = colliders?.Find("Small")?.GameObject.GetComponent<Collider>();
        magnetCollider = colliders?.Find("Magnet")?.GameObject.GetComponent<Collider>();
        ropeSystem = Transform.Find("Balloons")?.GameObject.GetComponent<RopeSystem>();
        ropeSystem?.InitializeBalloons();
        SetDoubleSequence();
        SetBigHealthsSequence();
    }

    protected override void Update() => UpdateFuncOfPowers();

    protected override void OnDestroy() => KillTweenSequences();

    private GameObject Effect(int index) => effects.GetChild(index).GameObject;

    private void SetEffect(int index, bool on) => Effect(index).SetActive(on);

    private static bool IsBarrier(Collider c) => c.GameObject.CompareTag(BarrierTag);

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        switch (go.Tag)
        {
            case BarrierTag:
                BeginBarrier(other);
                break;
            case HealthTag:
                EatBall(go.Transform);
                break;
            case ObstacleTag:
                BlockLeftRightMoving(go.Transform);
                break;
            case PowerTag:
                TakePower(go.Name, true);
                go.SetActive(false);
                break;
            case DiamondTag:
                go.SetActive(false);
                SetEffect(DiamondTakenEffect, true);
                var diamonds = GameManager.diamondPooling;
                diamonds.IE_CollectDiamond().Forget("Collecting a diamond");
                GameManager.soundSystem.PlayOneShotFromList(SoundSystem.EarnDiamond);
                break;
        }
    }

    public void OnTriggerStay(Collider other)
    {
        var go = other.GameObject;
        // Repeated during the contact, because turning the head changes which side the obstacle
        // lies on and how near it is.
        if (go.CompareTag(ObstacleTag))
        {
            BlockLeftRightMoving(go.Transform);
            return;
        }
        if (!IsBarrier(other))
        {
            return;
        }
        if (destroyingBarrier is null || destroyingBarrier.GameObject != go)
        {
            destroyingBarrier = go.GetComponent<BarrierDestroy>();
        }
        cameraMovement?.ShakeCam(HitShake);
        barrierTransform = go.Transform;
        // A block in the next lane, behind the wall the head runs along, neither stops the run nor takes a hit.
        if (IsBeyondObstacle(go.Transform) || destroyingBarrier is null)
        {
            return;
        }
        // Reached on each callback while the block is in the head's lane, so the run is held at
        // zero and the hits go on for as long as the contact does.
        GameManager.ChangeSpeed(0);
        ballParticle?.Emit(1);
        if (timerOfBarrierSound >= HitSoundInterval)
        {
            GameManager.soundSystem.PlayOneShotFromList(SoundSystem.Impact);
            timerOfBarrierSound = 0f;
        }
        HitBarrier(destroyingBarrier);
    }

    public void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        switch (go.Tag)
        {
            case CircleTag:
                countOfFastDestroyedBarrier = 0;
                break;
            case BarrierTag:
                go.GetComponent<BarrierDestroy>()?.DamageEffectOfBarrier(true);
                cameraMovement?.FixCamLocalPos();
                // The speed power sets its own speed, which ChangeSpeed(false) would replace, so
                // it is left alone while that power runs.
                if (!isOnSpeedPower)
                {
                    GameManager.ChangeSpeed(false);
                }
                break;
            case ObstacleTag:
                // With no obstacle, IsBeyondObstacle returns false and blocks on either side
                // count. If another obstacle is still touched, its next OnTriggerStay sets these
                // fields again.
                obstacleTransform = null;
                snakeMovement.stopLeftMoving = false;
                snakeMovement.stopRightMoving = false;
                break;
        }
    }

    private void BeginBarrier(Collider other)
    {
        var block = other.GameObject.GetComponent<BarrierDestroy>();
        barrierTransform = other.Transform;
        cameraMovement?.ShakeCam(HitShake);
        ballParticle?.Emit(1);
        if (block is null)
        {
            return;
        }
        // Checked before the lane test and before the speed is set to zero, so under the speed
        // power a block in the next lane breaks too, and the snake neither stops nor loses body
        // parts here.
        if (isOnSpeedPower)
        {
            SpeedSnake(block);
            return;
        }
        if (IsBeyondObstacle(other.Transform))
        {
            return;
        }
        GameManager.ChangeSpeed(0);
        if (LevelDesign.isGoalReached)
        {
            SpeedSnake(block);
            return;
        }
        HitBarrier(block);
    }

    /// <summary>
    /// One hit reduces both the block and the body. BeginBarrier makes the first and OnTriggerStay
    /// the rest, so the hit rate follows the rate of the physics callbacks.
    /// </summary>
    private void HitBarrier(BarrierDestroy block)
    {
        block.DecreaseHealthOfBarrier();
        snakeMovement.DecreaseBodyOfSnake();
    }

    /// <summary>
    /// True when an obstacle is being touched and the block lies on its other side from the head. A head exactly on
    /// the wall's line is in neither lane, so both blocks count as its own.
    /// </summary>
    private bool IsBeyondObstacle(Transform block)
    {
        if (obstacleTransform is null || !obstacleTransform.GameObject.IsAlive)
        {
            return false;
        }
        // Undoing the obstacle's rotation puts its plane on X = 0, so the sign of X tells the
        // side. Positions are turned about the world origin and not shifted, which relies on that
        // plane passing through the tower's axis. With the head at X -0.4 and the block at 1.2 the
        // signs are -1 and 1, and the block is beyond; with both at negative X it is not.
        var inverse = Quaternion.Inverse(obstacleTransform.Rotation);
        // The head's component sits on its pivot on the tower's axis; the ball (child 0) is where the head is.
        var head = MathF.Sign(Vector3.Transform(Transform.GetChild(0).Position, inverse).X);
        var target = MathF.Sign(Vector3.Transform(block.Position, inverse).X);
        return head != 0 && head != target;
    }

    public void BlockLeftRightMoving(Transform obstacle)
    {
        // Measured in the head's own frame, where negative X is its left, so the test holds at any
        // turn round the tower.
        var x = Vector3.Transform(obstacle.Position, Quaternion.Inverse(Transform.Rotation)).X;
        obstacleTransform = obstacle;
        snakeMovement.stopLeftMoving = false;
        snakeMovement.stopRightMoving = false;
        if (x < 0f)
        {
            snakeMovement.stopLeftMoving = true;
            // Closer than 0.5 the head is also moved, not just held: x = -0.3 sets stopLeftMoving
            // and calls MoveRightLeft(true), while x = -0.8 only sets the flag. The right side
            // mirrors this with false.
            if (x > -0.5f)
            {
                snakeMovement.MoveRightLeft(true);
            }
        }
        else if (x > 0f)
        {
            snakeMovement.stopRightMoving = true;
            if (x < 0.5f)
            {
                snakeMovement.MoveRightLeft(false);
            }
        }
        else
        {
            Log.Info(DirectlyAheadMessage);
        }
    }

    private void EatBall(Transform ball)
    {
        // The ball must sit under a pivot and the pivot under a ring; both parents are used
        // without a null test.
        var pivot = ball.Parent!;
        var ring = pivot.Parent!;
        // Effects are paired with pivots by sibling index: pivot 3 plays effect 3. The count test
        // skips the effect when the ring has fewer effects than pivots.
        if (ring.Find(HealthPooling.EffectsPivotName) is { } effectsPivot && pivot.GetSiblingIndex() < effectsPivot.ChildCount)
        {
            effectsPivot.GetChild(pivot.GetSiblingIndex()).GameObject.GetComponent<ParticleSystem>()?.Play();
        }
        pivot.GameObject.SetActive(false);
        magnetPower.CreateMagnetHealth(pivot, ball.LocalScale.X > 0.75f);
    }

    /// <summary>During the speed power the block breaks away whatever its health, and keeps its number.</summary>
    public void SpeedSnake(BarrierDestroy touchedBarrier)
    {
        if (!isOnSpeedPower)
        {
            return;
        }
        // Health is zero just for the call: a block of 20 goes to 0, is hit, and gets its 20 back.
        var kept = touchedBarrier.barrierHealth;
        touchedBarrier.barrierHealth = 0;
        touchedBarrier.DecreaseHealthOfBarrier();
        touchedBarrier.barrierHealth = kept;
    }

    /// <summary>
    /// Starts or renews a power. The timed ones restart their timer at zero, so a second pick-up
    /// gives a full period again and does not add to what was left. The heart is spent at once, as
    /// body parts. Passing false for isOnSound leaves out the pick-up sound played here.
    /// </summary>
    public void TakePower(string powerName, bool isOnSound)
    {
        var sounds = GameManager.soundSystem;
        switch (powerName)
        {
            case MagnetPowerName:
                if (isOnSound)
                {
                    sounds.PlayOneShotFromList(SoundSystem.Magnet);
                }
                isOnMagnetPower = true;
                magnetPowerTimer = 0f;
                SetEffect(MagnetRunningEffect, true);
                magnetCollider?.GameObject.SetActive(true);
                break;
            case SpeedPowerName:
                if (isOnSound)
                {
                    sounds.PlayOneShotFromList(SoundSystem.SpeedSnake);
                }
                speedPowerTimer = 0f;
                GameManager.ChangeSpeed((int)SpeedPowerSpeed);
                isOnSpeedPower = true;
                SetEffect(SpeedTakenEffect, true);
                SetEffect(SpeedRunningEffect, true);
                break;
            case HearthPowerName:
                if (isOnSound)
                {
                    sounds.PlayOneShotFromList(SoundSystem.CollectHearth);
                }
                SetEffect(HeartTakenEffect, true);
                snakeMovement.AddBodyPart((int)GameManager.upgradeSystem.GetAbilityValue(SnakeKeys.Hearth));
                EatingEffect(true, false).Forget("The swallow wave");
                break;
            case DoublePowerName:
                if (isOnSound)
                {
                    sounds.PlayOneShotFromList(SoundSystem.Double);
                }
                SetEffect(DoubleTakenEffect, true);
                isOnDoublePower = true;
                doublePowerTimer = 0f;
                RestartTrail(doubleSequence, DoubleTrailEffect, ref doubleAngle, ref doubleT);
                break;
            case BigHealthsPowerName:
                if (isOnSound)
                {
                    sounds.PlayOneShotFromList(SoundSystem.BigHealth);
                }
                SetEffect(BigHealthsTakenEffect, true);
                isOnBigHealthsPower = true;
                bigHealthsPowerTimer = 0f;
                RestartTrail(bigHealthsSequence, BigHealthsTrailEffect, ref bigAngle, ref bigT);
                break;
        }
    }

    public void UpdateFuncOfPowers()
    {
        var dt = GameTime.DeltaTime;
        timerOfBarrierSound += dt;
        if (isOnMagnetPower)
        {
            magnetPowerTimer += dt;
        }
        if (magnetPowerTimer > maxMagnetPowerTime)
        {
            // Between the goal and the bonus a magnet that has run out is kept on. This return
            // also leaves the timers below unchanged for that frame.
            if (LevelDesign.isGoalReached && !LevelDesign.isBonusReached)
            {
                return;
            }
            magnetPowerTimer = 0f;
            isOnMagnetPower = false;
            magnetCollider?.GameObject.SetActive(false);
            SetEffect(MagnetRunningEffect, false);
        }
        if (speedPowerTimer > maxSpeedPowerTime)
        {
            speedPowerTimer = 0f;
            isOnSpeedPower = false;
        }
        else
        {
            // ChangeSpeed(false) runs half a second before the power ends, while isOnSpeedPower
            // still lets blocks break: with a limit of 5 s the speed is handed back after 4.5 and
            // the flag falls after 5. The limit must be at least 0.5, since an idle timer of 0 has
            // to stay out of this window.
            if (speedPowerTimer > maxSpeedPowerTime - 0.5f)
            {
                GameManager.ChangeSpeed(false);
                snakeMovement.ResetDelayValues();
                SetEffect(SpeedRunningEffect, false);
            }
            if (isOnSpeedPower)
            {
                speedPowerTimer += dt;
            }
        }
        var food = GameManager.healthPooling;
        if (isOnDoublePower)
        {
            // Set again each frame while the power lasts and cleared once when it runs out; the
            // big healths below work the same way.
            food.doubleHealth = true;
            doublePowerTimer += dt;
            if (doublePowerTimer > maxDoublePowerTime)
            {
                doublePowerTimer = 0f;
                isOnDoublePower = false;
                food.doubleHealth = false;
            }
        }
        if (isOnBigHealthsPower)
        {
            food.bigHealths = true;
            bigHealthsPowerTimer += dt;
            if (bigHealthsPowerTimer > maxBigHealthsPowerTime)
            {
                bigHealthsPowerTimer = 0f;
                isOnBigHealthsPower = false;
                food.bigHealths = false;
            }
        }
    }

    public void DeActivateSpeedPower()
    {
        speedPowerTimer = 0f;
        isOnSpeedPower = false;
        // Reads the duration again, so a changed upgrade counts from the next speed power.
        maxSpeedPowerTime = GameManager.upgradeSystem.GetAbilityValue(SnakeKeys.Speed);
        SetEffect(SpeedRunningEffect, false);
        GameManager.ChangeSpeed(false);
    }

    /// <summary>The swallow: each ball after the head swells to the bite size and back, one after another.</summary>
    public async Task EatingEffect(bool hearthPower, bool bigHealth)
    {
        var bite = hearthPower ? 1.5f : bigHealth ? 1f : 0.85f;
        GameManager.soundSystem.PlayOneShotFromList(hearthPower ? SoundSystem.CollectHearth : bigHealth ? SoundSystem.HitBig : SoundSystem.HitNormal);
        var token = DestroyToken;
        var parts = snakeMovement.BodyParts;
        // Starts at 1 to leave out the head. Balls swell one at a time for 0.03 s, so 21 live
        // parts take about 0.6 s.
        for (var i = 1; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part is null || !part.GameObject.IsAlive || part.ChildCount == 0)
            {
                continue;
            }
            var ball = part.GetChild(0);
            ball.LocalScale = new Vector3(bite);
            await token.WaitForSeconds(0.03f);
            // The component may be destroyed during the wait, and so may the ball; hence both
            // tests come after it.
            if (token.IsCancellationRequested)
            {
                return;
            }
            if (ball.GameObject.IsAlive)
            {
                ball.LocalScale = new Vector3(SnakeBallScale);
            }
        }
    }

    public const float SnakeBallScale = 0.65f;

    /// <summary>
    /// Stop also ends a running speed power, which Continue does not bring back. An action other
    /// than the two constants does nothing.
    /// </summary>
    public void StopContinueTheSnake(string action)
    {
        switch (action)
        {
            case StopAction:
                isSnakeStopping = true;
                isOnSpeedPower = false;
                speedPowerTimer = 0f;
                SetEffect(SpeedRunningEffect, false);
                GameManager.ChangeSpeed(0);
                snakeMovement.ResetDelayValues();
                smallCollider?.GameObject.SetActive(false);
                break;
            case ContinueAction:
                isSnakeStopping = false;
                GameManager.ChangeSpeed(false);
                smallCollider?.GameObject.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Needed because the sequences are made with SetAutoKill(false) and so stay alive after they
    /// finish.
    /// </summary>
    public void KillTweenSequences()
    {
        doubleSequence?.Kill();
        bigHealthsSequence?.Kill();
    }

    private void SetDoubleSequence()
    {
        // An active sequence is kept: a second one would write the same angle and progress fields.
        if (doubleSequence is { IsActive: true })
        {
            return;
        }
        doubleSequence = TrailSequence(DoubleTrailEffect, 900f, () => doubleAngle, v => doubleAngle = v, () => doubleT, v => doubleT = v);
    }

    private void SetBigHealthsSequence()
    {
        if (bigHealthsSequence is { IsActive: true })
        {
            return;
        }
        bigHealthsSequence = TrailSequence(BigHealthsTrailEffect, 720f, () => bigAngle, v => bigAngle = v, () => bigT, v => bigT = v);
    }

    /// <summary>The trail shoots 140 ahead in an arc up to 7.5 high while spinning, over 3 s; kept for restarts.</summary>
    private Sequence TrailSequence(int effect, float spin, Func<float> angle, Action<float> setAngle, Func<float> t, Action<float> setT)
    {
        var trail = Effect(effect).Transform;
        // An angle from 0 to 180 makes the sine rise from 0 to 1 and fall back, which gives the
        // arc. The trail is hidden at the end.
        var angleTween = Tween.To(angle, setAngle, 180f, 3f).OnComplete(() =>
        {
            ResetTrail(trail, false);
            setT(0f);
        });
        var progress = Tween.To(t, setT, 1f, 3f);
        var sequence = Tween.Sequence().Join(angleTween).Join(progress).SetAutoKill(false).SetTarget(this).OnUpdate(() =>
        {
            if (!trail.GameObject.IsAlive)
            {
                return;
            }
            var s = MathF.Sin(angle() * Rotation.Deg2Rad);
            // Progress sets the distance and the sine the height: t 0.5 and angle 90 give Z 70.5
            // and Y 7.5, while zeros give Z 1 and Y 1.
            trail.LocalPosition = Vector3.Lerp(new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 140f), Math.Clamp(t(), 0f, 1f))
                + Vector3.Lerp(new Vector3(0f, 1f, 0f), new Vector3(0f, 7.5f, 0f), Math.Clamp(s, 0f, 1f));
            trail.Rotate(new Vector3(0f, 0f, spin * GameTime.DeltaTime));
        });
        sequence.Pause();
        return sequence;
    }

    private void RestartTrail(Sequence? sequence, int effect, ref float angle, ref float t)
    {
        // The fields are zeroed and the trail shown before Restart, so the flight begins at the
        // near end; the refs point at the same fields that the tween delegates read.
        angle = 0f;
        t = 0f;
        ResetTrail(Effect(effect).Transform, true);
        sequence?.Restart();
    }

    private static void ResetTrail(Transform trail, bool on)
    {
        if (!trail.GameObject.IsAlive)
        {
            return;
        }
        // Old points are cleared before the move, or a streak could be drawn back from the far
        // end. Inactive children are included because the trail may be hidden at this moment.
        foreach (var r in trail.GameObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true))
        {
            r.Clear();
        }
        trail.LocalPosition = Vector3.Zero;
        trail.LocalRotation = Quaternion.Identity;
        trail.GameObject.SetActive(on);
    }
}
