/*
 * Turns the list of SandboxCar entries into running cars, strictly in list order, because each
 * step is awaited before the next car begins. StartAsync fills Services and Controllers as it
 * goes, so both can hold a partial set until IsReady turns true. Agents are given a mode and AI
 * inputs, while the user's car gets a driver figure and the follow camera. Cancellation, a failed
 * container or a vanished controller ends the whole run early and leaves IsReady false, so callers
 * should wait for that flag before reading anything else.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>
/// Builds the sandbox's cars one after another as the player manager will: each from its car data's bundle in its
/// own car scope, initialised for its role, placed at its spawn point and started; agents get their mode.
/// </summary>
public sealed class SandboxFlow : IAsyncStartable
{
    private readonly IObjectResolver scope;
    private readonly RaceSceneObjectContainer sceneObjects;
    private readonly List<SandboxCar> cars;
    private readonly BaseSceneConfigData config;
    private readonly SandboxCarScopeProvider provider = new();

    public SandboxFlow(IObjectResolver scope, RaceSceneObjectContainer sceneObjects, List<SandboxCar> cars, BaseSceneConfigData config)
    {
        this.scope = scope;
        this.sceneObjects = sceneObjects;
        this.cars = cars;
        this.config = config;
    }

    /// <summary>The user's driver figure.</summary>
    public CarDriverQ? Driver { get; private set; }

    /// <summary>
    /// Keyed by role, so a second car with the same role would replace the first one's entry.
    /// </summary>
    public Dictionary<PlayerRole, BaseCarController> Controllers { get; } = [];

    public bool IsReady { get; private set; }

    /// <summary>The car container service that built each role's car.</summary>
    public Dictionary<PlayerRole, CarContainerService> Services { get; } = [];

    /// <summary>
    /// The cast holds because StartAsync resolves a BaseUserCarController for a car whose Agent is
    /// null; the lookup throws until that car has been built.
    /// </summary>
    public BaseUserCarController User => (BaseUserCarController)Controllers[PlayerRole.UserSingle];

    public BaseAgentCarController Agent(PlayerRole role) => (BaseAgentCarController)Controllers[role];

    public async Task StartAsync(CancellationToken cancellation)
    {
        // The race layer says which car is the user's; the package must not take the last one built.
        VKD_SceneManager.Instance.registerLastSpawnedVehicleAsPlayerVehicle = false;
        foreach (var car in cars)
        {
            var service = scope.Resolve<CarContainerService>();
            Services[car.Role] = service;
            var kind = car.Agent is null ? CarContainerType.User : CarContainerType.Agent;
            var container = await service.Create(new CarInfo(CarType.Racing, car.Order), kind, false);
            // The scene may have closed during the await, so cancellation is checked even when a
            // container came back.
            if (container is null || cancellation.IsCancellationRequested)
            {
                return;
            }
            var carScope = provider.Provide(container).Container!;
            BaseCarController controller = car.Agent is null ? carScope.Resolve<BaseUserCarController>() : carScope.Resolve<BaseAgentCarController>();
            controller.Initialize(car.Role, container);
            controller.SetTag(car.Tag);
            Controllers[car.Role] = controller;
            if (sceneObjects.GetSpawnPoint(car.Role) is { } spawn)
            {
                await controller.Teleport(spawn.Position, spawn.Rotation);
            }
            // Teleport is awaited, so the car may have been removed in the meantime; nothing below
            // may touch a controller that is gone.
            if (controller.IsGone)
            {
                return;
            }
            if (car.Agent is { } mode && !car.Parked)
            {
                ((BaseAgentCarController)controller).SetAgentMode(mode, RoadGrid.FindRing());
                // The AI's inputs replace the vehicle's own, so the agent is steered by its mode.
                // A parked agent skips this branch and still has its engine started below.
                controller.vkd.OverrideInputs(container.vkdAI!.Inputs);
            }
            else if (car.Agent is null && scope.TryResolveKeyed<RacePlayerContainer>(car.Role, out var player) && player.vkdCamera is { } camera)
            {
                Driver = scope.Resolve<CarDriverQ>();
                await Driver.Initialize(car.Role, DriverType.StreetDriver1);
                if (cancellation.IsCancellationRequested)
                {
                    return;
                }
                if (config is RaceSceneConfigData race && race.GetCullDistances() is { } distances)
                {
                    camera.actualCamera.FarClipPlane = race.camFarClipPlane;
                    // The table is changed in a local and assigned back, which works whether or
                    // not the getter returns a copy. Layers missing from the config keep their
                    // present distance.
                    var table = camera.actualCamera.LayerCullDistances;
                    foreach (var (layer, distance) in distances)
                    {
                        table[layer] = distance;
                    }
                    camera.actualCamera.LayerCullDistances = table;
                }
                VKD_SceneManager.Instance.activePlayerCamera = camera;
                VKD_SceneManager.Instance.RegisterPlayer(controller.vkd);
                camera.SetTarget(controller.vkd, true);
            }
            controller.Activate();
            controller.UpdateEngineState(EngineState.Kill);
            controller.UpdateEngineState(EngineState.Start);
            if (car.Siren)
            {
                controller.HandleSiren(true);
            }
        }
        // Reached only after the whole list has been processed; an empty list gets here at once.
        IsReady = true;
        Log.Info("Race sandbox ready");
    }
}
