/*
 * Measures powers from the moment the head touches them. PowerAhead starts the run, clears the way
 * and returns the power lying ahead; each test then steps until that object goes inactive, which
 * marks the contact. From there the duration test counts frames while the power's flag is up, and
 * the heart test compares the snake's size before and after.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Tests.Play;

/// <summary>
/// Powers taken by the running snake on contact: how long each lasts at ability level 0 (the values the start
/// screen shows), and how many balls the heart adds.
/// </summary>
public sealed class PowerTimingTests : SnakeTest
{
    /// <summary>Starts the run with the barrier rings far off, and lays one power ring just ahead of the head showing <paramref name="power"/>.</summary>
    private GameObject PowerAhead(string power)
    {
        Boot();
        PressSpace();
        var barriers = GameManager.barriersPooling.Transform;
        for (var i = 0; i < barriers.ChildCount; i++)
        {
            // Barriers wait from 2000 on and the other power rings from 3000 on, 50 apart, so that
            // the ring at 3 is met first.
            barriers.GetChild(i).Position = new Vector3(0f, 0f, 2000f + 50f * i);
        }
        var pool = GameManager.powerPooling.Transform;
        var ring = pool.GetChild(0);
        for (var i = 1; i < pool.ChildCount; i++)
        {
            pool.GetChild(i).Position = new Vector3(0f, 0f, 3000f + 50f * i);
        }
        ring.Position = new Vector3(0f, 0f, 3f);
        ring.LocalRotation = GameManager.snakeMovement.BodyParts[0].Rotation;
        GameObject? shown = null;
        for (var i = 0; i < ring.ChildCount; i++)
        {
            var child = ring.GetChild(i).GameObject;
            // Only the child with the wanted name stays active. If none has it, nothing is found
            // and null is returned despite the non-null type.
            child.SetActive(child.Name == power);
            shown = child.Name == power ? child : shown;
        }
        return shown!;
    }

    public static TheoryData<string, float> Durations => new()
    {
        { ColliderDetect.SpeedPowerName, 3f },
        { ColliderDetect.MagnetPowerName, 5f },
        { ColliderDetect.DoublePowerName, 6f },
        { ColliderDetect.BigHealthsPowerName, 6f },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void A_power_runs_for_its_ability_time(string power, float seconds)
    {
        var shown = PowerAhead(power);
        var contacts = GameManager.colliderDetect;
        // The speed flag is static while the others belong to this collider. The last arm serves
        // the big healths power and would also catch any unknown name.
        bool Running() => power switch
        {
            ColliderDetect.SpeedPowerName => ColliderDetect.isOnSpeedPower,
            ColliderDetect.MagnetPowerName => contacts.isOnMagnetPower,
            ColliderDetect.DoublePowerName => contacts.isOnDoublePower,
            _ => contacts.isOnBigHealthsPower,
        };
        StepUntil(() => !shown.ActiveSelf, 60, "the head takes the power");
        Assert.True(Running());
        var frames = 0;
        // The limit of 1200 frames, 20 s, keeps a power that never ends from hanging the test.
        while (Running() && frames < 60 * 20)
        {
            Step();
            frames++;
        }
        // Two frames of slack either way: a 3 s power may take 178 to 182 frames.
        Assert.InRange(frames / 60f, seconds - 2f / 60f, seconds + 2f / 60f);
    }

    [Fact]
    public void The_heart_adds_its_five_balls_at_once()
    {
        var heart = PowerAhead(ColliderDetect.HearthPowerName);
        var size = SnakeMovement.snakeSize;
        StepUntil(() => !heart.ActiveSelf, 60, "the head takes the heart");
        // Checked right after the step in which the heart vanishes, so balls added over later
        // frames would fail.
        Assert.Equal(size + 5, SnakeMovement.snakeSize);
    }
}
