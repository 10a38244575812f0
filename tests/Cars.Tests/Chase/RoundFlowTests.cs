using Quorvex.CUSTOM.Chase;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Chase rounds played through the scene: launch, timer, arrests, winner, reward and the next round.</summary>
public sealed class RoundFlowTests : ChaseTest
{
    [Fact]
    public void Smoke()
    {
        Play(PlayerMode.Singleplayer);
        Assert.Equal("02:00", TimeText);
        Assert.Equal(GameState.PreparingToPlay, State);
        NoErrors();
    }
}
