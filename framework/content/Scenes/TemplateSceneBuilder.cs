using System.Numerics;
using Quorvex.CUSTOM.SceneTemplate;
using Quorvex.Engine;

namespace Quorvex;

/// <summary>The template scene: its scope, an object container and a spinning marker.</summary>
public static class TemplateSceneBuilder
{
    public const string Name = CUSTOM.GameTemplate.TemplateGameFlowManager.TemplateSceneName;

    public static void Build(Scene scene)
    {
        var scopeObject = new GameObject("SceneScope");
        scopeObject.AddComponent<TemplateSceneScope>(scope => scope.sceneAssetContainer = new BaseSceneAssetContainer { Name = "TemplateSceneAssets" });
        new GameObject("SceneObjects").AddComponent<SceneObjectContainer>();
        new GameObject("Marker").AddComponent<rotate>(r => r.axis = new Vector3(0f, 45f, 0f));
    }
}
