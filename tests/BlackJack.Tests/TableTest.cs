using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Player;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;
using R3;

namespace Quorvex.BlackJack.Tests;

/// <summary>A fresh host with the card battler booted into its scene, a seeded random source and scripted player choices.</summary>
public abstract class TableTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "quorvex-table-" + Guid.NewGuid().ToString("N"));

    protected TableTest(int seed = 7, Action? beforeBoot = null, Action<BaseSettings>? tune = null)
    {
        ConsoleLogSink.Enabled = false;
        DataFolder.Path = dataFolder;
        Logs = Log.Capture();
        Host = new GameHost();
        AudioSystem.Install(Host, Audio);
        GameRandom.Use(new RandomSource(seed));
        beforeBoot?.Invoke();
        BlackjackGame.Boot(Host, tune, go => go.AddComponent<ScriptedActionController>());
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene.Name == BlackjackSceneBuilder.Name && ScriptManager.seatingController is not null, 600));
        Step();
        ((Flow.Level.ILevelController)Level).OnWinLevel.Subscribe(_ => Wins++);
        ((Flow.Level.ILevelController)Level).OnLoseLevel.Subscribe(_ => Losses++);
    }

    protected GameHost Host { get; }

    /// <summary>Levels won and lost since the scene started.</summary>
    protected int Wins { get; private set; }

    protected int Losses { get; private set; }

    protected LogCapture Logs { get; }

    /// <summary>Every voice the table started, heard by no one.</summary>
    protected RecordingAudioBackend Audio { get; } = new();

    /// <summary>How many plays of the catalogue entry started, of one clip of it when given.</summary>
    protected int Plays(SFX id, int? clip = null)
    {
        var clips = ((Sound.Controller)ScriptManager.soundController!).database.ClipsOf(id);
        return Audio.Plays.Count(v => clip is { } i ? v.Clip == clips[i] : clips.Contains(v.Clip));
    }

    protected ScriptedActionController Player => (ScriptedActionController)ScriptManager.actionController!;

    protected Seating.Controller Seating => ScriptManager.seatingController!;

    protected void Step(int frames = 1, float delta = Frame) => Host.Run(frames, delta);

    /// <summary>Runs a flow on the frame loop until it ends, and returns it for its result.</summary>
    protected T Play<T>(Func<T> flow, int maxFrames = 20_000) where T : Task
    {
        T? task = null;
        Host.Start(() => task = flow());
        Assert.True(Host.RunUntil(() => task!.IsCompleted, maxFrames), "The flow did not end.");
        if (task!.IsFaulted)
        {
            throw task.Exception!.InnerException!;
        }
        return task;
    }

    /// <summary>Runs a flow that must fail and returns its error.</summary>
    protected Exception Fault(Func<Task> flow)
    {
        Task? task = null;
        Host.Start(() => task = flow());
        Assert.True(Host.RunUntil(() => task!.IsCompleted, 2_000), "The flow did not end.");
        Assert.True(task!.IsFaulted);
        return task.Exception!.InnerException!;
    }

    protected Gambler.Controller At(Team team, Order order) => Seating.GetSeat(team, order)!.gambler!;

    /// <summary>Puts open cards such as "A 6" into a gambler's hand without dealing them.</summary>
    protected void GiveCards(Gambler.Controller gambler, string cards)
    {
        foreach (var text in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var card = ScriptManager.cardPoolSystem!.CallOneCard();
            var shape = Cards.Make(text);
            card.GenerateCard((shape.props.cardNumber, Card.Symbols.Spade));
            card.FlipTheCard(true, true);
            card.SetParentAndSortingOrder(gambler.Transform, gambler.handSystem);
            gambler.handSystem.AddCardToHand(card);
        }
        // As when the dealt cards land: the seat's panel says what the hand holds.
        gambler.uiSystem?.UpdateHandValueText(false);
    }

    protected Flow.Level.Controller Level => ScriptManager.levelController!;

    protected void SeatLevel(int level = 1)
    {
        Level.curLevel = level;
        Play(() => Level.PrepareLevel(Flow.Level.LevelType.Current));
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        Card.Selection.Controller.SetBlackjackValue(Card.Selection.Controller.DefaultBlackjackValue);
        Card.Selection.Controller.SetDoubleCardCount(Card.Selection.Controller.DefaultDoubleCardCount);
        Combat.Controller.SetAttackMissRates(0, 0);
        DataFolder.Path = null;
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, true);
        }
        GC.SuppressFinalize(this);
    }
}
