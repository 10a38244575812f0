using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>The interface's pulse: out to a scale and back, starting and ending at 1.</summary>
public static class UiPulse
{
    public static void Pulse(Transform? target, float scale, float half)
    {
        if (target is null)
        {
            return;
        }
        target.LocalScale = Vector3.One;
        target.Scale(new Vector3(scale), half).SetLoops(2, LoopType.Yoyo).SetTarget(target.GameObject).OnComplete(() => target.LocalScale = Vector3.One);
    }
}
