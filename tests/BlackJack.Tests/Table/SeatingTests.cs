/*
 * Checks the seats around the table, the queue that fills them and the stage data behind them.
 * SeatLevel runs the creation queue for a level, after which tests read seats by team and order or
 * break one condition and look at the logged error. Level 1 seats eight gamblers, five allies and
 * three enemies, and the expected counts rest on that.
 */
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Hero;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class SeatingTests : TableTest
{
    [Fact]
    public void Queries_over_the_seated_level()
    {
        SeatLevel(1);

        Assert.Equal(Order.Right1, Seating.GetSeat(Team.Enemy, Order.Right1)!.order);
        Assert.Equal(Team.Enemy, Seating.GetSeat(Team.Enemy, Order.Right1)!.team);
        // Right2 holds an ally but no enemy, and the check still answers false.
        Assert.True(Seating.CheckIsEmptyToOpposingSeats((int)Order.Right2) is false);
        Assert.False(Seating.HasGamblerToRivalSeat(Team.Ally, Order.Left2));
        Assert.True(Seating.HasGamblerToRivalSeat(Team.Ally, Order.Middle));
        // The answer has three values: without a gambler it is null, neither yes nor no.
        Assert.Null(Seating.HasGamblerToRivalSeat((Gambler.Controller?)null));
        var all = Seating.GetAllSeatingGamblers();
        // The list alternates between the teams: seat i of the allies is at 2i and of the enemies
        // at 2i + 1. Entry 1 is thus the enemies' empty Right2, kept as null so that the positions
        // hold.
        Assert.Same(Seating.allSeatsInAllyTeam[1].gambler, all[2]);
        Assert.Same(Seating.allSeatsInEnemyTeam[1].gambler, all[3]);
        Assert.Null(all[1]);
    }

    [Fact]
    public void A_left_seat_keeps_its_last_gambler()
    {
        SeatLevel(1);
        var seat = Seating.GetSeat(Team.Enemy, Order.Left1)!;
        var gambler = seat.gambler;

        seat.Leave();

        // Leaving clears the current gambler but not the last one seated, so code that runs after
        // a departure can still find who sat there.
        Assert.Null(Seating.GetSeatingGamblersByTeam(Team.Enemy)[(int)Order.Left1]);
        Assert.Same(gambler, Seating.GetLastSeatedGamblersByTeam(Team.Enemy)[(int)Order.Left1]);
        Assert.Equal(7, Seating.GetSeatingGamblerCount());
    }

    [Fact]
    public void Lookup_by_name_survives_a_reordered_array_and_a_missing_seat_is_logged()
    {
        (Seating.allSeatsInAllyTeam[0], Seating.allSeatsInAllyTeam[4]) = (Seating.allSeatsInAllyTeam[4], Seating.allSeatsInAllyTeam[0]);

        Assert.Equal(Order.Right2, Seating.GetSeat(Team.Ally, Order.Right2)!.order);
        // After the swap, index 0 holds the Left2 seat, so renaming it breaks the lookup for Left2
        // and not for Right2.
        Seating.allSeatsInAllyTeam[0].Transform.GameObject.Name = "Renamed";
        Assert.Null(Seating.GetSeat(Team.Ally, Order.Left2));
        Assert.Equal(["Seat not found!"], Logs.Errors);
    }

    [Fact]
    public void A_second_gambler_for_a_filled_seat_is_refused()
    {
        SeatLevel(1);
        var creator = ScriptManager.gamblerCreateController!;
        var count = creator.createdGamblers.Count;

        Play(() => creator.AddCreationToQueue(new Data { isActive = true, health = 5, team = Team.Ally, order = Order.Middle }, Team.Ally, Order.Middle));

        Assert.Equal(["Controller not created!. Seat is already filled."], Logs.Errors);
        Assert.Equal(count, creator.createdGamblers.Count);
        // The refused request must leave the queue as well, or the creation would remain pending.
        Assert.False(creator.CheckHasPendingCreation());
    }

    [Fact]
    public void A_failing_creation_leaves_the_queue_and_logs_its_error()
    {
        // The failing creator has to be in place before the level is seated, because seating is
        // what asks for heroes.
        ScriptManager.heroCreateController = new FailingHeroes();

        SeatLevel(1);

        Assert.False(ScriptManager.gamblerCreateController!.CheckHasPendingCreation());
        // One error for each of the eight gamblers shows that a failure does not stop the queue
        // from trying the next.
        Assert.Equal(8, Logs.Errors.Count(e => e.Contains("No hero for", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_stage_without_both_kings_is_refused()
    {
        var stages = ScriptManager.stageController!;
        // The middle seat is the king's, so switching off this one entry leaves the ally team
        // without a king.
        stages.allStageDatas[1].allyDatas[(int)Order.Middle].isActive = false;

        var error = Assert.IsType<InvalidOperationException>(Fault(() => stages.CreateStage(1)));

        Assert.Contains("no Ally king", error.Message, StringComparison.Ordinal);
        // Nobody is seated, so the lineup is refused before the first gambler is created.
        Assert.Equal(0, Seating.GetSeatingGamblerCount());
    }

    [Fact]
    public void Every_level_seats_both_kings()
    {
        var stages = Content.StageLineups.Build();

        // The array is indexed by level number, so 60 levels need 61 entries and the loop starts
        // at 1.
        Assert.Equal(61, stages.Length);
        for (var level = 1; level <= 60; level++)
        {
            Assert.Null(stages[level].TeamWithoutKing());
            // Index 2 is the middle seat, the enemy king. His health is compared with level 1 and
            // not with the level before, and level 1 is exempt because it would be compared with
            // itself.
            Assert.True(stages[level].enemyDatas[2].health > stages[1].enemyDatas[2].health || level == 1);
        }
    }

    private sealed class FailingHeroes : IHeroCreateController
    {
        /// <summary>
        /// The error arrives inside the returned task and is not thrown by the call, so it surfaces
        /// where the creation awaits the hero.
        /// </summary>
        public Task<IHeroAvatar> CreateHero(HeroType heroType, Seating.Seat seat) =>
            Task.FromException<IHeroAvatar>(new InvalidOperationException($"No hero for {heroType}"));
    }
}
