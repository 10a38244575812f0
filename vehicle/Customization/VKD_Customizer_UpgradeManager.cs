/*
 * Carries the four upgrade levels from the loadout to the parts that change the car. Each part is
 * found or made on first access and then cached, so even reading a level can create its object.
 * The Upgrade methods raise a level by one and call Changed(); the WithoutSave methods set a level
 * and skip that call. The arithmetic is in VKD_Customizer_UpgradePart: an engine torque of 400
 * with efficiency 1.2 becomes 432 at level 2 and 480 at level 5.
 */
using System.Numerics;
using Quorvex.Engine;

/// <summary>The four upgrades (engine, brake, handling, speed), each made under the manager when the car has none.</summary>
public class VKD_Customizer_UpgradeManager : VKD_CustomizerPart
{
    private VKD_Customizer_Engine? engine;
    private VKD_Customizer_Brake? brake;
    private VKD_Customizer_Handling? handling;
    private VKD_Customizer_Speed? speed;

    public VKD_Customizer_Engine Engine => engine ??= Part<VKD_Customizer_Engine>("Engine");

    public VKD_Customizer_Brake Brake => brake ??= Part<VKD_Customizer_Brake>("Brake");

    public VKD_Customizer_Handling Handling => handling ??= Part<VKD_Customizer_Handling>("Handling");

    public VKD_Customizer_Speed Speed => speed ??= Part<VKD_Customizer_Speed>("Speed");

    public int EngineLevel => Engine.Level;

    public int BrakeLevel => Brake.Level;

    public int HandlingLevel => Handling.Level;

    public int SpeedLevel => Speed.Level;

    public void Initialize()
    {
        var loadout = Loadout;
        // The level has to be set before Initialize(), which works out the car value from it. The
        // setter ignores levels above 5, so the part then keeps the level it had.
        Engine.Level = loadout.engineLevel;
        Engine.Initialize();
        Brake.Level = loadout.brakeLevel;
        Brake.Initialize();
        Handling.Level = loadout.handlingLevel;
        Handling.Initialize();
        Speed.Level = loadout.speedLevel;
        Speed.Initialize();
    }

    public void UpgradeEngine() => Upgrade(Engine);

    public void UpgradeBrake() => Upgrade(Brake);

    public void UpgradeHandling() => Upgrade(Handling);

    public void UpgradeSpeed() => Upgrade(Speed);

    public void UpgradeEngineWithoutSave(int level) => SetWithoutSave(Engine, level);

    public void UpgradeBrakeWithoutSave(int level) => SetWithoutSave(Brake, level);

    public void UpgradeHandlingWithoutSave(int level) => SetWithoutSave(Handling, level);

    public void UpgradeSpeedWithoutSave(int level) => SetWithoutSave(Speed, level);

    /// <summary>
    /// Puts the levels at 0 and the car values back to their defaults; the loadout is not written
    /// here.
    /// </summary>
    public void Restore()
    {
        Engine.Restore();
        Brake.Restore();
        Handling.Restore();
        Speed.Restore();
    }

    private void Upgrade(VKD_Customizer_UpgradePart part)
    {
        // Level 4 may still rise to 5; at 5 nothing changes and Changed() is not called.
        if (part.Level > VKD_Customizer_UpgradePart.MaxLevel - 1)
        {
            return;
        }
        part.Level++;
        part.UpdateStats();
        Changed();
    }

    private static void SetWithoutSave(VKD_Customizer_UpgradePart part, int level)
    {
        if (level > VKD_Customizer_UpgradePart.MaxLevel - 1)
        {
            return;
        }
        part.Level = level;
        part.UpdateStats();
    }

    private T Part<T>(string name) where T : VKD_Customizer_UpgradePart, new() =>
        GetComponentInChildren<T>(includeInactive: true) ?? new GameObject(name, Transform, Vector3.Zero).AddComponent<T>();
}
