using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>The city the chase is played in until the big city is built: the race road grid under a sky and a sun.</summary>
public static class ChaseSandboxCity
{
    public const string Name = ChaseScenes.CityScene;

    public static void Build(Scene scene)
    {
        RenderSettings.Current.SkyTopColor = new Color(0.32f, 0.52f, 0.86f);
        RenderSettings.Current.AmbientLight = new Color(0.4f, 0.41f, 0.46f);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(55f, -35f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);
        RoadGrid.Build(ChaseAreas.Crossings);
    }
}
