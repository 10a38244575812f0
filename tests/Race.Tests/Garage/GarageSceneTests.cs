using System.Numerics;
using Quorvex.CUSTOM.Pelmarsh;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;
using Quorvex.Vehicle.Content;

namespace Quorvex.Race.Tests.Garage;

public sealed class GarageSceneTests : RaceTest
{
    private readonly ScriptedInputSource keys = new();

    // The garage's cars save their loadouts as they start: keep them out of the user's own folder.
    private readonly string folder = Directory.CreateTempSubdirectory("quorvex-garage").FullName;

    public GarageSceneTests() => DataFolder.Path = folder;

    public override void Dispose()
    {
        base.Dispose();
        DataFolder.Path = null;
        Directory.Delete(folder, true);
    }

    // The eight stops of the garage camera on its path, one per display car.
    private static readonly float[] Stops = [0.002f, 0.08f, 0.17f, 0.25f, 0.415f, 0.5f, 0.69f, 0.7725f];

    private (Transform pivot, SplineContainer path) Boot()
    {
        InputSystem.Install(Host, keys);
        Host.Scenes.Table.Add(GarageSceneBuilder.Name, GarageSceneBuilder.Build);
        var load = Host.Scenes.LoadAsync(GarageSceneBuilder.Name);
        Assert.True(Host.RunUntil(() => load.IsCompleted, 60, Frame));
        // The garage opens with a glide to the first car.
        Seconds(3f);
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
        Assert.Equal(0, Array.FindIndex(Stops, s => Vector3.Distance(path.EvaluatePosition(s), pivot.Position) < 0.05f));
        foreach (var key in new[] { Key.RightArrow, Key.LeftArrow, Key.LeftArrow, Key.RightArrow })
        {
            Tap(key);
            visited.Add(Array.FindIndex(Stops, s => Vector3.Distance(path.EvaluatePosition(s), pivot.Position) < 0.05f));
        }
        // The first step leaves the first car; back from the first wraps to the last, and on again to the first.
        Assert.Equal([1, 0, 7, 0], visited);

        // The camera looks across the path at the car of its stop.
        var camera = Camera.Main!;
        var car = GameObject.Find("Display Cars")!.Transform;
        var first = car.GetChild(1).Position;
        var toCar = Vector3.Normalize(first - camera.Transform.Position);
        Assert.True(Vector3.Dot(toCar, camera.Transform.Forward) > 0.9f, $"{toCar} vs {camera.Transform.Forward}");
        Assert.Empty(Logs.Errors);
    }

    /// <summary>Clicks the named button through the interface's event system.</summary>
    private void Click(string name)
    {
        Assert.NotNull(UiEventSystem.Current.Click(GameObject.Find(name)!));
        Step();
    }

    [Fact]
    public void The_car_the_camera_stops_at_is_the_one_the_menu_and_orbit_edit_each_with_its_own_loadout()
    {
        Boot();
        var cars = GameObject.FindAllOfType<VKD_CarControllerV4>();
        Assert.Equal(8, cars.Length);
        Assert.Equal(8, Array.ConvertAll(cars, c => c.Customizer!.saveFileName).Distinct().Count());
        // The garage opens at the first car, and the menu edits it.
        Assert.Equal("SportsCar", VKD_Core.VKDSceneManager.activePlayerVehicle!.Name);

        Tap(Key.RightArrow);
        var second = VKD_Core.VKDSceneManager.activePlayerVehicle!;
        Assert.Equal("RoadCar 2", second.Name);
        var orbit = GameObject.FindFirstOfType<VKD_ShowroomCamera>()!;
        Assert.Same(second.Transform, orbit.target);
        Assert.True(orbit.Enabled);

        Click("Paint Button");
        Click("Paint Yellow");
        Assert.Equal("#F2D11AFF", second.Customizer!.GetLoadout().paint.ToHex());
        Assert.NotEqual("#F2D11AFF", GameObject.Find("SportsCar")!.GetComponent<VKD_CarControllerV4>()!.Customizer!.GetLoadout().paint.ToHex());

        // The menu's own buttons step like the keys.
        Click("Next Car Button");
        Seconds(6f);
        Assert.Equal("PoliceCar 3", VKD_Core.VKDSceneManager.activePlayerVehicle!.Name);
        Click("Previous Car Button");
        Seconds(6f);
        Assert.Same(second, VKD_Core.VKDSceneManager.activePlayerVehicle);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Every_rim_on_every_car_leaves_it_standing_where_it_stood()
    {
        Boot();
        var cars = GameObject.FindAllOfType<VKD_CarControllerV4>();
        Click("Rims Button");
        var seen = new HashSet<VKD_CarControllerV4>();
        for (var stop = 0; stop < cars.Length; stop++)
        {
            // The camera's first step goes from no car to the first, each further step to the next.
            Tap(Key.RightArrow);
            var car = VKD_Core.VKDSceneManager.activePlayerVehicle!;
            seen.Add(car);
            foreach (var (name, radius, _, _, _) in CarRims.Rows)
            {
                var at = car.Transform.Position;
                var facing = car.Transform.Rotation;
                Click("Rim " + name);
                Seconds(1.5f);
                Assert.Equal(radius, car.FrontLeftWheelCollider.WheelCollider.Radius, 3);
                var moved = car.Transform.Position - at;
                Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.05f, $"{car.Name} with {name} slid {moved}");
                // Bigger tyres lift the car by the difference in radius, no more.
                Assert.InRange(moved.Y, -0.02f, 0.08f);
                var turned = 2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(facing, car.Transform.Rotation)), 1f)) * Rotation.Rad2Deg;
                Assert.True(turned < 2f, $"{car.Name} with {name} turned {turned}°");
            }
        }
        Assert.Equal(cars.Length, seen.Count);
        Assert.Empty(Logs.Errors);
    }
}
