using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Snake.Tests;

/// <summary>
/// A test player on the real keys: each frame it aims the head at the weakest block of the next ring and holds
/// A or D to get there, and holds W to boost when asked.
/// </summary>
public sealed class Autopilot(ScriptedInputSource keys)
{
    public bool Boost { get; set; } = true;

    public void Drive()
    {
        var head = GameManager.snakeMovement.BodyParts[0];
        var target = TargetAngle();
        keys.Release(Key.A);
        keys.Release(Key.D);
        if (Boost)
        {
            keys.Press(Key.W);
        }
        else
        {
            keys.Release(Key.W);
        }
        var snake = GameManager.snakeMovement;
        // Wedged against an obstacle with the block beyond it stopping the world: a player steers away from it.
        if (BarriersPooling.speed == 0f && (snake.stopLeftMoving || snake.stopRightMoving))
        {
            keys.Press(snake.stopRightMoving ? Key.A : Key.D);
            return;
        }
        if (target is not { } angle)
        {
            return;
        }
        var diff = Wrap(angle - Rotation.ToEuler(head.Rotation).Z);
        // A turns the head the positive way, D the negative way.
        if (diff > 2f)
        {
            keys.Press(Key.A);
        }
        else if (diff < -2f)
        {
            keys.Press(Key.D);
        }
    }

    public void Release()
    {
        keys.Release(Key.A);
        keys.Release(Key.D);
        keys.Release(Key.W);
    }

    private static float? TargetAngle()
    {
        var pool = GameManager.barriersPooling.Transform;
        Transform? next = null;
        for (var i = 0; i < pool.ChildCount; i++)
        {
            var ring = pool.GetChild(i);
            if (ring.Position.Z > -0.5f && (next is null || ring.Position.Z < next.Position.Z))
            {
                next = ring;
            }
        }
        if (next is null)
        {
            return null;
        }
        BarrierDestroy? weakest = null;
        for (var i = 0; i < 10; i++)
        {
            var block = next.GetChild(i).GameObject;
            if (!block.ActiveSelf || !block.CompareTag(ColliderDetect.BarrierTag))
            {
                // A gap or a broken block: drive through it.
                return Rotation.ToEuler(block.Transform.Rotation).Z;
            }
            var b = block.GetComponent<BarrierDestroy>()!;
            if (weakest is null || b.barrierHealth < weakest.barrierHealth)
            {
                weakest = b;
            }
        }
        return weakest is null ? null : Rotation.ToEuler(weakest.Transform.Rotation).Z;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
