using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.BlackJack.Tests.Presentation;

/// <summary>A bare host with an empty registry and a data folder of its own, which <see cref="Restart"/> keeps.</summary>
public abstract class PresentationTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("quorvex-ui").FullName;

    protected PresentationTest()
    {
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        DataFolder.Path = folder;
        ScriptManager.OnBeforeSceneLoad();
        Host = new GameHost();
    }

    protected GameHost Host { get; private set; }

    protected LogCapture Logs { get; }

    protected void Step(int frames = 1, float delta = Frame) => Host.Run(frames, delta);

    protected void StepSeconds(float seconds) => Host.Run((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>A new host over the same data folder, as after quitting and starting again.</summary>
    protected void Restart()
    {
        Host.Dispose();
        ScriptManager.OnBeforeSceneLoad();
        Host = new GameHost();
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        ScriptManager.OnBeforeSceneLoad();
        DataFolder.Path = null;
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
