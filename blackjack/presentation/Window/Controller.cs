using Quorvex.Engine;

namespace Quorvex.BlackJack.Options.Window;

/// <summary>
/// Keeps the desktop window at the display's aspect ratio on Windows; elsewhere only the options' full-screen
/// switch acts, through the engine's screen.
/// </summary>
public sealed class Controller : Component
{
    public bool allowFullscreen = true;
    public int minWidthPixel = 512;
    public int minHeightPixel = 512;
    /// <summary>The Windows desktop player; a test may act as one without the hook.</summary>
    public bool runsOnWindowsDesktop = OperatingSystem.IsWindows();
    public IWindowSurface surface = new ScreenSurface();

    private WindowProcedureHook? hook;

    public WindowKeeper? keeper { get; private set; }

    public bool started { get; private set; }

    public bool quitStarted { get; private set; }

    public event Action<int, int, bool>? resolutionChangedEvent;

    /// <summary>The player's last full-screen choice, applied when the table starts; 1 for full screen.</summary>
    public static readonly StoredSetting FullScreenChoice = new("FullScreen", 0f, 0f, 1f);

    public void ActiveFullScreenMode(bool isOn)
    {
        FullScreenChoice.Save(isOn ? 1f : 0f);
        if (keeper is not null)
        {
            keeper.ActiveFullScreenMode(isOn);
        }
        else
        {
            Screen.Current.FullScreen = isOn;
        }
    }

    public void SetAspectRatio(float newAspectWidth, float newAspectHeight, bool apply) =>
        keeper?.SetAspectRatio(newAspectWidth, newAspectHeight, apply);

    /// <summary>The first quit request becomes the delayed quit, so the window never keeps a procedure of a gone keeper.</summary>
    public bool ApplicationWantsToQuit()
    {
        if (quitStarted)
        {
            return true;
        }
        DelayedQuit().Forget();
        return false;
    }

    public async Task DelayedQuit()
    {
        if (OperatingSystem.IsWindows())
        {
            hook?.Uninstall();
        }
        await Wait.EndOfFrame();
        quitStarted = true;
        GameHost.Current.Application.RequestQuit();
    }

    protected override void Start()
    {
        if (FullScreenChoice.Load() >= 0.5f && !Screen.Current.FullScreen)
        {
            Screen.Current.FullScreen = true;
        }
        if (!runsOnWindowsDesktop)
        {
            return;
        }
        GameHost.Current.Application.WantsToQuit += ApplicationWantsToQuit;
        keeper = new WindowKeeper(surface)
        {
            allowFullscreen = allowFullscreen,
            minWidthPixel = minWidthPixel,
            minHeightPixel = minHeightPixel,
        };
        keeper.resolutionChangedEvent += (w, h, full) => resolutionChangedEvent?.Invoke(w, h, full);
        keeper.Start();
        if (OperatingSystem.IsWindows())
        {
            hook = new WindowProcedureHook(keeper);
            hook.Install();
        }
        started = true;
    }

    protected override void Update() => keeper?.Update();

    protected override void OnDestroy()
    {
        if (keeper is not null)
        {
            GameHost.Current.Application.WantsToQuit -= ApplicationWantsToQuit;
        }
    }
}
