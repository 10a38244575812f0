/*
 * Checks how SystemInfo turns the runtime platform into a Platform and the given test device into
 * desktop or mobile. The constructor takes the test platform, the test device and the runtime
 * platform, so no real device is needed.
 */
namespace Quorvex.Framework.Tests.Platforms;

public sealed class SystemInfoTests
{
    /// <summary>
    /// Only the Editor row takes its result from the test platform; in the others the runtime
    /// platform decides, and the Editor passed as test platform is ignored.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Editor, Platform.Android, Platform.Android)]
    [InlineData(RuntimePlatform.WindowsPlayer, Platform.Editor, Platform.Windows)]
    [InlineData(RuntimePlatform.IPhonePlayer, Platform.Editor, Platform.IOS)]
    [InlineData(RuntimePlatform.Android, Platform.Editor, Platform.Android)]
    [InlineData(RuntimePlatform.WebGLPlayer, Platform.Editor, Platform.WebGL)]
    public void The_running_platform_maps_to_a_platform(RuntimePlatform runtime, Platform test, Platform expected) =>
        Assert.Equal(expected, new SystemInfo(test, Device.Desktop, runtime).platform);

    [Fact]
    public void An_unsupported_platform_fails_each_time_and_names_itself()
    {
        // Construction succeeds; the exception comes on reading the platform, and again on the
        // later GetPlatform call.
        var info = new SystemInfo(Platform.Editor, Device.Desktop, RuntimePlatform.DedicatedServer);

        var error = Assert.Throws<PlatformNotSupportedException>(() => info.platform);
        Assert.Contains("DedicatedServer", error.Message);
        Assert.Throws<PlatformNotSupportedException>(() => info.GetPlatform());
    }

    [Theory]
    [InlineData(Device.Desktop, true)]
    [InlineData(Device.Mobile, false)]
    public void The_device_comes_from_the_test_device(Device device, bool desktop)
    {
        var info = new SystemInfo(Platform.Editor, device, RuntimePlatform.WindowsPlayer);

        Assert.Equal(desktop, info.IsDesktop());
        Assert.Equal(!desktop, info.IsMobile());
    }
}
