/*
 * Plays single abilities against a live table and checks hands, bets, rules and animation. The
 * constructor seats level 21, places the bets and deals two cards to each gambler, so every test
 * starts at that point. Most tests then call Use, which fills the ability list if needed, plays
 * the ability and steps time on, and some call ResetAbilitySystem to end the effect. The table is
 * reached through the static ScriptManager, so abilities, dealing, selection and combat all act on
 * the same state.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Betting;
using Quorvex.BlackJack.Card;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.Visual.FlipCoin;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Tests.Abilities;

/// <summary>Each ability used on a full table after the bets and the opening deal, as the round's ability step uses it.</summary>
public sealed class EffectTests : TableTest
{
    /// <summary>
    /// The test framework builds a new instance for each case, so this setup runs every time.
    /// Forty-eight steps are 0.8 s, so the waits here are 10, 4 and 1 seconds. Bets precede the
    /// deal, and later tests compare the strengths that stand after both.
    /// </summary>
    public EffectTests()
    {
        SeatLevel(21);
        Step(600);
        Play(ScriptManager.roundController!.PlaceBets);
        Step(240);
        Play(Dealing.DealTheFirstTwoCards);
        Step(60);
    }

    private static Manager Abilities => ScriptManager.abilityManager!;

    private static Card.Dealing.Controller Dealing => ScriptManager.dealingController!;

    private IEnumerable<Gambler.Controller> Everyone => Seating.GetAllSeatingGamblers().OfType<Gambler.Controller>();

    private void Use(AbilityType type)
    {
        // A filled list is kept, so a second ability in one test works beside the first, and an
        // ability object fetched earlier is the one that plays.
        if (Abilities.allAbilitySystems.Count == 0)
        {
            Abilities.Initialize();
        }
        Play(() => Abilities.UseAbilitySystem(type));
        Step(90);
    }

    /// <summary>
    /// Reads the last card of the hand straight after each deal, without stepping, so it relies on
    /// DealACard appending the card before it returns.
    /// </summary>
    private List<Numbers> DealRanks(Gambler.Controller gambler, int count)
    {
        var ranks = new List<Numbers>();
        for (var i = 0; i < count; i++)
        {
            Dealing.DealACard(gambler, true, false);
            ranks.Add(gambler.handSystem.cardsInPlay[^1].props.cardNumber);
        }
        return ranks;
    }

    [Fact]
    public void A_renewed_deck_deals_only_fives_and_kings_until_the_reset()
    {
        var king = At(Team.Ally, Order.Middle);
        Use(AbilityType.RenewDeck);

        // Twenty draws make it practically impossible for an ordinary deck to show only these two
        // ranks by chance.
        Assert.All(DealRanks(king, 20), r => Assert.Contains(r, new[] { Numbers.Num5, Numbers.King }));
        Abilities.ResetAbilitySystem(AbilityType.RenewDeck);
        // The repeated reset must leave the ordinary deck in place, which the next twenty cards,
        // dealt to the other king, have to show.
        Abilities.ResetAbilitySystem(AbilityType.RenewDeck);
        Assert.Contains(DealRanks(At(Team.Enemy, Order.Middle), 20), r => r is not Numbers.Num5 and not Numbers.King);
    }

    [Fact]
    public void A_renewed_deck_lifts_and_fades_the_deck_pictures_of_the_theme_in_use_and_lays_them_back()
    {
        var deck = ScriptManager.themeController!.dealingDeck!;
        var cards = Enumerable.Range(0, deck.ChildCount).Select(i => deck.GetChild(i)).ToArray();
        Assert.True(cards.Length > 1, "The theme's deck shows no cards.");
        // Each picture is measured against its own starting height, because the pictures need not
        // lie level with one another.
        var heights = cards.Select(c => c.Position.Y).ToArray();
        float Alpha(Engine.Transform card) => card.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A;
        if (Abilities.allAbilitySystems.Count == 0)
        {
            Abilities.Initialize();
        }
        Task? use = null;
        // Started without waiting for its end, unlike Use, so that the pictures can be measured
        // halfway through the animation.
        Host.Start(() => use = Abilities.UseAbilitySystem(AbilityType.RenewDeck));

        // 0.8 s in, every picture has risen its 1.5 and faded out, and waits at the top.
        Step(48);
        Assert.All(cards.Select((c, i) => c.Position.Y - heights[i]), rise => Assert.Equal(1.5f, rise, 2));
        Assert.All(cards, c => Assert.Equal(0f, Alpha(c), 2));

        Assert.True(Host.RunUntil(() => use!.IsCompleted, 600));
        Step(30);
        Assert.Equal(heights, cards.Select(c => c.Position.Y), new Comparison(0.01f));
        Assert.All(cards, c => Assert.Equal(1f, Alpha(c), 2));
    }

    /// <summary>
    /// Compares heights pairwise within a tolerance. The constant hash is needed because two values
    /// that count as equal must share a hash code, and nearly equal floats would otherwise hash
    /// differently.
    /// </summary>
    private sealed class Comparison(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }

    [Fact]
    public void Hands_swap_along_the_seat_pairing()
    {
        // The seats left are ally Middle, Right2, Left2 and enemy Middle, Right1, Left1, so two of
        // the three pairs must join different orders. With full teams a plain swap between equal
        // orders would pass too.
        foreach (var (team, order) in new[] { (Team.Ally, Order.Right1), (Team.Ally, Order.Left1), (Team.Enemy, Order.Right2), (Team.Enemy, Order.Left2) })
        {
            Seating.GetSeat(team, order)!.Leave();
        }
        // ToList copies each hand; without the copy the dictionary could show the hands after the
        // swap.
        var before = Everyone.ToDictionary(g => g, g => g.handSystem.cardsInPlay.ToList());

        Use(AbilityType.HandSwap);

        foreach (var (ally, enemy) in new[] { (Order.Middle, Order.Middle), (Order.Right2, Order.Right1), (Order.Left2, Order.Left1) })
        {
            Assert.Equal(before[At(Team.Enemy, enemy)], At(Team.Ally, ally).handSystem.cardsInPlay);
            Assert.Equal(before[At(Team.Ally, ally)], At(Team.Enemy, enemy).handSystem.cardsInPlay);
        }
    }

    [Fact]
    public void First_card_sevens_of_both_teams_become_aces()
    {
        var (allyKing, enemyKing, other) = (At(Team.Ally, Order.Middle), At(Team.Enemy, Order.Middle), At(Team.Ally, Order.Right1));
        allyKing.handSystem.cardsInPlay[0].GenerateCard((Numbers.Num7, Symbols.Club));
        enemyKing.handSystem.cardsInPlay[0].GenerateCard((Numbers.Num7, Symbols.Heart));
        // This hand has its seven in second place, behind a nine, and must come through unchanged.
        // The two kings have sevens of different symbols in first place, so the symbol must not
        // matter.
        other.handSystem.cardsInPlay[0].GenerateCard((Numbers.Num9, Symbols.Club));
        other.handSystem.cardsInPlay[1].GenerateCard((Numbers.Num7, Symbols.Club));

        Use(AbilityType.ConvertSevens);

        Assert.Equal(Numbers.Num1, allyKing.handSystem.GetFirstCardNumber());
        Assert.Equal(Numbers.Num1, enemyKing.handSystem.GetFirstCardNumber());
        Assert.Equal([Numbers.Num9, Numbers.Num7], other.handSystem.cardsInPlay.Select(c => c.props.cardNumber));
    }

    [Fact]
    public void A_tripled_bet_triples_every_zone_and_raises_the_miss_rates_for_the_round()
    {
        // Zero strengths are left out because three times zero is zero and would prove nothing.
        // The count check then keeps the comparison from passing on a nearly empty set. A strength
        // of 50, for example, must become 150.
        var strengths = Everyone.Where(g => g.combatSystem.GetStrength() > 0).ToDictionary(g => g, g => g.combatSystem.GetStrength());
        Assert.True(strengths.Count >= SeatOrders.SeatsPerTeam);

        Use(AbilityType.TripleBet);

        Assert.All(strengths, p => Assert.Equal(3 * p.Value, p.Key.combatSystem.GetStrength()));
        Assert.Equal((40, 60), Combat.Controller.GetAttackMissRate());
        Abilities.ResetAbilitySystem(AbilityType.TripleBet);
        Assert.Equal((0, 0), Combat.Controller.GetAttackMissRate());
    }

    [Fact]
    public void The_raised_limit_is_31_with_three_cards_until_the_reset()
    {
        Use(AbilityType.RaiseBJLimit);
        // With the 90 steps inside Use this makes 210, or 3.5 seconds, for the third card to
        // arrive and the second to turn over.
        Step(120);

        // Both values are static members of the selection controller, so the reset has to put back
        // each of them, not just the limit.
        Assert.Equal((31, 3), (Selection.blackjackValue, Selection.doubleCardCount));
        Assert.All(Everyone, g => Assert.Equal(3, g.handSystem.cardsInPlay.Count));
        Assert.All(Everyone, g => Assert.True(g.handSystem.cardsInPlay[1].GetIsOpen()));
        Abilities.ResetAbilitySystem(AbilityType.RaiseBJLimit);
        Assert.Equal((21, 2), (Selection.blackjackValue, Selection.doubleCardCount));
    }

    [Fact]
    public void An_extra_card_is_a_closed_third_card_for_everyone()
    {
        Use(AbilityType.ExtraCard);

        // The opening deal leaves the first card open and the second closed. The ability adds a
        // third without opening either closed card.
        Assert.All(Everyone, g => Assert.Equal([true, false, false], g.handSystem.cardsInPlay.Select(c => c.GetIsOpen())));
    }

    [Fact]
    public void A_redeal_leaves_everyone_two_new_cards_with_the_first_open()
    {
        var old = Everyone.SelectMany(g => g.handSystem.cardsInPlay).ToHashSet();
        var draws = 0;
        Use(AbilityType.CardRedeal);

        Assert.All(Everyone, g =>
        {
            Assert.Equal([true, false], g.handSystem.cardsInPlay.Select(c => c.GetIsOpen()));
            // A card object from an old hand may come back out of the pool, so a card counts if it
            // is new or no longer in the pool. Ten gamblers with two cards each give the 20
            // expected below.
            draws += g.handSystem.cardsInPlay.Count(c => !old.Contains(c) || c.IsInPool() == false);
        });
        Assert.Equal(20, draws);
    }

    [Fact]
    public void Open_cards_turns_every_enemy_card_up_and_no_ally_card()
    {
        Use(AbilityType.OpenCards);
        Step(120);

        Assert.All(Seating.GetSeatingGamblersByTeam(Team.Enemy), g => Assert.All(g!.handSystem.cardsInPlay, c => Assert.True(c.GetIsOpen())));
        // An ally's first card is open from the deal, so only the second can show whether the
        // ability reached the ally side.
        Assert.All(Seating.GetSeatingGamblersByTeam(Team.Ally), g => Assert.False(g!.handSystem.cardsInPlay[1].GetIsOpen()));
    }

    public static TheoryData<AbilityType> RuleAbilities => [AbilityType.BlockDraw, AbilityType.ImmortalHeroes, AbilityType.WinningCoin];

    [Theory]
    [MemberData(nameof(RuleAbilities))]
    public void A_rule_holds_until_the_reset_and_a_second_reset_changes_nothing(AbilityType type)
    {
        var visuals = ScriptManager.tableVisuals!;
        // The winning coin is judged by its results: 24 flips must all be Star, which a fair coin
        // would manage about once in 16.8 million tries. All stops at the first other result, so a
        // false answer usually takes few flips.
        bool InForce() => type switch
        {
            AbilityType.BlockDraw => !ScriptManager.selectionController!.canDrawCard,
            AbilityType.ImmortalHeroes => Everyone.All(g => g.combatSystem.isImmortal),
            _ => Enumerable.Range(0, 24).All(_ => visuals.DrawFlipResult() == FlipResult.Star),
        };
        Assert.False(InForce());

        Use(type);
        Assert.True(InForce());
        Abilities.ResetAbilitySystem(type);
        // The second reset must not switch the rule back on or fail.
        Abilities.ResetAbilitySystem(type);
        Assert.False(InForce());
    }

    [Fact]
    public void Immortal_heroes_survive_any_hit()
    {
        Use(AbilityType.ImmortalHeroes);
        var enemy = At(Team.Enemy, Order.Right1).combatSystem;

        // Ten times the current health would kill any mortal target. The target is an enemy
        // because the rule covers both teams.
        enemy.TakeDamage(enemy.currentHealth * 10, Hero.AnimType.HeavyAttack);

        Assert.False(enemy.isDead);
        Assert.True(enemy.currentHealth > 0);
    }

    [Fact]
    public void Extra_coins_come_one_kind_below_the_highest_for_every_drawn_card()
    {
        var ally = At(Team.Ally, Order.Right1);
        var zone = ally.betSystem.coinBetZone!;
        var highest = zone.GetHighestCoinType();
        // One step down in the coin order, held at the lowest kind: a highest coin of Gold gives
        // Silver, while Bronze stays Bronze.
        var expected = CoinTypes.All[Math.Max(CoinTypes.IndexOf(highest) - 1, 0)];
        var coins = zone.coins.Count;
        Use(AbilityType.AddExtraCoin);
        // Raising the event by hand takes the place of dealing a card. The coins are counted at
        // once, so the ability must add them during the call.
        ScriptManager.selectionController!.OnCardDealt.OnNext(ally);

        Assert.Equal(coins + 3, zone.coins.Count);
        // The zone is filled by Push, and the newest coins come first when it is enumerated.
        Assert.All(zone.coins.Take(3), c => Assert.Equal(expected, c.coinType));
        Abilities.ResetAbilitySystem(AbilityType.AddExtraCoin);
        ScriptManager.selectionController.OnCardDealt.OnNext(ally);
        Assert.Equal(coins + 3, zone.coins.Count);
    }

    [Theory]
    [InlineData(CoinType.Gold, CoinType.Silver)]
    [InlineData(CoinType.Bronze, CoinType.Bronze)]
    [InlineData(null, CoinType.Bronze)]
    public void The_extra_coin_type_of_a_zone(CoinType? only, CoinType expected)
    {
        var zone = Everyone.First(g => g.betSystem.coinBetZone?.coins.Count > 0).betSystem.coinBetZone!;
        // The coin is taken out before Clear so that it can be given the wanted kind and pushed
        // back as the only one. With a null kind the zone stays empty, which must give Bronze
        // without logging an error.
        var kept = zone.coins.First();
        zone.coins.Clear();
        if (only is { } type)
        {
            zone.coins.Push(kept.SetCoinType(type));
        }

        Assert.Equal(expected, new AddExtraCoin().GetExtraCoinType(zone));
        Assert.DoesNotContain("Not enough coins for this zone!", Logs.Errors);
    }

    [Fact]
    public void Flipping_to_double_with_the_winning_coin_doubles_every_paired_ally_bet()
    {
        Use(AbilityType.WinningCoin);
        // Read after the first ability and before the second, so only the flip's effect is
        // measured. The coin rule is still in force and turns every flip to Star: an ally's 30
        // becomes 60, an enemy's 30 stays.
        var strengths = Everyone.ToDictionary(g => g, g => g.combatSystem.GetStrength());

        Use(AbilityType.FlipToDouble);

        Assert.All(strengths, p => Assert.Equal(p.Key.seat.team == Team.Ally ? 2 * p.Value : p.Value, p.Key.combatSystem.GetStrength()));
    }

    [Fact]
    public void The_card_shown_before_a_decision_is_the_card_a_hit_deals()
    {
        var ally = At(Team.Ally, Order.Right2);
        // Two and three make 5, so even an ace counted as 11 brings the hand only to 16. The hit
        // cannot bust, and the queued Stand is then really asked for.
        ally.handSystem.cardsInPlay[0].GenerateCard((Numbers.Num2, Symbols.Club));
        ally.handSystem.cardsInPlay[1].GenerateCard((Numbers.Num3, Symbols.Club));
        var look = (LookNextCard)Abilities.GetAbilitySystem(AbilityType.LookNextCard);
        Use(AbilityType.LookNextCard);
        Player.choices.Enqueue(PlayerAction.Hit);
        Player.choices.Enqueue(PlayerAction.Stand);
        Card.Controller? shown = null;
        Host.Start(() => ScriptManager.selectionController!.PlayTheAllyHand(ally, At(Team.Enemy, Order.Right2)));
        // The first card shown is remembered with ??=, so the comparison below still works if the
        // ability clears its reference once the card is dealt.
        Assert.True(Host.RunUntil(() => (shown ??= look.showingCardController) is not null, 600));
        Assert.True(Host.RunUntil(() => ally.handSystem.cardsInPlay.Count == 3, 600));

        // Same object, not just same rank: the hit must hand over the very card that was shown.
        Assert.Same(shown, ally.handSystem.cardsInPlay[2]);
        Step(300);
        Assert.Equal(3, ally.handSystem.cardsInPlay.Count);
        Assert.Single(look.usedAllyOrders);
    }
}
