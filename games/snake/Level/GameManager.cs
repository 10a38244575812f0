/*
 * Gives the snake game's components static access to one another and holds the values they share.
 * Awake looks up the components, then grants the starting diamonds and resets the run, in that
 * order, because the reset writes to components just found. Each Update combines the base and
 * extra speed and copies the sum to the pools, so other code changes speed through ChangeSpeed or
 * extraSpeed and not on a pool. The static methods at the end leave the scene, stopping the
 * collider's tweens first.
 */
using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// The snake scene's registry of its main components, filled first at creation; the shared speeds, the first-run
/// gift, the run flags' reset, and the frame rate the barrier rule reads.
/// </summary>
[ExecutionOrder(-100)]
public class GameManager : Component
{
    /// <summary>Build positions in the application's scene table: the start scene, the snake scene and the voxel scene.</summary>
    public const int StartSceneBuildIndex = 0;
    public const int MainSceneBuildIndex = 1;
    public const int VoxelSceneBuildIndex = 2;

    public const int StartDiamonds = 50;

    public int limitFPS = 60;

    public static Vector3 defHealthScale = new(0.7f);
    public static Vector3 bigHealthScale = new(0.95f);

    /// <summary>
    /// Static references outlive a scene, so each new snake scene has to overwrite them in Awake
    /// before other components read them.
    /// </summary>
    public static LevelDesign levelDesign = null!;
    public static ColliderDetect colliderDetect = null!;
    public static Menu menu = null!;
    public static BarriersPooling barriersPooling = null!;
    public static PowerPooling powerPooling = null!;
    public static HealthPooling healthPooling = null!;
    public static CameraMovement cameraMovement = null!;
    public static DiamondPooling diamondPooling = null!;
    public static SnakeMovement snakeMovement = null!;
    public static UpgradeSystem upgradeSystem = null!;
    public static MagnetPower magnetPower = null!;
    public static SoundSystem soundSystem = null!;

    /// <summary>
    /// Added on top of baseSpeed, but only while that is not 0; it also lowers the fast break limit
    /// below 150 frames per second.
    /// </summary>
    public static float extraSpeed;
    public static float baseSpeed;
    /// <summary>
    /// Stays 0 until the first Update, which counts as the slowest class in GetDestroyBarrierLimit.
    /// </summary>
    public static float curFPS;
    public static bool isMobilePlatform;

    protected override void Awake()
    {
        levelDesign = Find<LevelDesign>();
        colliderDetect = Find<ColliderDetect>();
        menu = Find<Menu>();
        barriersPooling = Find<BarriersPooling>();
        powerPooling = Find<PowerPooling>();
        healthPooling = Find<HealthPooling>();
        cameraMovement = Find<CameraMovement>();
        diamondPooling = Find<DiamondPooling>();
        snakeMovement = Find<SnakeMovement>();
        upgradeSystem = Find<UpgradeSystem>();
        magnetPower = Find<MagnetPower>();
        soundSystem = Find<SoundSystem>();
        // Static speeds keep their value from the last run. With a base of 0 the pools are given
        // speed 0 until ChangeSpeed is called.
        extraSpeed = 0f;
        baseSpeed = 0f;
        StoredProgress.Hold(upgradeSystem);
        StartValues();
        ResetValues();
    }

    /// <summary>
    /// Includes inactive objects, so a component whose object starts switched off is registered
    /// too.
    /// </summary>
    private static T Find<T>() where T : class => GameObject.FindFirstOfType<T>(includeInactive: true)!;

    protected override void Update()
    {
        // Written every frame, so a changed limitFPS takes effect on the next Update.
        GameHost.Current.Clock.TargetFrameRate = limitFPS;
        UpdateSpeed();
        // Unscaled time keeps the measurement independent of the time scale: 0.02 s gives 50. A
        // zero step, which would divide by zero, gives 0.
        var dt = GameHost.Current.Clock.UnscaledDeltaTime;
        curFPS = dt > 0f ? 1f / dt : 0f;
    }

    /// <summary>
    /// Adds to the stored diamonds instead of replacing them, so 20 become 70; the stored flag then
    /// keeps later starts from adding again.
    /// </summary>
    public static void StartValues()
    {
        if (PreferencesX.GetBool(SnakeKeys.IsSetStartValues))
        {
            return;
        }
        var store = Engine.Storage.UserData.Preferences;
        store.SetInt(SnakeKeys.Diamond, store.GetInt(SnakeKeys.Diamond) + StartDiamonds);
        PreferencesX.SetBool(SnakeKeys.IsSetStartValues, true);
    }

    /// <summary>
    /// The run flags are static and would otherwise carry over from the last run. Both
    /// colliderDetect and upgradeSystem must already be found, as the power times are copied from
    /// one to the other.
    /// </summary>
    public static void ResetValues()
    {
        LevelDesign.isGoalReached = false;
        LevelDesign.isBonusReached = false;
        LevelDesign.reachedDist = 0f;
        SnakeMovement.isStartedLevel = false;
        ColliderDetect.isSnakeStopping = false;
        ColliderDetect.isOnSpeedPower = false;
        ColliderDetect.speedPowerTimer = 0f;
        colliderDetect.maxMagnetPowerTime = upgradeSystem.GetAbilityValue(SnakeKeys.Magnet);
        colliderDetect.maxDoublePowerTime = upgradeSystem.GetAbilityValue(SnakeKeys.Double);
        colliderDetect.maxSpeedPowerTime = upgradeSystem.GetAbilityValue(SnakeKeys.Speed);
        colliderDetect.maxBigHealthsPowerTime = upgradeSystem.GetAbilityValue(SnakeKeys.BigHealths);
    }

    /// <summary>The level's running speed; the flag does not change it.</summary>
    public static void ChangeSpeed(bool isDefault) => baseSpeed = 20f + LevelProperties.GetExtraBaseSpeed();

    /// <summary>
    /// Sets the base exactly, without the level's extra. Passing 0 stops the pools, whatever
    /// extraSpeed holds.
    /// </summary>
    public static void ChangeSpeed(int speed) => baseSpeed = speed;

    public static void UpdateSpeed()
    {
        // A base of 20 with 5 extra gives 25, but a base of 0 stays 0, so a speed bonus cannot
        // move a stopped level. All five pools get the same value and so keep their distances to
        // each other.
        var speed = baseSpeed != 0f ? baseSpeed + extraSpeed : 0f;
        DiamondPooling.speed = speed;
        PowerPooling.speed = speed;
        WallsPooling.speed = speed;
        BarriersPooling.speed = speed;
        HealthPooling.speed = speed;
    }

    /// <summary>Health a block may lose before it breaks at once; depends on the measured frame rate.</summary>
    public static int GetDestroyBarrierLimit()
    {
        // The bonus stretch is tested before the extra speed. At 60 frames per second the result
        // is 6 in the bonus stretch, 8 with extra speed and 15 otherwise; from 150 upwards it is
        // 10 in every case.
        if (curFPS < 45f)
        {
            return LevelDesign.isBonusReached ? 6 : extraSpeed > 0f ? 6 : 12;
        }
        if (curFPS < 150f)
        {
            return LevelDesign.isBonusReached ? 6 : extraSpeed > 0f ? 8 : 15;
        }
        return 10;
    }

    public static void LoadMainScene() => LoadBuildPosition(MainSceneBuildIndex);

    /// <summary>A finished level goes on to the voxel animals while one is unfinished, else round again.</summary>
    public static void LoadSceneAfterLevel() => LoadBuildPosition(VoxelManager.CheckHasNewVoxel() ? VoxelSceneBuildIndex : MainSceneBuildIndex);

    public static void LoadVoxelScene() => LoadBuildPosition(VoxelSceneBuildIndex);

    private static void LoadBuildPosition(int buildIndex)
    {
        // Tweens are stopped before the load begins, while their targets still exist. The null
        // check covers a call made before any snake scene has registered its collider.
        colliderDetect?.KillTweenSequences();
        GameHost.Current.Scenes.LoadAsync(buildIndex).Forget("Loading a snake scene");
    }
}
