using Quorvex.Engine;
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
            Assert.False(controller.rigid.IsKinematic);
            Assert.Equal(role, controller.playerRole);
        }
        Assert.IsType<BaseUserCarController>(Flow.Controllers[PlayerRole.UserSingle]);
        Assert.Empty(Logs.Errors);
    }
}
