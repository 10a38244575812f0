/*
 * Sets material properties through their name constants and reads the effect from rendered pixels.
 * Each test opens the window, places a camera five units back on Z and arranges the scene so that
 * the checked pixel can get its colour only from the property under test. Points on objects are
 * found by projecting world positions through the camera, while the sky is sampled at fixed places
 * in the shot.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>Colour properties that content sets by name reach the picture: the short emission name, a sky material, an outline.</summary>
public sealed class NamedPropertyRenderTests(WindowFixture fixture) : WindowTest(fixture)
{
    private static readonly Color Background = new(0.1f, 0.2f, 0.6f);

    [Fact]
    public void The_short_emission_name_lights_an_unlit_scene_surface()
    {
        OpenWindow();
        // With black ambient light, a black base colour and no light in the scene, emission is the
        // one source left for the green.
        RenderSettings.Current.AmbientLight = Color.Black;
        var camera = AddCamera("Camera", new Vector3(0, 0, -5), Background);
        var material = new Material("Line");
        material.Color = Color.Black;
        material.SetColor(Material.EmisColorProperty, new Color(0f, 0.8f, 0f));
        Primitives.CreatePrimitive(PrimitiveType.Cube, material: material);

        var shot = Render("emis-color");

        AssertColor(new Color(0f, 0.8f, 0f), PixelAt(shot, camera.WorldToScreenPoint(Vector3.Zero)));
    }

    [Fact]
    public void A_sky_material_paints_bottom_to_top_along_its_up_direction()
    {
        OpenWindow();
        var camera = AddCamera("Camera", new Vector3(0, 0, -5), Background);
        camera.ClearFlags = CameraClearFlags.Skybox;
        var sky = new Material("Sky", ShaderKind.Unlit);
        sky.SetColor(Material.SkyTopColorProperty, Color.Red);
        sky.SetColor(Material.SkyBottomColorProperty, Color.Blue);
        // With an exponent of 1 the blend is expected to be even, so the centre, at right angles
        // to the up direction, mixes half red and half blue: (0.5, 0, 0.5).
        sky.SetFloat(Material.SkyExponentProperty, 1f);
        // Up along +X: the right edge is towards the top colour, the left edge towards the bottom colour.
        sky.SetVector(Material.SkyUpProperty, new Vector4(10f, 0f, 0f, 0f));
        RenderSettings.Current.Skybox = sky;

        var shot = Render("sky-material");

        var right = PixelAt(shot, shot.Width - 2, shot.Height / 2f);
        var left = PixelAt(shot, 1, shot.Height / 2f);
        var centre = PixelAt(shot, shot.Width / 2f, shot.Height / 2f);
        // The edges of the view lie well short of the up axis and its opposite, so they only lean
        // to one colour; a margin is checked, not a pure red or blue.
        Assert.True(right.R > right.B + 0.2f, $"Right leans to the top colour, got {right.ToHex()}.");
        Assert.True(left.B > left.R + 0.2f, $"Left leans to the bottom colour, got {left.ToHex()}.");
        AssertColor(new Color(0.5f, 0f, 0.5f), centre, 0.05f);
    }

    [Fact]
    public void An_outline_width_draws_a_rim_of_the_outline_colour_round_the_mesh()
    {
        OpenWindow();
        var camera = AddCamera("Camera", new Vector3(0, 0, -5), Background);
        var ball = new Material("Ball", ShaderKind.Unlit) { Color = Color.White };
        var sphere = Primitives.CreatePrimitive(PrimitiveType.Sphere, material: ball);
        // Just outside the radius of 0.5, inside the rim of 10 % more.
        var rimPoint = camera.WorldToScreenPoint(new Vector3(0.53f, 0f, 0f));
        // The first render proves that the point lies outside the bare sphere, so red there later
        // must come from the outline.
        var before = PixelAt(Render("outline-before"), rimPoint);
        AssertColor(Background, before);

        // A width of 20 makes the rim 10 % of the radius, so it reaches 0.55 and covers the point
        // at 0.53. The material has already been drawn once, so the change must also reach an
        // object on screen.
        ball.SetFloat(Material.OutlineWidthProperty, 20f);
        ball.SetColor(Material.OutlineColorProperty, Color.Red);
        var shot = Render("outline");

        AssertColor(Color.Red, PixelAt(shot, rimPoint));
        // The outline must stay behind the mesh, leaving its face in its own colour.
        AssertColor(Color.White, PixelAt(shot, camera.WorldToScreenPoint(sphere.Transform.Position)));
    }
}
