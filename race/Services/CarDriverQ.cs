/*
 * Loads one driver figure and moves it from car to car as its role changes cars. Initialize
 * instantiates the figure hidden and only then subscribes, so it first appears with the next
 * new-car message. Each message runs Disconnect and then Connect, which parents the figure's root
 * to the car, poses the hands and points the limb IK at the car's goals. Both leave things as they
 * are if the figure is gone or has no root.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex.RACE;

/// <summary>A user's driver figure: it sits in each new car of its role with its hands and feet on that car's goals.</summary>
public class CarDriverQ : IDisposable
{
    public const string RootKey = "Root";
    public const string LeftHandKey = "LeftHand";
    public const string RightHandKey = "RightHand";

    public CompositeDisposable disposableBag = new();
    public readonly KestraManager kestraManager;
    public readonly ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar;
    public DriverContainer? container;

    private bool disposed;

    public CarDriverQ(KestraManager kestraManager, ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar)
    {
        this.kestraManager = kestraManager;
        this.subOnPlayNewCar = subOnPlayNewCar;
    }

    public async Task Initialize(PlayerRole role, DriverType driverType)
    {
        var template = await kestraManager.UseAssetAsType<Template>(driverType.ToString(), true);
        // Dispose may have run during the load; instantiating now would leave a figure that no
        // subscription moves.
        if (disposed || template is null)
        {
            return;
        }
        container = template.Instantiate<DriverContainer>();
        container.GameObject.SetActive(false);
        disposableBag.Add(subOnPlayNewCar.Subscribe(role, m =>
        {
            // Detaching first means that if Connect finds the new car dead, the figure stays
            // hidden and without targets instead of remaining in the old car.
            Disconnect();
            Connect(m.newCarController.carContainer);
        }));
    }

    public void ForceLOD(int index) => container?.lodGroup?.ForceLOD(index);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Disconnect()
    {
        if (container is not { IsAlive: true } driver || driver.Find<Transform>(RootKey) is not { } root)
        {
            return;
        }
        root.GameObject.SetActive(false);
        // Unparented so that destroying the old car does not take the figure's root with it.
        root.SetParent(null);
        root.Position = Vector3.Zero;
        root.EulerAngles = Vector3.Zero;
        SetTargets(driver, null, null, null, null);
    }

    private void Connect(CarObjectContainer car)
    {
        if (container is not { IsAlive: true } driver || !car.IsAlive || driver.Find<Transform>(RootKey) is not { } root)
        {
            return;
        }
        var goals = car.driverIKGoals;
        root.SetParent(car.Transform);
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = Quaternion.Identity;
        // The pivot's world pose overrides the zero local pose set above; a car without a pivot
        // seats the figure at its own origin.
        if (goals.pivotT is { } pivot)
        {
            root.SetPositionAndRotation(pivot.Position, pivot.Rotation);
        }
        // A missing goal makes CopyPose return at once, so that hand keeps the pose it had from
        // the previous car.
        CopyPose(goals.leftHandT, driver.Find<Transform>(LeftHandKey));
        CopyPose(goals.rightHandT, driver.Find<Transform>(RightHandKey));
        SetTargets(driver, goals.leftHandT, goals.rightHandT, goals.leftFootT, goals.rightFootT);
        // Both objects need activating: Disconnect hides the root, and Initialize hid the figure
        // itself.
        root.GameObject.SetActive(true);
        driver.GameObject.SetActive(true);
    }

    /// <summary>
    /// Null clears a target, and a limb without an IK component is skipped.
    /// </summary>
    private static void SetTargets(DriverContainer driver, Transform? leftHand, Transform? rightHand, Transform? leftFoot, Transform? rightFoot)
    {
        if (driver.leftArmIK is { } la)
        {
            la.target = leftHand;
        }
        if (driver.rightArmIK is { } ra)
        {
            ra.target = rightHand;
        }
        if (driver.leftLegIK is { } ll)
        {
            ll.target = leftFoot;
        }
        if (driver.rightLegIK is { } rl)
        {
            rl.target = rightFoot;
        }
    }

    /// <summary>The target takes the source's local pose, and so do their children pairwise, depth first.</summary>
    internal static void CopyPose(Transform? source, Transform? target)
    {
        if (source is null || target is null)
        {
            return;
        }
        target.LocalPosition = source.LocalPosition;
        target.LocalRotation = source.LocalRotation;
        target.LocalScale = source.LocalScale;
        // Children are paired by index, not by name, and surplus ones are left alone: with 5
        // source and 3 target children, only the first 3 are copied.
        var count = Math.Min(source.ChildCount, target.ChildCount);
        for (var i = 0; i < count; i++)
        {
            CopyPose(source.GetChild(i), target.GetChild(i));
        }
    }
}
