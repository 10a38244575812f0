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

    /// <summary>The least distance of the orbit from the car it shows.</summary>
    public const float ShowDistance = 8.5f;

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
        // The garage opens with a glide to the first car, so the player's first Next already brings the second.
        if (garageCamX.CurrentCarIndex is null)
        {
            // The menu edits the car the glide goes to from the start.
            VKD_Core.VKDSceneManager.RegisterPlayer(cars[0]);
            garageCamX.TransitionToNextCar(Direction.Forward);
            return;
        }
        var index = garageCamX.CurrentCarIndex.Value;
        var settled = index == shown && orbit.Enabled;
        if (!settled && !AtStop(index))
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
        // Far enough back that the whole car, wheels and stand, stays clear of the menu along the bottom.
        orbit.distance = Math.Max(orbit.distance, ShowDistance);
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
