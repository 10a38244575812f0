using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests;

/// <summary>A fresh host per test, stepped at 60 frames per second, with the log captured and an empty data folder of its own.</summary>
public abstract class HostTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("quorvex-test-").FullName;

    protected HostTest()
    {
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        DataFolder.Path = dataFolder;
        Host = new GameHost();
    }

    protected GameHost Host { get; }

    protected LogCapture Logs { get; }

    protected void Step(int frames = 1, float delta = Frame) => Host.Run(frames, delta);

    /// <summary>The result of a task that must have finished by now.</summary>
    protected static T Finished<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"task is {task.Status}");
        return task.Result;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        Directory.Delete(dataFolder, recursive: true);
        DataFolder.Path = null;
        GC.SuppressFinalize(this);
    }
}
