using Quorvex.Cars.Traffic;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The chase scene's entry: the music, then, once the menu has chosen a mode, the players, the city traffic, the
/// play rules and the scene camera off, and the first round; the round controller runs every later one.
/// </summary>
public class ChaseSceneFlowManager : RaceSceneFlowManager
{
    [Inject] protected ChaseSceneUIService sceneUIService = null!;
    [Inject] protected ChaseRoundFlowController roundController = null!;
    [Inject] protected IObjectResolver scopeContainer = null!;

    /// <summary>The city's traffic from the city scope above; none when the chase scene is opened without a city.</summary>
    protected TrafficManager? trafficManager;

    public bool IsReady { get; private set; }

    public RacePlayerManager Players => playerManager;

    public ChaseRoundFlowController RoundController => roundController;

    public override void Start()
    {
        base.Start();
        OnSceneOpened().Forget("Chase scene flow");
    }

    private async Task OnSceneOpened()
    {
        var token = this.token;
        StartMusic().Forget("Chase music");
        await InitializePlayers(sceneUIService);
        if (token.IsCancellationRequested)
        {
            return;
        }
        SetupScene();
        IsReady = true;
        await roundController.Enter();
    }

    private async Task StartMusic()
    {
        var token = this.token;
        await token.NextFrame();
        if (token.IsCancellationRequested)
        {
            return;
        }
        var music = ChaseAudio.Music(Musics.Music);
        if (!music.IsPlaying)
        {
            music.Play();
        }
    }

    private void SetupScene()
    {
        StartTraffic();
        ActivatePlayRule();
        DisableSceneCam();
    }

    /// <summary>The cameras of the users, player one's first, for the city's traffic.</summary>
    private void StartTraffic()
    {
        if (!scopeContainer.TryResolve<TrafficManager>(out var traffic))
        {
            return;
        }
        trafficManager = traffic;
        var cameras = new Transform[playerManager.Users.Count];
        var next = 0;
        foreach (var user in playerManager.Users.Values)
        {
            if (user.GetCamService().Camera is { } camera)
            {
                cameras[next++] = camera.actualCamera.Transform;
            }
        }
        traffic.Initialize(next == cameras.Length ? cameras : cameras[..next]);
    }

    private void ActivatePlayRule()
    {
        playRuleService.SetActivation<PortraitRule>(crossSceneData.playerMode == PlayerMode.LocalMultiplayer && systemInfo.IsMobile());
        playRuleService.SetActivation<InternetRule>(systemInfo.platform is Platform.Android or Platform.IOS);
    }
}
