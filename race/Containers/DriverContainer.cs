using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE;

/// <summary>A driver figure: its arm and leg solvers and its level-of-detail group.</summary>
public class DriverContainer : ObjectContainer
{
    public LimbIK? leftArmIK;
    public LimbIK? rightArmIK;
    public LimbIK? leftLegIK;
    public LimbIK? rightLegIK;
    public LodGroup? lodGroup;
}
