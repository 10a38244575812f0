/*
 * Runs in two awaited stages: Use turns the second cards face up, then hands the table to the
 * dealing controller, which collects the hands before it deals two cards each. The order matters,
 * because the flips work on the cards still in play. Lottery tickets come from the two impact
 * tables, which hold one entry per card number for each team.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>Shows every closed card, collects all hands and deals the opening cards anew.</summary>
public sealed class CardRedeal : BaseSystem
{
    public const float FlipLift = 1f;
    public const int AfterOpeningMs = 1000;
    public const int BeforeRedealMs = 300;

    private static readonly int[] AllyTable = [4, 4, 4, 6, 8, 2, 2, 0, 0, 0];
    private static readonly int[] EnemyTable = [2, 2, 2, 0, 0, 4, 4, 4, 6, 8];

    public override AbilityType abilityType => AbilityType.CardRedeal;

    public override int GetImpactOfAllyNumber(int number) => LookUp(AllyTable, number);

    public override int GetImpactOfEnemyNumber(int number) => LookUp(EnemyTable, number);

    public override int GetLotteryTicketCount() => ComputeTicketByNumbers();

    public override async Task Use()
    {
        await OpenClosedCars();
        await RedealCards();
    }

    /// <summary>The second card of every seated hand flips together, enemies first.</summary>
    public async Task OpenClosedCars()
    {
        foreach (var team in (ReadOnlySpan<Team>)[Team.Enemy, Team.Ally])
        {
            foreach (var gambler in seatingController.GetSeatingGamblersByTeam(team))
            {
                // An empty seat yields null, and a hand with fewer than two cards has no index 1
                // to flip.
                if (gambler is null || gambler.handSystem.cardsInPlay.Count < 2)
                {
                    continue;
                }
                // Nothing is awaited inside the loops, so the flips start together and the single
                // sound and the 1000 ms wait cover them all.
                gambler.handSystem.cardsInPlay[1].GetComponent<Card.AnimationSystem>()!
                    .PlayFlipTheCard(() => gambler.uiSystem?.UpdateHandValueText(false), FlipLift);
            }
        }
        ScriptManager.soundController?.Play(SFX.OpenCard);
        await Delay.Milliseconds(AfterOpeningMs);
    }

    public async Task RedealCards()
    {
        await dealingController.CollectCardsFromAllGamblers();
        await Delay.Milliseconds(BeforeRedealMs);
        await dealingController.DealTheFirstTwoCards();
    }
}
