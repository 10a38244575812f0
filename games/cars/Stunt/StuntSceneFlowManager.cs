/*
 * Opens the stunt scene in one async run that Start launches without awaiting. The order matters:
 * InitializeUsers must finish before the spawn loop and the audio step read playerManager.Users.
 * The token is checked after each await, so closing the scene midway stops the run before it
 * touches more of it. IsReady turns true only when every step has succeeded.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Reactive;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>
/// The stunt scene's entry: waits for the menu's mode, binds the interface, makes and places the users, applies the
/// portrait rule, hides the scene camera and, with two players, hands the ears from half to half every 15 seconds.
/// </summary>
public class StuntSceneFlowManager : RaceSceneFlowManager
{
    public const float ListenerSwapSeconds = 15f;

    [Inject] protected StuntSceneUIService sceneUIService = null!;

    public bool IsReady { get; private set; }

    public RacePlayerManager Players => playerManager;

    public override void Start() => OnSceneOpened().Forget("Stunt scene flow");

    public override void Dispose()
    {
        base.Dispose();
        playRuleService?.DisableAllRules();
    }

    private async Task OnSceneOpened()
    {
        var token = this.token;
        await token.WaitUntil(() => crossSceneData.playerMode != PlayerMode.None);
        if (token.IsCancellationRequested)
        {
            return;
        }
        // Read once, so the interface, users, portrait rule and audio all follow the same mode.
        var mode = crossSceneData.playerMode;
        sceneUIService.Initialize(mode);
        await playerManager.InitializeUsers(mode);
        if (token.IsCancellationRequested)
        {
            return;
        }
        foreach (var (role, user) in playerManager.Users)
        {
            // A missing spawn point ends the run by exception: IsReady stays false, and users
            // activated earlier in the loop stay active.
            if (raceSceneObjectContainer?.GetSpawnPoint(role) is not { } spawn)
            {
                throw new InvalidOperationException($"The stunt scene has no spawn point for {role}.");
            }
            await user.Activate(spawn);
            if (token.IsCancellationRequested)
            {
                return;
            }
        }
        ActivatePlayRule(mode);
        DisableSceneCam();
        UpdateAudioListeners(mode);
        IsReady = true;
    }

    /// <summary>
    /// Modes other than two local players on a mobile device pass false, which switches the rule
    /// off explicitly.
    /// </summary>
    private void ActivatePlayRule(PlayerMode mode) =>
        playRuleService.SetActivation<PortraitRule>(mode == PlayerMode.LocalMultiplayer && systemInfo.IsMobile());

    private void UpdateAudioListeners(PlayerMode mode)
    {
        if (mode != PlayerMode.LocalMultiplayer
            || !playerManager.Users.TryGetValue(PlayerRole.UserOne, out var one)
            || !playerManager.Users.TryGetValue(PlayerRole.UserTwo, out var two))
        {
            return;
        }
        var first = one.GetCamService();
        var second = two.GetCamService();
        // The two start opposite because each tick flips both: user one is heard for 0-15 s, user
        // two for 15-30 s.
        first.ToggleAudioListener(true);
        second.ToggleAudioListener(false);
        disposableBag.Add(Observable.Interval(TimeSpan.FromSeconds(ListenerSwapSeconds), ReactiveLoop.Current.GameTime)
            .Subscribe((first, second), static (_, cams) =>
            {
                cams.first.ToggleAudioListener();
                cams.second.ToggleAudioListener();
            }));
    }
}
