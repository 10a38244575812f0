namespace Quorvex.RACE.Content;

/// <summary>The race scene's configuration: far enough to see across the grid, small things culled sooner.</summary>
public static class RaceSceneConfigContent
{
    public static RaceSceneConfigData Build() => Build<RaceSceneConfigData>();

    /// <summary>The same settings in a game's own configuration type.</summary>
    public static T Build<T>(bool useAdItem = false) where T : RaceSceneConfigData, new() => new()
    {
        Name = typeof(T).Name,
        camFarClipPlane = 800f,
        useAdItem = useAdItem,
        cullDistancesDict = new()
        {
            [RaceLayers.RoadName] = 800f,
            [RaceLayers.TrafficCarName] = 300f,
            [CarIndicatorModule.LayerName] = 400f,
        },
    };
}
