/*
 * Checks both outcomes of command line parsing: a bad line gives null options and a one-line
 * reason, a good one gives a null error and filled options.
 */
namespace Quorvex.App.Tests;

public sealed class AppOptionsTests
{
    /// <summary>
    /// Each row pairs a line with the start of its reason. Zero, negative and non-numeric frame
    /// counts share one reason, so only positive whole numbers pass.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option")]
    [InlineData("--game pinball", "--game needs")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--frames 0", "--frames needs")]
    [InlineData("--frames -3", "--frames needs")]
    [InlineData("--frames ten", "--frames needs")]
    [InlineData("--seed x", "--seed needs")]
    [InlineData("--screenshot shot.jpg --frames 5", "--screenshot needs a file")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames")]
    [InlineData("--device tv", "--device needs")]
    [InlineData("--data-dir", "--data-dir needs")]
    public void BadCommandLinesGiveOneReason(string line, string reason)
    {
        var options = AppOptions.Parse(line.Split(' '), out var error);
        Assert.Null(options);
        Assert.StartsWith(reason, error);
        Assert.DoesNotContain("\n", error!, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        var options = AppOptions.Parse(
            "--game snake --headless --frames 300 --seed 7 --data-dir /tmp/q --screenshot a.png --platform android --device Mobile".Split(' '),
            out var error);
        Assert.Null(error);
        // Comparing the whole object catches a flag that was parsed but not stored. "Mobile" comes
        // back as "mobile", so the device name is lower-cased.
        Assert.Equal(
            new AppOptions
            {
                Game = "snake", Headless = true, Frames = 300, Seed = 7, DataDir = "/tmp/q", Screenshot = "a.png",
                Platform = "android", Device = "mobile",
            },
            options);
    }
}
