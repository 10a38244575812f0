namespace Quorvex.RACE.Content;

/// <summary>The race scene's configuration: far enough to see across the grid, small things culled sooner.</summary>
public static class RaceSceneConfigContent
{
    public static RaceSceneConfigData Build() => new()
    {
        Name = "RaceSceneConfigData",
        camFarClipPlane = 800f,
        useAdItem = false,
        cullDistancesDict = new()
        {
            [RaceLayers.RoadName] = 800f,
            [RaceLayers.TrafficCarName] = 300f,
            [CarIndicatorModule.LayerName] = 400f,
        },
    };
}
