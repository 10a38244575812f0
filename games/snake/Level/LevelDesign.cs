/*
 * Drives one level's run from the tables in LevelProperties. Awake copies the goal, the bonus and
 * the barrier limits into fields and hands tier values to the pools, the magnet and the menu, so
 * those GameManager references must exist before it; Start then gathers the percent markers and
 * paints the materials. Each frame adds to the static reachedDist first and compares it with the
 * goal and the bonus afterwards, so that an effect fires in the frame that crosses its limit.
 * GetBarrierProps turns the same distance into the make-up of a barrier ring. The static methods
 * at the end read and write the stored distances, and start a test level.
 */
using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// One level's run: its tables from the stored level, the distance run, the goal and bonus effects (each once),
/// the percent markers, the level's colours, and the health deal of each common barrier ring.
/// </summary>
[ExecutionOrder(-90)]
public class LevelDesign : Component
{
    public const string CountsMessage = "Total of count numbers have to be 10.";
    public const string DistanceSuffix = " mil";

    public bool testMod;
    public LevelColors? testLevelColors;
    public LevelColors?[] allLevelColors = [];
    public Material? wallMaterial, ballMaterial, particleBall, ballLineMat, skyMaterial, obstacleMaterial, snakeBallMaterial, numbersMat;
    public TextLabel? reachedDistTxt;
    public Transform? percentNumbers;

    public LevelColors? curLevelColors;
    public readonly List<Renderer> percentNumberRnd = [];
    /// <summary>
    /// Holds whole numbers 0 to 4 although it is a float; GetBarrierProps sets it and casts it to
    /// an index.
    /// </summary>
    public float difficultyLevel;
    public float goalDistance;
    public float bonusDistance;
    /// <summary>
    /// Five rows, the index being the ring difficulty; each row holds six bounds as low, middle and
    /// high minimum and maximum pairs.
    /// </summary>
    public readonly List<int[]> barrierLimits = [];
    /// <summary>
    /// The value TweenSpeed animates; each change is passed on to GameManager.ChangeSpeed cut to a
    /// whole number.
    /// </summary>
    public float lerpSpeed = 25f;
    /// <summary>
    /// The next percent marker to show, counted from 1; it stops at 5, when the four quarters are
    /// done.
    /// </summary>
    public int currentStep = 1;
    public bool isDestroyedStuffs;

    /// <summary>
    /// Static values outlive this component, and the class itself only raises them, so distance and
    /// both flags must be back at zero and false before a new run.
    /// </summary>
    public static float reachedDist;
    public static float reachedDistMultiply = 0.002f;
    public static bool isGoalReached;
    public static bool isBonusReached;

    private float labelTimer;
    private Tween? speedTween;

    protected override void Awake() => SetLevelProperties();

    protected override void Start()
    {
        percentNumberRnd.Clear();
        if (percentNumbers is not null)
        {
            for (var i = 0; i < percentNumbers.ChildCount; i++)
            {
                // The list index decides which quarter a marker stands for, so child order
                // matters: the first child with a renderer is 25 %, the fourth 100 %. A child
                // without one is skipped and moves the later ones down a place.
                if (percentNumbers.GetChild(i).GameObject.GetComponent<Renderer>() is { } r)
                {
                    percentNumberRnd.Add(r);
                }
            }
        }
        SetColorsOfLevel();
    }

    protected override void Update()
    {
        if (testMod)
        {
            // Painting again each frame lets a change to the test colours show while the game
            // runs.
            SetColorsOfLevel();
        }
        CalculateReachedDist();
        ProgressOfLevel();
        labelTimer += GameTime.DeltaTime;
        if (labelTimer >= 1f)
        {
            // Taking off 1 instead of resetting to 0 carries the remainder over, so 1.016 leaves
            // 0.016 and the label keeps to one refresh per second on average.
            labelTimer -= 1f;
            RefreshReachedDistText();
        }
    }

    /// <summary>
    /// A speed tween still running would go on calling ChangeSpeed for a level that is gone.
    /// </summary>
    protected override void OnDestroy() => speedTween?.Kill();

    public void SetLevelProperties()
    {
        // Emptying the list first keeps a repeated call from adding rows behind the old ones,
        // which GetBarrierProps would go on reading.
        barrierLimits.Clear();
        for (var d = 0; d < 5; d++)
        {
            // GetBarrierLimits gives null only outside 0 to 4, which this loop cannot reach, hence
            // the null-forgiving mark.
            barrierLimits.Add(LevelProperties.GetBarrierLimits(d)!);
        }
        // The fields keep the values of the level being played: EffectOfReachedGoal raises the
        // stored level in mid-run, and limits read afresh would move with it.
        goalDistance = LevelProperties.GetGoalDistance();
        bonusDistance = LevelProperties.GetBonusDistance();
        GameManager.powerPooling.interval = LevelProperties.GetIntervalOfPowers();
        GameManager.diamondPooling.diamondFrequency = LevelProperties.GetDiamondFrequency();
        GameManager.magnetPower.bigHealthAmount = LevelProperties.GetHealthAmount("Big");
        GameManager.magnetPower.normalHealthAmount = LevelProperties.GetHealthAmount("Normal");
        var menu = GameManager.menu;
        menu.SetLabel("TotalReachedDist", GetReachedHighestDist().ToString("0.0", CultureInfo.InvariantCulture) + DistanceSuffix);
        menu.SetLabel("Level", "LEVEL " + LevelProperties.DisplayedLevel.ToString(CultureInfo.InvariantCulture));
        menu.SetLabel("GoalDistance", "Next LeveL <b>" + goalDistance.ToString("0.0", CultureInfo.InvariantCulture) + "</b>" + DistanceSuffix);
    }

    public void CalculateReachedDist()
    {
        if (SnakeMovement.isStartedLevel)
        {
            // At a pool speed of 25 one second adds 25 * 0.002 = 0.05, so the 1.65 goal of level 1
            // takes 33 seconds. Time on the start screen does not count.
            reachedDist += GameTime.DeltaTime * BarriersPooling.speed * reachedDistMultiply;
        }
    }

    public void ProgressOfLevel()
    {
        // The farther limit is tested first, since a distance past it is past the goal as well. On
        // level 1 the goal is 1.65 and the bonus 0.8: the goal effect belongs to distances above
        // 1.65, the bonus effect to those above 2.45.
        if (reachedDist > goalDistance + bonusDistance)
        {
            EffectOfReachedBonus();
        }
        else if (reachedDist > goalDistance)
        {
            EffectOfReachedGoal();
        }
        BringPercentNumbers();
    }

    public void EffectOfReachedGoal()
    {
        // ProgressOfLevel calls this every frame past the goal; without the flag each frame would
        // raise the stored level again.
        if (isGoalReached)
        {
            return;
        }
        isGoalReached = true;
        var store = UserData.Preferences;
        store.SetInt(SnakeKeys.Level, store.GetInt(SnakeKeys.Level) + 1);
        store.SetFloat(SnakeKeys.TotalDistance, store.GetFloat(SnakeKeys.TotalDistance) + LevelProperties.GetGoalDistance());
        store.Save();
        TweenSpeed(70f, 2f);
        var contacts = GameManager.colliderDetect;
        contacts.TakePower(ColliderDetect.SpeedPowerName, false);
        contacts.TakePower(ColliderDetect.MagnetPowerName, false);
        // The limits go up to 1000 for the bonus run; EffectOfReachedBonus later works from the
        // magnet's limit to set its timer.
        contacts.maxSpeedPowerTime = 1000f;
        contacts.maxMagnetPowerTime = 1000f;
        contacts.maxDoublePowerTime = 1000f;
        contacts.maxBigHealthsPowerTime = 1000f;
        GameManager.healthPooling.doubleHealth = true;
        GameManager.healthPooling.bigHealths = true;
        if (!isDestroyedStuffs)
        {
            isDestroyedStuffs = true;
            GameManager.soundSystem.PlayOneShotFromList(SoundSystem.Explosion);
            GameManager.barriersPooling.StartIENumerator(GameManager.barriersPooling.IE_DestroyAllBarriers());
            GameManager.diamondPooling.DestroyAllDiamonds();
            GameManager.powerPooling.ChangeAllPowersToHeart();
        }
    }

    public void EffectOfReachedBonus()
    {
        if (isBonusReached)
        {
            return;
        }
        isBonusReached = true;
        var contacts = GameManager.colliderDetect;
        // Puts the timer half a unit below its limit, which is 999.5 after the goal effect has set
        // 1000.
        contacts.magnetPowerTimer = contacts.maxMagnetPowerTime - 0.5f;
        contacts.DeActivateSpeedPower();
        TweenSpeed(25f, 2.5f);
    }

    private void TweenSpeed(float to, float seconds)
    {
        // Two live tweens would both write lerpSpeed, so the bonus slowdown to 25 must end the
        // goal's run-up to 70. The new one starts from wherever lerpSpeed stands.
        speedTween?.Kill();
        speedTween = Tween.To(() => lerpSpeed, v =>
        {
            lerpSpeed = v;
            GameManager.ChangeSpeed((int)v);
        }, to, seconds).SetTarget(this);
    }

    public void BringPercentNumbers()
    {
        // On level 1 the quarters lie at 0.4125, 0.825, 1.2375 and 1.65. At most one marker is
        // released per call, and the step advances even when the list is too short to hold it.
        if (reachedDist > goalDistance * 0.25f * currentStep && currentStep <= 4)
        {
            if (currentStep - 1 < percentNumberRnd.Count)
            {
                percentNumberRnd[currentStep - 1].GameObject.SetActive(true);
            }
            currentStep++;
        }
        var step = new Vector3(0f, 0f, -25f) * GameTime.DeltaTime;
        for (var i = 0; i < percentNumberRnd.Count; i++)
        {
            var marker = percentNumberRnd[i];
            // Being active is what makes a marker move, so one left active in the scene would
            // start to travel at the first frame.
            if (!marker.GameObject.ActiveSelf)
            {
                continue;
            }
            var t = marker.Transform;
            t.Position += step;
            var z = t.Position.Z;
            if (z < -15f)
            {
                marker.GameObject.SetActive(false);
            }
            else if (z < 15f)
            {
                // Alpha falls with the distance to z = 0. At z = 7.5 the first three markers have
                // 0.25 and the fourth 0.5, so the last one stays clearer on its way in.
                marker.Material.Color = new Color(1f, 1f, 1f, i >= 3 ? z / 15f : z / 30f);
            }
        }
    }

    public void SetColorsOfLevel()
    {
        // The stored level counts from 0 and wraps round the list: with 7 sets, displayed level 8
        // is stored as 7 and takes set 0 again. An empty list or an empty entry leaves the present
        // colours alone.
        var set = testMod ? testLevelColors : allLevelColors.Length > 0 ? allLevelColors[UserData.Preferences.GetInt(SnakeKeys.Level) % allLevelColors.Length] : null;
        if (set is null)
        {
            return;
        }
        curLevelColors = set;
        Paint(wallMaterial, set.wallColor);
        Paint(ballMaterial, set.ballColor);
        Paint(obstacleMaterial, set.obstacleColor);
        Paint(particleBall, set.snakeBallColor);
        Paint(snakeBallMaterial, set.snakeBallColor);
        Paint(numbersMat, set.numbersColor);
        ballLineMat?.SetColor(Material.EmisColorProperty, set.snakeBallColor);
        PaintSky(skyMaterial, set);
        RenderSettings.Current.FogColor = set.skyTopColor;
        GameManager.menu.SetBackgroundColor(set.wallColor);
    }

    private static void Paint(Material? material, Color color)
    {
        if (material is not null)
        {
            material.Color = color;
        }
    }

    public void RefreshReachedDistText()
    {
        if (reachedDistTxt is not null)
        {
            reachedDistTxt.Text = reachedDist.ToString("0.0", CultureInfo.InvariantCulture).Replace(',', '.');
        }
    }

    /// <summary>The three arrays of a common ring: the hidden-block interval, the obstacle interval and ten healths.</summary>
    public int[][] GetBarrierProps()
    {
        // A fifth of the goal is one difficulty step. On level 1 it is 0.33, so a distance of 0.7
        // gives difficulty 2, the obstacle interval 8 to 11 and the counts 2, 5, 3. Beyond the
        // goal the difficulty stays at 4, and a negative distance keeps the last one.
        var f = goalDistance / 5f;
        if (reachedDist >= 4f * f)
        {
            difficultyLevel = 4;
        }
        else if (reachedDist >= 3f * f)
        {
            difficultyLevel = 3;
        }
        else if (reachedDist >= 2f * f)
        {
            difficultyLevel = 2;
        }
        else if (reachedDist >= f)
        {
            difficultyLevel = 1;
        }
        else if (reachedDist >= 0f)
        {
            difficultyLevel = 0;
        }
        var d = (int)difficultyLevel;
        return [[0, 0], [2 + 3 * d, 5 + 3 * d], RandomArrayGenerator(barrierLimits[d], LevelProperties.BarrierCounts[d])];
    }

    /// <summary>counts[i] healths drawn from limits[2i] to limits[2i + 1] (both included), shuffled.</summary>
    public int[] RandomArrayGenerator(int[] limits, int[] counts)
    {
        var total = 0;
        foreach (var c in counts)
        {
            total += c;
        }
        // A wrong total is logged but still dealt, so the caller may get an array that is not ten
        // long.
        if (counts.Length == 0 || total != 10)
        {
            Log.Error(CountsMessage);
        }
        var random = GameRandom.Source;
        var healths = new int[Math.Max(total, 0)];
        var next = 0;
        for (var i = 0; i < counts.Length && 2 * i + 1 < limits.Length; i++)
        {
            for (var k = 0; k < counts[i]; k++)
            {
                // At difficulty 0 on level 1 the limits are 2, 4, 8, 14, 24, 41 and the counts 4,
                // 4, 2: four healths from 2 to 4, four from 8 to 14, two from 24 to 41.
                healths[next++] = random.Range(limits[2 * i], limits[2 * i + 1] + 1);
            }
        }
        var keys = new float[next];
        for (var i = 0; i < next; i++)
        {
            keys[i] = random.Value;
        }
        // Sorting by random keys carries the healths along and so mixes the three ranges, which
        // were filled in order.
        Array.Sort(keys, healths, 0, next);
        // When limits has fewer pairs than counts, the unfilled tail is cut off, so that no zero
        // healths are returned.
        return next == healths.Length ? healths : healths[..next];
    }

    public static float GetReachedHighestDist()
    {
        var store = UserData.Preferences;
        // Distance banked from finished levels plus the best run of the level now displayed.
        return store.GetFloat(SnakeKeys.TotalDistance) + store.GetFloat(SnakeKeys.HighestDistOf(LevelProperties.DisplayedLevel));
    }

    public static void SetCurLevelHighestDist()
    {
        var store = UserData.Preferences;
        var key = SnakeKeys.HighestDistOf(LevelProperties.DisplayedLevel);
        // A shorter run leaves the stored best as it was. The menu calls this when a game over
        // ends without a revival.
        store.SetFloat(key, MathF.Max(store.GetFloat(key), reachedDist));
        store.Save();
    }

    /// <summary>The developer field's start: a whole number, else nothing happens.</summary>
    public static bool StartLevel(string text)
    {
        // Text that is no number, or too large for an int, ends here before anything is cleared. A
        // number that parses is held to 1 to 500 by TestLevel, which then deletes the snake's
        // stored progress.
        if (!int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            Log.Warning($"'{text}' is not a level number.");
            return false;
        }
        LevelProperties.TestLevel(level);
        return true;
    }

    /// <summary>The sky's gradient from a colour set; the voxel scene paints its sky the same way.</summary>
    public static void PaintSky(Material? skyMaterial, LevelColors set)
    {
        if (skyMaterial is null)
        {
            return;
        }
        skyMaterial.SetColor(Material.SkyTopColorProperty, set.skyTopColor);
        skyMaterial.SetColor(Material.SkyBottomColorProperty, set.skyBottomColor);
        skyMaterial.SetVector(Material.SkyUpProperty, new Vector4(set.skyUp, 0f));
        skyMaterial.SetFloat(Material.SkyExponentProperty, set.skyExp);
    }
}
