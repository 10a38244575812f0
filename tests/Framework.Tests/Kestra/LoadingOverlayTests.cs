/*
 * Checks the loading overlay by itself, without booting the game: its panel, its fade and its
 * percentage counter. The constructor instantiates the helpers template, gives it to the service
 * and initialises it, which has to come before the panel is used. Tests then step frames to move
 * the tweens and read the service or the objects in the container.
 */
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Kestra;

public sealed class LoadingOverlayTests : HostTest
{
    private readonly HelpersObjectContainer helpers;
    private readonly KestraVisualService overlay;

    public LoadingOverlayTests()
    {
        helpers = FrameworkContent.HelpersTemplate().Instantiate<HelpersObjectContainer>();
        overlay = new KestraVisualService(helpers);
        overlay.Initialize();
    }

    private GameObject Panel => helpers.kestraVisualContainer!.Find<GameObject>("LoadingCG")!;

    private string Label => helpers.kestraVisualContainer!.Find<TextLabel>("LoadingText")!.Text;

    [Fact]
    public void An_overlay_without_the_panel_and_the_label_logs_both_misses_and_still_counts()
    {
        var bare = new GameObject("Overlay").AddComponent<HelpersObjectContainer>();
        // An empty container: both lookups miss and are logged, and the later calls must cope
        // without the objects.
        bare.kestraVisualContainer = new GameObject("KestraVisual").AddComponent<ObjectContainer>();
        var service = new KestraVisualService(bare);

        service.Initialize();
        service.OpenPanel();
        service.UpdatePanel(0.5f);
        Step(20);

        Assert.Equal(
        [
            "[Container] Key 'LoadingCG' with Type 'GameObject' not found in KestraVisual!",
            "[Container] Key 'LoadingText' with Type 'TextLabel' not found in KestraVisual!",
        ], Logs.Errors);
        Assert.Equal("50", service.counterText);
    }

    /// <summary>
    /// Halves go to the even neighbour: 12.5 shows 12, 37.5 shows 38 and 0.5 shows 0.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12")]
    [InlineData(0.375f, "38")]
    [InlineData(0.005f, "0")]
    public void The_counter_ends_on_the_rounded_percentage(float progress, string shown)
    {
        overlay.OpenPanel();
        overlay.UpdatePanel(progress);

        Step(20);

        Assert.Equal(shown, Label);
    }

    [Fact]
    public void The_counter_runs_from_the_last_progress_over_a_quarter_second()
    {
        overlay.OpenPanel();
        overlay.UpdatePanel(0.2f);
        Step(20);
        overlay.UpdatePanel(0.6f);

        // A quarter second is 15 frames, so 7 frames fall near the middle and 20 in all go past
        // the end.
        Step(7);
        var halfway = int.Parse(Label);
        Step(13);

        // The range leaves out both 20 and 60, so the counter must be on its way, whatever the
        // easing.
        Assert.InRange(halfway, 21, 59);
        Assert.Equal("60", Label);
    }

    [Fact]
    public void The_panel_shows_on_open_and_hides_once_faded_out_after_close()
    {
        Assert.False(Panel.ActiveSelf);

        overlay.OpenPanel();
        Assert.True(Panel.ActiveSelf);
        Step(20);
        Assert.Equal(1f, overlay.panelAlpha);
        overlay.UpdatePanel(0.5f);
        // Stops while the count towards 50 is still running. Closing must end that count, or it
        // would overwrite the 100 in the next frames.
        Step(3);
        overlay.ClosePanel();
        Assert.Equal("100", Label);

        Step(5);
        // Five frames into the fade the panel is still active; it is switched off only when the
        // fade has ended.
        Assert.True(Panel.ActiveSelf);
        Assert.Equal("100", Label);
        Step(20);
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(0f, overlay.panelAlpha);
    }

    [Fact]
    public void Scene_flows_leave_the_overlay_tweens_alive()
    {
        overlay.OpenPanel();
        Step(3);

        // Disposed in the middle of the fade-in. If that ended tweens it does not own, the alpha
        // would stay below 1.
        new BaseSceneFlowManager().Dispose();
        Step(20);

        Assert.Equal(1f, overlay.panelAlpha);
    }
}
