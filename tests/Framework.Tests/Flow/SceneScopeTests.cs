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

    private static readonly BaseSceneConfigData WindowsConfig = new() { Name = "Windows", volumeProfile = "windows profile" };
    private static readonly BaseSceneConfigData AndroidConfig = new() { Name = "Android", volumeProfile = "android profile" };

    private readonly Volume volume = new();

    private Scope OpenScene(Platform platform, BaseSceneAssetContainer? assets)
    {
        Build(null, platform);
        var go = new GameObject("SceneScope");
        go.AddComponent<SceneObjectContainer>(c => c.sceneVolume = volume);
        var scope = go.AddComponent<SceneScope>(s => s.sceneAssetContainer = assets).Container;
        Step();
        return scope!;
    }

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
}
