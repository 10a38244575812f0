/*
 * Renders small scenes in a real window and compares chosen pixels with colours worked out from
 * the scene. Each test opens the window before building anything, then takes a shot and usually
 * finds its pixels by projecting world positions through the camera that drew them. LitFixture
 * gives two tests the same lit scene, FlatGreenSquare gives the flat particle tests their mark,
 * and CountLit measures text by lit area. Lighting, fog and colour adjustments are set through
 * shared Current objects, so they apply to the whole picture and not to one object.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Desktop;

public sealed class RenderTests(WindowFixture fixture) : WindowTest(fixture)
{
    private static readonly Color Background = new(0.1f, 0.2f, 0.6f);

    /// <summary>A camera at -5 on Z looking along +Z, a sun shining the same way, a sphere ahead and a cube to its right.</summary>
    private (Camera Camera, GameObject Sphere, GameObject Cube) LitFixture()
    {
        // Kept at 0.2 so that a surface facing the sun is multiplied by 1.2 and no channel used
        // here reaches 1, where clipping would hide a wrong result.
        RenderSettings.Current.AmbientLight = new Color(0.2f, 0.2f, 0.2f);
        var camera = AddCamera("Camera", new Vector3(0, 0, -5), Background);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.Rotation = Rotation.LookRotation(Vector3.UnitZ);
        var sphere = Primitives.CreatePrimitive(PrimitiveType.Sphere, material: new Material("Orange") { Color = new Color(0.5f, 0.25f, 0f) });
        var cube = Primitives.CreatePrimitive(PrimitiveType.Cube, material: new Material("Green") { Color = new Color(0f, 0.5f, 0f) });
        cube.Transform.Position = new Vector3(2f, 0f, 0f);
        // At 0.8 scale the cube spans 1.6 to 2.4 on X, clear of the sphere's radius of 0.5, so
        // neither covers the other's centre.
        cube.Transform.LocalScale = new Vector3(0.8f);
        return (camera, sphere, cube);
    }

    [Fact]
    public void LitPrimitivesShowTheirLitColourOverTheBackground()
    {
        OpenWindow();
        var (camera, sphere, cube) = LitFixture();
        var shot = Render("lit-primitives");

        // The corners are sampled one pixel in from the edge, where neither object reaches.
        foreach (var (x, y) in new[] { (1, 1), (shot.Width - 2, 1), (1, shot.Height - 2), (shot.Width - 2, shot.Height - 2) })
        {
            AssertColor(Background, PixelAt(shot, x, y));
        }
        // Facing the sun: colour x (ambient + 1).
        AssertColor(new Color(0.6f, 0.3f, 0f), PixelAt(shot, camera.WorldToScreenPoint(sphere.Transform.Position)));
        var cubeOnScreen = camera.WorldToScreenPoint(cube.Transform.Position);
        Assert.True(cubeOnScreen.X > shot.Width / 2f, "An object at +X lies right of centre for a camera looking along +Z.");
        // The cube's front face looks straight at the sun, so 0.5 × 1.2 gives 0.6 green.
        AssertColor(new Color(0f, 0.6f, 0f), PixelAt(shot, cubeOnScreen));
    }

    [Fact]
    public void PointLightsFogAndColourAdjustmentsChangeThePicture()
    {
        OpenWindow();
        var (camera, sphere, _) = LitFixture();
        var centre = camera.WorldToScreenPoint(sphere.Transform.Position);
        // Taken before any setting changes, as the baseline for the grey comparison.
        var unadjusted = PixelAt(Render("adjust-before"), centre);

        var adjustments = ColorAdjustments.Current;
        adjustments.Active = true;
        // The lowest saturation should leave equal channels. The sphere's centre is about (0.6,
        // 0.3, 0), so its grey must lie below the old red and, within the tolerance, not below the
        // old green.
        adjustments.Saturation = -100f;
        var grey = PixelAt(Render("adjust-grey"), centre);
        Assert.InRange(grey.R - grey.B, -0.02f, 0.02f);
        Assert.True(grey.R < unadjusted.R && grey.G >= unadjusted.G - 0.02f);

        // Switched off before the fog is turned on, so that the last shot shows fog alone.
        adjustments.Active = false;
        var settings = RenderSettings.Current;
        settings.Fog = true;
        settings.FogColor = Color.White;
        settings.FogStartDistance = 0f;
        // The nearest point of the sphere is 5 - 0.5 = 4.5 units from the camera, exactly where
        // fog becomes complete, so its centre must be pure fog colour.
        settings.FogEndDistance = 4.5f;
        AssertColor(Color.White, PixelAt(Render("fog"), centre));
    }

    [Fact]
    public void SplitScreenViewportsShowTheirOwnCameras()
    {
        OpenWindow();
        Layers.Define(8, "PlayerOne");
        Layers.Define(9, "PlayerTwo");
        var leftBackground = new Color(0.6f, 0.1f, 0.1f);
        var rightBackground = new Color(0.1f, 0.5f, 0.1f);
        var left = AddCamera("Left", new Vector3(0, 0, -5), leftBackground);
        left.Rect = new Rect(0f, 0f, 0.5f, 1f);
        // The mask holds one bit for each layer number, so layer 8 is 1 << 8 and this camera draws
        // nothing on layer 9.
        left.CullingMask = 1 << 8;
        // Stands 20 units to the side, facing its own cube, so each half of the window shows a
        // separate place.
        var right = AddCamera("Right", new Vector3(20, 0, -5), rightBackground);
        right.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        right.CullingMask = 1 << 9;
        var unlitWhite = new Material("White", ShaderKind.Unlit) { Color = Color.White };
        var unlitBlack = new Material("Black", ShaderKind.Unlit) { Color = Color.Black };
        var seenByLeft = Primitives.CreatePrimitive(PrimitiveType.Cube, material: unlitWhite);
        seenByLeft.Layer = 8;
        var seenByRight = Primitives.CreatePrimitive(PrimitiveType.Cube, material: unlitBlack);
        seenByRight.Transform.Position = new Vector3(20, 0, 0);
        seenByRight.Layer = 9;
        // On the left camera's layer mask but not the right's: must not appear on the right.
        var hiddenFromRight = Primitives.CreatePrimitive(PrimitiveType.Cube, material: unlitWhite);
        // Two units above the black cube and inside the right camera's view, so only the layer
        // mask can keep it out of the picture.
        hiddenFromRight.Transform.Position = new Vector3(20, 2, 0);
        hiddenFromRight.Layer = 8;

        var shot = Render("split-screen");

        AssertColor(leftBackground, PixelAt(shot, 2, 2));
        AssertColor(rightBackground, PixelAt(shot, shot.Width - 3, 2));
        AssertColor(Color.White, PixelAt(shot, left.WorldToScreenPoint(Vector3.Zero)));
        AssertColor(Color.Black, PixelAt(shot, right.WorldToScreenPoint(seenByRight.Transform.Position)));
        // The projected point is where the cube would appear; finding background there shows that
        // it was culled.
        AssertColor(rightBackground, PixelAt(shot, right.WorldToScreenPoint(hiddenFromRight.Transform.Position)));
        // Screen points are measured across the whole window, not the viewport: the middle of the
        // right half lies at 0.5 + 0.25 = 0.75 of the width.
        Assert.InRange(right.WorldToScreenPoint(seenByRight.Transform.Position).X, shot.Width * 0.74f, shot.Width * 0.76f);
    }

    [Fact]
    public void SortingLayerThenOrderDecidesWhichSpriteCovers()
    {
        OpenWindow();
        SortingLayers.Define("Front");
        var camera = AddCamera("Camera", new Vector3(0, 0, -5), Background);
        // All four sprites share this white image and take their colour from the renderer, so the
        // colour of a pixel tells which sprite is on top.
        var white = new Sprite("white", Texture.Solid("white", Color.White), pixelsPerUnit: 1f);
        SpriteRenderer AddSprite(string name, Vector3 at, Color color, int order, string layer = SortingLayers.Default)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = white;
            r.Color = color;
            r.SortingOrder = order;
            r.SortingLayerName = layer;
            return r;
        }
        // Left pair: the higher order is farther from the camera yet covers the nearer one.
        AddSprite("near low", new Vector3(-1.5f, 0, -1), Color.Red, 0);
        AddSprite("far high", new Vector3(-1.5f, 0, 1), Color.Blue, 1);
        // Right pair: a later sorting layer covers a higher order.
        AddSprite("high order", new Vector3(1.5f, 0, -1), Color.Red, 100);
        AddSprite("front layer", new Vector3(1.5f, 0, 0), Color.Green, -5, "Front");

        var shot = Render("sprites");

        AssertColor(Color.Blue, PixelAt(shot, camera.WorldToScreenPoint(new Vector3(-1.5f, 0, 1))));
        AssertColor(Color.Green, PixelAt(shot, camera.WorldToScreenPoint(new Vector3(1.5f, 0, 0))));
    }

    [Fact]
    public void SkyGradientBacksTheViewAndLinesTextAndParticlesDrawOverIt()
    {
        OpenWindow();
        var settings = RenderSettings.Current;
        settings.SkyTopColor = Color.Blue;
        settings.SkyHorizonColor = Color.White;
        settings.SkyBottomColor = Color.Black;
        var camera = AddCamera("Camera", new Vector3(0, 0, -5), Background);
        // Makes the sky gradient fill the view in place of the camera's background colour.
        camera.ClearFlags = CameraClearFlags.Skybox;
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-3f, -1f, 0f), new Vector3(3f, -1f, 0f)]);
        line.StartWidth = line.EndWidth = 0.3f;
        line.StartColor = line.EndColor = Color.Red;
        var label = new GameObject("Label").AddComponent<TextMesh>();
        label.Text = "Quorvex";
        label.Transform.Position = new Vector3(0f, 1f, 0f);
        label.Color = Color.Yellow;
        label.Size = 0.6f;
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>(p =>
        {
            // Automatic play is off, so the single particle emitted below is the only one, and a
            // start speed of 0 keeps it at the system's position, where the shot is sampled.
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.StartSize = 0.4f;
            p.StartColor = Color.Green;
        });
        sparks.Transform.Position = new Vector3(-2f, 1f, 0f);
        sparks.Emit(1);

        var shot = Render("sky-line-text-particles");

        // The camera is level, so half the height of the shot is the horizon, where the gradient
        // shows its middle colour.
        AssertColor(Color.White, PixelAt(shot, 2, shot.Height / 2f), 0.03f);
        var top = PixelAt(shot, 2, shot.Height - 1);
        var bottom = PixelAt(shot, 2, 0);
        // From white to blue, red falls while blue stays full, so a red between 0.2 and 0.7 shows
        // a blend under way and not a flat colour. Downwards, white to black darkens the channels
        // together, so red and blue must stay equal.
        Assert.True(top.B > 0.9f && top.R < 0.7f && top.R > 0.2f, $"Above the horizon blends towards the top colour, got {top.ToHex()}.");
        Assert.True(bottom.B < 0.8f && MathF.Abs(bottom.R - bottom.B) < 0.02f, $"Below it towards the bottom colour, got {bottom.ToHex()}.");
        AssertColor(Color.Red, PixelAt(shot, camera.WorldToScreenPoint(new Vector3(1f, -1f, 0f))));
        AssertColor(Color.Green, PixelAt(shot, camera.WorldToScreenPoint(sparks.Transform.Position)));
    }

    /// <summary>One green unit square at the origin, drawn flat on the surface of <paramref name="normal"/>.</summary>
    private static void FlatGreenSquare(float roll, Vector3 normal)
    {
        var mark = new GameObject("Mark").AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.StartSize = 1f;
            // Long enough that the mark cannot expire before the shot is taken.
            p.StartLifetime = 100f;
            p.StartColor = Color.Green;
        });
        // The renderer comes with the particle system, so it is fetched here and not added.
        mark.GetComponent<ParticleSystemRenderer>()!.RenderMode = ParticleRenderMode.Flat;
        // Zero velocity keeps the square at the origin. The roll is in radians, so callers with
        // degrees convert it first.
        mark.Emit(Vector3.Zero, Vector3.Zero, roll, normal);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    public void FlatParticlesLieOnTheGroundTurnedByTheirRoll(float roll)
    {
        OpenWindow();
        var camera = AddCamera("Camera", new Vector3(0f, 5f, 0f), Background);
        // A quarter turn about X points the camera straight down from a height of 5, so it sees
        // the ground face on.
        camera.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        // A zero normal names no surface, and the square is then expected to lie on level ground.
        FlatGreenSquare(roll * Rotation.Deg2Rad, Vector3.Zero);

        var shot = Render($"flat-particle-{roll}");

        // A unit square reaches 0.5 along its edges and 0.71 along its diagonals.
        var alongX = PixelAt(shot, camera.WorldToScreenPoint(new Vector3(0.6f, 0f, 0f)));
        // The two points swap roles. Unrolled, (0.6, 0) is past the edge at 0.5 and (0.45, 0.45)
        // is inside the corner. At 45 degrees a corner reaches 0.71 along X and covers the first,
        // while the second, 0.64 from the centre, is beyond the edge at 0.5.
        var corner = PixelAt(shot, camera.WorldToScreenPoint(new Vector3(0.45f, 0f, 0.45f)));
        AssertColor(roll == 0f ? Background : Color.Green, alongX);
        AssertColor(roll == 0f ? Color.Green : Background, corner);
    }

    [Theory]
    [InlineData(0f, 0f, -1f, true)]
    [InlineData(0f, 1f, 0f, false)]
    public void AFlatParticleLiesOnTheSurfaceOfItsNormal(float x, float y, float z, bool facesTheCamera)
    {
        OpenWindow();
        var camera = AddCamera("Camera", new Vector3(0f, 0f, -5f), Background);
        // The normal (0, 0, -1) points back at the camera and (0, 1, 0) points up. The sampled
        // point at 0.3, 0.3 is inside the upright square but well above the thin line that a level
        // one would show.
        FlatGreenSquare(0f, new Vector3(x, y, z));

        var shot = Render($"flat-particle-normal-{facesTheCamera}");

        // Lying on level ground it is edge-on to this camera; on a wall facing it, seen whole.
        AssertColor(facesTheCamera ? Color.Green : Background, PixelAt(shot, camera.WorldToScreenPoint(new Vector3(0.3f, 0.3f, 0f))));
    }

    [Fact]
    public void WorldTextDrawsCharactersTheBuiltInFontLacks()
    {
        OpenWindow();
        AddCamera("Camera", new Vector3(0, 0, -5), Color.Black);
        // The built-in font draws its question mark for any character it lacks, so the two would look alike.
        foreach (var (text, x) in new[] { ("Ж", -1.5f), ("?", 1.5f) })
        {
            var label = new GameObject(text).AddComponent<TextMesh>();
            label.Text = text;
            label.Size = 2.5f;
            label.Transform.Position = new Vector3(x, 0f, 0f);
        }

        var shot = Render("world-text-glyphs");

        var left = CountLit(shot, 0, shot.Width / 2);
        var right = CountLit(shot, shot.Width / 2, shot.Width);
        // Guards the comparison below, which would mean little if the reference character were
        // missing or tiny.
        Assert.True(right > 200, $"The question mark shows ({right} lit pixels).");
        // If the letter had fallen back to a question mark, both halves would light about the same
        // number of pixels; its heavier shape must light at least half as many again.
        Assert.True(left > right * 1.5f, $"The Cyrillic letter is drawn in its own shape ({left} lit pixels against {right}).");
    }

    /// <summary>
    /// Counts over the full height from fromX up to but not including toX, so the two halves share
    /// no column. The scene is black behind the text, so the red channel alone tells lit from
    /// unlit.
    /// </summary>
    private static int CountLit(Texture shot, int fromX, int toX)
    {
        var lit = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                lit += shot.GetPixel(x, y).R > 0.5f ? 1 : 0;
            }
        }
        return lit;
    }
}
