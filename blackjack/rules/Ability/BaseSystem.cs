using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Ability;

/// <summary>What every ability shares: its type, its use and reset, and the ticket computations over the visible cards.</summary>
public abstract class BaseSystem
{
    public const int KingOrder = (int)Order.Middle;
    public const int MaxTicketCount = 10;

    public Token.Controller abilityTokenController => ScriptManager.abilityTokenController!;

    public Card.Dealing.Controller dealingController => ScriptManager.dealingController!;

    public Seating.Controller seatingController => ScriptManager.seatingController!;

    public virtual int GetImpactOfAllyNumber(int number) => (int)Impact.None;

    public virtual int GetImpactOfEnemyNumber(int number) => (int)Impact.None;

    public abstract AbilityType abilityType { get; }

    public abstract Task Use();

    /// <summary>Called at the end of the round and again when the next ability step begins, so a second call changes nothing.</summary>
    public virtual void Reset()
    {
    }

    public abstract int GetLotteryTicketCount();

    public new AbilityType GetType() => abilityType;

    public int GetImpactOfNumber(int number, Team team) => team switch
    {
        Team.Ally => GetImpactOfAllyNumber(number),
        Team.Enemy => GetImpactOfEnemyNumber(number),
        _ => throw new ArgumentOutOfRangeException(nameof(team), team, $"No impact table for the team {team}."),
    };

    public AllHandValues GetAllHandValues() => abilityTokenController.GetAllHandValues();

    /// <summary>The weighted mean of both teams' table entries; the kings weigh twice, a team without a table is skipped.</summary>
    public int ComputeTicketByNumbers()
    {
        var values = GetAllHandValues();
        var (sum, weights) = (0, 0);
        foreach (var team in (ReadOnlySpan<Team>)[Team.Ally, Team.Enemy])
        {
            var row = values.Of(team);
            for (var order = 0; order < SeatOrders.SeatsPerTeam; order++)
            {
                if (row[order] is not { } value)
                {
                    continue;
                }
                var impact = GetImpactOfNumber(value, team);
                if (impact == (int)Impact.None)
                {
                    continue;
                }
                var weight = order == KingOrder ? 2 : 1;
                sum += impact * weight;
                weights += weight;
            }
        }
        return weights == 0 ? 0 : ClampTicketCount(RoundEven((float)sum / weights));
    }

    /// <summary>Scores each seat-matched pair by whether the ally shows more, as much or less; an empty score takes the mean of both tables.</summary>
    public int ComputeTicketByMatchedGamblers(int? higherCount, int? equalCount, int? lessCount)
    {
        var values = GetAllHandValues();
        var (sum, weights) = (0, 0);
        foreach (var (a, e) in SeatPairing.Match(o => values.allies[o].HasValue, o => values.enemies[o].HasValue))
        {
            if (values.allies[a] is null || values.enemies[e] is null)
            {
                Log.Error("Entered Wrong Orders.");
            }
            var (allyValue, enemyValue) = (values.allies[a] ?? -1, values.enemies[e] ?? -1);
            var count = allyValue > enemyValue ? higherCount : allyValue == enemyValue ? equalCount : lessCount;
            var impact = count ?? RoundEven((GetImpactOfAllyNumber(allyValue) + GetImpactOfEnemyNumber(enemyValue)) * 0.5f);
            var weight = a == KingOrder && e == KingOrder ? 2 : 1;
            sum += impact * weight;
            weights += weight;
        }
        return weights == 0 ? 0 : ClampTicketCount(RoundEven((float)sum / weights));
    }

    /// <summary>Seated ally → seated enemy, in the order the pairs were accepted.</summary>
    public Dictionary<Gambler.Controller, Gambler.Controller> GetMatchedGamblers()
    {
        var allies = seatingController.GetSeatingGamblersByTeam(Team.Ally);
        var enemies = seatingController.GetSeatingGamblersByTeam(Team.Enemy);
        var matched = new Dictionary<Gambler.Controller, Gambler.Controller>();
        foreach (var (a, e) in SeatPairing.Match(o => allies[o] is not null, o => enemies[o] is not null))
        {
            matched.Add(allies[a]!, enemies[e]!);
        }
        return matched;
    }

    public static int ClampTicketCount(int ticketCount) => Math.Clamp(ticketCount, 0, MaxTicketCount);

    /// <summary>Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4.</summary>
    public static int RoundEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The entry of a ten-entry table for the hand values 2 to 11.</summary>
    protected static int LookUp(ReadOnlySpan<int> table, int number) =>
        number is >= 2 and <= 11 ? table[number - 2] : throw new ArgumentOutOfRangeException(nameof(number), number, $"No impact for the hand value {number}.");
}
