using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>Where the driver sits in a car and where its hands and feet go.</summary>
public record struct DriverIKGoals(Transform? leftFootT, Transform? rightFootT, Transform? leftHandT, Transform? rightHandT, Transform? pivotT)
{
    public Transform? leftFootT = leftFootT;
    public Transform? rightFootT = rightFootT;
    public Transform? leftHandT = leftHandT;
    public Transform? rightHandT = rightHandT;
    public Transform? pivotT = pivotT;
}
