/*
 * Changes the paint, indicator and siren of a police car and checks the colours its renderers
 * resolve to, the sound, and the values stored for its role. Instant changes are read straight
 * after the call. Fades and pulses are read after stepping to a chosen moment, and Near allows
 * 0.05 per channel because a frame rarely falls exactly on the end of a pulse.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Controllers;

/// <summary>Paint, indicator and siren of a real race car.</summary>
public sealed class LooksTests : SandboxTest
{
    private static readonly Color Blue = new(0.1f, 0.2f, 0.9f);

    private BaseCarController Police()
    {
        Boot(s => Only(s, PlayerRole.AgentOne));
        return Flow.Controllers[PlayerRole.AgentOne];
    }

    private static Color Drawn(PaintRenderer paint) => paint.renderer.ResolveColor();

    /// <summary>Within a frame's worth of a half-second pulse.</summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.InRange(actual.R, expected.R - 0.05f, expected.R + 0.05f);
        Assert.InRange(actual.G, expected.G - 0.05f, expected.G + 0.05f);
        Assert.InRange(actual.B, expected.B - 0.05f, expected.B + 0.05f);
    }

    [Fact]
    public void FastPaint_colours_every_painted_part_at_once_and_keeps_the_paint_for_the_role()
    {
        var car = Police();

        car.FastPaint(Blue, 0.9f, 0.1f);

        // No frame has passed since the call, so a paint that faded in would fail here.
        Assert.All(car.carContainer.allPaintRenderers!, p => Assert.Equal(Blue, Drawn(p)));
        Assert.Equal(new PaintProps(Blue, 0.9f, 0.1f), car.data.paintProps.Get(PlayerRole.AgentOne));
        // The other agent still reads the patrol car's paint, which shows that the new one was
        // stored for one role and not for all.
        Assert.Equal(CarLadder.Patrol.Paint, car.data.paintProps.Get(PlayerRole.AgentTwo).color);
    }

    [Fact]
    public void SlowPaint_fades_the_shown_parts_over_its_duration_and_hidden_addons_take_the_colour_at_once()
    {
        var car = Police();
        var body = car.carContainer.paintRenderers[0];
        var siren = car.carContainer.addonContainer!.addonCollections[0].paintRenderers[0];
        var from = Drawn(body);
        // Hides the siren before painting, since only hidden addons take the new colour without a
        // fade; the check straight after SlowPaint depends on it.
        car.HandleSiren(false);

        car.SlowPaint(Blue, 0.5f, 0.5f, 1f);
        Assert.Equal(Blue, Drawn(siren));
        // Half of the one-second fade, where red must be the mean of the old and new values. The
        // further 0.6 seconds carry it past its end.
        Seconds(0.5f);
        var half = Drawn(body);
        Seconds(0.6f);

        Assert.Equal((from.R + Blue.R) / 2f, half.R, 1);
        Near(Blue, Drawn(body));

        // A second paint starts from where the first ended.
        car.SlowPaint(Color.Red, 0.5f, 0.5f, 1f);
        // Half way from the blue paint's red of 0.1 to full red: (0.1 + 1) / 2 = 0.55. A fade from
        // any other start would give another value.
        Seconds(0.5f);
        Assert.Equal(0.55f, Drawn(body).R, 1);
    }

    [Fact]
    public void The_indicator_shows_in_its_colour_on_its_layer_and_is_kept_for_the_role()
    {
        var car = Police();
        var module = car.carContainer.indicatorModule!;

        car.HandleIndicator(true, Color.Green);

        // Showing is checked through the hierarchy, because an active module under an inactive
        // parent would not be visible; for hiding, the module's own flag is enough.
        Assert.True(module.GameObject.ActiveInHierarchy);
        Assert.Equal(Color.Green, module.renderer!.ResolveColor());
        Assert.Equal("Indicator", Layers.LayerToName(module.GameObject.Layer));
        Assert.Equal((true, Color.Green), car.data.indicatorData.Get(PlayerRole.AgentOne));
        car.HandleIndicator(false, Color.Green);
        Assert.False(module.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_siren_pulses_blue_then_red_half_a_cycle_later_plays_its_sound_and_resumes_where_it_paused()
    {
        var car = Police();
        var siren = car.carContainer.addonContainer!.GetAddon(AddonCategory.Siren, 0)!;
        var module = siren.GetComponent<CarSirenModule>()!;

        car.HandleSiren(true);
        Assert.True(siren.ActiveSelf);
        // The last argument is the fallback for a role without a value, so true can only come from
        // what HandleSiren stored.
        Assert.True(car.data.GetAddonData(PlayerRole.AgentOne, AddonCategory.Siren, false));
        Assert.True(RaceSounds.IsPlaying(RACE.Sounds.Siren, siren.Transform));
        Seconds(0.5f);
        // Blue is fully lit when red only starts.
        Near(module.blueLightColor, module.blueLightRenderer!.ResolveColor());
        Near(module.noLightColor, module.redLightRenderer!.ResolveColor());
        // After one second blue has gone up and down again while red, which began half a second
        // later, is at its peak. Each light thus takes half a second to rise and half a second to
        // fade.
        Seconds(0.5f);
        Near(module.noLightColor, module.blueLightRenderer.ResolveColor());
        Near(module.redLightColor, module.redLightRenderer.ResolveColor());

        // Kept to tell resuming from restarting: after switching off and on, the module must still
        // hold this same tween, playing again.
        var blue = module.blueLightTween;
        car.HandleSiren(false);
        Assert.False(RaceSounds.IsPlaying(RACE.Sounds.Siren, siren.Transform));
        car.HandleSiren(true);
        Assert.Same(blue, module.blueLightTween);
        Assert.True(module.blueLightTween!.IsPlaying);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_car_without_an_indicator_or_a_siren_says_so()
    {
        var car = Police();
        // Both parts are taken away after the boot, so each call must log its own message and
        // return without throwing.
        car.carContainer.indicatorModule = null;
        car.carContainer.addonContainer = null;

        car.HandleIndicator(true, Color.Red);
        car.HandleSiren(true);

        Assert.Equal(["No Indicator Module found!", "No Siren Module found!"], Logs.Errors);
    }
}
