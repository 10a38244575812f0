using System.Numerics;
using Quorvex.CUSTOM.Pelmarsh;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Garage;

public sealed class GarageSceneTests : RaceTest
{
    private readonly ScriptedInputSource keys = new();

    // The eight stops of the garage camera on its path, one per display car.
    private static readonly float[] Stops = [0.002f, 0.08f, 0.17f, 0.25f, 0.415f, 0.5f, 0.69f, 0.7725f];

    private (Transform pivot, SplineContainer path) Boot()
    {
        InputSystem.Install(Host, keys);
        Host.Scenes.Table.Add(GarageSceneBuilder.Name, GarageSceneBuilder.Build);
        var load = Host.Scenes.LoadAsync(GarageSceneBuilder.Name);
        Assert.True(Host.RunUntil(() => load.IsCompleted, 60, Frame));
        Step(2);
        return (GameObject.FindFirstOfType<SceneContainer>()!.Find<Transform>("CamPivot")!, GameObject.FindFirstOfType<SplineContainer>()!);
    }

    private void Tap(Key key)
    {
        keys.Press(key);
        Step();
        keys.Release(key);
        Seconds(6f);
    }

    [Fact]
    public void The_arrow_keys_glide_the_camera_from_car_to_car_round_the_closed_path()
    {
        var (pivot, path) = Boot();
        Assert.Equal(8, GameObject.Find("Display Cars")!.Transform.ChildCount / 2);
        Assert.True(path.Spline!.Closed);

        var visited = new List<int>();
        foreach (var key in new[] { Key.RightArrow, Key.RightArrow, Key.LeftArrow, Key.LeftArrow })
        {
            Tap(key);
            visited.Add(Array.FindIndex(Stops, s => Vector3.Distance(path.EvaluatePosition(s), pivot.Position) < 0.05f));
        }
        // Forward from no car is the first; back from the first wraps to the last.
        Assert.Equal([0, 1, 0, 7], visited);

        // The camera looks across the path at the car of its stop.
        var camera = Camera.Main!;
        var car = GameObject.Find("Display Cars")!.Transform;
        var last = car.GetChild(15).Position;
        var toCar = Vector3.Normalize(last - camera.Transform.Position);
        Assert.True(Vector3.Dot(toCar, camera.Transform.Forward) > 0.9f, $"{toCar} vs {camera.Transform.Forward}");
        Assert.Empty(Logs.Errors);
    }
}
