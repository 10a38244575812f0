using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>One physics step of a pool: nothing moves before the level starts, else its objects run along −Z at the pool speed.</summary>
public static class PoolMotion
{
    /// <summary>Moves the pool's children (only the active ones when asked) and returns the speed, 0 before the start.</summary>
    public static float Advance(Transform pool, float speed, bool activeOnly = false)
    {
        if (!SnakeMovement.isStartedLevel)
        {
            speed = 0f;
        }
        var step = new Vector3(0f, 0f, -speed * GameTime.DeltaTime);
        for (var i = 0; i < pool.ChildCount; i++)
        {
            var child = pool.GetChild(i);
            if (!activeOnly || child.GameObject.ActiveSelf)
            {
                child.LocalPosition += step;
            }
        }
        return speed;
    }
}
