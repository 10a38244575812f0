/*
 * Sets a flag on the combat systems of both teams in Use and clears it in Reset. The systems are
 * collected from the seats on first access and cached, so both calls act on the same objects even
 * if the seating changes between them. Reset then drops the cache, and the next use collects
 * afresh. The ticket count bypasses the cache.
 */
namespace Quorvex.BlackJack.Ability;

/// <summary>No hero of either team dies this round.</summary>
public sealed class ImmortalHeroes : BaseSystem
{
    public const float NearDeathFactor = 1.3f;
    public const int KingTickets = 5;
    public const int OtherTickets = 2;

    private Gambler.CombatSystem[]? _allyCombatSystems;
    private Gambler.CombatSystem[]? _enemyCombatSystems;

    public Gambler.CombatSystem[] allyCombatSystems => _allyCombatSystems ??= GetAllyCombatSystems();

    public Gambler.CombatSystem[] enemyCombatSystems => _enemyCombatSystems ??= GetEnemyCombatSystems();

    public override AbilityType abilityType => AbilityType.ImmortalHeroes;

    /// <summary>Read live from the seats: an ally whose health is at most 1.3 times its bet counts.</summary>
    public override int GetLotteryTicketCount()
    {
        var tickets = 0;
        foreach (var gambler in seatingController.GetSeatingGamblersByTeam(Team.Ally))
        {
            if (gambler is null)
            {
                continue;
            }
            var combat = gambler.combatSystem;
            // With a strength of 100 the limit is about 130: a health of 120 counts, 140 does not.
            // The king adds 5 tickets and any other ally 2, before the clamp.
            if (combat.currentHealth <= combat.GetStrength() * NearDeathFactor)
            {
                tickets += combat.IsKing() ? KingTickets : OtherTickets;
            }
        }
        return ClampTicketCount(tickets);
    }

    public override Task Use()
    {
        SetAllHeroesImmortal(true);
        return Task.CompletedTask;
    }

    public override void Reset()
    {
        // Must come before the arrays are dropped; otherwise the flag would be cleared on whoever
        // is seated now, not on those who received it.
        SetAllHeroesImmortal(false);
        _allyCombatSystems = null;
        _enemyCombatSystems = null;
    }

    public void SetAllHeroesImmortal(bool isImmortal)
    {
        foreach (var combat in allyCombatSystems)
        {
            combat.isImmortal = isImmortal;
        }
        foreach (var combat in enemyCombatSystems)
        {
            combat.isImmortal = isImmortal;
        }
    }

    public Gambler.CombatSystem[] GetAllyCombatSystems() => CombatSystemsOf(Team.Ally);

    public Gambler.CombatSystem[] GetEnemyCombatSystems() => CombatSystemsOf(Team.Enemy);

    /// <summary>
    /// Skips empty seats, so the array can be shorter than the team and its indexes are not seat
    /// orders.
    /// </summary>
    private Gambler.CombatSystem[] CombatSystemsOf(Team team)
    {
        var systems = new List<Gambler.CombatSystem>();
        foreach (var gambler in seatingController.GetSeatingGamblersByTeam(team))
        {
            if (gambler is not null)
            {
                systems.Add(gambler.combatSystem);
            }
        }
        return [.. systems];
    }
}
