using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine.Injection;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase shell's game scope with the counting ad controller in place of the null one.</summary>
public sealed class RecordingChaseScope : SKVGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterEntryPoint<RecordingAds>().As<BaseADController>().AsSelf();
    }
}
