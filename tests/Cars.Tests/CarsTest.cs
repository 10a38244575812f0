using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Tests;

/// <summary>A fresh host at 60 frames per second with the race layers in place, its own data folder and the log captured.</summary>
public abstract class CarsTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("quorvex-cars-").FullName;

    protected CarsTest()
    {
        ConsoleLogSink.Enabled = false;
        DataFolder.Path = dataFolder;
        Logs = Log.Capture();
        Host = NewHost();
    }

    protected GameHost Host { get; private set; }

    protected LogCapture Logs { get; }

    protected string DataFolderPath => dataFolder;

    /// <summary>The test's window while one is open; closed with the test.</summary>
    protected Engine.Desktop.DesktopSession? WindowSession { get; private set; }

    /// <summary>
    /// Opens a 1280×720 window when there is a display (null without one). A display that cannot be used fails the
    /// test rather than skipping it, so a window left open by another test cannot hide this one.
    /// </summary>
    protected Engine.Desktop.DesktopSession? OpenWindow(string title)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        WindowSession = Engine.Desktop.DesktopSession.TryStart(Host, title, 1280, 720, out var failure);
        if (WindowSession is null)
        {
            // Called from a constructor, so no one else would dispose the host and the data folder.
            Dispose();
            throw new InvalidOperationException(failure);
        }
        return WindowSession;
    }

    protected void Step(int frames = 1) => Host.Run(frames, Frame);

    protected void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Nothing was logged as an error; the message lists what was.</summary>
    protected void NoErrors() => Assert.True(!Logs.Errors.Any(), string.Join("\n", Logs.Errors));

    protected bool StepUntil(Func<bool> done, int frames = 1200) => Host.RunUntil(done, frames, Frame);

    /// <summary>Ends the running host and starts a new one on the same data folder, as a second run of the program.</summary>
    protected virtual void Restart()
    {
        Host.Dispose();
        Host = NewHost();
    }

    private static GameHost NewHost()
    {
        var host = new GameHost();
        GameRandom.Use(new RandomSource(7));
        RaceLayers.Install();
        VKD_Settings.Forget();
        VKD_Core.ForgetSettings();
        return host;
    }

    public virtual void Dispose()
    {
        WindowSession?.Dispose();
        Host.Dispose();
        Logs.Dispose();
        DataFolder.Path = null;
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
