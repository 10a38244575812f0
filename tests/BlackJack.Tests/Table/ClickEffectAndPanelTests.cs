/*
 * Exercises two kinds of feedback on the built scene: the marker dropped where the table is
 * clicked, and the fading panels beside each seat. Click tests project a world point to the
 * screen, hand it to the input controller's visual click callback and step until the drop has
 * ended. Panel tests seat a level, step past the opening animations, then change visibility or
 * play an event and compare alphas. Step counts matter throughout, since many checks fall in the
 * middle of an animation.
 */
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

    /// <summary>
    /// The first sound comes with the click and the second only after a delay. The trace stays
    /// hidden until the marker has landed, and then lies at its own fixed height over the same
    /// point.
    /// </summary>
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

    /// <summary>
    /// The collider must match in both layer and tag, so each case breaks just one condition; the
    /// last keeps the table as it is and aims near the screen's corner instead.
    /// </summary>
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
        // A hit shows its trace within 21 steps, so 30 are enough to prove that nothing is coming.
        Step(30);
        Assert.Equal(0, Plays(SFX.TableClick));
        Assert.False(Trace.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second click comes six steps into the first drop. The marker is then redirected to the
    /// new point, and the first click must not show a trace on its way.
    /// </summary>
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
        // The seat is emptied and its panel reset so that the panel has no gambler, giving the
        // loop below one unseated case to tell apart from the seated ones.
        emptySeat.Leave();
        var empty = ui.GetUISystem(emptySeat)!;
        empty.Reset();
        Step(120);
        Gambler.UISystem[] panels = [.. ui.allGamblerUIsInAllyTeam, .. ui.allGamblerUIsInEnemyTeam];
        foreach (var panel in panels)
        {
            // Everything is shown first, so that hiding the hand values is a visible change. The
            // 35 steps outlast the half-second fade.
            panel.SetUIVisibility(true, true, true, true);
        }
        Step(35);

        ui.SetVisibleAllHandValueTexts(false);
        Step(35);

        foreach (var panel in panels)
        {
            var seated = panel.gamblerController is not null;
            // The unseated panel keeps its shown alphas, 1 for the text and 0.6 for the rectangle.
            Assert.Equal(seated ? 0f : 1f, panel.handValueText!.Color.A, 2);
            Assert.Equal(seated ? 0f : 0.6f, panel.rectangleImage!.Color.A, 2);
            Assert.Equal(1f, panel.healthAmountText!.Color.A, 2);
            Assert.Equal(1f, panel.swordImage!.Color.A, 2);
        }
    }

    /// <summary>Each group fades in 0.5 s: shown, every part to 1 and the rectangle to 0.6; hidden, back to its first alphas.</summary>
    [Fact]
    public void A_seat_panel_fades_its_groups_in_half_a_second_and_back_to_its_first_alphas()
    {
        SeatLevel();
        var panel = At(Team.Enemy, Order.Middle).uiSystem!;
        Step(120);
        // A copy, so the last check compares against the values recorded at the start even if the
        // panel's own table were to change.
        var start = new Dictionary<string, float>(panel.startFades!);
        Assert.Equal(0f, start["HandValueText"]);
        Assert.True(start["HealthText"] > 0.5f, "Health stays readable at rest.");

        // The first flag is the target state and the others choose the groups it applies to.
        // Health is left out here, so its alpha must stay where it started.
        panel.SetUIVisibility(true, false, true, true);
        Step(15);
        // Fifteen steps are about half of the fade, so the alpha must have left its start without
        // having arrived, which rules out a jump.
        Assert.InRange(panel.damageAmountText!.Color.A, start["DamageText"] + 0.05f, 0.95f);
        Step(20);
        Assert.Equal((1f, 1f, 0.6f, 1f), (panel.swordImage!.Color.A, panel.damageAmountText.Color.A, panel.rectangleImage!.Color.A, panel.handValueText!.Color.A));
        Assert.Equal(start["HealthText"], panel.healthAmountText!.Color.A, 2);

        panel.SetUIVisibility(false, true, true, true);
        Step(35);
        Assert.Equal(start["SwordImage"], panel.swordImage.Color.A, 2);
        Assert.Equal(start["RectangleImage"], panel.rectangleImage.Color.A, 2);

        // A new gambler on the seat keeps the alphas the panel first recorded.
        panel.SetUIVisibility(true, true, true, true);
        Step(35);
        // Runs while everything is shown; recording the alphas again at this point would store the
        // shown values, and later hides would no longer hide anything.
        panel.Initialize(panel.gamblerController!);
        Assert.Equal(start, panel.startFades);
    }

    /// <summary>
    /// The hit shows the health group by itself, with no visibility call from the test. After 40
    /// steps the count has finished and the text has the grouped form.
    /// </summary>
    [Fact]
    public void A_hit_counts_the_health_down_with_its_group_shown_and_hides_it_after()
    {
        SeatLevel();
        var gambler = At(Team.Ally, Order.Left1);
        var panel = gambler.uiSystem!;
        Step(120);
        var health = gambler.combatSystem.GetHealth();

        gambler.combatSystem.TakeDamage(1000, Hero.AnimType.BasicAttack);
        Step(40);
        Assert.Equal(GroupedNumber.ToText(health - 1000), panel.healthAmountText!.Text);
        Assert.Equal(1f, panel.healthAmountText.Color.A, 2);
        // The heart fills by remaining over full health; the cast comes before the division so
        // that it isn't done in integers.
        Assert.Equal((float)(health - 1000) / gambler.data.health, panel.heartImage!.FillAmount, 3);

        // 0.75 s after the count the group fades back over 0.5 s.
        Step(85);
        Assert.Equal(panel.startFades!["HealthText"], panel.healthAmountText.Color.A, 2);
    }

    [Fact]
    public void The_opening_deal_shows_the_hand_values_and_hides_them_again()
    {
        SeatLevel();
        var panel = At(Team.Enemy, Order.Middle).uiSystem!;
        var last = At(Team.Ally, Order.Left2).uiSystem!;
        // The task is kept so the test can look at the table in the middle of the deal and later
        // wait for its end.
        Task? deal = null;
        Host.Start(() => deal = ScriptManager.roundController!.DealOrCollectCards());
        Step(40);
        Assert.Equal(1f, panel.handValueText!.Color.A, 2);
        // A seat the dealer has not reached yet shows no value rather than a "0" that reads as a hand.
        Assert.Empty(last.gamblerController!.handSystem.cardsInPlay);
        Assert.Equal("", last.handValueText!.Text);

        // The hand values fade out only once the deal is over, so the extra steps come after the
        // task has completed.
        Assert.True(Host.RunUntil(() => deal!.IsCompleted, 2_000));
        Step(60);
        Assert.Equal(0f, panel.handValueText.Color.A, 2);
        Assert.NotEqual("0", panel.handValueText.Text);
    }

    /// <summary>
    /// A panel's object name has to equal its order's name, since the lookup goes by it. Emptying
    /// the enemy list makes the lookup return null and log an error instead of throwing.
    /// </summary>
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

    /// <summary>
    /// The camera also returns a depth, which the click callback doesn't take.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = ScriptManager.cameraController!.mainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Allows a distance of 0.02 instead of asking for exact equality, because the positions come
    /// out of an animation.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, got {actual}.");
}
