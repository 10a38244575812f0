/*
 * Turns the saved round number, player mode and roles into a round's set-up. CreateArea picks a
 * template by round, instantiates it and keeps it as activeArea only if its size matches. The
 * agent count and round time read activeArea, so they are asked for after CreateArea; without an
 * area the count is 0. DestroyActiveArea ends the cycle before the next area is built.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>Which playing area a round uses, how many computer cars take part in it and how long it lasts.</summary>
public class ChaseAreaController
{
    public const string ModeMissing = "Player mode not specified: {0}";
    public const string AreaMissing = "Area not found: {0}";
    public const int SmallBaseSeconds = 90;
    public const int SecondsPerThief = 30;
    public const int LongRoundSeconds = 150;

    private readonly ChaseCrossSceneData crossSceneData;
    private readonly ChaseSceneAssetContainer sceneAssetContainer;

    public ChaseAreaController(ChaseCrossSceneData crossSceneData, ChaseSceneAssetContainer sceneAssetContainer)
    {
        this.crossSceneData = crossSceneData;
        this.sceneAssetContainer = sceneAssetContainer;
    }

    public AreaObjectContainer? activeArea { get; private set; }

    public AreaObjectContainer? GetActiveArea() => activeArea;

    /// <summary>Builds the round's area; a missing template, or one whose size is not that of its array, leaves no area active.</summary>
    public Task CreateArea()
    {
        var n = GetAreaIndex();
        if (sceneAssetContainer.Locate(n) is var (template, size))
        {
            var instance = template.Instantiate(null, null, null);
            if (Checked(instance, template.Name, size) is { } area)
            {
                activeArea = area;
                return Task.CompletedTask;
            }
            // A rejected instance is already in existence, so it is destroyed here before the
            // missing area is logged.
            instance.Destroy();
        }
        Log.Error(string.Format(AreaMissing, n));
        return Task.CompletedTask;
    }

    /// <summary>The instance's area when it has one of the size of the array its template sits in.</summary>
    private static AreaObjectContainer? Checked(GameObject instance, string name, AreaSize size)
    {
        if (instance.GetComponent<AreaObjectContainer>() is not { } area)
        {
            Log.Error($"[Area] {name} holds no {nameof(AreaObjectContainer)}.");
            return null;
        }
        if (area.areaSize != size)
        {
            Log.Error($"[Area] {name} is a {area.areaSize} area but sits among the {size} areas.");
            return null;
        }
        return area;
    }

    public void DestroyActiveArea()
    {
        if (activeArea is not { } area)
        {
            return;
        }
        // Cleared even when the object is already gone, so a later read of activeArea does not
        // find a dead area.
        activeArea = null;
        if (area.IsAlive)
        {
            area.GameObject.Destroy();
        }
    }

    public int GetAreaIndex()
    {
        var mode = crossSceneData.playerMode;
        if (mode == PlayerMode.None)
        {
            Log.Error(string.Format(ModeMissing, mode));
            return 0;
        }
        // Integer division gives two rounds to an area: rounds 1 and 2 yield 0, rounds 3 and 4
        // yield 1. Max keeps a negative index out.
        return Math.Max(0, (crossSceneData.roundByMode[mode] - 1) / 2);
    }

    public int ComputeAgentCountByRole(PlayerMode mode, ChaseRole desiredRole)
    {
        if (mode == PlayerMode.LocalMultiplayer)
        {
            return 0;
        }
        if (mode == PlayerMode.None)
        {
            Log.Error(string.Format(ModeMissing, mode));
            return 0;
        }
        var user = crossSceneData.chaseRolesByPRole[PlayerRole.UserSingle];
        var round = crossSceneData.roundByMode[mode];
        // The division below rounds up. With three areas of the active size, rounds 1 to 3 give
        // one agent and rounds 4 to 6 give two.
        var sizeCount = activeArea is { } area ? sceneAssetContainer.AreasOf(area.areaSize).Length : 0;
        // No area means no agents: a round cannot be played there.
        var count = sizeCount == 0 ? 0 : (round + sizeCount - 1) / sizeCount;
        if (user is not (ChaseRole.Police or ChaseRole.Thief))
        {
            return 0;
        }
        // None asks for the count whichever side the agents are on. A named role gets it only when
        // the user drives the other side, as agents oppose the user.
        return desiredRole switch
        {
            ChaseRole.None => count,
            ChaseRole.Thief => user == ChaseRole.Police ? count : 0,
            ChaseRole.Police => user == ChaseRole.Thief ? count : 0,
            _ => 0,
        };
    }

    public int ComputeRoundTime()
    {
        var mode = crossSceneData.playerMode;
        var thieves = ComputeAgentCountByRole(mode, ChaseRole.Thief);
        // A small singleplayer area is timed by its thieves: two give 90 + 30 * 2 = 150 seconds,
        // three give 180. When the user is the thief the agent count for thieves is 0, which
        // leaves 90.
        if (thieves <= 3 && activeArea is { areaSize: AreaSize.Small } && mode == PlayerMode.Singleplayer)
        {
            return SmallBaseSeconds + SecondsPerThief * thieves;
        }
        return LongRoundSeconds;
    }
}
