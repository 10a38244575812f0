/*
 * Checks how single hands are played on a table seated with level 1: the enemy's drawing rule, the
 * ally's hit, double and stand, and the opening of closed cards. Each test gives fixed cards,
 * queues any player choices, and then runs the selection controller to its end with Play.
 * Subscriptions and queued choices must be in place before that call, since the hand is over when
 * it returns.
 */
using Quorvex.Engine;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.Sound;
using R3;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class HandPlayTests : TableTest
{
    public HandPlayTests() => SeatLevel(1);

    private Card.Selection.Controller Selection => ScriptManager.selectionController!;

    /// <summary>
    /// The limit is five below the blackjack value, inclusive: 16 draws and 17 stands at 21, while
    /// 26 draws and 27 stands at 31. An ace with a 6 counts as 17 and stands.
    /// </summary>
    [Theory]
    [InlineData("10 6", 21, true)]
    [InlineData("10 7", 21, false)]
    [InlineData("A 6", 21, false)]
    [InlineData("10 10 6", 31, true)]
    [InlineData("10 10 7", 31, false)]
    public void The_enemy_draws_up_to_five_below_the_blackjack_value(string cards, int blackjackValue, bool draws)
    {
        using var rules = new RuleValues(blackjackValue, blackjackValue == 21 ? 2 : 3);
        var enemy = At(Team.Enemy, Order.Middle);
        GiveCards(enemy, cards);
        var before = enemy.handSystem.cardsInPlay.Count;

        Play(() => Selection.PlayTheEnemyHand(enemy, null));

        Assert.Equal(draws, enemy.handSystem.cardsInPlay.Count > before);
        // Holds for hands that stood and for hands that drew, so the enemy must keep drawing until
        // it has passed the limit.
        Assert.True(enemy.handSystem.GetTotalValueOfHand(false) > blackjackValue - 5);
    }

    [Fact]
    public void With_drawing_blocked_the_enemy_stands_and_still_shows_its_total()
    {
        var enemy = At(Team.Enemy, Order.Middle);
        GiveCards(enemy, "A 5");
        // An ace and a 5 make 16, a total that would draw under the normal rule, so only the block
        // can explain the two cards left.
        Selection.SetCanDrawCard(false);

        Play(() => Selection.PlayTheEnemyHand(enemy, null));

        Assert.Equal(2, enemy.handSystem.cardsInPlay.Count);
        Assert.Equal("16", enemy.uiSystem!.handValueText!.Text);
    }

    [Fact]
    public void An_opening_blackjack_gets_no_buttons()
    {
        var ally = At(Team.Ally, Order.Middle);
        GiveCards(ally, "A K");
        var ended = 0;
        using var subscription = Selection.OnHandSelectionEnd.Subscribe(_ => ended++);

        Play(() => Selection.PlayTheAllyHand(ally, At(Team.Enemy, Order.Middle)));

        Assert.False(Player.ButtonsShown);
        Assert.Equal(1, ended);
        Assert.Equal("21", ally.uiSystem!.handValueText!.Text);
    }

    [Fact]
    public void A_double_takes_one_card_and_doubles_the_bet()
    {
        var ally = At(Team.Ally, Order.Left1);
        Play(ally.betSystem.PlaceCoins);
        // Reads the generator before the scripted source goes in, so that anything its first use
        // draws cannot take the queued number.
        _ = ScriptManager.dealingController!.randomGenerator;
        GameRandom.Use(new ScriptedRandomSource(new RandomSource(1)).QueueInts(2));
        GiveCards(ally, "2 3");
        var bet = ally.combatSystem.GetStrength();
        // With a bet of zero, the doubled bet would also be zero and the last assertion would
        // prove nothing.
        Assert.True(bet > 0);
        Player.choices.Enqueue(PlayerAction.Double);

        Play(() => Selection.PlayTheAllyHand(ally, At(Team.Enemy, Order.Left1)));

        Assert.Equal(3, ally.handSystem.cardsInPlay.Count);
        Assert.Equal(2 * bet, ally.combatSystem.GetStrength());
    }

    [Fact]
    public void After_a_hit_doubling_is_not_offered_again()
    {
        _ = ScriptManager.dealingController!.randomGenerator;
        GameRandom.Use(new ScriptedRandomSource(new RandomSource(1)).QueueInts(2, 2));
        var ally = At(Team.Ally, Order.Left1);
        GiveCards(ally, "2 3");
        var offers = new List<bool>();
        // Records whether doubling is on offer each time the event fires: true for the two opening
        // cards, false after the hit.
        using var subscription = Selection.OnClosedCardOpened.Subscribe(_ => offers.Add(Player.DoubleOffered));
        Player.choices.Enqueue(PlayerAction.Hit);
        Player.choices.Enqueue(PlayerAction.Stand);

        Play(() => Selection.PlayTheAllyHand(ally, null));

        Assert.Equal([true, false], offers);
        Assert.Equal(3, ally.handSystem.cardsInPlay.Count);
        Assert.False(Player.ButtonsShown);
    }

    [Fact]
    public void Closed_cards_open_with_a_sound_each()
    {
        var enemy = At(Team.Enemy, Order.Middle);
        GiveCards(enemy, "10 7");
        // Only the second card is turned face down, so exactly one opening sound is expected.
        enemy.handSystem.cardsInPlay[1].FlipTheCard(false, true);

        Play(() => Selection.OpenClosedCars(enemy));
        Step(60);

        Assert.All(enemy.handSystem.cardsInPlay, c => Assert.True(c.GetIsOpen()));
        Assert.Equal(1, Plays(SFX.OpenCard));
    }
}
