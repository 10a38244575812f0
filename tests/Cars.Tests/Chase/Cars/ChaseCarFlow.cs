/*
 * Builds the setup's cars when the scene's scope starts and publishes them by role for the tests.
 * It first writes the mode and chase roles to the record, then takes the cars in list order,
 * awaiting creation and teleport of one before going on to the next. IsReady turns true only after
 * the last car has started, and tests poll it before touching the dictionaries.
 */
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>
/// Sets the record's mode and roles, then builds the setup's cars one after another as the player manager does:
/// each in its chase car scope, initialised for its role, placed, shown and started; a user gets its keys and camera.
/// </summary>
public sealed class ChaseCarFlow(IObjectResolver scope, RaceSceneObjectContainer sceneObjects, ChaseCarScene.Setup setup,
    ChaseCrossSceneData record, ChaseCarScopeProvider provider) : IAsyncStartable
{
    public Dictionary<PlayerRole, BaseCarController> Controllers { get; } = [];

    public Dictionary<PlayerRole, CarObjectContainer> Containers { get; } = [];

    public Dictionary<PlayerRole, CarInputService> Inputs { get; } = [];

    public bool IsReady { get; private set; }

    public async Task StartAsync(CancellationToken cancellation)
    {
        // User cars are registered by hand further down, so spawning must not pick the player
        // vehicle by itself.
        VKD_SceneManager.Instance.registerLastSpawnedVehicleAsPlayerVehicle = false;
        record.playerMode = setup.Mode;
        // Fills in all roles before any car exists: the second loop awaits, so early cars may
        // already be running while later ones are still to come.
        foreach (var car in setup.Cars)
        {
            record.chaseRolesByPRole[car.Role] = car.ChaseRole;
        }
        foreach (var car in setup.Cars)
        {
            var service = scope.Resolve<CarContainerService>();
            var container = await service.Create(new CarInfo(CarType.Racing, car.Order), car.IsUser ? CarContainerType.User : CarContainerType.Agent, false);
            if (container is null || cancellation.IsCancellationRequested)
            {
                // Leaves IsReady false, so a waiting test fails on its own time limit instead of
                // using half a scene.
                return;
            }
            var carScope = provider.Provide(container).Container!;
            BaseCarController controller = car.IsUser ? carScope.Resolve<BaseUserCarController>() : carScope.Resolve<BaseAgentCarController>();
            if (car.IsUser)
            {
                // The input service is bound to its role before the controller is initialised.
                var input = scope.Resolve<CarInputService>();
                input.Initialize(car.Role);
                Inputs[car.Role] = input;
            }
            controller.Initialize(car.Role, container);
            Controllers[car.Role] = controller;
            Containers[car.Role] = container;
            // ChaseCarScene.Build made these points from the setup's positions and headings;
            // without one the car stays where it was created.
            if (sceneObjects.GetSpawnPoint(car.Role) is { } spawn)
            {
                await controller.Teleport(spawn.Position, spawn.Rotation);
            }
            // Checked again because the car or the scene may have gone during the awaited
            // teleport.
            if (controller.IsGone || cancellation.IsCancellationRequested)
            {
                return;
            }
            if (!car.IsUser && !car.Drives)
            {
                // A parked agent keeps its mode and paint, but its driver stays off the pedals.
                container.vkdAI!.Enabled = false;
                // Blank inputs replace whatever the driver last set, so the car does not roll on
                // with old pedal values.
                controller.vkd.OverrideInputs(new VKD_Inputs());
            }
            if (car.IsUser && scope.TryResolveKeyed<RacePlayerContainer>(car.Role, out var player) && player.vkdCamera is { } camera)
            {
                VKD_SceneManager.Instance.activePlayerCamera = camera;
                VKD_SceneManager.Instance.RegisterPlayer(controller.vkd);
                camera.SetTarget(controller.vkd, true);
            }
            controller.Activate();
            controller.UpdateEngineState(EngineState.Kill);
            controller.UpdateEngineState(EngineState.Start);
        }
        IsReady = true;
        Log.Info("Chase car scene ready");
    }
}
