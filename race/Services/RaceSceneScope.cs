/*
 * Registers what a race scene resolves: the car services as transients, then the scene's asset
 * container, canvases, player containers and cross-scene record. Configure needs a
 * RaceSceneAssetContainer in sceneAssetContainer and throws without one. Canvas and player
 * templates are picked by device category and skipped where there is none. Once the container is
 * built, a callback injects the record and the car data, which exist before it.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.RACE;

/// <summary>
/// The scope every race scene runs in: the input record and per-player car services, the scene's asset and object
/// containers, the users' player containers and the cross-scene record with the car data it injects.
/// </summary>
public class RaceSceneScope : BaseSceneScope
{
    /// <summary>
    /// Null when the assigned container is missing or of another type, which Configure turns into
    /// an exception.
    /// </summary>
    public RaceSceneAssetContainer? raceSceneAssetContainer => sceneAssetContainer as RaceSceneAssetContainer;

    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterWithDispose<VKD_Inputs>(Lifetime.Transient);
        builder.RegisterWithDispose<CarContainerService>(Lifetime.Transient);
        builder.RegisterWithDispose<CarDriverQ>(Lifetime.Transient);
        // One open registration serves every game's car scope provider; the scope disposes each switch it makes.
        builder.Register(typeof(CarSwitchQ<>), Lifetime.Transient).AsSelf();
        builder.RegisterWithDispose<RaceCameraQ>(Lifetime.Transient);
        builder.RegisterWithDispose<CarInputService>(Lifetime.Transient);
        if (raceSceneAssetContainer is not { } assets)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a {nameof(RaceSceneAssetContainer)}.");
        }
        builder.RegisterInstance(assets).As<RaceSceneAssetContainer>().AsSelf().As<IInitializable>();
        RegisterSceneCanvas(builder, assets.sceneCanvasGroups.single, PlayerMode.Singleplayer);
        RegisterSceneCanvas(builder, assets.sceneCanvasGroups.multi, PlayerMode.LocalMultiplayer);
        RegisterPlayerContainer(builder, assets, PlayerRole.UserSingle);
        RegisterPlayerContainer(builder, assets, PlayerRole.UserOne);
        RegisterPlayerContainer(builder, assets, PlayerRole.UserTwo);
        builder.RegisterWithDispose<RacePlayerManager>(Lifetime.Singleton);
        builder.RegisterComponentInHierarchy<RaceSceneObjectContainer>().As<SceneObjectContainer>().AsSelf();
        var record = assets.crossSceneData;
        builder.RegisterInstance(record).As<RaceCrossSceneData>().As<BaseCrossSceneData>().AsImplementedInterfaces().AsSelf();
        // These objects come from the assets and are not constructed by the container, so their
        // dependencies have to be injected explicitly, which needs the finished resolver.
        builder.RegisterBuildCallback(resolver =>
        {
            resolver.Inject(record);
            // A library whose list is null counts as an empty one.
            foreach (var data in assets.carDataLibrary.datas ?? [])
            {
                resolver.Inject(data);
            }
        });
    }

    private void RegisterSceneCanvas(IScopeBuilder builder, SceneCanvases canvases, PlayerMode mode)
    {
        if (canvases.GetContainer(deviceCategory) is { } template)
        {
            builder.RegisterFromTemplate<SceneUIObjectContainer>(template, mode);
        }
    }

    private void RegisterPlayerContainer(IScopeBuilder builder, RaceSceneAssetContainer assets, PlayerRole role)
    {
        // A role with no template for this device category gets no registration, and Configure
        // goes on without it.
        if (assets.GetPContainer(role, deviceCategory) is { } template)
        {
            builder.RegisterFromTemplate<RacePlayerContainer>(template, role);
        }
    }
}
