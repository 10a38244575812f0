using Quorvex.Engine.Injection;
using Quorvex.Race.Tests.Split;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Players;

/// <summary>The race layer's user player, writing when its initialisation starts and ends.</summary>
public sealed class TracingUserController : RaceUserController
{
    [Inject] private SplitSandboxScene.Setup setup = null!;

    public override async Task Initialize(PlayerRole playerRole, CarInfo carInfo)
    {
        setup.Trace.Add("start " + playerRole);
        await base.Initialize(playerRole, carInfo);
        setup.Trace.Add("end " + playerRole);
    }
}
