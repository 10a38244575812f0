/*
 * Answers device and platform questions from values fixed at construction. The device is the
 * testDevice passed in, while the platform comes from MapPlatform, which consults testPlatform
 * only when the runtime is the editor.
 */
using System.Runtime.InteropServices;

namespace Quorvex;

/// <summary>The device kind and the running platform, each cached after the first query.</summary>
public class SystemInfo
{
    private readonly Platform testPlatform;
    private readonly Device testDevice;
    private readonly RuntimePlatform runtime;
    /// <summary>
    /// Null means not asked yet, which keeps Desktop, whose value is 0, distinct from an empty
    /// cache.
    /// </summary>
    private Device? cachedDevice;
    private Platform? cachedPlatform;

    /// <summary>
    /// Reads the static Runtime once, so Runtime must be set before construction; a later change
    /// does not reach this instance.
    /// </summary>
    public SystemInfo(Platform testPlatform, Device testDevice = Device.Desktop)
        : this(testPlatform, testDevice, Runtime)
    {
    }

    public SystemInfo(Platform testPlatform, Device testDevice, RuntimePlatform runtime)
    {
        this.testPlatform = testPlatform;
        this.testDevice = testDevice;
        this.runtime = runtime;
    }

    /// <summary>Every desktop system runs the desktop player; a run may pose as the editor to test another platform.</summary>
    public static RuntimePlatform Runtime { get; set; } = RuntimePlatform.WindowsPlayer;

    public Device device => cachedDevice ??= testDevice;

    /// <summary>
    /// Mapping waits for the first read, so an unsupported runtime throws here and not in the
    /// constructor.
    /// </summary>
    public Platform platform => cachedPlatform ??= MapPlatform(runtime, testPlatform);

    public string UserAgent => RuntimeInformation.OSDescription;

    public bool IsMobile() => device == Device.Mobile;

    public bool IsDesktop() => device == Device.Desktop;

    public Platform GetPlatform() => platform;

    /// <summary>
    /// Editor with testPlatform WebGL gives WebGL, WindowsPlayer with the same argument gives
    /// Windows, and DedicatedServer throws.
    /// </summary>
    public static Platform MapPlatform(RuntimePlatform runtime, Platform testPlatform) => runtime switch
    {
        RuntimePlatform.Editor => testPlatform,
        RuntimePlatform.WindowsPlayer => Platform.Windows,
        RuntimePlatform.IPhonePlayer => Platform.IOS,
        RuntimePlatform.Android => Platform.Android,
        RuntimePlatform.WebGLPlayer => Platform.WebGL,
        _ => throw new PlatformNotSupportedException($"Unsupported platform: {runtime}"),
    };
}
