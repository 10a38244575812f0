using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Pelmarsh;

/// <summary>
/// Makes the display car the garage camera stands at the player's car, the one the customization menu edits, and hands
/// the camera to the showroom's orbit while it rests there; a glide takes the camera back onto the pivot.
/// </summary>
public sealed class GarageShowroom : Component
{
    [Inject]
    public BaseCameraGarX garageCamX = null!;

    public VKD_CarControllerV4[] cars = [];

    public VKD_ShowroomCamera? orbit;

    private int shown = -1;

    private float[]? stops;

    /// <summary>The camera's place on the pivot: raised to eye height and tipped a little down.</summary>
    public static void PlaceOnPivot(Transform lens)
    {
        lens.LocalPosition = new Vector3(0f, 1.7f, 0f);
        lens.LocalRotation = Rotation.Euler(10f, 0f, 0f);
    }

    protected override void Update()
    {
        if (garageCamX is null || orbit is null || cars.Length == 0)
        {
            return;
        }
        if (garageCamX.IsMoving)
        {
            if (orbit.Enabled)
            {
                orbit.Enabled = false;
                PlaceOnPivot(orbit.Transform);
            }
            return;
        }
        // Before the first glide the car the first step reaches is shown.
        var index = garageCamX.CurrentCarIndex ?? 0;
        var settled = index == shown && orbit.Enabled;
        if (garageCamX.CurrentCarIndex is not null && !settled && !AtStop(index))
        {
            return;
        }
        if (settled)
        {
            return;
        }
        shown = index;
        var car = cars[index];
        VKD_Core.VKDSceneManager.RegisterPlayer(car);
        orbit.target = car.Transform;
        orbit.LookFrom(orbit.Transform.Position);
        orbit.Enabled = true;
    }

    private bool AtStop(int index)
    {
        if (garageCamX.cameraPath is not { } path || garageCamX.camPivot is not { } pivot)
        {
            return false;
        }
        return Vector3.Distance(path.EvaluatePosition((stops ??= garageCamX.carPathValues)[index]), pivot.Position) < 0.05f;
    }
}
