/*
 * Checks that the rotate component reads its axis as degrees per second of game time: 30 frames of
 * 1/60 s are 0.5 s, so 90 degrees a second gives 45, or 22.5 at half speed.
 */
using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.Framework.Tests.Scripts;

public sealed class RotateTests : HostTest
{
    [Theory]
    [InlineData(1f, 45f)]
    [InlineData(0.5f, 22.5f)]
    [InlineData(0f, 0f)]
    public void The_object_turns_by_its_degrees_per_second_of_game_time(float timeScale, float degrees)
    {
        var spinner = new GameObject("Spinner").AddComponent<rotate>(r => r.axis = new Vector3(0, 90, 0));
        Host.Clock.TimeScale = timeScale;

        Step(30);

        Assert.Equal(degrees, spinner.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(0f, spinner.Transform.LocalEulerAngles.X, 0.01f);
    }
}
