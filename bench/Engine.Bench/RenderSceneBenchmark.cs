/*
 * Builds a scene through the engine, copies its meshes, matrices, colours, rectangles and texts
 * into plain arrays, and then times engine frames against a loop that draws those arrays. Run owns
 * the session and the copies; the local RawFrame draws whatever the captured flags allow, and
 * Compare alternates it with EngineFrame. The copies are taken once, after some engine frames have
 * laid out the canvas, so the scene must not move afterwards. At the end it measures allocation
 * and saves a picture of each side, by which the two can be checked for equality.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Raylib_cs;
using EngineMaterial = Quorvex.Engine.Rendering.Material;
using Image = Quorvex.Engine.UI.Image;

namespace Quorvex.Engine.Bench;

/// <summary>
/// 2,000 lit primitives and 200 canvas widgets at 1280x720, drawn by a desktop session (whole engine frames: input,
/// interface events, canvas layout and drawing), against raw raylib calls drawing the same meshes with the same
/// shader and matrices and the same rectangles and strings in the same font, alternating in rounds within one run.
/// Primitives alone and widgets alone are timed too, to show where any difference comes from.
/// </summary>
public sealed class RenderSceneBenchmark : IBenchmark
{
    private const int PrimitiveCount = 2000;
    private const int WidgetCount = 200;
    private const int FramesPerRound = 30;
    private const int Rounds = 4;
    /// <summary>
    /// Used both for the engine's labels and for the raw text calls, so the two sides can't drift
    /// apart.
    /// </summary>
    private const float LabelSize = 18f;

    public string Name => "render-scene";

    public unsafe void Run()
    {
        using var host = new GameHost();
        using var session = DesktopSession.TryStart(host, "Benchmark", 1280, 720, out var failure);
        if (session is null)
        {
            Console.WriteLine(failure);
            return;
        }
        var window = session.Window;
        // With vertical sync and the frame rate cap off, the timings show work and not waiting.
        host.Clock.VSyncCount = 0;
        host.Clock.TargetFrameRate = 0;
        var (camera, world, renderers) = BuildWorld();
        var (canvas, images, labels) = BuildCanvas();
        // Layout and glyph loading happen in these frames; the screen bounds and the font are read
        // below and depend on them.
        host.Run(10, 1f / 60f);

        using var meshes = new MeshCache();
        using var lit = new LitShader();
        var material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var gpu = new Raylib_cs.Mesh[PrimitiveCount];
        var models = new Matrix4x4[PrimitiveCount];
        var colors = new Raylib_cs.Color[PrimitiveCount];
        for (var i = 0; i < PrimitiveCount; i++)
        {
            meshes.TryGet(renderers[i].Mesh!, out gpu[i]);
            // The scale is applied after the object's own transform and mirrors world z, since
            // raylib's space has the opposite handedness. The transpose turns the row-vector
            // matrix of System.Numerics into the layout raylib expects.
            models[i] = Matrix4x4.Transpose(renderers[i].Transform.LocalToWorld * Matrix4x4.CreateScale(1, 1, -1));
            colors[i] = RaylibSpace.Convert(renderers[i].ResolveColor());
        }
        var eye = camera.Transform.Position;
        var raw3D = new Camera3D(RaylibSpace.Convert(eye), RaylibSpace.Convert(eye + camera.Transform.Forward), Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
        var background = RaylibSpace.Convert(camera.BackgroundColor);

        var height = window.Height;
        var rects = new Rectangle[images.Length];
        var rectColors = new Raylib_cs.Color[images.Length];
        for (var i = 0; i < images.Length; i++)
        {
            var b = images[i].RectTransform.ScreenBounds;
            // Screen bounds count y from the bottom and raylib from the top. In a window 720 high,
            // a widget with y 680 and height 30 lands at 720 - 680 - 30 = 10.
            rects[i] = new Rectangle(b.X, height - b.Y - b.Height, b.Width, b.Height);
            rectColors[i] = RaylibSpace.Convert(images[i].Color);
        }
        var strings = new nint[labels.Length];
        var origins = new Vector2[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            // Texts are converted to unmanaged UTF-8 once, so the raw frames don't pay for it; the
            // loop at the end of Run frees them.
            strings[i] = Marshal.StringToCoTaskMemUTF8(labels[i].Text);
            var b = labels[i].RectTransform.ScreenBounds;
            origins[i] = new Vector2(b.X, height - b.Y - b.Height);
        }
        // Every glyph of the labels is loaded by now, so the font no longer changes.
        var font = window.Fonts.Glyph(TextLabel.DefaultFont, 'I').Font;

        var drawPrimitives = true;
        var drawWidgets = true;
        string? rawShot = null;
        // Reads drawPrimitives, drawWidgets and rawShot at each call, so changing those variables
        // changes the next frame without a new delegate.
        void RawFrame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            if (drawPrimitives)
            {
                Raylib.BeginMode3D(raw3D);
                // The Z mirror turns the winding round, so front faces are culled, as the engine does.
                Rlgl.SetCullFace(0);
                lit.SetScene(RenderSettings.Current, RenderWorld.Current.LightList, eye);
                // Set once for the whole batch, as no primitive here glows or is unlit; only the
                // colour changes per mesh.
                lit.SetSurface(Vector3.Zero, false);
                for (var i = 0; i < PrimitiveCount; i++)
                {
                    // Maps points to memory shared by the copies of the material, so the colour
                    // has to be written just before each draw.
                    material.Maps[0].Color = colors[i];
                    Raylib.DrawMesh(gpu[i], material, models[i]);
                }
                Raylib.EndMode3D();
                // Restores ordinary culling, otherwise the rectangles and texts that follow would
                // be culled.
                Rlgl.SetCullFace(1);
            }
            if (drawWidgets)
            {
                for (var i = 0; i < rects.Length; i++)
                {
                    Raylib.DrawRectangleRec(rects[i], rectColors[i]);
                }
                for (var i = 0; i < strings.Length; i++)
                {
                    Raylib.DrawTextEx(font, (sbyte*)strings[i], origins[i], LabelSize, 0f, Raylib_cs.Color.White);
                }
            }
            if (rawShot is not null)
            {
                // Rectangles and texts may still wait in raylib's batch; they are flushed so that
                // the read-back includes them. The read comes before EndDrawing swaps the buffers.
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, rawShot);
                Raylib.UnloadImage(image);
                // Clearing the path makes the picture a one-off.
                rawShot = null;
            }
            Raylib.EndDrawing();
        }

        void EngineFrame() => host.Step(1f / 60f);

        Console.WriteLine($"{PrimitiveCount} lit primitives, {WidgetCount} widgets ({images.Length} images, {labels.Length} labels), {window.Width}x{window.Height}");
        foreach (var (label, primitives, widgets) in new[] { ("primitives only", true, false), ("widgets only", false, true), ("primitives and widgets", true, true) })
        {
            drawPrimitives = primitives;
            drawWidgets = widgets;
            // The scene objects are switched together with the flags above, so both sides draw the
            // same part.
            world.SetActive(primitives);
            canvas.SetActive(widgets);
            Compare(label, EngineFrame, RawFrame);
        }
        Console.WriteLine($"meshes drawn per engine frame: {window.DrawnMeshes}");
        // Counts this thread's allocations only, over 30 frames with everything visible: 3,000
        // bytes would print as 100 B/frame.
        var alloc = GC.GetAllocatedBytesForCurrentThread();
        host.Run(FramesPerRound, 1f / 60f);
        Console.WriteLine($"engine allocation: {(GC.GetAllocatedBytesForCurrentThread() - alloc) / (double)FramesPerRound:F0} B/frame");
        var shots = Path.Combine(Path.GetTempPath(), "quorvex-bench");
        Directory.CreateDirectory(shots);
        window.SaveScreenshot(Path.Combine(shots, "render-scene-engine.png"));
        host.Step(1f / 60f);
        rawShot = Path.Combine(shots, "render-scene-raw.png");
        RawFrame();
        Console.WriteLine($"pictures of both: {shots}");
        foreach (var s in strings)
        {
            Marshal.FreeCoTaskMem(s);
        }
    }

    private static void Compare(string label, Action engineFrame, Action rawFrame)
    {
        // Five untimed pairs absorb the cost of switching objects on or off and of first use.
        for (var i = 0; i < 5; i++)
        {
            engineFrame();
            rawFrame();
        }
        var engineTimes = new List<double>();
        var rawTimes = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            // Each round times 30 engine frames and then 30 raw ones, so slow drift in clock speed
            // or load falls on both sides.
            engineTimes.Add(Time(engineFrame));
            rawTimes.Add(Time(rawFrame));
        }
        var engine = Median(engineTimes);
        var raw = Median(rawTimes);
        // Frames per second is 1000 divided by the milliseconds, so 4 ms prints as 250; a ratio
        // above 1 means the engine is slower.
        Console.WriteLine($"{label,-24} engine {engine,8:F2} ms/frame ({1000.0 / engine,6:F1} fps)   raw raylib {raw,8:F2} ms/frame ({1000.0 / raw,6:F1} fps)   ratio {engine / raw:F3}");
    }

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
    /// Sorts the caller's list in place and needs at least one value. The two indices meet for an
    /// odd count and straddle the middle for an even one: 1, 2, 4, 9 gives (2 + 4) / 2 = 3, so one
    /// slow round has little effect.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return (values[(values.Count - 1) / 2] + values[values.Count / 2]) / 2;
    }

    private static (Camera Camera, GameObject Root, MeshRenderer[] Renderers) BuildWorld()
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
            // The four lamps stand at x -30, -10, 10 and 30.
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
        var root = new GameObject("Primitives");
        var renderers = new MeshRenderer[PrimitiveCount];
        for (var i = 0; i < PrimitiveCount; i++)
        {
            // Kinds repeat every 4 and materials every 8, so a material always goes with the same
            // kind: object 13 is a sphere with M5.
            var go = Primitives.CreatePrimitive(kinds[i % kinds.Length], material: materials[i % materials.Length]);
            go.Transform.SetParent(root.Transform);
            // A wall of 50 columns and 40 rows centred on the origin. Object 137 is column 37, row
            // 2, at (25, -17.5, 0); i / 50 is an integer division.
            go.Transform.Position = new Vector3(-49f + i % 50 * 2f, -19.5f + i / 50 % 40 * 1f, 0f);
            go.Transform.LocalScale = new Vector3(0.8f);
            renderers[i] = go.GetComponent<MeshRenderer>()!;
        }
        return (camera, root, renderers);
    }

    /// <summary>A grid of 20 by 10 cells at the top of the screen, images and labels alternating.</summary>
    private static (GameObject Canvas, Image[] Images, TextLabel[] Labels) BuildCanvas()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var images = new List<Image>();
        var labels = new List<TextLabel>();
        for (var i = 0; i < WidgetCount; i++)
        {
            var rt = new GameObject($"W{i}", canvas.Transform).AddComponent<RectTransform>();
            // Anchor and pivot are both the top left corner, so positions run right and, with
            // negative y, down.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
            rt.Pivot = new Vector2(0f, 1f);
            rt.SizeDelta = new Vector2(60, 30);
            // Cells are 63 by 34 apart for widgets of 60 by 30. Widget 45 is column 5, row 2, at
            // (325, -78), and the last column ends at 1267, inside the 1280 width.
            rt.AnchoredPosition = new Vector2(10 + i % 20 * 63, -10 - i / 20 * 34);
            // A row has an even number of cells, so images fill the even columns and labels the
            // odd ones.
            if (i % 2 == 0)
            {
                var image = rt.GameObject.AddComponent<Image>();
                image.Color = new Color(0.2f + i % 7 * 0.1f, 0.4f, 0.8f - i % 5 * 0.1f, 0.9f);
                images.Add(image);
            }
            else
            {
                var text = rt.GameObject.AddComponent<TextLabel>();
                text.Text = $"Item {i}";
                text.FontSize = LabelSize;
                labels.Add(text);
            }
        }
        return (canvas.GameObject, [.. images], [.. labels]);
    }
}
