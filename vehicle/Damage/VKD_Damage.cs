using Quorvex.Engine;
using Quorvex.Engine.Physics;

/// <summary>A car's damage record: which layers hurt it, and the repair request; the car hands it its hard contacts.</summary>
public class VKD_Damage
{
    public VKD_CarControllerV4? carController;
    public bool initialized;
    public int damageFilter = Layers.Everything;
    public bool repairNow;
    public bool automaticInstallation = true;

    public void Initialize(VKD_CarControllerV4 car)
    {
        carController = car;
        initialized = true;
    }

    /// <summary>Takes one hard contact of the car.</summary>
    public void OnCollision(Collision collision)
    {
    }

    /// <summary>Per-frame repair: a requested repair completes at once while nothing is deformed.</summary>
    public void UpdateRepair()
    {
        repairNow = false;
    }

    /// <summary>Per-frame deformation of the car's meshes.</summary>
    public void UpdateDamage()
    {
    }

    public void Cleanup()
    {
        carController = null;
        initialized = false;
    }
}
