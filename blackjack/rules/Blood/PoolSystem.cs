/*
 * Lends out blood drops and takes them back, so that a new one is instantiated only when none is
 * idle. The parent transform is the only record of whether a drop is in use, so the first two
 * children must keep their order.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Blood;

/// <summary>Recycles drops: child 0 holds drops in flight, child 1 the idle, hidden ones.</summary>
public sealed class PoolSystem : Component
{
    public Template bloodTemplate = null!;

    public Transform usingTransform => Transform.GetChild(0);

    public Transform poolTransform => Transform.GetChild(1);

    public System CallOneBlood()
    {
        if (poolTransform.ChildCount > 0)
        {
            var drop = poolTransform.GetChild(0).GameObject.GetComponent<System>()!;
            UseBlood(drop);
            return drop;
        }
        return bloodTemplate.Instantiate(usingTransform).GetComponent<System>()!;
    }

    public void ReturnBlood(System drop)
    {
        drop.Transform.SetParent(poolTransform, keepWorldPose: true);
        drop.GameObject.SetActive(false);
    }

    public void UseBlood(System drop)
    {
        drop.Transform.SetParent(usingTransform, keepWorldPose: true);
        drop.GameObject.SetActive(true);
    }

    public async Task ReturnAllBloods()
    {
        var count = usingTransform.ChildCount;
        // The count is fixed at the start, which bounds the loop. The second condition is needed
        // because drops can land and return themselves during the frame waits.
        for (var i = 0; i < count && usingTransform.ChildCount > 0; i++)
        {
            ReturnBlood(usingTransform.GetChild(0).GameObject.GetComponent<System>()!);
            await Delay.NextFrame();
        }
    }
}
