using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Storage;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The chase's saved record: every player's chase role, the users' points and levels, and the round and its
/// reward per player mode. Points and levels mark it dirty, so a quit or a menu reload keeps what a round earned.
/// </summary>
public class ChaseCrossSceneData : RaceCrossSceneData
{
    public const int ChaseAgentCount = 3;

    /// <summary>About 330 hours of two-minute rounds: more than play reaches, and what the round box shows.</summary>
    public const int MaxRound = 9999;

    /// <summary>The reward of round <see cref="MaxRound"/>: every round adds its step to the 1000 of the first.</summary>
    public const int MaxReward = 1000 + (MaxRound - 1) * ChaseRoundFlowController.RewardStep;

    /// <summary>Far beyond play, with room for any reward on top without running over an int.</summary>
    public const int MaxPoints = 999_999_999;

    public Dictionary<PlayerRole, int> totalPointByRole = [];

    public Dictionary<PlayerRole, int> levelByRole = [];

    public Dictionary<PlayerMode, int> roundByMode = [];

    public Dictionary<PlayerMode, int> rewardByMode = [];

    public Dictionary<PlayerRole, ChaseRole> chaseRolesByPRole = [];

    [NotSaved]
    public IPublisher<PlayerRole, OnSwapChaseRole>? pubOnSwapChaseRole;

    [Inject]
    public void ConstructChase(IPublisher<PlayerRole, OnSwapChaseRole> pubOnSwapChaseRole) => this.pubOnSwapChaseRole = pubOnSwapChaseRole;

    public override void ResetToDefaults()
    {
        base.ResetToDefaults();
        totalAgentCount = ChaseAgentCount;
        totalPointByRole = new() { [PlayerRole.UserSingle] = 0, [PlayerRole.UserOne] = 0, [PlayerRole.UserTwo] = 0 };
        levelByRole = new() { [PlayerRole.UserSingle] = 1, [PlayerRole.UserOne] = 1, [PlayerRole.UserTwo] = 1 };
        roundByMode = new() { [PlayerMode.Singleplayer] = 1, [PlayerMode.LocalMultiplayer] = 1 };
        rewardByMode = new() { [PlayerMode.Singleplayer] = 1000, [PlayerMode.LocalMultiplayer] = 1000 };
        chaseRolesByPRole = DefaultRoles();
    }

    /// <summary>A saved record is outside input: a missing role, mode or level is put back to its default.</summary>
    public override void Load()
    {
        var wasLoaded = isLoaded;
        base.Load();
        if (!wasLoaded && isLoaded)
        {
            RepairChase();
        }
    }

    public int GetReward() => rewardByMode[playerMode];

    public int GetRoundByRole(PlayerRole role) => role switch
    {
        PlayerRole.UserSingle => roundByMode[PlayerMode.Singleplayer],
        PlayerRole.UserOne or PlayerRole.UserTwo => roundByMode[PlayerMode.LocalMultiplayer],
        _ => throw new ArgumentOutOfRangeException(nameof(role), role, $"No chase round for the role {role}."),
    };

    /// <summary>Points are written within a second, so a crash mid-round keeps what the round earned so far.</summary>
    public void SetTotalPoint(PlayerRole role, int total)
    {
        if (totalPointByRole.TryGetValue(role, out var old) && old == total)
        {
            return;
        }
        totalPointByRole[role] = total;
        SaveSoon();
    }

    public void SetLevel(PlayerRole role, int level)
    {
        levelByRole[role] = level;
        SaveSoon();
    }

    protected override (int Min, int Max) AgentCountRange => (ChaseAgentCount, ChaseAgentCount);

    /// <summary>Turns police into thieves and thieves into police for the players of the current mode, telling each.</summary>
    public void SwapChaseRoles()
    {
        if (playerMode == PlayerMode.None)
        {
            return;
        }
        foreach (var role in chaseRolesByPRole.Keys.ToArray())
        {
            var split = role is PlayerRole.UserOne or PlayerRole.UserTwo;
            if (split != (playerMode == PlayerMode.LocalMultiplayer))
            {
                continue;
            }
            var swapped = chaseRolesByPRole[role] switch
            {
                ChaseRole.Police => ChaseRole.Thief,
                ChaseRole.Thief => ChaseRole.Police,
                _ => ChaseRole.None,
            };
            chaseRolesByPRole[role] = swapped;
            pubOnSwapChaseRole?.Publish(role, new OnSwapChaseRole(swapped));
        }
    }

    private static Dictionary<PlayerRole, ChaseRole> DefaultRoles() => new()
    {
        [PlayerRole.UserSingle] = ChaseRole.Police,
        [PlayerRole.AgentOne] = ChaseRole.Thief,
        [PlayerRole.AgentTwo] = ChaseRole.Thief,
        [PlayerRole.AgentThree] = ChaseRole.Thief,
        [PlayerRole.AgentFour] = ChaseRole.Thief,
        [PlayerRole.AgentFive] = ChaseRole.Thief,
        [PlayerRole.UserOne] = ChaseRole.Police,
        [PlayerRole.UserTwo] = ChaseRole.Thief,
    };

    /// <summary>The highest level play gives a total: the first whose threshold is above it.</summary>
    public static int LevelOf(int points)
    {
        var level = 1;
        while (ChaseUserController.LevelThreshold(level) <= points)
        {
            level++;
        }
        return level;
    }

    private void RepairChase()
    {
        totalPointByRole = Repaired(totalPointByRole, nameof(totalPointByRole), PlayerRoles.Users, 0, 0, MaxPoints);
        // Play climbs a level only as the points pass its threshold.
        levelByRole = Repaired(levelByRole, nameof(levelByRole), PlayerRoles.Users, 1, 1, user => LevelOf(totalPointByRole[user]));
        PlayerMode[] modes = [PlayerMode.Singleplayer, PlayerMode.LocalMultiplayer];
        roundByMode = Repaired(roundByMode, nameof(roundByMode), modes, 1, 1, MaxRound);
        rewardByMode = Repaired(rewardByMode, nameof(rewardByMode), modes, 1000, 1000, MaxReward);
        var roles = DefaultRoles();
        foreach (var (role, chaseRole) in chaseRolesByPRole ?? [])
        {
            if (roles.ContainsKey(role) && chaseRole is ChaseRole.Police or ChaseRole.Thief)
            {
                roles[role] = chaseRole;
            }
        }
        chaseRolesByPRole = roles;
    }

    private Dictionary<TKey, int> Repaired<TKey>(Dictionary<TKey, int>? saved, string map, TKey[] keys, int fallback, int min, int max)
        where TKey : notnull => Repaired(saved, map, keys, fallback, min, _ => max);

    private Dictionary<TKey, int> Repaired<TKey>(Dictionary<TKey, int>? saved, string map, TKey[] keys, int fallback, int min, Func<TKey, int> max)
        where TKey : notnull
    {
        var repaired = new Dictionary<TKey, int>(keys.Length);
        foreach (var key in keys)
        {
            if (saved is not null && saved.TryGetValue(key, out var value))
            {
                repaired[key] = StoredRange.Held($"{Name}.{map}[{key}]", value, min, max(key));
                continue;
            }
            Quorvex.Engine.Logging.Log.Warning($"{Name}: no valid value for {key}; {fallback} is used.");
            repaired[key] = fallback;
        }
        return repaired;
    }
}
