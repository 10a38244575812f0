using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Pelmarsh;

/// <summary>
/// The garage's developer control: the camera stands where <see cref="camT"/> says on its path, and the right and left
/// keys glide it to the next or previous car.
/// </summary>
public class TestX : Component
{
    [Inject]
    public BaseCameraGarX garageCamX = null!;

    public float camT;

    private float placedT = float.NaN;

    public void ForwardFunc() => garageCamX.TransitionToNextCar(Direction.Forward);

    public void BackwardFunc() => garageCamX.TransitionToNextCar(Direction.Backward);

    protected override void Update()
    {
        if (garageCamX is null)
        {
            return;
        }
        if (Input.GetKeyDown(Key.RightArrow))
        {
            ForwardFunc();
        }
        else if (Input.GetKeyDown(Key.LeftArrow))
        {
            BackwardFunc();
        }
        // Placed only when the value is changed, so a glide to a car is not pulled back to it every frame.
        if (camT != placedT && !garageCamX.IsMoving)
        {
            placedT = camT;
            garageCamX.MoveOnPath(camT / 150f);
        }
    }
}
