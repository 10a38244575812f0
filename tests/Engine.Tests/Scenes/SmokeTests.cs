/*
 * Checks that three steps of the host count as three frames.
 */
namespace Quorvex.Engine.Tests.Scenes;

public sealed class SmokeTests : HostTest
{
    [Fact]
    public void HostStepsFrames()
    {
        Step(3);
        Assert.Equal(3, Host.Clock.FrameCount);
    }
}
