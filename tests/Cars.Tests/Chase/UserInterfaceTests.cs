/*
 * Opens a chase round in one of the player modes, sends it messages or property values, and checks
 * what each user's interface shows. A message published under a role should change only that
 * user's panels, while one published without a role should reach both halves. Most results are
 * read straight after the publish, with no frame stepped between. Time is stepped only for the
 * handcuff, whose sound and hiding come with a delay.
 */
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

public sealed class UserInterfaceTests : ChaseInterfaceTest
{
    /// <summary>
    /// The key is looked up in the given user's own container, so one key leads to a different
    /// panel for each user.
    /// </summary>
    private static GameObject Panel(ChaseUserUIService ui, string key) => ui.GetContainer()!.Find<GameObject>(key)!;

    private static string Text(ChaseUserUIService ui, string key) => ui.GetContainer()!.Find<TextLabel>(key)!.Text;

    /// <summary>
    /// The values cover two separators, one, and none just below a thousand, and zero must show as
    /// 0 and not as an empty label.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1.234.567")]
    [InlineData(12500, "12.500")]
    [InlineData(999, "999")]
    [InlineData(0, "0")]
    public void Points_show_whole_numbers_with_a_period_between_thousands(int points, string shown)
    {
        Open(PlayerMode.Singleplayer);
        var ui = User(PlayerRole.UserSingle);

        // The properties are set directly, without a coin, and the labels are read with no step
        // between, so they must follow the value at once.
        ui.GetProperty(ChasePlayerKeys.TotalPoint).Value = points;
        ui.GetProperty(ChasePlayerKeys.NextCarPoint).Value = points;

        Assert.Equal(shown, Text(ui, ChaseUserUIService.TOTAL_POINT));
        Assert.Equal(shown, Text(ui, ChaseUserUIService.NEXT_CAR_POINT));
    }

    [Fact]
    public void Each_users_alerts_and_arrest_panel_follow_the_messages_under_its_own_role_and_the_road_caution_reaches_both()
    {
        Open(PlayerMode.LocalMultiplayer);
        // The names tell the two halves apart. The messages are addressed by player role, and the
        // chase role is not looked at.
        var thief = User(PlayerRole.UserTwo);
        var police = User(PlayerRole.UserOne);
        string[] panels = [ChaseUserUIService.WARNING, ChaseUserUIService.DANGER, ChaseUserUIService.ROADCAUTION, ChaseUserUIService.ARREST, ChaseUserUIService.HANDCUFF];
        foreach (var key in panels)
        {
            Assert.False(Panel(thief, key).ActiveSelf, key);
            Assert.False(Panel(police, key).ActiveSelf, key);
        }

        (AlertState state, bool warning, bool danger)[] alerts =
        [
            (AlertState.Warning, true, false),
            (AlertState.Danger, false, true),
            (AlertState.Warning, true, false),
            (AlertState.Safe, false, false),
            (AlertState.Danger, false, true),
        ];
        // Warning and danger exclude each other in whichever order they come: up, back down, and
        // from safe straight to danger. The other user's panels are checked after each message.
        foreach (var (state, warning, danger) in alerts)
        {
            Publish(PlayerRole.UserTwo, new OnUpdateAlertState(state));
            Assert.Equal(warning, Panel(thief, ChaseUserUIService.WARNING).ActiveSelf);
            Assert.Equal(danger, Panel(thief, ChaseUserUIService.DANGER).ActiveSelf);
            Assert.False(Panel(police, ChaseUserUIService.WARNING).ActiveSelf);
            Assert.False(Panel(police, ChaseUserUIService.DANGER).ActiveSelf);
        }

        Publish(PlayerRole.UserOne, new OnUpdateArrestState(true));
        Assert.True(Panel(police, ChaseUserUIService.ARREST).ActiveSelf);
        Assert.False(Panel(thief, ChaseUserUIService.ARREST).ActiveSelf);
        // The end of an arrest sent to the other user must leave this panel open.
        Publish(PlayerRole.UserTwo, new OnUpdateArrestState(false));
        Assert.True(Panel(police, ChaseUserUIService.ARREST).ActiveSelf);
        Publish(PlayerRole.UserOne, new OnUpdateArrestState(false));
        Assert.False(Panel(police, ChaseUserUIService.ARREST).ActiveSelf);

        Publish(new OnToggleRoadCaution(true));
        Assert.True(Panel(thief, ChaseUserUIService.ROADCAUTION).ActiveSelf);
        Assert.True(Panel(police, ChaseUserUIService.ROADCAUTION).ActiveSelf);
        Publish(new OnToggleRoadCaution(false));
        Assert.False(Panel(thief, ChaseUserUIService.ROADCAUTION).ActiveSelf);
        NoErrors();
    }

    [Fact]
    public void Every_arrest_shows_the_handcuff_for_one_and_a_half_seconds_in_every_users_half_with_its_sound_after_0_2_s()
    {
        Open(PlayerMode.LocalMultiplayer);
        var one = User(PlayerRole.UserOne);
        var two = User(PlayerRole.UserTwo);

        // The arrested player is an agent, so neither user is the one caught, yet both must see
        // the handcuff.
        Publish(new OnArrestedPlayer(PlayerRole.AgentOne));

        Assert.True(Panel(one, ChaseUserUIService.HANDCUFF).ActiveSelf);
        Assert.True(Panel(two, ChaseUserUIService.HANDCUFF).ActiveSelf);
        // The sound is due at 0.2 s: none may have played at 0.15 s, and at 0.25 s there must be
        // two, one for each user.
        Seconds(0.15f);
        Assert.Equal(0, Played("Handcuff"));
        Seconds(0.1f);
        Assert.Equal(2, Played("Handcuff"));
        // This brings the time to 1.4 s, with the panel still up. The next wait ends at 1.6 s,
        // past the 1.5 s at which it hides.
        Seconds(1.15f);
        Assert.True(Panel(one, ChaseUserUIService.HANDCUFF).ActiveSelf);
        Seconds(0.2f);
        Assert.False(Panel(one, ChaseUserUIService.HANDCUFF).ActiveSelf);
        Assert.False(Panel(two, ChaseUserUIService.HANDCUFF).ActiveSelf);
        NoErrors();
    }

    [Fact]
    public void A_user_interface_disposed_with_its_user_plays_no_late_handcuff_sound()
    {
        Open(PlayerMode.Singleplayer);
        var ui = User(PlayerRole.UserSingle);
        Publish(new OnArrestedPlayer(PlayerRole.AgentOne));

        // Disposed while the sound is still pending, and twice, so a repeated call must do no
        // harm.
        ui.Dispose();
        ui.Dispose();
        // Runs well past the 0.2 s delay, so a sound that outlived its interface would be counted.
        Seconds(0.5f);

        Assert.Equal(0, Played("Handcuff"));
        NoErrors();
    }
}
