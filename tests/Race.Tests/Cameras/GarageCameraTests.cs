/*
 * Checks where the garage camera puts its pivot on a closed circular path and how it glides from
 * car to car. The constructor builds a garage holding the pivot and the spline, then creates the
 * camera from it. Tests move the camera with MoveOnPath, which shows at once, or with
 * TransitionToNextCar, which needs frames to pass, and compare the pivot with the path's own
 * evaluation.
 */
using System.Numerics;
using Quorvex.CUSTOM.Pelmarsh;
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Cameras;

public sealed class GarageCameraTests : RaceTest
{
    private readonly Transform pivot;
    private readonly SplineContainer path;
    private readonly CameraGarX camera;

    /// <summary>
    /// The pivot reference and the spline must be in the garage before the camera is created: the
    /// first test expects the pivot to be on the path with no further call.
    /// </summary>
    public GarageCameraTests()
    {
        var garage = new GameObject("Garage").AddComponent<GarageContainer>();
        pivot = new GameObject("CamPivot").Transform;
        garage.references.Add(new ObjectReference("CamPivot", pivot));
        var spline = new GameObject("CamSpline");
        path = spline.AddComponent<SplineContainer>();
        path.Spline = Spline.Circle(Vector3.Zero, 8f, 12);
        garage.camSplineContainer = spline;
        camera = new CameraGarX(garage);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_pivot_starts_on_the_path_and_looks_across_it()
    {
        // The start value -0.1725 lies at 0.8275 of the closed path.
        Near(path.EvaluatePosition(0.8275f), pivot.Position);
        // A Y of zero means a level view, and a zero dot product with the tangent means a view at
        // right angles to the path.
        var forward = pivot.Rotation.Rotate(Vector3.UnitZ);
        Assert.Equal(0f, forward.Y, 3);
        Assert.Equal(0f, Vector3.Dot(forward, path.EvaluateTangent(0.8275f)), 2);
    }

    [Fact]
    public void A_value_past_one_places_the_pivot_where_its_fraction_does()
    {
        camera.MoveOnPath(0.25f);
        // Read out before the next call moves the same pivot; 1.25 has the fraction 0.25, so both
        // calls must agree.
        var (position, rotation) = (pivot.Position, pivot.Rotation);

        camera.MoveOnPath(1.25f);

        Near(position, pivot.Position);
        Assert.True(Rotation.Angle(rotation, pivot.Rotation) < 0.01f);
    }

    [Fact]
    public void Backward_from_no_car_selects_the_last_of_eight_and_forward_from_it_the_first()
    {
        camera.TransitionToNextCar(Direction.Backward);
        Assert.Equal(7, camera.CurrentCarIndex);
        Seconds(3f);
        Assert.False(camera.IsMoving);
        Near(path.EvaluatePosition(0.7725f), pivot.Position, 0.05f);

        camera.TransitionToNextCar(Direction.Forward);
        Assert.Equal(0, camera.CurrentCarIndex);
        Seconds(3f);
        Near(path.EvaluatePosition(0.002f), pivot.Position, 0.05f);
    }

    [Fact]
    public void A_glide_takes_the_short_way_round_and_ignores_requests_while_it_runs()
    {
        // From 0.8275 (-0.1725) to the first car at 0.002: forward over the path's end, not back round it.
        camera.TransitionToNextCar(Direction.Forward);
        Step(2);
        Assert.True(camera.IsMoving);
        // If this second request were taken, the index would move on from 0 to 1.
        camera.TransitionToNextCar(Direction.Forward);
        Assert.Equal(0, camera.CurrentCarIndex);
        var last = camera.CurrentT;
        // The limit of 180 frames makes a glide that never ends fail the check below instead of
        // hanging. Going from -0.1725 to 0.002, CurrentT rises by 0.1745; the long way from 0.8275
        // down to 0.002 would cover 0.8255 and make it fall.
        for (var i = 0; i < 180 && camera.IsMoving; i++)
        {
            Step();
            Assert.True(camera.CurrentT >= last, $"went back from {last} to {camera.CurrentT}");
            last = camera.CurrentT;
        }
        Assert.False(camera.IsMoving);
        Assert.Equal(0.002f, camera.CurrentT, 4);
    }
}
