using Quorvex.Cars.Traffic;
using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Bigcity;

/// <summary>The city scene's scope: the base scene registrations and the city's traffic, which the chase scope beneath resolves.</summary>
public class BigcitySceneScope : BaseSceneScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterComponentInHierarchy<TrafficManager>();
    }
}
