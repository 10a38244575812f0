using System.Diagnostics;
using Quorvex.Engine.Desktop.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// The one raylib window of the process: it opens and presents each frame, draws the attached host's world,
/// and turns the player's window actions into the host's quit, pause and focus events.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string HeadlessHint = "run under xvfb-run, or pass --headless --frames N";

    private const int PausedPollMilliseconds = 50;

    private const int ScreenshotTries = 5;

    // Finding the window's monitor costs the X server several round trips: it is asked again when the window changed
    // and otherwise once a second, which still sees the window dragged to another monitor.
    private static readonly long DisplayCheckTicks = Stopwatch.Frequency;

    private static DesktopWindow? open;

    private readonly TextureCache textures = new();
    private readonly FontCache fonts = new();
    private readonly WorldRenderer renderer;
    private readonly CursorDrawer cursor;
    private readonly List<IDisposable> systems = [];
    private GameHost? host;
    private string? screenshotPath;
    private int screenshotTries;
    private bool unpaced;
    // A frame left out by DrawEvery: the world, the cursor and the presenting wait for the next drawn one.
    private bool undrawn;
    private long polls;
    private bool captureNext;
    private bool sceneClosed;
    private int appliedFrameRate = -1;
    private int appliedVSync = -1;
    private long displayCheckedAt = long.MinValue;

    private DesktopWindow(string title, int width, int height, bool resizable)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib would otherwise block inside WindowShouldClose while minimised, before the pause could be seen.
        var flags = ConfigFlags.AlwaysRunWindow;
        if (resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be created.");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseEventHook.Install();
        open = this;
        XConnectionLoss.Watch(static () => open?.host);
        cursor = new CursorDrawer(textures);
        renderer = new WorldRenderer(textures, fonts);
        SyncScreen();
    }

    /// <summary>The GPU textures of this window, for other drawing code (canvas UI).</summary>
    public TextureCache Textures => textures;

    /// <summary>The system fonts of this window, shared by world text and canvas text.</summary>
    public FontCache Fonts => fonts;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>
    /// The platform window handle on Windows (HWND). Elsewhere raylib hands out its own window pointer, not an X11
    /// window id: find the X window by its title instead.
    /// </summary>
    public unsafe nint NativeHandle => (nint)Raylib.GetWindowHandle();

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// How often a frame is drawn and presented: 1 draws every frame; a scripted run may draw one in so many, and always
    /// the frame whose picture it asked for. The game steps the same; only the window's picture waits for a drawn frame.
    /// Raylib reads the devices when it presents, so a run on the real keyboard and mouse draws every frame.
    /// </summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>The last frame read back by <see cref="CaptureNextFrame"/>, row 0 at the top.</summary>
    public Texture? LastCapture { get; private set; }

    /// <summary>Why the last screenshot could not be written, or null when it was.</summary>
    public string? ScreenshotFailure { get; private set; }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawnMeshes => renderer.DrawnMeshes;

    /// <summary>Meshes with a copy on the GPU, which a closed scene's meshes leave once they are collected.</summary>
    public int LiveMeshes => renderer.LiveMeshes;

    /// <summary>Why no window can be opened here, or null when one can be tried.</summary>
    public static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }
        if (string.IsNullOrEmpty(x))
        {
            return $"No display found (DISPLAY and WAYLAND_DISPLAY are unset): {HeadlessHint}.";
        }
        return XServerProbe.CanOpen() ? null : $"No display found (DISPLAY '{x}' cannot be opened): {HeadlessHint}.";
    }

    /// <summary>Opens the window, or gives null and a one-line reason.</summary>
    public static DesktopWindow? TryOpen(string title, int width, int height, out string? failure, bool resizable = true)
    {
        if (open is not null)
        {
            failure = "A window is already open in this process.";
            return null;
        }
        failure = DisplayProblem();
        if (failure is not null)
        {
            return null;
        }
        try
        {
            return new DesktopWindow(title, width, height, resizable);
        }
        catch (Exception e)
        {
            failure = $"The window could not be opened ({e.Message}): {HeadlessHint}.";
            return null;
        }
    }

    /// <summary>Adds this window's draw systems to <paramref name="gameHost"/>; a window draws one host at a time.</summary>
    public void Attach(GameHost gameHost)
    {
        Detach();
        host = gameHost;
        displayCheckedAt = long.MinValue;
        gameHost.Scenes.SceneUnloaded += OnSceneUnloaded;
        systems.Add(gameHost.AddSystem(FramePhase.Draw, BeginFrame, DrawOrder.BeginFrame));
        systems.Add(gameHost.AddSystem(FramePhase.Draw, UnlessUndrawn(() => renderer.DrawWorld(gameHost)), DrawOrder.World));
        systems.Add(gameHost.AddSystem(FramePhase.Draw, UnlessUndrawn(() => renderer.DrawPostProcess(gameHost)), DrawOrder.PostProcess));
        systems.Add(gameHost.AddSystem(FramePhase.Draw, UnlessUndrawn(() => cursor.Draw(gameHost)), DrawOrder.Overlay));
        systems.Add(gameHost.AddSystem(FramePhase.Draw, EndFrame, DrawOrder.EndFrame));
    }

    public void Detach()
    {
        foreach (var s in systems)
        {
            s.Dispose();
        }
        systems.Clear();
        if (host is not null)
        {
            host.Scenes.SceneUnloaded -= OnSceneUnloaded;
        }
        host = null;
    }

    /// <summary>Steps <paramref name="gameHost"/> with the measured frame time until the player closes the window or the host quits.</summary>
    public void Run(GameHost gameHost, Func<bool>? keepRunning = null)
    {
        if (host != gameHost)
        {
            Attach(gameHost);
        }
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed.TotalSeconds;
        while (!gameHost.Application.QuitRequested && (keepRunning?.Invoke() ?? true))
        {
            PollWindow(gameHost);
            if (gameHost.Application.QuitRequested)
            {
                break;
            }
            if (gameHost.Application.IsPaused)
            {
                // Minimised: no frames until restored, and the time away is not one long frame.
                gameHost.GetService<QuitSignals>()?.Poll();
                Thread.Sleep(PausedPollMilliseconds);
                Raylib.PollInputEvents();
                last = watch.Elapsed.TotalSeconds;
                continue;
            }
            var now = watch.Elapsed.TotalSeconds;
            gameHost.Step((float)(now - last));
            last = now;
        }
    }

    /// <summary>
    /// Steps <paramref name="gameHost"/> by <paramref name="stepSeconds"/> for each drawn frame while
    /// <paramref name="keepRunning"/> holds: the play is the same however long the machine takes to draw a frame.
    /// Scripted runs (tests, recorded drives) use this; the player's run measures its frames.
    /// </summary>
    /// <remarks>
    /// Unpaced, frames follow each other as fast as they are drawn, since the game's time no longer follows the clock;
    /// <paramref name="paced"/> keeps the clock's frame rate, for a run that meets input from outside in real time.
    /// </remarks>
    public void RunSteps(GameHost gameHost, Func<bool> keepRunning, float stepSeconds = GameClock.DefaultFixedDeltaTime, bool paced = false)
    {
        if (host != gameHost)
        {
            Attach(gameHost);
        }
        unpaced = !paced;
        try
        {
            while (!gameHost.Application.QuitRequested && keepRunning())
            {
                PollWindow(gameHost);
                if (gameHost.Application.QuitRequested)
                {
                    break;
                }
                gameHost.Step(stepSeconds);
            }
        }
        finally
        {
            unpaced = false;
        }
    }

    /// <summary>Reads the window's state into the host: close requests, minimise, focus, size and frame pacing.</summary>
    public void PollWindow(GameHost gameHost)
    {
        if (Raylib.WindowShouldClose())
        {
            if (!gameHost.Application.RequestQuit())
            {
                Log.Info("Close request refused.");
            }
        }
        gameHost.Application.SetPaused(Raylib.IsWindowMinimized());
        gameHost.Application.SetFocused(Raylib.IsWindowFocused());
        var changed = Raylib.IsWindowResized();
        if (Screen.Current.FullScreen != IsFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            changed = true;
        }
        if (Screen.Current.TakeRequestedSize() is var (width, height) && !IsFullScreen)
        {
            Raylib.SetWindowSize(width, height);
            changed = true;
        }
        var now = Stopwatch.GetTimestamp();
        if (changed || now - displayCheckedAt >= DisplayCheckTicks)
        {
            displayCheckedAt = now;
            var monitor = Raylib.GetCurrentMonitor();
            Screen.Current.SetDisplaySize(Math.Max(1, Raylib.GetMonitorWidth(monitor)), Math.Max(1, Raylib.GetMonitorHeight(monitor)));
        }
        SyncScreen();
        ApplyPacing(gameHost.Clock);
        undrawn = DrawEvery > 1 && ++polls % DrawEvery != 0 && !ScreenshotPending && !captureNext;
    }

    public void SetFullScreen(bool fullScreen)
    {
        Screen.Current.FullScreen = fullScreen;
        if (fullScreen != IsFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            displayCheckedAt = long.MinValue;
        }
    }

    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        displayCheckedAt = long.MinValue;
        SyncScreen();
    }

    private static void SyncScreen()
    {
        if (GameHost.IsRunning)
        {
            Screen.Current.SetSize(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
            Screen.Current.SetNativeWindow(OperatingSystem.IsWindows() && open is { } window ? window.NativeHandle : 0);
        }
    }

    /// <summary>Writes the next presented frame to a PNG file; a write that fails is tried again on the next frames.</summary>
    public void SaveScreenshot(string path)
    {
        screenshotPath = Path.GetFullPath(path);
        screenshotTries = 0;
    }

    /// <summary>A screenshot was asked for and is not yet written (nor given up on).</summary>
    public bool ScreenshotPending => screenshotPath is not null;

    /// <summary>Reads the next presented frame back into <see cref="LastCapture"/>; a frame that cannot be read back is retried on the next.</summary>
    public void CaptureNextFrame() => captureNext = true;

    /// <summary>A capture was asked for and no frame has been read back yet.</summary>
    public bool CapturePending => captureNext;

    public void Dispose()
    {
        if (open != this)
        {
            return;
        }
        Detach();
        renderer.Dispose();
        fonts.Dispose();
        textures.Dispose();
        MouseEventHook.Uninstall();
        Raylib.CloseWindow();
        open = null;
    }

    private void ApplyPacing(GameClock clock)
    {
        var vSync = unpaced ? 0 : clock.VSyncCount;
        if (vSync != appliedVSync)
        {
            appliedVSync = vSync;
            if (appliedVSync > 0)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
        // With vsync the swap paces the frames; otherwise raylib waits out the target frame time.
        var rate = unpaced || vSync > 0 ? 0 : Math.Max(clock.TargetFrameRate, 0);
        if (rate != appliedFrameRate)
        {
            appliedFrameRate = rate;
            Raylib.SetTargetFPS(rate);
        }
    }

    private Action UnlessUndrawn(Action draw) => () =>
    {
        if (!undrawn)
        {
            draw();
        }
    };

    private void OnSceneUnloaded(Scene scene) => sceneClosed = true;

    private void BeginFrame()
    {
        if (sceneClosed)
        {
            sceneClosed = false;
            GiveBackClosedScenes();
        }
        if (undrawn)
        {
            return;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    private unsafe void EndFrame()
    {
        if (undrawn)
        {
            return;
        }
        if (screenshotPath is not null || captureNext)
        {
            // What is still batched would otherwise be missing from the picture.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (screenshotPath is not null)
                {
                    ScreenshotFailure = image.Data is null ? "the frame could not be read back" : WritePng(image, screenshotPath);
                    if (ScreenshotFailure is null || ++screenshotTries >= ScreenshotTries)
                    {
                        screenshotPath = null;
                    }
                    else if (screenshotTries == 1)
                    {
                        Log.Warning($"Screenshot {screenshotPath} not written ({ScreenshotFailure}); trying again.");
                    }
                }
                // A frame that could not be read back is read on the next one.
                if (captureNext && image.Data is not null)
                {
                    captureNext = false;
                    var texture = new Texture("capture", image.Width, image.Height);
                    new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(texture.Pixels);
                    texture.MarkChanged();
                    LastCapture = texture;
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// A closed scene's objects have lived long enough to wait for the rare full collection, and their GPU copies with
    /// them. Collected at once, the copies go back this frame and the heap returns what they held to the system.
    /// </summary>
    private void GiveBackClosedScenes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        renderer.ReleaseCollectedMeshes();
        textures.ReleaseCollected();
    }

    /// <summary>Encodes here and writes with the runtime, so a failure comes back with its reason.</summary>
    private static unsafe string? WritePng(Image image, string path)
    {
        var size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        if (data is null || size <= 0)
        {
            return "the picture could not be encoded";
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, size));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
