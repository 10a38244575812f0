using Quorvex.Engine;

namespace Quorvex.BlackJack.Betting.Coin;

/// <summary>
/// Recycles coin objects: child 0 holds the coins in use, child 1 the idle ones. It also keeps the coin flows that
/// run without a token, so a table reset can let them end before it takes the coins back.
/// </summary>
public sealed class PoolSystem : Component
{
    public Template coinTemplate = null!;
    private readonly List<Task> runningFlows = [];

    public Transform inUse => Transform.GetChild(0);

    public Transform idle => Transform.GetChild(1);

    public int RunningFlowCount => runningFlows.Count;

    public Controller CallOneCoin()
    {
        if (idle.ChildCount > 0)
        {
            var coin = idle.GetChild(0).GameObject.GetComponent<Controller>()!;
            UseCoin(coin);
            return coin;
        }
        return coinTemplate.Instantiate(inUse).GetComponent<Controller>()!;
    }

    public void ReturnCoin(Controller coin)
    {
        coin.StopAll();
        coin.Transform.SetParent(idle, keepWorldPose: true);
        coin.GameObject.SetActive(false);
    }

    public void UseCoin(Controller coin)
    {
        coin.StopAll();
        coin.Transform.SetParent(inUse, keepWorldPose: true);
        coin.GameObject.SetActive(true);
    }

    /// <summary>One coin a frame, until none is in use, also those that came into use meanwhile.</summary>
    public async Task ReturnAllCoins()
    {
        while (inUse.ChildCount > 0)
        {
            ReturnCoin(inUse.GetChild(0).GameObject.GetComponent<Controller>()!);
            await Delay.NextFrame();
        }
    }

    /// <summary>Starts a coin flow that takes no token; its fault is logged and a reset waits for it.</summary>
    public void Run(Task flow, string what)
    {
        runningFlows.Add(flow);
        Track(flow).Forget(what);
    }

    /// <summary>Waits, frame by frame, until every coin flow and every coin motion has ended.</summary>
    public Task WaitForCoinFlows() => Delay.Until(() => runningFlows.Count == 0 && !AnyCoinMoving());

    private async Task Track(Task flow)
    {
        try
        {
            await flow;
        }
        finally
        {
            runningFlows.Remove(flow);
        }
    }

    private bool AnyCoinMoving()
    {
        var parent = inUse;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.GetComponent<Controller>() is { IsMoving: true })
            {
                return true;
            }
        }
        return false;
    }
}
