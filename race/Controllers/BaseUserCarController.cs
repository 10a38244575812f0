using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Physics;

namespace Quorvex.RACE;

/// <summary>A user's race car: turns in the air, collects items, gates its reset behind a delay and announces itself.</summary>
public class BaseUserCarController : BaseCarController
{
    public const float AirAngularVelocity = 2.5f;
    public const float AirTorque = 2500f;
    public const float AirPitchFactor = 1.5f;
    public const float ResetDelaySeconds = 3f;

    public bool canControlInAir = true;
    public bool canResetDelayed = true;

    [Inject]
    public IPublisher<PlayerRole, OnResetCar> pubOnResetCar = null!;

    [Inject]
    public IPublisher<PlayerRole, OnPlayNewCar> pubOnPlayNewCar = null!;

    [Inject]
    public IPublisher<PlayerRole, OnChangedResetAvailable> pubOnChangedResetAvailable = null!;

    /// <summary>Whether the user may reset this car now: both gates open.</summary>
    public bool resetAvailable => canUseReset && canResetDelayed;

    public override void PhysicsStep()
    {
        base.PhysicsStep();
        if (canControlInAir)
        {
            AirControl();
        }
    }

    public override void SetupCollisionFuncs()
    {
        base.SetupCollisionFuncs();
        disposableBag.Add(R3.ObservableSubscribeExtensions.Subscribe(gameObject.GetOrAddComponent<CarContactRelay>().TriggerEntered, OnItemTrigger));
    }

    public override void Activate()
    {
        base.Activate();
        pubOnPlayNewCar.Publish(playerRole, new OnPlayNewCar(this));
    }

    public override void Reset((Vector3 position, Quaternion rotation)? resetPosRot = null, bool useCheckpoint = false, bool forced = false)
    {
        base.Reset(resetPosRot, useCheckpoint, forced);
        if (forced || canUseReset)
        {
            pubOnResetCar.Publish(playerRole, default);
        }
    }

    public override void SetCanUseReset(bool value)
    {
        canUseReset = value;
        pubOnChangedResetAvailable.Publish(playerRole, new OnChangedResetAvailable(resetAvailable));
    }

    public void SetCanResetDelayed(bool value)
    {
        canResetDelayed = value;
        pubOnChangedResetAvailable.Publish(playerRole, new OnChangedResetAvailable(resetAvailable));
    }

    /// <summary>The user's reset request: resets once, then holds the button closed for a while.</summary>
    public virtual void DelayedReset() => DelayedResetAsync().Forget("Delayed reset");

    /// <summary>Resets to <paramref name="pose"/> (where the car is when none), then keeps the gate closed for <paramref name="seconds"/> of game time.</summary>
    protected async Task DelayedResetAsync(float seconds = ResetDelaySeconds, (Vector3 position, Quaternion rotation)? pose = null)
    {
        if (!canUseReset || !canResetDelayed)
        {
            return;
        }
        SetCanResetDelayed(false);
        Reset(pose, false, false);
        await token.WaitForSeconds(seconds);
        // The gate opens again even when the wait was cut short; a closed scene's broker is left alone.
        if (IsGone)
        {
            canResetDelayed = true;
            return;
        }
        SetCanResetDelayed(true);
    }

    /// <summary>The pitch and roll torque the driver's pedals and steering give a car in the air.</summary>
    internal static Vector3 AirTorqueFor(VKD_Inputs inputs) =>
        new((inputs.throttleInput - inputs.brakeInput) * AirPitchFactor * AirTorque, 0f, inputs.steerInput * -AirTorque);

    private void AirControl()
    {
        rigid.MaxAngularVelocity = vkd.isGrounded ? VKD_Core.Settings.maxAngularVelocity : AirAngularVelocity;
        if (vkd.isGrounded || isFlatteningRot)
        {
            return;
        }
        rigid.AddRelativeTorque(AirTorqueFor(vkd.inputs), ForceMode.Force);
    }

    private void OnItemTrigger(Collider other)
    {
        if (IsGone || !other.IsAlive || !other.GameObject.CompareTag("RaceItem"))
        {
            return;
        }
        other.Transform.GameObject.GetComponent<ICollectibleItem>()?.Collect(playerRole, scopeContainer);
    }
}
