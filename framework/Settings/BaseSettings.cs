using Quorvex.Engine;

namespace Quorvex;

/// <summary>The framework's settings, one per application, loaded on first use from the built-in resources.</summary>
public class BaseSettings : SettingsAsset
{
    public const string ResourceName = "BaseSettings";

    private static BaseSettings? instance;

    public bool useAutoPlayGame = true;

    public Platform testPlatform = Platform.Editor;

    /// <summary>The device <see cref="SystemInfo"/> reports; the desktop build says Desktop.</summary>
    public Device testDevice = Device.Desktop;

    public int targetFPS = 60;

    public static BaseSettings I => instance ??= BuiltInResources.Load<BaseSettings>(ResourceName)
        ?? throw new InvalidOperationException($"The built-in resource '{ResourceName}' is missing.");

    /// <summary>Clears the cached instance; run when the application loads.</summary>
    public static void ResetInstance() => instance = null;

    public void Initialize() => SetFPS();

    public void SetFPS() => GameHost.Current.Clock.TargetFrameRate = targetFPS;
}
