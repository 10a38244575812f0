using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.RACE;

/// <summary>
/// The saved choices that carry from scene to scene: the agent count and the chosen car of each user and agent
/// role. The player mode lives here for the running scene only and is never saved.
/// </summary>
public class RaceCrossSceneData : BaseCrossSceneData
{
    [NotSaved]
    public PlayerMode playerMode;

    public int totalAgentCount;

    public Dictionary<PlayerRole, CarInfo> userCarInfos = [];

    public Dictionary<PlayerRole, CarInfo> agentCarInfos = [];

    public override void ResetToDefaults()
    {
        base.ResetToDefaults();
        playerMode = PlayerMode.None;
        userCarInfos = DefaultCars(PlayerRoles.Users);
        agentCarInfos = DefaultCars(PlayerRoles.Agents);
    }

    /// <summary>A saved record is outside input: it may not give more agents than there are roles, nor drop a role or a car order.</summary>
    public override void Load()
    {
        var wasLoaded = isLoaded;
        base.Load();
        if (!wasLoaded && isLoaded)
        {
            Validate();
        }
    }

    /// <summary>The agent counts this game's play can set; a saved count outside is held to them.</summary>
    protected virtual (int Min, int Max) AgentCountRange => (0, PlayerRoles.MaxAgents);

    internal void Validate()
    {
        var (min, max) = AgentCountRange;
        var clamped = Math.Clamp(totalAgentCount, min, max);
        if (clamped != totalAgentCount)
        {
            Log.Warning($"{Name}: agent count {totalAgentCount} clamped to {clamped}.");
            totalAgentCount = clamped;
        }
        userCarInfos = Repaired(userCarInfos, PlayerRoles.Users);
        agentCarInfos = Repaired(agentCarInfos, PlayerRoles.Agents);
    }

    private Dictionary<PlayerRole, CarInfo> Repaired(Dictionary<PlayerRole, CarInfo>? saved, PlayerRole[] roles)
    {
        var repaired = DefaultCars(roles);
        if (saved is null)
        {
            Log.Warning($"{Name}: a car map was missing; the default cars are used.");
            return repaired;
        }
        foreach (var role in roles)
        {
            if (!saved.TryGetValue(role, out var info))
            {
                Log.Warning($"{Name}: no car for {role}; the default car is used.");
                continue;
            }
            if (info.order < 0 || !Enum.IsDefined(info.type))
            {
                Log.Warning($"{Name}: the car of {role} ({info.type}, {info.order}) is not a car; the default car is used.");
                continue;
            }
            repaired[role] = info;
        }
        return repaired;
    }

    private static Dictionary<PlayerRole, CarInfo> DefaultCars(PlayerRole[] roles)
    {
        var cars = new Dictionary<PlayerRole, CarInfo>(roles.Length);
        foreach (var role in roles)
        {
            cars[role] = new CarInfo(CarType.Racing, 0);
        }
        return cars;
    }
}
