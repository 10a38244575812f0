/*
 * Keeps a race's users and agents in two dictionaries by role and drives both through the same
 * stages. The Initialize methods dispose the earlier players, resolve new controllers and then
 * initialise them one by one with the car data for their role. ActivatePlayers places them at
 * spawn points, after which engine updates and deactivation touch only the players marked active.
 * Before initialisation both public views are empty, so the loops simply do nothing.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.RACE;

/// <summary>
/// The players of a race scene by role: the users of the mode and the agents of the record's count, created and
/// initialised one after another, activated at spawn points, switched and deactivated, disposed with the scene.
/// </summary>
public class RacePlayerManager : IDisposable
{
    private readonly IObjectResolver scopeContainer;
    private readonly RaceCrossSceneData crossSceneData;
    /// <summary>
    /// Insertion order is kept, so agents are walked from the lowest number up, which the count in
    /// ActivatePlayers relies on.
    /// </summary>
    private OrderedDictionary<PlayerRole, RaceUserController>? users;
    private OrderedDictionary<PlayerRole, RaceAgentController>? agents;

    public RacePlayerManager(IObjectResolver scopeContainer, RaceCrossSceneData crossSceneData)
    {
        this.scopeContainer = scopeContainer;
        this.crossSceneData = crossSceneData;
    }

    public IReadOnlyDictionary<PlayerRole, RaceUserController> Users => (IReadOnlyDictionary<PlayerRole, RaceUserController>?)users ?? EmptyUsers;

    public IReadOnlyDictionary<PlayerRole, RaceAgentController> Agents => (IReadOnlyDictionary<PlayerRole, RaceAgentController>?)agents ?? EmptyAgents;

    private static readonly OrderedDictionary<PlayerRole, RaceUserController> EmptyUsers = [];
    private static readonly OrderedDictionary<PlayerRole, RaceAgentController> EmptyAgents = [];

    /// <summary>
    /// Numbers start at 1, so 0 throws, as does anything above MaxAgents.
    /// </summary>
    public static PlayerRole GetAgentRole(int agentNum) => agentNum is >= 1 and <= PlayerRoles.MaxAgents
        ? PlayerRoles.Agent(agentNum)
        : throw new ArgumentOutOfRangeException(nameof(agentNum), agentNum, "There are five agent roles.");

    public async Task InitializePlayers(PlayerMode playerMode, int agentCount)
    {
        // The agents' cars are built only after every user is ready.
        await InitializeUsers(playerMode);
        await InitializeAgents(agentCount);
    }

    public async Task InitializeUsers(PlayerMode playerMode)
    {
        // Players of an earlier call would otherwise live on with their cars' inputs, cameras and subscriptions.
        DisposeAll(users);
        users = [];
        if (VKD_SceneManager.Instance is { } sceneManager)
        {
            // Set before the first user car is built, since it concerns vehicles as they spawn.
            sceneManager.registerLastSpawnedVehicleAsPlayerVehicle = false;
        }
        // A mode not listed here leaves the scene without users.
        switch (playerMode)
        {
            case PlayerMode.Singleplayer:
                users.Add(PlayerRole.UserSingle, scopeContainer.Resolve<RaceUserController>());
                break;
            case PlayerMode.LocalMultiplayer:
                users.Add(PlayerRole.UserOne, scopeContainer.Resolve<RaceUserController>());
                users.Add(PlayerRole.UserTwo, scopeContainer.Resolve<RaceUserController>());
                break;
        }
        foreach (var (role, user) in users)
        {
            // Each user is finished before the next one starts. The cross-scene data must hold a
            // car for every role added above.
            await user.Initialize(role, crossSceneData.userCarInfos[role]);
        }
    }

    public async Task InitializeAgents(int agentCount)
    {
        DisposeAll(agents);
        agents = [];
        // A count of 3 creates agents 1, 2 and 3, and 0 creates none; a count above the limit
        // throws in GetAgentRole.
        for (var n = 1; n <= agentCount; n++)
        {
            agents.Add(GetAgentRole(n), scopeContainer.Resolve<RaceAgentController>());
        }
        foreach (var (role, agent) in agents)
        {
            await agent.Initialize(role, crossSceneData.agentCarInfos[role]);
        }
    }

    /// <summary>
    /// Every role that is activated needs an entry in spawnPoints, or the lookup throws. The
    /// players must have been initialised first.
    /// </summary>
    public async Task ActivatePlayers(IReadOnlyDictionary<PlayerRole, Transform> spawnPoints, int agentCount, EngineState engineState)
    {
        foreach (var (role, user) in Users)
        {
            await user.Activate(spawnPoints[role]);
            user.carController?.UpdateEngineState(engineState);
        }
        var activated = 0;
        foreach (var (role, agent) in Agents)
        {
            // Limits the agents to the first agentCount. With 4 agents and a count of 2, the third
            // one tests 2 >= 2 and ends the loop, so the last two stay inactive.
            if (activated++ >= agentCount)
            {
                break;
            }
            await agent.Activate(spawnPoints[role]);
            agent.carController?.UpdateEngineState(engineState);
        }
    }

    public void DeactivatePlayers()
    {
        foreach (var user in Users.Values)
        {
            // Inactive players are passed over, so agents left out by the count are not touched.
            if (user.isActivePlayer)
            {
                user.Deactivate();
            }
        }
        foreach (var agent in Agents.Values)
        {
            if (agent.isActivePlayer)
            {
                agent.Deactivate();
            }
        }
    }

    /// <summary>
    /// Reaches only active players, so a car not yet in play gets its engine state from
    /// ActivatePlayers instead.
    /// </summary>
    public void UpdateActivePlayersEngine(EngineState newState)
    {
        foreach (var user in Users.Values)
        {
            if (user.isActivePlayer)
            {
                user.carController?.UpdateEngineState(newState);
            }
        }
        foreach (var agent in Agents.Values)
        {
            if (agent.isActivePlayer)
            {
                agent.carController?.UpdateEngineState(newState);
            }
        }
    }

    public void Dispose()
    {
        DisposeAll(users);
        DisposeAll(agents);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Accepts null for players never created. Clearing the dictionary means a later call finds
    /// nobody to dispose twice.
    /// </summary>
    private static void DisposeAll<T>(OrderedDictionary<PlayerRole, T>? players) where T : BaseRacePlayerController
    {
        if (players is null)
        {
            return;
        }
        foreach (var player in players.Values)
        {
            player.Dispose();
        }
        players.Clear();
    }
}
