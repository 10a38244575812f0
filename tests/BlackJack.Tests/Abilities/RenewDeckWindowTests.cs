/*
 * Boots the game in a window, clicks through the menu, and watches the deck pictures while the
 * deck-renewing ability plays. Next is the condition for RunWhile and also advances a small state
 * machine: stage 0 waits for the menu, 1 for the level, 2 follows the pictures, and 3 ends the
 * run. The scripted player supplies the ability choice.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Abilities;

/// <summary>The deck-renewing ability in a window: the theme's deck pictures rise and fade, and come back down.</summary>
public sealed class RenewDeckWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "blackjack-tokens");

    [Fact]
    public void The_renewed_deck_lifts_the_deck_pictures_that_the_table_shows()
    {
        using var run = new WindowRun("Card battler deck", 9);
        Directory.CreateDirectory(ShotFolder);
        var player = default(ScriptedActionController);
        BlackjackGame.Boot(run.Host, actionSource: go => player = go.AddComponent<ScriptedActionController>());

        Engine.Transform[] deck = [];
        float[] heights = [];
        var stage = 0;
        var highest = 0f;
        var shot = false;
        bool Next()
        {
            // The menu must be open and at rest before the click. A click that hits nothing leaves
            // the stage at 0.
            if (stage == 0 && ScriptManager.menuUIController is { menuState: MenuState.Open } menu && !menu.animSystem.IsPlayingAnyMenuAnimation()
                && ScriptManager.testController is { } test)
            {
                (test.isTestMode, test.useTestTokens, test.testTokenTypes) = (true, true, [AbilityType.OpenCards, AbilityType.RenewDeck, AbilityType.BlockDraw]);
                player!.abilityChoices.Enqueue(AbilityType.RenewDeck);
                stage = UiEventSystem.Current.Click(menu.menuElems.startButton!.GameObject) is not null ? 1 : 0;
            }
            else if (stage == 1 && ScriptManager.levelController!.levelStatus == Flow.Level.LevelStatus.Playing && ScriptManager.themeController?.dealingDeck is { } pile)
            {
                deck = [.. Enumerable.Range(0, pile.ChildCount).Select(pile.GetChild)];
                heights = [.. deck.Select(c => c.Position.Y)];
                // A huge amount fills the gauge at once, so the tokens come without waiting for
                // play to earn them.
                ScriptManager.bloodGaugeController!.FillTheGauge(1_000_000);
                stage = 2;
            }
            else if (stage == 2)
            {
                // The minimum follows the slowest picture, so the highest value grows only when
                // the whole deck has risen. The maximum follows the leading picture and times the
                // screenshot.
                var rise = deck.Select((c, i) => c.Position.Y - heights[i]).Min();
                var first = deck.Select((c, i) => c.Position.Y - heights[i]).Max();
                if (first > 0.9f && !shot)
                {
                    run.Session.Window.SaveScreenshot(Path.Combine(ShotFolder, "renew-deck.png"));
                    shot = true;
                }
                highest = Math.Max(highest, rise);
                // The rise has to be seen first. Before the ability starts, the pictures also lie
                // within 0.01 of their starting heights and would pass as having returned.
                if (highest > 1.2f && deck.Select((c, i) => MathF.Abs(c.Position.Y - heights[i])).Max() < 0.01f)
                {
                    stage = 3;
                }
            }
            return stage < 3;
        }

        run.RunWhile(Next, 4000);

        Assert.Equal(3, stage);
        Assert.True(deck.Length > 1);
        Assert.Equal(1.5f, highest, 1);
        Assert.Empty(run.Logs.Errors);
    }
}
