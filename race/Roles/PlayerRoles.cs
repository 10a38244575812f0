namespace Quorvex.RACE;

/// <summary>The role groups the race layer asks about.</summary>
public static class PlayerRoles
{
    public const int MaxAgents = 5;

    public static readonly PlayerRole[] Users = [PlayerRole.UserSingle, PlayerRole.UserOne, PlayerRole.UserTwo];

    public static readonly PlayerRole[] Agents = [PlayerRole.AgentOne, PlayerRole.AgentTwo, PlayerRole.AgentThree, PlayerRole.AgentFour, PlayerRole.AgentFive];

    public static bool IsUser(PlayerRole role) => role is PlayerRole.UserSingle or PlayerRole.UserOne or PlayerRole.UserTwo;

    public static bool IsAgent(PlayerRole role) => role is >= PlayerRole.AgentOne and <= PlayerRole.AgentFive;

    /// <summary>Agent k (1 to 5) drives under role k + 3.</summary>
    public static PlayerRole Agent(int k) => (PlayerRole)(k + 3);
}
