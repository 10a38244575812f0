using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests;

/// <summary>A fresh host at 60 frames per second with the race layers in place and the log captured.</summary>
public abstract class RaceTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected RaceTest()
    {
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        Host = Fresh();
    }

    protected GameHost Host { get; private set; }

    /// <summary>Ends this host and starts another as the test began, for a test that plays several scenes in turn.</summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = Fresh();
    }

    private static GameHost Fresh()
    {
        var host = new GameHost();
        GameRandom.Use(new RandomSource(7));
        RaceLayers.Install();
        VKD_Settings.Forget();
        VKD_Core.ForgetSettings();
        return host;
    }

    protected LogCapture Logs { get; }

    protected void Step(int frames = 1) => Host.Run(frames, Frame);

    protected void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Starts a flow on the frame loop and steps until it ends or the frames run out.</summary>
    protected Task<T> Finish<T>(Func<Task<T>> flow, int frames = 300)
    {
        Task<T>? task = null;
        Host.Start(() => task = flow());
        Host.RunUntil(() => task!.IsCompleted, frames, Frame);
        return task!;
    }

    /// <summary>The result of a flow that must have ended well.</summary>
    protected static T Completed<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString() ?? "still running");
        return task.Result;
    }

    protected Task Finish(Func<Task> flow, int frames = 300) => Finish(async () =>
    {
        await flow();
        return true;
    }, frames);

    public virtual void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        GC.SuppressFinalize(this);
    }
}
