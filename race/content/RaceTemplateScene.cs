using Quorvex.CUSTOM.SceneTemplate;
using Quorvex.Engine;

namespace Quorvex.RACE.Content;

/// <summary>The template scene on the race scene's scope: the race containers, then the framework's stage and title.</summary>
public static class RaceTemplateScene
{
    public const string Name = CUSTOM.GameTemplate.TemplateGameFlowManager.TemplateSceneName;

    public static void Build(Scene scene)
    {
        new GameObject("SceneScope").AddComponent<TemplateSceneScope>(scope => scope.sceneAssetContainer = new RaceSceneAssetContainer
        {
            Name = "TemplateSceneAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = new RaceCrossSceneData { Name = "RaceCrossSceneData" },
            pContainerGroups = RacePlayerTemplates.Groups(),
            sceneCanvasGroups = RaceSceneCanvases.Groups(),
        });
        new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        TemplateSceneBuilder.BuildStage();
    }
}
