using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex;

/// <summary>Base of a game's tutorial: numbered steps requested by number, none requested again once shown.</summary>
public class BaseTutorialService : IDisposable
{
    protected readonly CompositeDisposable disposableBag = new();
    protected readonly CancellationTokenSource tokenSource = new();

    [Inject] protected TutorialService tutorialService = null!;
    [Inject] protected GameStateService stateService = null!;
    [Inject] protected SystemInfo systemInfo = null!;
    [Inject] protected ISubscriber<OnTutorialDue> subOnTutorialDue = null!;
    [Inject] protected IPublisher<OnTutorialDue> pubOnTutorialDue = null!;
    [Inject] protected BaseCrossSceneData crossSceneData = null!;

    public CancellationToken token => tokenSource.Token;

    /// <summary>Where a deriving service subscribes to <see cref="OnTutorialDue"/> and runs its steps.</summary>
    public virtual void InitializeTutorials()
    {
    }

    /// <summary>Marking a step as shown and saving is the deriving service's part.</summary>
    public void RequestTutorial(int tutNum)
    {
        if (!crossSceneData.shownTutorialIDs.Contains(tutNum))
        {
            pubOnTutorialDue.Publish(new OnTutorialDue(tutNum));
        }
    }

    public virtual void Dispose()
    {
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
