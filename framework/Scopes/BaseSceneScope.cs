/*
 * Builds a scene's scope by taking shared objects from the parent scope and registering one scene
 * configuration. The platform reported by SystemInfo picks the configuration, with the default
 * assets' null configuration as the fallback.
 */
using Quorvex.Engine.Injection;

namespace Quorvex;

/// <summary>A scene's scope under the root scope (or under the scope set for the next scenes), with the scene's configuration for the running platform.</summary>
public abstract class BaseSceneScope : LifetimeScopeComponent
{
    public BaseSceneAssetContainer? sceneAssetContainer;

    protected GameAssetContainer gameAssetContainer = null!;

    protected DefaultAssetContainer defaultAssetContainer = null!;

    protected SystemInfo systemInfo = null!;

    protected Device deviceCategory;

    protected override Scope? FindParent() => ScopeLocator.NextParent ?? ScopeLocator.Root;

    protected override void Configure(IScopeBuilder builder)
    {
        // The fields below are filled from the parent, so an override must call this base method
        // before reading them.
        var parent = builder.Parent ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs the game's root scope.");
        defaultAssetContainer = parent.Resolve<DefaultAssetContainer>();
        gameAssetContainer = parent.Resolve<GameAssetContainer>();
        systemInfo = parent.Resolve<SystemInfo>();
        deviceCategory = systemInfo.device;
        BaseSceneConfigData config = defaultAssetContainer.nullSceneConfigData;
        // The fallback stays when the scene has no asset container, no table, or no entry for the
        // platform.
        if (sceneAssetContainer?.configDatas is { } table && table[systemInfo.platform] is { } chosen)
        {
            config = chosen;
        }
        builder.RegisterInstance(config).As<BaseSceneConfigData>();
    }
}
