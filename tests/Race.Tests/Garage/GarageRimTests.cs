/*
 * Loads the garage, steps the camera from car to car and fits each rim in CarRims.Rows, measuring
 * how far the car shifts, rises and turns. Position and rotation are read again before each click,
 * so a rim is judged against the one before it. Saves go to a temporary folder for the length of
 * the test.
 */
using System.Numerics;
using Quorvex.CUSTOM.Pelmarsh;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.Vehicle.Content;

namespace Quorvex.Race.Tests.Garage;

/// <summary>Each display car keeps its place on its stand while the menu puts every rim on it in turn.</summary>
public sealed class GarageRimTests : RaceTest
{
    private readonly ScriptedInputSource keys = new();
    private readonly string folder = Directory.CreateTempSubdirectory("quorvex-garage-rims").FullName;

    public GarageRimTests() => DataFolder.Path = folder;

    public override void Dispose()
    {
        // The base class is disposed while the folder still exists; only then is the path cleared
        // and the folder deleted.
        base.Dispose();
        DataFolder.Path = null;
        Directory.Delete(folder, true);
    }

    private void Click(string name)
    {
        Assert.NotNull(UiEventSystem.Current.Click(GameObject.Find(name)!));
        Step();
    }

    [Fact]
    public void Every_rim_on_every_car_leaves_it_standing_where_it_stood()
    {
        InputSystem.Install(Host, keys);
        Host.Scenes.Table.Add(GarageSceneBuilder.Name, GarageSceneBuilder.Build);
        var load = Host.Scenes.LoadAsync(GarageSceneBuilder.Name);
        Assert.True(Host.RunUntil(() => load.IsCompleted, 60, Frame));
        Seconds(2f);
        var cars = GameObject.FindAllOfType<VKD_CarControllerV4>();
        Click("Rims Button");
        var seen = new HashSet<VKD_CarControllerV4>();
        for (var stop = 0; stop < cars.Length; stop++)
        {
            // The camera's first step goes from no car to the first, each further step to the next.
            keys.Press(Key.RightArrow);
            Step();
            keys.Release(Key.RightArrow);
            Seconds(6f);
            var car = VKD_Core.VKDSceneManager.activePlayerVehicle!;
            seen.Add(car);
            foreach (var (name, radius, _, _, _) in CarRims.Rows)
            {
                var at = car.Transform.Position;
                var facing = car.Transform.Rotation;
                Click("Rim " + name);
                Seconds(1.5f);
                // Confirms that the rim was really fitted, since a click without effect would pass
                // the movement checks below.
                Assert.Equal(radius, car.FrontLeftWheelCollider.WheelCollider.Radius, 3);
                var moved = car.Transform.Position - at;
                Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.05f, $"{car.Name} with {name} slid {moved}");
                // Bigger tyres lift the car by the difference in radius, no more.
                Assert.InRange(moved.Y, -0.02f, 0.08f);
                // The angle between two unit quaternions is twice the arc cosine of their dot
                // product. Abs treats q and -q as the same rotation, and Min keeps a dot rounded
                // just above 1 from giving NaN.
                var turned = 2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(facing, car.Transform.Rotation)), 1f)) * Rotation.Rad2Deg;
                Assert.True(turned < 2f, $"{car.Name} with {name} turned {turned}°");
            }
        }
        // With as many steps as cars, an equal count proves that no car was skipped or visited
        // twice.
        Assert.Equal(cars.Length, seen.Count);
        Assert.Empty(Logs.Errors);
    }
}
