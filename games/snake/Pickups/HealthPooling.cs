/*
 * Keeps a long row of food rings as children of this object, child 0 the newest and the last child
 * the oldest. Each fixed step moves the row, then adds a ring at its far end or reuses one from
 * behind, until the bonus is reached. GetAngle turns each new ring, either at random or along a
 * running line-up, and SetPropsOfHealths then chooses which balls show. CreateLineUpHealth only
 * raises a flag after enough travel; the next ring laid picks it up.
 */
using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Lays the rings of food balls ahead of the snake, in random places or in cosine, zig-zag and straight line-ups.</summary>
public class HealthPooling : Component
{
    public const string EffectsPivotName = "EffectsPivot";
    public const float BigScaleThreshold = 0.75f;

    public Template healthTemplate = null!;
    public float distance = 3.75f;
    public int healthsCount = 1;
    public int maxHealthCount = 150;
    public static float speed = 12f;
    public bool doubleHealth;
    public bool activeLineUp;
    public bool bigHealths;
    public bool isOnCosLineup, didRunCosFunc;
    public int cosMultiply;
    public float[] cosDistanceInterval = new float[2];
    public int cosMaxHealth;
    public float cosTempDistance;
    public int[] cosHealthInterval = new int[2];
    public int cosHealthCounter;
    public bool isOnZZLineup, didRunZZFunc;
    public int zZHealthCounter;
    public int[] zZPerLineHealthInterval = new int[2];
    public int zZPerLineMaxHealth;
    public float[] zZDistanceInterval = new float[2];
    public float zZTempDistance;
    public int zZMultiply;
    public bool isOnStrLineup, didRunStrFunc;
    public int[] strHealthInterval = new int[2];
    public int strMaxHealth, strHealthCounter;
    public float lineUpTimer;

    protected override void FixedUpdate()
    {
        speed = PoolMotion.Advance(Transform, speed);
        if (!LevelDesign.isBonusReached)
        {
            // While the pool is growing one ring is added a step; once it is full, up to three
            // passed rings can be reused in a step.
            for (var run = 0; run < 3; run++)
            {
                HealthCreating();
                if (healthsCount < maxHealthCount)
                {
                    break;
                }
            }
        }
        CreateLineUpHealth();
    }

    public void HealthCreating()
    {
        // New rings are placed from the newest one, so the pool needs a first ring before this can
        // lay any.
        if (Transform.ChildCount == 0)
        {
            return;
        }
        var newest = Transform.GetChild(0);
        var oldest = Transform.GetChild(Transform.ChildCount - 1);
        Transform ring;
        if (healthsCount < maxHealthCount)
        {
            if (oldest.Position.Z >= 100f)
            {
                return;
            }
            // With the default values a full row of 150 rings spans 149 gaps of 3.75, about 559
            // units.
            ring = healthTemplate.Instantiate(Transform, newest.Position + new Vector3(0f, 0f, distance), null).Transform;
            healthsCount++;
        }
        else
        {
            if (oldest.Position.Z >= -15f)
            {
                return;
            }
            ring = oldest;
            ring.Position = newest.Position + new Vector3(0f, 0f, distance);
        }
        ring.SetAsFirstSibling();
        // GetAngle must run before SetPropsOfHealths, because it sets or clears activeLineUp,
        // which decides whether balls 2 and 3 show.
        ring.LocalRotation = Rotation.Euler(0f, 0f, GetAngle());
        SetPropsOfHealths(ring);
    }

    public void SetPropsOfHealths(Transform ring)
    {
        var random = GameRandom.Source;
        for (var i = 0; i < 4; i++)
        {
            var pivot = ring.GetChild(i);
            pivot.GameObject.SetActive(i < 2 || doubleHealth || activeLineUp);
            var ball = pivot.GetChild(0);
            // A reused ring may have this ball switched off, so it is switched on whatever its
            // pivot's state.
            ball.GameObject.SetActive(true);
            ball.LocalScale = bigHealths && random.Range(-1f, 1f) < 0f ? GameManager.bigHealthScale : GameManager.defHealthScale;
        }
    }

    private int Side() => GameRandom.Source.Range(-1f, 1f) < 0f ? -1 : 1;

    /// <summary>The angle of the next ring: the running line-up's, else a random place.</summary>
    public float GetAngle()
    {
        var random = GameRandom.Source;
        float angle;
        // Cosine goes before zig-zag, and zig-zag before straight. If a flag is raised during
        // another line-up, the one lower in this order waits, keeps its counter and carries on
        // afterwards.
        if (isOnCosLineup)
        {
            activeLineUp = true;
            // Side, length and width are drawn once per line-up, so all its rings follow one
            // curve.
            if (!didRunCosFunc)
            {
                didRunCosFunc = true;
                cosMultiply = Side();
                cosMaxHealth = random.Range(cosHealthInterval[0], cosHealthInterval[1]);
                cosTempDistance = random.Range(cosDistanceInterval[0], cosDistanceInterval[1]);
            }
            cosHealthCounter++;
            // The ring that reaches the maximum ends the line-up at angle 0: with a maximum of 10,
            // nine rings follow the curve.
            if (cosHealthCounter >= cosMaxHealth)
            {
                isOnCosLineup = didRunCosFunc = activeLineUp = false;
                cosHealthCounter = 0;
                return 0f;
            }
            // A full wave takes 12 rings. With a width of 40 on the positive side, rings 1, 2, 3
            // and 6 get 35, 20, 0 and -40 after rounding.
            angle = MathF.Cos(cosHealthCounter * 30f * Rotation.Deg2Rad) * cosTempDistance * cosMultiply;
        }
        else if (isOnZZLineup)
        {
            activeLineUp = true;
            if (!didRunZZFunc)
            {
                didRunZZFunc = true;
                zZMultiply = Side();
                zZPerLineMaxHealth = random.Range(zZPerLineHealthInterval[0], zZPerLineHealthInterval[1] + 1);
                zZTempDistance = random.Range(zZDistanceInterval[0], zZDistanceInterval[1]);
            }
            zZHealthCounter++;
            var c = zZHealthCounter;
            var m = zZPerLineMaxHealth;
            if (c > 3 * m)
            {
                isOnZZLineup = didRunZZFunc = activeLineUp = false;
                zZHealthCounter = 0;
                return 0f;
            }
            // Three legs: out, back, out again. With m 5 and a step of 10, rings 1 to 5 give 10 to
            // 50, rings 6 to 10 give 40 to 0, rings 11 to 15 give 10 to 50, and ring 16 ends it.
            angle = (c <= m ? c : c <= 2 * m ? 2 * m - c : c - 2 * m) * zZTempDistance * zZMultiply;
        }
        else if (isOnStrLineup)
        {
            activeLineUp = true;
            if (!didRunStrFunc)
            {
                didRunStrFunc = true;
                strMaxHealth = random.Range(strHealthInterval[0], strHealthInterval[1]);
            }
            strHealthCounter++;
            if (strHealthCounter >= strMaxHealth)
            {
                isOnStrLineup = didRunStrFunc = activeLineUp = false;
                strHealthCounter = 0;
            }
            return 0f;
        }
        else
        {
            // Random places are whole steps of 24, fifteen of which make a full turn.
            return 24f * random.Range(1, 15);
        }
        return MathF.Round(angle);
    }

    public void CreateLineUpHealth()
    {
        // Adds up time multiplied by the barriers' speed, so line-ups are spaced by travel and the
        // timer stands still when that speed is 0.
        lineUpTimer += GameTime.DeltaTime * LevelDesign.reachedDistMultiply * BarriersPooling.speed;
        if (lineUpTimer <= LevelProperties.GetHealthLineUpFrequency())
        {
            return;
        }
        switch (GameRandom.Source.Range(1, 4))
        {
            case 3:
                isOnStrLineup = true;
                break;
            case 2:
                isOnZZLineup = true;
                break;
            default:
                isOnCosLineup = true;
                break;
        }
        lineUpTimer = 0f;
    }

    public void DestroyAllHealths()
    {
        // Counts down so that the remaining indices stay valid even if a destroyed child leaves
        // the list at once.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).GameObject.Destroy();
        }
    }

    public bool RandomBool() => GameRandom.Source.Range(-1f, 1f) >= 0f;
}
