using System.Numerics;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Visual.Click;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Table;

/// <summary>The table's click marker and the in-game panels, on the built scene.</summary>
public sealed class ClickEffectAndPanelTests : TableTest
{
    private static readonly Vector3 PointA = new(1f, 0f, -1f);
    private static readonly Vector3 PointB = new(-3f, 0f, 2f);

    private static MedievalController click => GameObject.FindFirstOfType<MedievalController>()!;

    private Transform Marker => click.clickObject!;

    private Transform Trace => click.clickTrace!;

    [Fact]
    public void A_table_click_drops_the_marker_with_two_sounds_and_leaves_the_trace_there()
    {
        ClickAt(PointA);
        Step();
        Assert.True(Marker.Position.Y > 0.2f, "The marker should start above the point.");
        Assert.False(Trace.GameObject.ActiveSelf);
        Assert.Equal(1, Plays(SFX.TableClick, 0));
        Assert.Equal(0, Plays(SFX.TableClick, 1));

        Step(20);
        AssertNear(PointA, Marker.Position);
        Assert.True(Trace.GameObject.ActiveSelf);
        AssertNear(PointA with { Y = MedievalController.TraceHeight }, Trace.Position);
        Assert.InRange(click.randomEulerValue, -60f, 59f);
        Assert.Equal(1, Plays(SFX.TableClick, 1));
    }

    [Theory]
    [InlineData("other layer")]
    [InlineData("untagged")]
    [InlineData("off the table")]
    public void A_click_that_misses_the_accepting_collider_does_nothing(string miss)
    {
        var table = GameObject.Find("Table")!;
        var screen = ScreenOf(PointA);
        switch (miss)
        {
            case "other layer":
                table.Layer = 8;
                break;
            case "untagged":
                table.Tag = GameObject.Untagged;
                break;
            default:
                screen = new Vector2(2f, 2f);
                break;
        }
        ScriptManager.inputController!.OnVisualClick!(screen);
        Step(30);
        Assert.Equal(0, Plays(SFX.TableClick));
        Assert.False(Trace.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_quick_click_cuts_the_first_drop_short_and_only_its_own_trace_shows()
    {
        ClickAt(PointA);
        Step(6);
        ClickAt(PointB);
        Step(6);
        Assert.False(Trace.GameObject.ActiveSelf);
        Step(20);
        AssertNear(PointB, Marker.Position);
        AssertNear(PointB with { Y = MedievalController.TraceHeight }, Trace.Position);
        // The interrupted click's second sound still plays after its delay.
        Assert.Equal(2, Plays(SFX.TableClick, 1));
    }

    [Fact]
    public void Hand_value_texts_hide_only_on_seated_panels_and_health_stays()
    {
        SeatLevel();
        var ui = (UI.InGameController)ScriptManager.inGameUIController!;
        var emptySeat = Seating.GetSeat(Team.Enemy, Order.Left2)!;
        emptySeat.Leave();
        ui.GetUISystem(emptySeat)!.Reset();
        Gambler.UISystem[] panels = [.. ui.allGamblerUIsInAllyTeam, .. ui.allGamblerUIsInEnemyTeam];
        foreach (var panel in panels)
        {
            panel.handValueVisible = true;
            panel.isVisible = true;
        }

        ui.SetVisibleAllHandValueTexts(false);

        foreach (var panel in panels)
        {
            Assert.Equal(panel.gamblerController is null, panel.handValueVisible);
            Assert.True(panel.isVisible);
        }
        Assert.True(ui.GetUISystem(emptySeat)!.handValueVisible);
    }

    [Fact]
    public void Panels_are_found_by_team_and_order_name_and_a_missing_one_logs()
    {
        var ui = (UI.InGameController)ScriptManager.inGameUIController!;
        var middle = ui.GetUISystem(Team.Ally, Order.Middle)!;
        Assert.Equal(("Middle", Team.Ally), (middle.Name, middle.team));
        Assert.Same(ui.GetUISystem(Team.Enemy, Order.Right2), ui.GetUISystem(Seating.GetSeat(Team.Enemy, Order.Right2)!));

        ui.allGamblerUIsInEnemyTeam = [];
        Assert.Null(ui.GetUISystem(Team.Enemy, Order.Right2));
        Assert.Contains("GamblerUISystem not found", Logs.Errors);
    }

    private void ClickAt(Vector3 world) => ScriptManager.inputController!.OnVisualClick!(ScreenOf(world));

    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = ScriptManager.cameraController!.mainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, got {actual}.");
}
