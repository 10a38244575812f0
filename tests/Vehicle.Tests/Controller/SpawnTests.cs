/*
 * Checks when a car announces its spawn and its destruction, and which car the scene registry then
 * holds as the player's. The constructor adds two handlers to the controller's static events and
 * Dispose takes them off again, since static events would otherwise carry them over into later
 * tests. The handlers write lines into a shared list, which the first two tests compare as a
 * whole, while the last one reads the registry instead.
 */
using Quorvex.Engine;

namespace Quorvex.Vehicle.Tests.Controller;

public sealed class SpawnTests : VehicleTest
{
    private readonly List<string> events = [];

    public SpawnTests()
    {
        VKD_CarControllerV4.OnVKDPlayerSpawned += Spawned;
        VKD_CarControllerV4.OnVKDPlayerDestroyed += Destroyed;
    }

    public override void Dispose()
    {
        VKD_CarControllerV4.OnVKDPlayerSpawned -= Spawned;
        VKD_CarControllerV4.OnVKDPlayerDestroyed -= Destroyed;
        base.Dispose();
    }

    private void Spawned(VKD_CarControllerV4 car) => events.Add($"spawned {car.Name} frame {GameTime.FrameCount}");

    private void Destroyed(VKD_CarControllerV4 car) => events.Add($"destroyed {car.Name}");

    [Fact]
    public void TheSpawnIsAnnouncedAtTheEndOfTheFrameTheCarWasMadeIn()
    {
        var frame = 0L;
        var made = false;
        // The car is made inside an Update callback so that its frame number is known and the list
        // can be seen empty before that frame ends; the flag keeps later steps from making
        // another.
        using var probe = Host.AddSystem(Quorvex.Engine.FramePhase.Update, () =>
        {
            if (!made)
            {
                made = true;
                frame = GameTime.FrameCount;
                Car();
                Assert.Empty(events);
            }
        });
        Step();
        Assert.Equal([$"spawned RoadCar frame {frame}"], events);
        Step(5);
        Assert.Single(events);
    }

    [Fact]
    public void AnExternallyDrivenCarIsNotAnnouncedAndADestroyedOneIs()
    {
        var root = new Template("Agent", go =>
        {
            Quorvex.Vehicle.Content.CarBuilder.Build(go, Quorvex.Vehicle.Content.CarTemplates.RoadCarTuning);
            go.GetComponent<VKD_CarControllerV4>()!.externalController = true;
        }).Instantiate();
        Step(2);
        Assert.Empty(events);
        root.Destroy();
        Step();
        Assert.Equal(["destroyed Agent"], events);
    }

    [Fact]
    public void TheRegistryTakesTheLastSpawnedCarUnlessToldNot()
    {
        var first = Car();
        Step();
        var registry = VKD_Core.VKDSceneManager;
        Assert.Same(first, registry.activePlayerVehicle);
        Assert.Equal("VKD_SceneManager", registry.Name);
        registry.registerLastSpawnedVehicleAsPlayerVehicle = false;
        var second = Car();
        Step();
        Assert.Same(first, registry.activePlayerVehicle);
        Assert.Contains(second, registry.allVehicles);
        // The second car is still registered at this point, so the null below shows that the
        // registry doesn't fall back to it.
        first.GameObject.Destroy();
        Step();
        Assert.Null(registry.activePlayerVehicle);
        Assert.Single(GameObject.FindAllOfType<VKD_SceneManager>());
    }
}
