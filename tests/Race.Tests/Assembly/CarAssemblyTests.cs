/*
 * Boots the sandbox race and checks how its cars and scopes are put together. One test walks
 * through the controllers of the default setup; the other keeps only the single user's car and
 * looks at what the scene scope resolves. There, pairs of resolves pin down lifetimes: Same means
 * the scope shares one object, NotSame that each request gets a new one.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Assembly;

/// <summary>Cars built from the package in their own scopes.</summary>
public sealed class CarAssemblyTests : SandboxTest
{
    [Fact]
    public void Every_car_is_built_from_its_bundle_in_its_own_scope_under_the_car()
    {
        Boot();

        Assert.Equal(4, Flow.Controllers.Count);
        foreach (var (role, controller) in Flow.Controllers)
        {
            var car = controller.carContainer;
            Assert.Equal(BaseCarScopeProvider.ScopeName, car.lifetimeScope!.Name);
            Assert.Same(car.Transform, car.lifetimeScope.Transform.Parent);
            Assert.True(controller.IsActive());
            // A newly built car is kinematic, so a free body shows that the boot went on to
            // activate it.
            Assert.False(controller.rigid.IsKinematic);
            Assert.Equal(role, controller.playerRole);
        }
        Assert.IsType<BaseUserCarController>(Flow.Controllers[PlayerRole.UserSingle]);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_race_scene_scope_holds_the_record_the_containers_and_a_service_per_resolve()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));

        var record = SceneScope.Resolve<RaceCrossSceneData>();
        // One object answers to both types, so what is written through one is seen through the
        // other.
        Assert.Same(record, SceneScope.Resolve<BaseCrossSceneData>());
        Assert.Equal(PlayerMode.None, record.playerMode);
        Assert.Equal(3, record.totalAgentCount);
        Assert.Equal(5, record.agentCarInfos.Count);
        Assert.Same(SceneScope.Resolve<RaceSceneObjectContainer>(), SceneScope.Resolve<SceneObjectContainer>());
        // Code that needs the same service or inputs again has to keep its reference, as a second
        // resolve gives another object.
        Assert.NotSame(SceneScope.Resolve<CarContainerService>(), SceneScope.Resolve<CarContainerService>());
        Assert.NotSame(SceneScope.Resolve<VKD_Inputs>(), SceneScope.Resolve<VKD_Inputs>());
        Assert.Same(SceneScope.ResolveKeyed<RacePlayerContainer>(PlayerRole.UserSingle), SceneScope.ResolveKeyed<RacePlayerContainer>(PlayerRole.UserSingle));
        Assert.IsType<RaceSceneConfigData>(SceneScope.Resolve<BaseSceneConfigData>());
    }
}
