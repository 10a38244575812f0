namespace Quorvex.RACE;

/// <summary>A player's role; the key of the per-player messages.</summary>
public enum PlayerRole
{
    None = 0,
    UserSingle = 1,
    UserOne = 2,
    UserTwo = 3,
    AgentOne = 4,
    AgentTwo = 5,
    AgentThree = 6,
    AgentFour = 7,
    AgentFive = 8,
}
