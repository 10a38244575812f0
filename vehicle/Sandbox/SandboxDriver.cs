using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Vehicle.Sandbox;

/// <summary>
/// The sandbox's answers to the input manager's camera, look-back and slow-motion switches (the car answers the
/// others itself and its recorder the record and replay keys), and the sandbox's own keys: R puts the car back on
/// its wheels and F9 repairs it.
/// </summary>
public sealed class SandboxDriver : Component
{
    public const Key ResetKey = Key.R;
    public const Key RepairKey = Key.F9;

    /// <summary>The time scale while the slow-motion key is held.</summary>
    public const float SlowMotionScale = 0.25f;

    public VKD_CarControllerV4 car = null!;
    public VKD_Camera? camera;

    protected override void OnEnable()
    {
        VKD_InputManager.OnChangeCamera += ChangeCamera;
        VKD_InputManager.OnLookBack += LookBack;
        VKD_InputManager.OnSlowMotion += SlowMotion;
    }

    protected override void OnDisable()
    {
        VKD_InputManager.OnChangeCamera -= ChangeCamera;
        VKD_InputManager.OnLookBack -= LookBack;
        VKD_InputManager.OnSlowMotion -= SlowMotion;
        SlowMotion(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(RepairKey))
        {
            car.Repair();
        }
        if (Input.GetKeyDown(ResetKey))
        {
            var heading = car.Transform.EulerAngles.Y;
            car.Transform.SetPositionAndRotation(car.Transform.Position + Vector3.UnitY, Rotation.Euler(0f, heading, 0f));
            car.Rigid.Velocity = Vector3.Zero;
            car.Rigid.AngularVelocity = Vector3.Zero;
        }
    }

    private void ChangeCamera() => camera?.ChangeCamera();

    private void LookBack(bool state) => camera?.LookBack(state);

    private void SlowMotion(bool state) => GameTime.TimeScale = state ? SlowMotionScale : 1f;
}
