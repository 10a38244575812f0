using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Vehicle.Tests.Sandbox;

/// <summary>
/// The sandbox's own keys beside the input manager, which drives the car: R puts the car back on its wheels and
/// F9 repairs it.
/// </summary>
public sealed class SandboxDriver : Component
{
    public const Key ResetKey = Key.R;
    public const Key RepairKey = Key.F9;

    public VKD_CarControllerV4 car = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(RepairKey))
        {
            car.Repair();
        }
        if (Input.GetKeyDown(ResetKey))
        {
            var heading = car.Transform.EulerAngles.Y;
            car.Transform.SetPositionAndRotation(car.Transform.Position + System.Numerics.Vector3.UnitY, Rotation.Euler(0f, heading, 0f));
            car.Rigid.Velocity = System.Numerics.Vector3.Zero;
            car.Rigid.AngularVelocity = System.Numerics.Vector3.Zero;
        }
    }
}
