/*
 * Checks which folder holds the user data: on Linux an absolute XDG_DATA_HOME decides, an empty or
 * relative one falls back to ~/.local/share, and a folder set in code wins until it is set to
 * null. The variable and DataFolder.Path outlive a single test, so Dispose puts the first back and
 * clears the second.
 */
using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Read when the test object is created, before a test changes it. It may be null, and setting
    /// null removes the variable again.
    /// </summary>
    private readonly string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    [Theory]
    [InlineData("/tmp/xdg-data", "/tmp/xdg-data/quorvex")]
    [InlineData("", "~/.local/share/quorvex")]
    [InlineData("relative/ignored", "~/.local/share/quorvex")]
    public void LinuxFollowsXdgDataHome(string xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("The XDG folder rule is for Linux.");
        }
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(expected.Replace("~", home), DataFolder.Path);
    }

    [Fact]
    public void AChosenFolderWinsUntilCleared()
    {
        DataFolder.Path = "some/dir";
        // A relative choice reads back as a full path.
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Path);
        DataFolder.Path = null;
        Assert.Equal(DataFolder.Default, DataFolder.Path);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        DataFolder.Path = null;
    }
}
