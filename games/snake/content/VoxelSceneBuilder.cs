/*
 * Sets up the voxel scene in one pass: render settings first, then light, camera rig and stand,
 * then the managers and the animals. The objects are tied together by references handed over as
 * they are made: the camera pivot goes to both CubeCreator and VoxelTransition, the sky material
 * to RenderSettings and VoxelManager. VoxelManager is added last, once the camera it is given
 * exists, and its setup builds one animal per shape under the shared VoxelAnimals object.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>The voxel scene: light and sky, a turning camera over a round stand, the cube flights, the building controls and the tutorial.</summary>
public static class VoxelSceneBuilder
{
    public const string Name = "VoxelScene";

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.Current;
        settings.AmbientLight = new Color(0.5f, 0.5f, 0.55f);
        settings.Fog = false;
        var sky = new Material("VoxelSky", ShaderKind.Unlit);
        settings.Skybox = sky;
        var sun = new GameObject("Directional Light");
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Intensity = 1.1f;
        });

        var pivot = new GameObject("CameraPivot");
        // The camera hangs under the pivot, so turning the pivot carries it round; the components
        // below are given the pivot for that.
        var cam = new GameObject("Main Camera", pivot.Transform) { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>(c =>
        {
            c.ClearFlags = CameraClearFlags.Skybox;
            c.FieldOfView = 50f;
            c.NearClipPlane = 0.05f;
        });
        cam.AddComponent<AudioListener>();

        var stand = new GameObject("Stand");
        stand.AddComponent<MeshFilter>(f => f.Mesh = Primitives.Cylinder(0.1f, 1.4f, 40));
        stand.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material("Stand") { Color = new Color(0.92f, 0.92f, 0.95f) });
        // Lowered by 0.05, half of the 0.1 given to the cylinder; the animals' lowest cells rest
        // on y = 0.
        stand.Transform.Position = new Vector3(0f, -0.05f, 0f);

        var animals = new GameObject("VoxelAnimals");
        var managers = new GameObject("VoxelManager");
        var creator = new GameObject("CubeCreator");
        new GameObject("UsingPool", creator.Transform);
        new GameObject("WaitingPool", creator.Transform);
        creator.AddComponent<CubeCreator>(c =>
        {
            c.cameraPivot = pivot.Transform;
            c.transitionSpeed = 2.5f;
            c.rotationSpeed = 25f;
        });
        VoxelCanvas.Controls(managers);
        managers.AddComponent<VoxelTransition>(t => t.cameraPivot = pivot.Transform);
        VoxelCanvas.Tutorial(managers);
        managers.AddComponent<VoxelManager>(v =>
        {
            v.cam = camera;
            v.skyMat = sky;
            for (var i = 0; i < VoxelAnimals.Shapes.Length; i++)
            {
                v.voxelAnimals.Add(VoxelAnimals.Builder(i, animals.Transform));
            }
        });
    }
}
