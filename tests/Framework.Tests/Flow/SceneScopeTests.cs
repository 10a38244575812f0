/*
 * Tests what a scene's scope provides: the configuration for its platform, the root's services
 * and, for a scene loaded over another, the first scene's registrations. OpenScene builds the root
 * for a platform and then a scene object with a volume and a scope, and the tests resolve from the
 * returned container. The last test loads whole scenes through the host and compares the parents
 * of their scopes. Build and Root come from OverlayTest, and Build has to run before a scope is
 * created.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Framework.Tests.Overlay;

namespace Quorvex.Framework.Tests.Flow;

public sealed class SceneScopeTests : OverlayTest
{
    private sealed class Volume : IPostProcessVolume
    {
        public object? sharedProfile { get; set; }
    }

    /// <summary>
    /// Opens the services inherited from the base flow to the test, which could not read them from
    /// outside.
    /// </summary>
    private sealed class SceneFlow : BaseSceneFlowManager
    {
        public PlayRuleService rules => playRuleService;

        public NoticeService notices => noticeService;
    }

    private sealed class SceneScope : BaseSceneScope
    {
        protected override void Configure(IScopeBuilder builder)
        {
            base.Configure(builder);
            builder.RegisterComponentInHierarchy<SceneObjectContainer>();
            builder.RegisterEntryPoint<SceneFlow>().AsSelf();
        }
    }

    /// <summary>
    /// Plain strings serve as profiles, since the volume takes any object and the test compares
    /// references.
    /// </summary>
    private static readonly BaseSceneConfigData WindowsConfig = new() { Name = "Windows", volumeProfile = "windows profile" };
    private static readonly BaseSceneConfigData AndroidConfig = new() { Name = "Android", volumeProfile = "android profile" };

    private readonly Volume volume = new();

    private Scope OpenScene(Platform platform, BaseSceneAssetContainer? assets)
    {
        Build(null, platform);
        var go = new GameObject("SceneScope");
        // The object container goes on before the scope, because the scope looks for it in the
        // hierarchy while it is being built.
        go.AddComponent<SceneObjectContainer>(c => c.sceneVolume = volume);
        var scope = go.AddComponent<SceneScope>(s => s.sceneAssetContainer = assets).Container;
        Step();
        // A scope that failed to build has no container, so this can be null despite the return
        // type. The test with the missing platform relies on that.
        return scope!;
    }

    /// <summary>
    /// Sets two platforms and leaves the rest as a new container has them: present but without a
    /// configuration. That is why iOS gets the empty one instead of an error.
    /// </summary>
    private static BaseSceneAssetContainer Table()
    {
        var assets = new BaseSceneAssetContainer();
        assets.configDatas[Platform.Windows] = WindowsConfig;
        assets.configDatas[Platform.Android] = AndroidConfig;
        return assets;
    }

    [Theory]
    [InlineData(Platform.Windows, "Windows")]
    [InlineData(Platform.Android, "Android")]
    [InlineData(Platform.IOS, "NullSceneConfigData")]
    [InlineData(Platform.Editor, "NullSceneConfigData")]
    public void The_scene_takes_the_configuration_of_its_platform_and_the_empty_one_without(Platform platform, string config)
    {
        var scope = OpenScene(platform, Table());

        var chosen = scope.Resolve<BaseSceneConfigData>();
        Assert.Equal(config, chosen.Name);
        // The chosen configuration's profile must also have reached the scene's volume.
        Assert.Same(chosen.volumeProfile, volume.sharedProfile);
    }

    [Fact]
    public void A_scene_without_an_asset_container_takes_the_empty_configuration()
    {
        var scope = OpenScene(Platform.Windows, null);

        Assert.Equal("NullSceneConfigData", scope.Resolve<BaseSceneConfigData>().Name);
    }

    [Fact]
    public void A_platform_missing_from_the_table_fails_the_scene_scope()
    {
        var assets = Table();
        // Removing the key is not the same as having no configuration for it. The scope fails to
        // build, logs the platform and leaves the volume untouched.
        assets.configDatas.Remove(Platform.WebGL);

        Assert.Null(OpenScene(Platform.WebGL, assets));
        Assert.Contains(Logs.Errors, e => e.Contains("WebGL", StringComparison.Ordinal) && e.Contains("not present", StringComparison.Ordinal));
        Assert.Null(volume.sharedProfile);
    }

    [Fact]
    public void The_scene_flow_gets_the_roots_play_rules_and_notices()
    {
        var scope = OpenScene(Platform.Windows, Table());

        var flow = scope.Resolve<SceneFlow>();
        Assert.Same(Root.Resolve<PlayRuleService>(), flow.rules);
        Assert.Same(Root.Resolve<NoticeService>(), flow.notices);
    }

    /// <summary>What a city-like first scene offers the scene loaded over it.</summary>
    private sealed class StreetMap : Component
    {
    }

    private sealed class ParentSceneScope : BaseSceneScope
    {
        protected override void Configure(IScopeBuilder builder)
        {
            base.Configure(builder);
            builder.RegisterComponentInHierarchy<StreetMap>();
        }
    }

    /// <summary>
    /// Registers nothing of its own, so a StreetMap resolved from it must come from a parent scope.
    /// </summary>
    private sealed class ChildSceneScope : BaseSceneScope
    {
    }

    /// <summary>
    /// Steps the host until the load is complete, so the new scene's scope exists when this
    /// returns.
    /// </summary>
    private Scene Load(string name, LoadSceneMode mode)
    {
        var task = Host.Scenes.LoadAsync(name, mode);
        Assert.True(Host.RunUntil(() => task.IsCompleted, 10));
        return task.Result;
    }

    [Fact]
    public void A_scene_loaded_under_the_first_scenes_scope_resolves_what_it_registers_and_the_next_one_is_under_the_root_again()
    {
        Build(null, Platform.Windows);
        Host.Scenes.Table
            .Add("City", _ =>
            {
                // The map is created before the scope that registers it from the hierarchy.
                new GameObject("Map").AddComponent<StreetMap>();
                new GameObject("SceneScope").AddComponent<ParentSceneScope>();
            })
            .Add("Chase", _ => new GameObject("SceneScope").AddComponent<ChildSceneScope>());
        Load("City", LoadSceneMode.Single);
        var city = GameObject.FindFirstOfType<ParentSceneScope>()!;

        // The chosen parent applies to scopes created inside this block. Load finishes before the
        // block ends, so the chase scope is built under the city.
        using (ScopeLocator.NextScopesUnder(city))
        {
            Load("Chase", LoadSceneMode.Additive);
        }
        var chase = GameObject.FindFirstOfType<ChildSceneScope>()!;
        Assert.Same(city.Container, chase.Container!.Parent);
        Assert.Same(GameObject.FindFirstOfType<StreetMap>(), chase.Container.Resolve<StreetMap>());
        // The lookup passes through the city's scope up to the root.
        Assert.Same(Root.Resolve<SystemInfo>(), chase.Container.Resolve<SystemInfo>());

        Load("Chase", LoadSceneMode.Additive);
        // Both chase scenes are open, so the new scope is the one that is not the first.
        var next = Array.Find(GameObject.FindAllOfType<ChildSceneScope>(), s => s != chase)!;
        Assert.Null(ScopeLocator.NextParent);
        Assert.Same(Root, next.Container!.Parent);
        // The map is still in the open city scene, but this scope hangs directly under the root
        // and cannot resolve it.
        Assert.False(next.Container.TryResolve<StreetMap>(out _));
    }
}
