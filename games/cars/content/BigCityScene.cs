using Quorvex.CUSTOM.Bigcity;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;

namespace Quorvex.Cars.Content;

/// <summary>The scene "BigCityScene": the city with its traffic, and the city's scope with its configuration for every platform.</summary>
public static class BigCityScene
{
    public const string Name = "BigCityScene";

    /// <summary>Adds the scene to the host's scene table once.</summary>
    public static SceneTable Register(SceneTable table) => table.Find(Name) is null ? table.Add(Name, Build) : table;

    public static void Build(Scene scene)
    {
        BigCity.Build(CityCars.Colors());
        new GameObject("SceneScope").AddComponent<BigcitySceneScope>(scope => scope.sceneAssetContainer = Assets());
    }

    public static BigcitySceneAssetContainer Assets()
    {
        var assets = new BigcitySceneAssetContainer { Name = "BigcitySceneAssets" };
        foreach (var platform in assets.configDatas.Keys.ToArray())
        {
            assets.configDatas[platform] = Config();
        }
        return assets;
    }

    /// <summary>The city's traffic: 30 pooled cars, 15 driving, coming in 60 m or more from every camera and going beyond 150 m.</summary>
    public static BigcitySceneConfigData Config() => new()
    {
        Name = "BigcitySceneConfigData",
        trafficData = new CUSTOM.Bigcity.Traffic(numOfPassiveVehicle: 30, numOfActiveVehicle: 15, minDistanceToAdd: 60f, distanceToRemove: 150f, activeSquareLevels: 2),
    };
}
