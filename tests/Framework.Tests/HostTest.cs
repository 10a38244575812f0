using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;

namespace Quorvex.Framework.Tests;

/// <summary>A fresh host per test, stepped at 60 frames per second, with the log captured.</summary>
public abstract class HostTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected HostTest()
    {
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        Host = new GameHost();
    }

    protected GameHost Host { get; }

    protected LogCapture Logs { get; }

    protected static Scope Root => ScopeLocator.Root!;

    protected void Step(int frames = 1, float delta = Frame) => Host.Run(frames, delta);

    /// <summary>Boots the template game and steps until its texts are in; the game's own scene may still be loading.</summary>
    protected void BootUntilTexts(GameAssetContainer? assets = null)
    {
        TemplateGame.Boot(Host, assets);
        Assert.True(Host.RunUntil(() => ScopeLocator.Root?.TryResolve<LocalizationService>(out var texts) == true && texts.isInitialized, 600));
    }

    /// <summary>Starts a flow on the frame loop and steps until it ends.</summary>
    protected Task<T> Finish<T>(Func<Task<T>> flow, int frames = 120)
    {
        Task<T>? task = null;
        Host.Start(() => task = flow());
        Host.RunUntil(() => task!.IsCompleted, frames);
        return task!;
    }

    /// <summary>The result of a flow that must have ended well.</summary>
    protected static T Completed<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString() ?? "still running");
        return task.Result;
    }

    protected Task Finish(Func<Task> flow, int frames = 120) => Finish(async () =>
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
