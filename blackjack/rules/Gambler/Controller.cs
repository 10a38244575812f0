/*
 * Ties one gambler's components together and fixes the order in which they start and are torn
 * down. Initialize takes the seat, finds the sibling components, then starts combat, panel, hero
 * and bet in turn; the siblings reach each other through the fields set here. ResetDestroy hands
 * back what outlives the gambler and then destroys it.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Gambler;

/// <summary>One seated gambler: its seat, line-up entry, hand, duel, combat, bet, hero and panel.</summary>
public sealed class Controller : Component
{
    public Data data = null!;
    public Seating.Seat seat = null!;
    public HandSystem handSystem = null!;
    public UISystem? uiSystem;
    public DuelSystem duelSystem = null!;
    public CombatSystem combatSystem = null!;
    public BetSystem betSystem = null!;
    public HeroSystem heroSystem = null!;

    public async Task Initialize(Seating.Seat seat, Data data)
    {
        this.seat = seat;
        this.data = data;
        ScriptManager.seatingController!.Join(this);
        uiSystem = ScriptManager.inGameUIController?.GetGamblerUISystem(seat);
        handSystem = GetComponent<HandSystem>()!;
        duelSystem = GetComponent<DuelSystem>()!;
        combatSystem = GetComponent<CombatSystem>()!;
        betSystem = GetComponent<BetSystem>()!;
        heroSystem = GetComponent<HeroSystem>()!;
        // Combat comes before the panel, which reads health and strength as soon as it is
        // initialized.
        combatSystem.Initialize();
        uiSystem?.Initialize(this);
        await heroSystem.Initialize(data.heroType, seat);
        await betSystem.Initialize();
    }

    public void ResetDestroy()
    {
        // The cards go back to the pool while the hand that lists them still exists; the gambler's
        // own object is destroyed last.
        ScriptManager.cardPoolSystem?.ReturnCardsFromHand(handSystem);
        uiSystem?.Reset();
        betSystem.Reset();
        seat.Reset();
        heroSystem.heroController?.GameObject.Destroy();
        GameObject.Destroy();
    }
}
