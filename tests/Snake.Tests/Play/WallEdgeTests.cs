using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Snake.Tests.Play;

/// <summary>
/// The snake driven straight into the front edge of a wall between two blocks, on every ring layout of the first
/// levels, with no key, the key towards the wall and the key away from it: the run never stands still without the
/// snake paying for it.
/// </summary>
public sealed class WallEdgeTests(ITestOutputHelper output) : SnakeTest
{
    private const float BlockArc = 36f;

    /// <summary>The common ring of the level and the special patterns that have walls (pattern 6 has none).</summary>
    private static readonly int[] Layouts = [-1, 0, 1, 2, 3, 4, 5, 7, 8];

    /// <summary>Degrees between the head and the wall's middle: dead on, and a hair either side of it.</summary>
    private static readonly float[] Offsets = [0f, 0.3f, -0.3f, 2f];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_wall_edge_met_head_on_never_stalls_the_run(int level)
    {
        SetLevel(level);
        Boot();
        PressSpace();
        var failures = new List<string>();
        foreach (var layout in Layouts)
        {
            foreach (var offset in Offsets)
            {
                foreach (var key in (Key?[])[null, Key.A, Key.D])
                {
                    var stall = DriveIntoWall(layout, offset, key);
                    if (stall > 60)
                    {
                        failures.Add($"layout {layout}, offset {offset}, key {key?.ToString() ?? "none"}: {stall} frames");
                    }
                }
            }
        }
        foreach (var f in failures)
        {
            output.WriteLine(f);
        }
        Assert.Empty(failures);
    }

    /// <summary>
    /// Lays a ring ahead with a wall lined up with the head and drives through it; gives the longest standstill in
    /// frames during which the snake lost no ball (wearing a block down in its own lane is play, not a stall).
    /// </summary>
    private int DriveIntoWall(int layout, float offset, Key? key)
    {
        var pool = GameManager.barriersPooling.Transform;
        var snake = GameManager.snakeMovement;
        snake.AddBodyPart(20000 - SnakeMovement.snakeSize);
        var ring = pool.GetChild(pool.ChildCount - 1);
        for (var i = 0; i < pool.ChildCount; i++)
        {
            var other = pool.GetChild(i);
            other.Position = new Vector3(0f, 0f, 60f + 47.5f * i);
        }
        ring.Position = new Vector3(0f, 0f, 8f);
        var slot = Lay(ring, layout);
        var head = Rotation.ToEuler(snake.BodyParts[0].Rotation).Z;
        ring.LocalRotation = Rotation.Euler(0f, 0f, head - (slot + 1) * BlockArc + offset);
        if (key is { } k)
        {
            Keys.Press(k);
        }
        var longest = 0;
        var run = 0;
        var size = SnakeMovement.snakeSize;
        for (var frame = 0; frame < 60 * 12 && ring.Position.Z > -11f && !ColliderDetect.isSnakeStopping; frame++)
        {
            Step();
            var unpaid = BarriersPooling.speed == 0f && SnakeMovement.snakeSize == size;
            run = unpaid ? run + 1 : 0;
            longest = Math.Max(longest, run);
            size = SnakeMovement.snakeSize;
        }
        if (key is { } released)
        {
            Keys.Release(released);
        }
        Step(2);
        return longest;
    }

    /// <summary>The ring as the level deals it, or a special pattern; gives the slot of a wall to line up with.</summary>
    private static int Lay(Transform ring, int layout)
    {
        var pooling = GameManager.barriersPooling;
        for (var i = 0; i < 10; i++)
        {
            ring.GetChild(i).GameObject.SetActive(true);
        }
        if (layout < 0)
        {
            pooling.SetCommonProps(ring);
            ring.GetChild(10).GetChild(4).GameObject.SetActive(true);
            return 4;
        }
        var props = BarrierPatterns.GetSpecialProps(layout);
        var lowest = props[2].Min();
        var highest = props[2].Max();
        var wall = -1;
        for (var i = 0; i < 10; i++)
        {
            var block = ring.GetChild(i).GameObject;
            block.SetActive(props[0][i] != 1);
            ring.GetChild(10).GetChild(i).GameObject.SetActive(props[1][i] == 1);
            var b = block.GetComponent<BarrierDestroy>()!;
            b.barrierHealth = b.startHealthOfBarrier = props[2][i];
            b.lowestHealthInCircle = lowest;
            b.heighestHealthInCircle = highest;
            b.SetProps();
            if (props[1][i] == 1 && wall < 0)
            {
                wall = i;
            }
        }
        return wall;
    }
}
