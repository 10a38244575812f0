using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Flow.Round;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Abilities;

/// <summary>A full gauge in a live round under a window: the offer, its description and the table after a pick, each saved as a picture.</summary>
public sealed class TokenWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "blackjack-tokens");
    private static readonly AbilityType[] Offer = [AbilityType.OpenCards, AbilityType.TripleBet, AbilityType.RenewDeck];

    [Fact]
    public void A_full_gauge_offers_three_tokens_and_the_pick_changes_the_round()
    {
        using var run = new WindowRun("Card battler tokens", 5);
        var host = run.Host;
        Combat.Controller.SetAttackMissRates(100, 100);
        Directory.CreateDirectory(ShotFolder);
        BlackjackGame.Boot(host, actionSource: go => go.AddComponent<ScriptedActionController>());

        var stage = 0;
        var waited = 0;
        var strengthBefore = 0;
        var description = "";
        void Shot(string name) => run.Session.Window.SaveScreenshot(Path.Combine(ShotFolder, name + ".png"));
        Ability.Token.Controller Tokens() => ScriptManager.abilityTokenController!;
        ScriptedActionController Player() => (ScriptedActionController)ScriptManager.actionController!;
        Gambler.Controller AllyKing() => ScriptManager.seatingController!.GetSeat(Team.Ally, Order.Middle)!.gambler!;
        // Fixed frame steps keep the script's timing the same however slowly the machine draws.
        var started = false;
        bool Next()
        {
            // The game opens on its menu; the player's Start begins the level.
            if (!started && ScriptManager.menuUIController is { menuState: MenuState.Open } menu && !menu.animSystem.IsPlayingAnyMenuAnimation())
            {
                started = UiEventSystem.Current.Click(menu.menuElems.startButton!.GameObject) is not null;
            }
            switch (stage)
            {
                case 0 when ScriptManager.testController is { } test:
                    // The lightest table, where a pale description was hardest to read.
                    test.isTestMode = test.useTestTokens = test.useTestTheme = true;
                    test.testThemeType = Visual.Theme.ThemeType.Desert;
                    test.testTokenTypes = Offer;
                    stage = 1;
                    break;
                case 1 when ScriptManager.levelController!.levelStatus == Flow.Level.LevelStatus.Playing:
                    // The scripted player would pick at once; it rests while the offer is looked at.
                    Player().Enabled = false;
                    ScriptManager.bloodGaugeController!.FillTheGauge(1_000_000);
                    stage = 2;
                    break;
                case 2 when Tokens().IsClickableTokens():
                    Tokens().SetPointerInfoEnabled(false);
                    Tokens().hoveredToken.Value = Tokens().baseAbilityTokens[2];
                    stage = 3;
                    break;
                case 3 when ++waited == 45:
                    // The longest description, on the token nearest the screen's edge.
                    Shot("token-description");
                    description = Tokens().infoText!.Text;
                    Presentation.LandedTokens.AssertDescribes(Tokens(), Tokens().baseAbilityTokens[2].Transform);
                    waited = 0;
                    stage = 10;
                    break;
                case 10 when ++waited == 3:
                    // The picture is taken when the frame is presented; the hover moves on only after it.
                    Tokens().hoveredToken.Value = Tokens().baseAbilityTokens[1];
                    break;
                case 10 when waited == 48:
                    Shot("offer");
                    strengthBefore = AllyKing().combatSystem.GetStrength();
                    Player().SetAbility(AbilityType.TripleBet);
                    Player().Enabled = true;
                    stage = 4;
                    waited = 0;
                    break;
                case 4 when ScriptManager.roundController!.context.currentState is DuelState && ++waited == 30:
                    Shot("picked");
                    stage = 5;
                    break;
                case 5:
                    stage = 6;
                    break;
            }
            return stage is < 6 or 10;
        }

        try
        {
            run.RunWhile(Next, 6000);
        }
        finally
        {
            Combat.Controller.SetAttackMissRates(0, 0);
        }

        Assert.Equal(6, stage);
        Assert.Equal(Offer, Tokens().GetTokenTypes());
        Assert.Equal("Only fives and kings are dealt for the rest of the round.", description);
        Assert.Equal(strengthBefore * 3, AllyKing().combatSystem.GetStrength());
        Assert.True(new FileInfo(Path.Combine(ShotFolder, "offer.png")).Length > 0);
        Assert.True(new FileInfo(Path.Combine(ShotFolder, "token-description.png")).Length > 0);
        Assert.True(new FileInfo(Path.Combine(ShotFolder, "picked.png")).Length > 0);
        Assert.True(!run.Logs.Errors.Any(), string.Join("\n", run.Logs.Errors.Distinct()));
    }
}
