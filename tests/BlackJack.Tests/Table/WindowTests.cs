/*
 * Plays the game in a 1280 × 720 window until a deal and a duel have been seen, and saves a
 * picture of each. One callback, run with the steps, presses Start, reads hands and health through
 * the seating controller and moves a stage counter from 0 to 3. The assertions after the loop then
 * judge the stage, the two files and the log.
 */
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Logging;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class WindowTests
{
    [Fact]
    public void The_table_shows_the_deal_and_a_duel_in_a_window()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        ConsoleLogSink.Enabled = false;
        using var logs = Log.Capture();
        using var host = new GameHost();
        GameRandom.Use(new RandomSource(3));
        using var session = DesktopSession.TryStart(host, "Card battler test", 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        BlackjackGame.Boot(host, actionSource: go => go.AddComponent<ScriptedActionController>());
        var dealt = Path.Combine(Path.GetTempPath(), "blackjack-deal.png");
        var duel = Path.Combine(Path.GetTempPath(), "blackjack-duel.png");
        // Pictures left by an earlier run would satisfy the length checks at the end; deleting a
        // file that is not there does nothing.
        File.Delete(dealt);
        File.Delete(duel);
        var stage = 0;
        var frames = 0;
        var started = false;

        session.Window.RunSteps(host, () =>
        {
            frames++;
            // The game opens on its menu; the player's Start begins the level.
            if (!started && ScriptManager.menuUIController is { menuState: MenuState.Open } menu && !menu.animSystem.IsPlayingAnyMenuAnimation())
            {
                // When Click returns null, started stays false and the next step tries again.
                started = UiEventSystem.Current.Click(menu.menuElems.startButton!.GameObject) is not null;
            }
            var hurt = ScriptManager.seatingController?.GetAllSeatingGamblers()
                .Any(g => g is not null && g.combatSystem.GetHealth() < g.data.health) == true;
            // Without a seating controller the count is null, and null == 8 is false, so the stage
            // waits.
            var handsFull = ScriptManager.seatingController?.GetAllSeatingGamblers()
                .Count(g => g is not null && g.handSystem.cardsInPlay.Count >= 2) == 8;
            if (stage == 0 && handsFull)
            {
                session.Window.SaveScreenshot(dealt);
                stage = 1;
            }
            else if (stage == 1 && hurt)
            {
                session.Window.SaveScreenshot(duel);
                stage = 2;
            }
            else if (stage == 2)
            {
                stage = 3;
            }
            return stage < 3 && frames < 6000;
        });

        // A run cut off at 6000 frames shows here how far it got: 0 means no full deal, 1 no wound
        // after it.
        Assert.Equal(3, stage);
        Assert.True(new FileInfo(dealt).Length > 0);
        Assert.True(new FileInfo(duel).Length > 0);
        Assert.Empty(logs.Errors);
    }
}
