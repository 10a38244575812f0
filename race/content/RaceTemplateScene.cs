/*
 * Assembles the template scene from race parts: an asset container is filled and handed to the
 * TemplateSceneScope, then an object container without spawn points is added and the framework
 * builds its stage.
 */
using Quorvex.CUSTOM.SceneTemplate;
using Quorvex.Engine;

namespace Quorvex.RACE.Content;

/// <summary>The template scene on the race scene's scope: the race containers, then the framework's stage and title.</summary>
public static class RaceTemplateScene
{
    /// <summary>
    /// Taken from the template game's flow manager, so the registered scene name follows that
    /// constant.
    /// </summary>
    public const string Name = CUSTOM.GameTemplate.TemplateGameFlowManager.TemplateSceneName;

    public static void Build(Scene scene)
    {
        var assets = new RaceSceneAssetContainer
        {
            Name = "TemplateSceneAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = new RaceCrossSceneData { Name = "RaceCrossSceneData" },
            pContainerGroups = RacePlayerTemplates.Groups(),
            sceneCanvasGroups = RaceSceneCanvases.Groups(),
        };
        // Windows is the only platform key filled here.
        assets.configDatas[Platform.Windows] = RaceSceneConfigContent.Build();
        new GameObject("SceneScope").AddComponent<TemplateSceneScope>(scope => scope.sceneAssetContainer = assets);
        new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        TemplateSceneBuilder.BuildStage();
    }
}
