/*
 * Drives one round by running the round states in a fixed order through one state context. The
 * dealing and ability states are kept between rounds because they carry state from one run to the
 * next, while the bet and duel states are created anew so that each round starts from the first
 * seat order. The stop token taken in StartRound is checked before each duel and handed to some of
 * the waits.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Round;

/// <summary>One round of the table: bets, the opening deal, the ability step, five duels, pending duels, claims, collecting and renewal.</summary>
public sealed class Controller : Component
{
    public const int BetWaitPerOrderMs = 250;
    public const int AfterDealMs = 750;
    public const int PendingWaitMs = 1750;
    public const int NoPendingWaitMs = 500;
    public const int AfterKingsClaimMs = 1000;

    private StateContext? roundStateContext;
    private BetState? betState;
    private DealingState? dealingState;
    private AbilityState? abilityState;
    private DuelState? duelState;
    private PendingDuelState? pendingDuelState;
    private RenewalState? renewalState;
    /// <summary>
    /// Until StartRound sets it, this is the default token, which can never be cancelled, so the
    /// duel loops would then run in full.
    /// </summary>
    private CancellationToken stopToken;

    public bool blockPendingDuels => ScriptManager.testController?.CanBlockPendingDuels() == true;

    public StateContext context => roundStateContext ??= new StateContext();

    public DealingState dealing => dealingState ??= new DealingState();

    public AbilityState ability => abilityState ??= new AbilityState();

    /// <summary>The round keeps the stop token it started with; a later level's token never reaches it.</summary>
    public async Task StartRound()
    {
        stopToken = ScriptManager.levelController!.GetStopToken();
        // Betting runs alongside the round; the next line waits for an estimated time, not for
        // this task.
        ScriptManager.coinPoolSystem!.Run(PlaceBets(), "Placing the bets");
        await WaitToPlacingBets();
        await DealOrCollectCards();
        await Delay.Milliseconds(AfterDealMs);
        await UseAbilities();
        await StartDuels();
        await WaitToPendingDuels(stopToken);
        // Holds the round while the test controller blocks pending duels; without a test
        // controller it passes straight through.
        await Delay.While(() => blockPendingDuels);
        await StartPendingDuels();
        ClaimCoinsOfKings();
        await Delay.Milliseconds(AfterKingsClaimMs, stopToken);
        ResetAbilities();
        // This is the dealing state's second run of the round, so it collects what the first run
        // dealt. Neither this nor the renewal is awaited, so StartRound can return while they are
        // still running.
        DealOrCollectCards().Forget("Collecting the cards");
        RenewalGamblers().Forget("Clearing the seats of the dead");
    }

    public Task PlaceBets() => context.Run(betState = new BetState());

    public Task DealOrCollectCards() => context.Run(dealing);

    public Task UseAbilities() => context.Run(ability);

    /// <summary>
    /// One DuelState serves the whole loop, since its Exit moves on to the next seat order. The
    /// token is checked only before a duel, so the loop itself does not break off one that has
    /// begun.
    /// </summary>
    public async Task StartDuels()
    {
        duelState = new DuelState();
        for (var i = 0; i < SeatOrders.SeatsPerTeam && !stopToken.IsCancellationRequested; i++)
        {
            await context.Run(duelState);
        }
    }

    /// <summary>
    /// Each run scans one seat order, and one without a pending gambler returns at once.
    /// </summary>
    public async Task StartPendingDuels()
    {
        pendingDuelState = new PendingDuelState();
        for (var i = 0; i < SeatOrders.SeatsPerTeam && !stopToken.IsCancellationRequested; i++)
        {
            await context.Run(pendingDuelState);
        }
    }

    public Task RenewalGamblers() => context.Run(renewalState ??= new RenewalState());

    private Task WaitToPlacingBets()
    {
        var seating = ScriptManager.seatingController!;
        var occupied = 0;
        for (var order = 0; order < SeatOrders.SeatsPerTeam; order++)
        {
            occupied += seating.CheckIsEmptyToOpposingSeats(order) ? 0 : 1;
        }
        // Four occupied orders give 4 × 250 = 1000 ms, while BetState needs about 4 × 300 = 1200
        // ms; its last placement starts at about 900 ms, so the deal can overlap the end of
        // betting.
        return Delay.Milliseconds(occupied * BetWaitPerOrderMs);
    }

    private static Task WaitToPendingDuels(CancellationToken token)
    {
        var duel = ScriptManager.duelController!;
        var pending = duel.HasPendingGamblerInTeam(Team.Ally) || duel.HasPendingGamblerInTeam(Team.Enemy);
        return Delay.Milliseconds(pending ? PendingWaitMs : NoPendingWaitMs, token);
    }

    private static void ClaimCoinsOfKings() => ScriptManager.bettingController!.ClaimCoinsOfKings();

    /// <summary>
    /// If no ability step has run yet, the property creates the state with None selected, and
    /// nothing is reset.
    /// </summary>
    public void ResetAbilities() => ability.ResetActiveAbility();

    /// <summary>The stage reset puts the cards back in: the next execution deals.</summary>
    public void ResetDealingCase() => dealing.dealingCase = DealingState.DealingCase.Collected;
}
