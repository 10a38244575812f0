/*
 * Compares the engine renderer with a plain raylib loop over the same scene. BuildScene creates
 * the objects, and Run copies their meshes, matrices and colours into arrays for RawFrame, so the
 * raw side does no scene work while it is timed. Both sides are warmed up, timed in alternating
 * rounds and compared by their medians; allocation is measured afterwards, for the engine alone.
 * The window must open first, since loading meshes and shaders needs its graphics context.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Quorvex.Engine.Rendering.Material;

namespace Quorvex.Engine.Bench;

/// <summary>
/// 2,000 lit primitives at 1280x720 drawn by the engine renderer, against raw raylib calls drawing the same meshes
/// with the same shader and matrices, alternating in rounds within one run.
/// </summary>
public sealed class LitPrimitivesBenchmark : IBenchmark
{
    private const int Count = 2000;
    private const int FramesPerRound = 60;
    private const int Rounds = 4;

    public string Name => "render-lit-primitives";

    public void Run()
    {
        // Without a window there is nothing to measure, so the reason is printed and the benchmark
        // ends without an exception.
        using var window = DesktopWindow.TryOpen("Benchmark", 1280, 720, out var failure, resizable: false);
        if (window is null)
        {
            Console.WriteLine(failure);
            return;
        }
        using var host = new GameHost();
        // Both limits are off, so that a frame's time is its work and not a wait for the display
        // or a target rate.
        host.Clock.VSyncCount = 0;
        host.Clock.TargetFrameRate = 0;
        var (camera, renderers) = BuildScene();
        window.Attach(host);
        window.PollWindow(host);

        // Declared after the window, so the meshes and shader are released while its graphics
        // context still exists.
        using var meshes = new MeshCache();
        using var lit = new LitShader();
        var material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var gpu = new Raylib_cs.Mesh[Count];
        var models = new Matrix4x4[Count];
        var colors = new Raylib_cs.Color[Count];
        for (var i = 0; i < Count; i++)
        {
            meshes.TryGet(renderers[i].Mesh!, out gpu[i]);
            // The scale comes after the world matrix and flips Z into raylib's space, so a
            // position (1, 2, 3) becomes (1, 2, -3). The transpose turns the row-vector layout of
            // System.Numerics into the column layout raylib expects.
            models[i] = Matrix4x4.Transpose(renderers[i].Transform.LocalToWorld * Matrix4x4.CreateScale(1, 1, -1));
            colors[i] = RaylibSpace.Convert(renderers[i].ResolveColor());
        }
        var eye = camera.Transform.Position;
        var raw3D = new Camera3D(RaylibSpace.Convert(eye), RaylibSpace.Convert(eye + camera.Transform.Forward), Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);

        // Draws one frame from the prepared arrays; unsafe because the material's maps are reached
        // through a pointer.
        unsafe void RawFrame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(30, 50, 90, 255));
            Raylib.BeginMode3D(raw3D);
            // Lights and eye position are the same for the whole frame, so they are set once,
            // outside the loop.
            lit.SetScene(RenderSettings.Current, RenderWorld.Current.LightList, eye);
            lit.SetSurface(Vector3.Zero, false);
            for (var i = 0; i < Count; i++)
            {
                // One material serves all draws, so its colour must be set before each DrawMesh.
                material.Maps[0].Color = colors[i];
                Raylib.DrawMesh(gpu[i], material, models[i]);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        var engineTimes = new List<double>();
        var rawTimes = new List<double>();
        // Ten untimed frames on either side keep first-use costs out of the rounds.
        host.Run(10, 1f / 60f);
        for (var i = 0; i < 10; i++)
        {
            RawFrame();
        }
        // Alternating the sides spreads slow changes, such as heat or clock speed, over both.
        for (var round = 0; round < Rounds; round++)
        {
            engineTimes.Add(Time(() => host.Step(1f / 60f)));
            rawTimes.Add(Time(RawFrame));
        }
        // The raw side draws 2,000 meshes, so a different number here means the two sides did not
        // do the same work.
        Console.WriteLine($"meshes drawn per engine frame: {window.DrawnMeshes}");
        var engine = Median(engineTimes);
        var raw = Median(rawTimes);
        Console.WriteLine($"engine renderer: {engine:F2} ms/frame ({1000.0 / engine:F1} fps)");
        Console.WriteLine($"raw raylib:      {raw:F2} ms/frame ({1000.0 / raw:F1} fps)");
        Console.WriteLine($"frame-time ratio engine/raw: {engine / raw:F3}");
        var alloc = GC.GetAllocatedBytesForCurrentThread();
        host.Run(FramesPerRound, 1f / 60f);
        Console.WriteLine($"engine allocation: {(GC.GetAllocatedBytesForCurrentThread() - alloc) / (double)FramesPerRound:F0} B/frame");
        window.Detach();
    }

    /// <summary>
    /// Returns the mean milliseconds per frame over one round of 60.
    /// </summary>
    private static double Time(Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < FramesPerRound; i++)
        {
            frame();
        }
        return watch.Elapsed.TotalMilliseconds / FramesPerRound;
    }

    /// <summary>
    /// Sorts the caller's list in place. With an even count it takes the upper of the two middle
    /// values: 5, 6, 8, 9 gives 8.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>
    /// The order of the returned renderers matters, because Run fills its mesh, matrix and colour
    /// arrays by the same index.
    /// </summary>
    private static (Camera Camera, MeshRenderer[] Renderers) BuildScene()
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -60f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.12f, 0.2f, 0.35f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.Rotation = Rotation.Euler(40f, 30f, 0f);
        for (var i = 0; i < 4; i++)
        {
            var point = new GameObject("Lamp").AddComponent<Light>();
            point.Transform.Position = new Vector3(-30f + i * 20f, 5f, -5f);
            point.Range = 25f;
            point.Color = new Color(1f, 0.8f, 0.6f);
        }
        PrimitiveType[] kinds = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule];
        var materials = new EngineMaterial[8];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new EngineMaterial($"M{i}") { Color = new Color(0.3f + 0.08f * i, 0.9f - 0.1f * i, 0.5f) };
        }
        var renderers = new MeshRenderer[Count];
        for (var i = 0; i < Count; i++)
        {
            // Four shapes and eight materials repeat together, so a material stays with one shape;
            // material 5 is only used on spheres.
            var go = Primitives.CreatePrimitive(kinds[i % kinds.Length], material: materials[i % materials.Length]);
            // Lays out 50 columns and 40 rows around the origin, from (-49, -19.5) to (49, 19.5),
            // in a plane 60 units in front of the camera.
            go.Transform.Position = new Vector3(-49f + i % 50 * 2f, -19.5f + i / 50 % 40 * 1f, 0f);
            go.Transform.LocalScale = new Vector3(0.8f);
            renderers[i] = go.GetComponent<MeshRenderer>()!;
        }
        return (camera, renderers);
    }
}
