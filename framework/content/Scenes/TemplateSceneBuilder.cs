/*
 * Fills the template scene with objects made in code. Build creates the scope object first and the
 * scene's object container next, then calls BuildStage for everything visible. BuildStage can also
 * be called alone, which gives the same stage and title without a scope, and it ends by drawing
 * the title on a canvas of its own.
 */
using System.Numerics;
using Quorvex.CUSTOM.SceneTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>The template scene: its scope, an object container, a lit stage with a spinning marker, and a title.</summary>
public static class TemplateSceneBuilder
{
    public const string Name = CUSTOM.GameTemplate.TemplateGameFlowManager.TemplateSceneName;

    public static void Build(Scene scene)
    {
        var scopeObject = new GameObject("SceneScope");
        scopeObject.AddComponent<PlainTemplateSceneScope>(scope => scope.sceneAssetContainer = new BaseSceneAssetContainer { Name = "TemplateSceneAssets" });
        new GameObject("SceneObjects").AddComponent<SceneObjectContainer>();
        BuildStage();
    }

    /// <summary>Everything but the scope and its containers: camera, light, ground, the marker and the title.</summary>
    public static void BuildStage()
    {

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 2.2f, -5f);
        // Must follow the position, because the direction is worked out from where the camera
        // stands: 1.6 down over 5 forward, a tilt of about 18 degrees.
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 0f));
        camera.AddComponent<Camera>();

        var sun = new GameObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(light =>
        {
            light.Type = LightType.Directional;
            light.Intensity = 1.1f;
        });

        Primitives.CreatePrimitive(PrimitiveType.Plane, "Ground", material: new Material("Ground") { Color = new Color(0.32f, 0.36f, 0.42f) });
        var marker = Primitives.CreatePrimitive(PrimitiveType.Cube, "Marker", material: new Material("Marker") { Color = new Color(0.95f, 0.62f, 0.18f) });
        marker.Transform.Position = new Vector3(0f, 0.8f, 0f);
        marker.AddComponent<rotate>(r => r.axis = new Vector3(0f, 45f, 0f));

        BuildTitle();
    }

    private static void BuildTitle()
    {
        // A match value of 0 scales the title by screen width alone, and the null parent leaves
        // the canvas at the top level.
        var canvas = UiKit.Canvas("TitleCanvas", null, 0, matchWidthOrHeight: 0f);
        var rect = UiKit.Label("Title", canvas.Transform, "Template", 64f, Color.White).RectTransform;
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 40f);
        // The anchors span the full width, so a width of 0 means exactly as wide as the parent;
        // only the height of 90 is a real size.
        rect.SizeDelta = new Vector2(0f, 90f);
    }
}
