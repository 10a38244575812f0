/*
 * Raises both miss rates, then triples the bets one gambler after another with a pause between
 * them. Reset takes back the miss rates but not the tripled coins.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>Every bet triples, and attacks miss more often: 40 % of the ally's, 60 % of the enemy's.</summary>
public sealed class TripleBet : BaseSystem
{
    public const int AllyMissRate = 40;
    public const int EnemyMissRate = 60;
    public const int PerGamblerMs = 250;

    /// <summary>
    /// The first five entries weigh more for the ally and the last five more for the enemy, so the
    /// same number affects the ticket count differently on each side.
    /// </summary>
    private static readonly int[] AllyTable = [4, 4, 4, 6, 8, 2, 2, 0, 0, 0];
    private static readonly int[] EnemyTable = [2, 2, 2, 0, 0, 4, 4, 4, 6, 8];

    public override AbilityType abilityType => AbilityType.TripleBet;

    public override int GetImpactOfAllyNumber(int number) => LookUp(AllyTable, number);

    public override int GetImpactOfEnemyNumber(int number) => LookUp(EnemyTable, number);

    public override int GetLotteryTicketCount() => ComputeTicketByNumbers();

    public override async Task Use()
    {
        // Set before the first await, so the rates already apply while the coins are still being
        // tripled.
        Combat.Controller.SetAttackMissRates(AllyMissRate, EnemyMissRate);
        await TripleCoinsToAllGamblers();
    }

    public override void Reset() => Combat.Controller.SetAttackMissRates(0, 0);

    public async Task TripleCoinsToAllGamblers()
    {
        foreach (var gambler in seatingController.GetAllSeatingGamblers())
        {
            if (gambler is null)
            {
                continue;
            }
            TripleCoinsToGambler(gambler);
            // Empty seats cost no time: four seated gamblers take about one second.
            await Delay.Milliseconds(PerGamblerMs);
        }
    }

    public static void TripleCoinsToGambler(Gambler.Controller gambler) => gambler.betSystem.MultiplyCoins(3);
}
