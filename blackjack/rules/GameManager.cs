using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack;

/// <summary>The card battler's frame rate, sync, time scale and tween capacity.</summary>
public sealed class GameManager : Component
{
    public const int TargetFrameRate = 120;

    protected override void Start()
    {
        var clock = GameHost.Current.Clock;
        clock.TargetFrameRate = TargetFrameRate;
        clock.VSyncCount = 0;
        clock.TimeScale = 1f;
        TweenManager.Current.SetCapacity(1000, 100);
    }
}
