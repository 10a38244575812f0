/*
 * Exchanges hands in timed steps that share the matchedGamblers dictionary: match, gather, swap,
 * reveal. Each step walks the same pairs, so the matching must come first and stay unchanged until
 * the reveal. The swap has two halves, the card animations and then the lists in the hand systems,
 * and the reveal relies on the lists having changed owners. The waits add up to 2100 ms, even when
 * no pair is found.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>Seat-matched ally and enemy gamblers exchange their hands; the unpaired keep theirs.</summary>
public sealed class HandSwap : BaseSystem
{
    public const int AfterMatchMs = 100;
    public const int AfterGatherMs = 500;
    public const int AfterSwapMs = 1000;
    public const int AfterRevealMs = 500;

    private static readonly int[] AllyTable = [8, 8, 8, 10, 10, 2, 2, 0, 0, 0];
    private static readonly int[] EnemyTable = [0, 0, 0, 0, 0, 4, 6, 8, 8, 10];

    /// <summary>
    /// Ally as key, enemy as value; replaced by MatchGamblers on each use and empty before the
    /// first.
    /// </summary>
    public Dictionary<Gambler.Controller, Gambler.Controller> matchedGamblers = [];

    public override AbilityType abilityType => AbilityType.HandSwap;

    public override int GetImpactOfAllyNumber(int number) => LookUp(AllyTable, number);

    public override int GetImpactOfEnemyNumber(int number) => LookUp(EnemyTable, number);

    public override int GetLotteryTicketCount() => ComputeTicketByMatchedGamblers(0, 0, null);

    public override async Task Use()
    {
        MatchGamblers();
        await Delay.Milliseconds(AfterMatchMs);
        GatherAllCards();
        await Delay.Milliseconds(AfterGatherMs);
        // The animations must start before the lists are exchanged, because they read cardsInPlay
        // to know which cards leave which gambler. Run the other way round, each card would be
        // sent from the wrong side.
        SwapAllCards();
        SwapAllHandValues();
        await Delay.Milliseconds(AfterSwapMs);
        RevealAllCards();
        await Delay.Milliseconds(AfterRevealMs);
    }

    public void MatchGamblers() => matchedGamblers = GetMatchedGamblers();

    public void GatherAllCards() => ForEachGambler(GatherGamblerCards);

    public void RevealAllCards() => ForEachGambler(RevealGamblerCards);

    public void SwapAllCards()
    {
        foreach (var (ally, enemy) in matchedGamblers)
        {
            SwapGamblersCards(ally, enemy);
        }
    }

    /// <summary>The lists change hands with order and faces kept; the cards keep their scene parents.</summary>
    public void SwapAllHandValues()
    {
        foreach (var (ally, enemy) in matchedGamblers)
        {
            // Keeps the ally's list, which the next assignment would otherwise lose. If the ally
            // holds list A and the enemy B, the ally gets B first and the enemy then gets A from
            // this variable.
            var allyCards = ally.handSystem.cardsInPlay;
            ally.handSystem.cardsInPlay = enemy.handSystem.cardsInPlay;
            ally.uiSystem?.UpdateHandValueText(false);
            enemy.handSystem.cardsInPlay = allyCards;
            enemy.uiSystem?.UpdateHandValueText(false);
        }
    }

    public static void GatherGamblerCards(Gambler.Controller gamblerController)
    {
        foreach (var card in gamblerController.handSystem.cardsInPlay)
        {
            card.GetComponent<Card.AnimationSystem>()!.PlayGatherCard(gamblerController);
        }
        ScriptManager.soundController?.Play(SFX.StackCard);
    }

    public static void RevealGamblerCards(Gambler.Controller gamblerController)
    {
        // After the swap this list holds the cards received from the opponent, so they are
        // revealed at their new owner.
        foreach (var card in gamblerController.handSystem.cardsInPlay)
        {
            card.GetComponent<Card.AnimationSystem>()!.PlayRevealCard(gamblerController);
        }
        ScriptManager.soundController?.Play(SFX.StackCard);
    }

    public static void SwapGamblersCards(Gambler.Controller allyGambler, Gambler.Controller enemyGambler)
    {
        foreach (var card in allyGambler.handSystem.cardsInPlay)
        {
            card.GetComponent<Card.AnimationSystem>()!.PlaySwapCard(allyGambler, enemyGambler);
        }
        foreach (var card in enemyGambler.handSystem.cardsInPlay)
        {
            card.GetComponent<Card.AnimationSystem>()!.PlaySwapCard(enemyGambler, allyGambler);
        }
    }

    /// <summary>
    /// Runs the action on the ally and then the enemy of each pair; unpaired gamblers are not
    /// touched. Two pairs give four calls, and so four stack sounds per gather or reveal.
    /// </summary>
    private void ForEachGambler(Action<Gambler.Controller> action)
    {
        foreach (var (ally, enemy) in matchedGamblers)
        {
            action(ally);
            action(enemy);
        }
    }
}
