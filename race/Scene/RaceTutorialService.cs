namespace Quorvex.RACE;

/// <summary>Base of a race scene's tutorial: its steps start once the menu has chosen a player mode.</summary>
public class RaceTutorialService : BaseTutorialService, Quorvex.Engine.Injection.IAsyncStartable
{
    private RaceCrossSceneData? raceData;

    public RaceCrossSceneData? raceCrossSceneData => raceData ??= crossSceneData as RaceCrossSceneData;

    public virtual async Task StartAsync(CancellationToken startToken)
    {
        var own = token;
        await startToken.WaitWhile(() => raceCrossSceneData?.playerMode is null or PlayerMode.None);
        // The scene may close before a mode is chosen: then no step starts.
        if (startToken.IsCancellationRequested || own.IsCancellationRequested)
        {
            return;
        }
        InitializeTutorials();
    }

    public Corner GetCornerByConfig(Corner desktopSingle, Corner desktopMulti, Corner mobileSingle, Corner mobileMulti, Corner defCorner) =>
        (systemInfo.device, raceCrossSceneData?.playerMode ?? PlayerMode.None) switch
        {
            (Device.Mobile, PlayerMode.Singleplayer) => mobileSingle,
            (Device.Mobile, PlayerMode.LocalMultiplayer) => mobileMulti,
            (Device.Desktop, PlayerMode.Singleplayer) => desktopSingle,
            (Device.Desktop, PlayerMode.LocalMultiplayer) => desktopMulti,
            _ => defCorner,
        };
}
