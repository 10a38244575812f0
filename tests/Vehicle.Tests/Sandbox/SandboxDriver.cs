using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Vehicle.Tests.Sandbox;

/// <summary>Drives the sandbox car from the car games' drive keys, writing the record the car reads.</summary>
public sealed class SandboxDriver : Component
{
    private readonly VKD_Inputs inputs = new();

    public VKD_CarControllerV4 car = null!;

    protected override void Start() => car.OverrideInputs(inputs);

    protected override void Update()
    {
        inputs.throttleInput = Input.GetKey(Key.W) || Input.GetKey(Key.UpArrow) ? 1f : 0f;
        inputs.brakeInput = Input.GetKey(Key.S) || Input.GetKey(Key.DownArrow) ? 1f : 0f;
        var right = Input.GetKey(Key.D) || Input.GetKey(Key.RightArrow) ? 1f : 0f;
        var left = Input.GetKey(Key.A) || Input.GetKey(Key.LeftArrow) ? 1f : 0f;
        inputs.steerInput = right - left;
        inputs.boostInput = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? 1f : 0f;
        inputs.handbrakeInput = Input.GetKey(Key.Space) || Input.GetKey(Key.V) ? 1f : 0f;
        if (Input.GetKeyDown(Key.R))
        {
            var heading = car.Transform.EulerAngles.Y;
            car.Transform.SetPositionAndRotation(car.Transform.Position + System.Numerics.Vector3.UnitY, Rotation.Euler(0f, heading, 0f));
            car.Rigid.Velocity = System.Numerics.Vector3.Zero;
            car.Rigid.AngularVelocity = System.Numerics.Vector3.Zero;
        }
    }
}
