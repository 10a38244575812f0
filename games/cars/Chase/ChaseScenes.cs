using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase's two scenes: the city opened alone, then the chase scene over it with its scope under the city's.</summary>
public static class ChaseScenes
{
    public const string CityScene = "BigCityScene";
    public const string ChaseScene = "ChaseScene";

    /// <summary>Opens the city in place of every open scene, then the chase scene additively; gives the chase scene.</summary>
    public static async Task<Scene> OpenAsync()
    {
        var scenes = GameHost.Current.Scenes;
        var city = await scenes.LoadAsync(CityScene, LoadSceneMode.Single);
        if (FindScope(city) is not { } parent)
        {
            return await scenes.LoadAsync(ChaseScene, LoadSceneMode.Additive);
        }
        using (ScopeLocator.NextScopesUnder(parent))
        {
            return await scenes.LoadAsync(ChaseScene, LoadSceneMode.Additive);
        }
    }

    /// <summary>The scene scope among the scene's objects, or none.</summary>
    public static BaseSceneScope? FindScope(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponentInChildren<BaseSceneScope>(includeInactive: true) is { } scope)
            {
                return scope;
            }
        }
        return null;
    }
}
