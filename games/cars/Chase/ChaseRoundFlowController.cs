/*
 * Runs the chase as a loop of rounds. Enter builds the area, activates the players, sets up the
 * arrest counter and timer, and starts the launch lights; the green light lets the timer count.
 * Exit is reached from the counter at zero, with police as winners, or from the timer running out,
 * with thieves as winners. It pays the reward, swaps the roles, saves, and calls Enter again. What
 * belongs to one round sits in roundBag, and the disposed flag is checked after awaits because the
 * scene can close during them.
 */
using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Reactive;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The chase rounds, one after another: area, cars and launch lights, the round timer and the arrest counter, the
/// winner, the reward popup and the swap of roles. Every step stops for good once the scene's token is cancelled.
/// </summary>
public class ChaseRoundFlowController : IDisposable
{
    public const float FadeSeconds = 0.25f;
    public const float CircleSeconds = 0.5f;
    public const int RewardStep = 200;
    /// <summary>
    /// Divisor for a losing singleplayer user's reward: 1000 becomes 200.
    /// </summary>
    public const int LoserShare = 5;
    public const int HintSeconds = 30;
    public const string RewardType = "Point";
    public const string StoppedNoArea = "[Chase] The round flow stops: round {0} has no playable area.";

    private readonly CancellationTokenSource tokenSource = new();
    private readonly CompositeDisposable disposableBag = new();
    private readonly ChaseSceneAssetContainer sceneAssetContainer;
    private readonly ChaseCrossSceneData crossSceneData;
    private readonly ChaseSceneConfigData? configData;
    private readonly ChaseAreaController areaController;
    private readonly ChaseSceneUIService sceneUIService;
    private readonly ChaseTutorialService tutorialService;
    private readonly RacePlayerManager playerManager;
    private readonly TransitionService transitionService;
    private readonly PopupService popupService;
    private readonly BaseADController adController;
    private readonly GameStateService stateService;
    private readonly IPublisher<OnDeclaredWinner> pubOnDeclareWinner;
    private readonly ISubscriber<OnArrestedPlayer> subOnArrestedPlayer;
    /// <summary>
    /// Held separately because asking a disposed CancellationTokenSource for its Token throws,
    /// while this copy can still be read after Dispose.
    /// </summary>
    private readonly CancellationToken token;
    /// <summary>
    /// Holds the round's timer, arrest counter and subscriptions; Exit disposes it and puts a fresh
    /// one in place.
    /// </summary>
    private CompositeDisposable roundBag = new();
    private int remainingTime;
    private bool disposed;

    public ChaseRoundFlowController(
        ChaseSceneAssetContainer sceneAssetContainer,
        ChaseCrossSceneData crossSceneData,
        BaseSceneConfigData configData,
        ChaseAreaController areaController,
        ChaseSceneUIService sceneUIService,
        ChaseTutorialService tutorialService,
        RacePlayerManager playerManager,
        TransitionService transitionService,
        PopupService popupService,
        BaseADController adController,
        GameStateService stateService,
        IPublisher<OnDeclaredWinner> pubOnDeclareWinner,
        ISubscriber<OnArrestedPlayer> subOnArrestedPlayer)
    {
        this.sceneAssetContainer = sceneAssetContainer;
        this.crossSceneData = crossSceneData;
        // Null when the scene uses another kind of config; the reward popup is then shown with
        // useAdItem false.
        this.configData = configData as ChaseSceneConfigData;
        this.areaController = areaController;
        this.sceneUIService = sceneUIService;
        this.tutorialService = tutorialService;
        this.playerManager = playerManager;
        this.transitionService = transitionService;
        this.popupService = popupService;
        this.adController = adController;
        this.stateService = stateService;
        this.pubOnDeclareWinner = pubOnDeclareWinner;
        this.subOnArrestedPlayer = subOnArrestedPlayer;
        token = tokenSource.Token;
    }

    public PlayerMode playerMode => crossSceneData.playerMode;

    public AreaObjectContainer? activeArea => areaController.activeArea;

    public int agentCount { get; private set; }

    public bool isStartedRound { get; private set; }

    public ReactiveProperty<int>? arrestCounter { get; private set; }

    public async Task Enter()
    {
        if (disposed)
        {
            return;
        }
        stateService.SetState(GameState.PreparingToPlay);
        await transitionService.FadeIn(FadeSeconds);
        if (disposed)
        {
            return;
        }
        await areaController.CreateArea();
        if (disposed)
        {
            return;
        }
        // The spawn check comes before any player is activated and needs the active area, since
        // the number of agents it checks depends on it. On failure the flow ends here, as nothing
        // calls Enter again.
        if (activeArea is not { } area || !HasSpawnPoints(area))
        {
            await StopWithoutArea();
            return;
        }
        agentCount = areaController.ComputeAgentCountByRole(playerMode, ChaseRole.None);
        await ActivatePlayersAsync(area);
        if (disposed)
        {
            return;
        }
        await transitionService.FadeOut(FadeSeconds);
        if (disposed)
        {
            return;
        }
        InitArrestCounter();
        SetRoundNumber();
        SetRoundReward();
        StartRoundTimer();
        // Not awaited, so Enter finishes while the lights still run. The timer is already ticking
        // by then, but its ticks are ignored until isStartedRound is set.
        LaunchRoundAsync().Forget("Chase round launch");
    }

    public async Task Exit(ChaseRole winnerRole)
    {
        if (disposed)
        {
            return;
        }
        // Dropping the timer and arrest subscriptions before the first await keeps a late tick or
        // arrest from ending the same round twice.
        roundBag.Dispose();
        roundBag = new CompositeDisposable();
        playerManager.UpdateActivePlayersEngine(EngineState.HardStop);
        isStartedRound = false;
        stateService.SetState(GameState.EndOfStage);
        // Either step returns false when the scene closed during it, and no new round is started
        // then.
        if (!await DeclareTheWinner(winnerRole) || !await FinishTheRound())
        {
            return;
        }
        StartNewRound();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        // Set before Cancel, which can run waiting code at once: that code must already find the
        // flag set.
        disposed = true;
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        roundBag.Dispose();
        GC.SuppressFinalize(this);
    }

    private async Task ActivatePlayersAsync(AreaObjectContainer area) =>
        await playerManager.ActivatePlayers(area.spawnPointsByRole, agentCount, EngineState.ReadyToStart);

    /// <summary>
    /// Counts the active thieves of this round, users and agents alike, and lets each arrest take
    /// one off. It runs after the players are activated, because inactive ones are not counted.
    /// </summary>
    private void InitArrestCounter()
    {
        var thieves = 0;
        foreach (var user in playerManager.Users.Values)
        {
            if (user is ChaseUserController { isActivePlayer: true, ControlService.chaseRole: ChaseRole.Thief })
            {
                thieves++;
            }
        }
        var counted = 0;
        foreach (var agent in playerManager.Agents.Values)
        {
            // Looks at the first agentCount agents only: with 2, counted is 0 and 1 for the first
            // two and the third ends the loop.
            if (counted++ >= agentCount)
            {
                break;
            }
            if (agent is ChaseAgentController { isActivePlayer: true, ControlService.chaseRole: ChaseRole.Thief })
            {
                thieves++;
            }
        }
        var counter = new ReactiveProperty<int>(thieves);
        arrestCounter = counter;
        roundBag.Add(counter);
        var shown = sceneUIService.GetProperty(ChaseSceneKeys.Arrest);
        // A ReactiveProperty sends its current value on subscribing, so the display starts at the
        // full number. With two thieves it shows 2, then 1, and at 0 the police win.
        roundBag.Add(counter.Subscribe(this, (value, self) =>
        {
            shown.Value = value;
            if (value <= 0)
            {
                self.Exit(ChaseRole.Police).Forget("Chase round exit");
            }
        }));
        roundBag.Add(subOnArrestedPlayer.Subscribe(_ => counter.Value--));
    }

    private void SetRoundNumber() => sceneUIService.GetProperty(ChaseSceneKeys.Round).Value = crossSceneData.roundByMode[playerMode];

    private void SetRoundReward() => sceneUIService.GetProperty(ChaseSceneKeys.Reward).Value = crossSceneData.rewardByMode[playerMode];

    private void StartRoundTimer()
    {
        remainingTime = areaController.ComputeRoundTime();
        sceneUIService.SetTime(remainingTime);
        var second = TimeSpan.FromSeconds(1);
        // The first tick comes at once and the rest a second apart.
        roundBag.Add(Observable.Timer(TimeSpan.Zero, second, ReactiveLoop.Current.GameTime).Subscribe(this, static (_, self) => self.OnTimerTick()));
    }

    private void OnTimerTick()
    {
        if (!isStartedRound || disposed)
        {
            return;
        }
        // Tested before the decrement, so zero is shown for one tick: a 150 second round counts
        // down over 150 ticks and the next one gives the thieves the win.
        if (remainingTime <= 0)
        {
            Exit(ChaseRole.Thief).Forget("Chase round exit");
            return;
        }
        remainingTime--;
        sceneUIService.SetTime(remainingTime);
        // Equality makes this request once a round, as the countdown passes the mark.
        if (remainingTime == HintSeconds)
        {
            tutorialService.RequestTutorial(2);
        }
    }

    private async Task LaunchRoundAsync()
    {
        // Users cannot reset their cars while the lights run; OnLightsGreen gives the reset back.
        SetUsersCanReset(false);
        await sceneUIService.PlayLaunchLightsAsync(OnLightsGreen);
        if (disposed)
        {
            return;
        }
        tutorialService.RequestTutorial(1);
        tutorialService.RequestTutorial(6);
        tutorialService.RequestTutorial(7);
    }

    private void OnLightsGreen()
    {
        if (disposed)
        {
            return;
        }
        playerManager.UpdateActivePlayersEngine(EngineState.FastStart);
        // From here on OnTimerTick counts down.
        isStartedRound = true;
        stateService.SetState(GameState.Playing);
        SetUsersCanReset(true);
    }

    private void SetUsersCanReset(bool value)
    {
        foreach (var user in playerManager.Users.Values)
        {
            if (user.carController is { IsGone: false } car)
            {
                car.SetCanUseReset(value);
            }
        }
    }

    private async Task<bool> DeclareTheWinner(ChaseRole winnerRole)
    {
        FrameworkSounds.Play(Quorvex.Sounds.Success);
        await sceneUIService.AnnounceTheWinner(winnerRole);
        if (disposed || !await Finished(adController.ShowInterstitialAsync()))
        {
            return false;
        }
        await transitionService.HalfCircleIn(CircleSeconds);
        if (disposed)
        {
            return false;
        }
        // Read before FinishTheRound, which raises the reward and swaps the roles that the
        // comparison below relies on.
        var reward = crossSceneData.rewardByMode[playerMode];
        // Only a singleplayer user on the losing side is cut. In local multiplayer the full reward
        // is published along with the winning role.
        if (playerMode == PlayerMode.Singleplayer && crossSceneData.chaseRolesByPRole[PlayerRole.UserSingle] != winnerRole)
        {
            reward /= LoserShare;
        }
        // The callback doubles the captured local, so a loser's 200 is published as 400 if the
        // popup invokes it. The text handed to the popup is fixed beforehand.
        var popup = popupService.ShowLevelRewardAsync(reward.ToString(CultureInfo.InvariantCulture), RewardType, null,
            () => reward *= 2, configData?.useAdItem ?? false);
        if (!await Finished(popup))
        {
            return false;
        }
        // Published while the saved record still holds this round's roles and number.
        pubOnDeclareWinner.Publish(new OnDeclaredWinner(winnerRole, reward));
        return true;
    }

    private async Task<bool> FinishTheRound()
    {
        areaController.DestroyActiveArea();
        playerManager.DeactivatePlayers();
        // Roles, round and reward all move on before ManualSave, so the record written is that of
        // the next round: after round 1 it holds round 2, a reward of 1200 and swapped sides.
        crossSceneData.SwapChaseRoles();
        sceneUIService.ResetArrestingPlayer();
        crossSceneData.roundByMode[playerMode] += 1;
        crossSceneData.rewardByMode[playerMode] += RewardStep;
        crossSceneData.ManualSave();
        await transitionService.HalfCircleOut(CircleSeconds);
        return !disposed;
    }

    /// <summary>
    /// Not awaited, so Exit completes instead of staying pending through every later round.
    /// </summary>
    private void StartNewRound() => Enter().Forget("Chase round");

    /// <summary>Waits for a task of a service that outlives the scene; false when the scene closed meanwhile.</summary>
    private async Task<bool> Finished(Task task)
    {
        if (!task.IsCompleted)
        {
            await token.WaitUntil(() => task.IsCompleted);
        }
        if (disposed)
        {
            return false;
        }
        // The task has completed by now, so this does not wait; it rethrows the exception of a
        // failed one.
        await task;
        return true;
    }

    private bool HasSpawnPoints(AreaObjectContainer area)
    {
        var points = area.spawnPointsByRole;
        foreach (var role in playerManager.Users.Keys)
        {
            if (!points.ContainsKey(role))
            {
                Log.Error($"[Area] {area.Name} has no spawn point for {role}.");
                return false;
            }
        }
        // Agents are checked in dictionary order up to the number that takes part, so an area
        // needs no points for the unused ones.
        var count = areaController.ComputeAgentCountByRole(playerMode, ChaseRole.None);
        var checkedAgents = 0;
        foreach (var role in playerManager.Agents.Keys)
        {
            if (checkedAgents++ >= count)
            {
                break;
            }
            if (!points.ContainsKey(role))
            {
                Log.Error($"[Area] {area.Name} has no spawn point for {role}.");
                return false;
            }
        }
        return true;
    }

    private async Task StopWithoutArea()
    {
        // Also covers an area that was built but lacks a spawn point; with no area active this
        // call does nothing.
        areaController.DestroyActiveArea();
        Log.Error(string.Format(StoppedNoArea, crossSceneData.roundByMode[playerMode]));
        // Answers the FadeIn that Enter made before the area was found missing.
        await transitionService.FadeOut(FadeSeconds);
    }
}
