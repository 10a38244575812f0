using Quorvex.CUSTOM.Ostrafel;
using Quorvex.Engine.Injection;

namespace Quorvex.Cars.Tests.Stunt;

/// <summary>The stunt shell's game scope with the counting ad controller in place of the null one.</summary>
public sealed class RecordingStuntScope : OZGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterEntryPoint<RecordingAds>().As<BaseADController>().AsSelf();
    }
}
