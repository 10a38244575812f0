/*
 * Checks how five kinds of pickup change the collecting car. Play boots the split sandbox, chooses
 * one player and returns that user's car; Take then brings an item to it and moves the item away
 * again. The same car goes through the whole test, so each part starts from the state the last one
 * left.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Race.Tests.Split;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Players;

/// <summary>What a user's pickups do to its car, through the real items and the player's own subscription.</summary>
public sealed class ItemReactionTests : SplitTest
{
    private static readonly Vector3 Away = new(400f, 0f, 400f);

    private BaseUserCarController Play()
    {
        Boot();
        Choose(SplitSandboxScene.OnePlayer);
        Step(30);
        return Car(PlayerRole.UserSingle);
    }

    private void Take(BaseRaceItem<RaceItem> item, BaseUserCarController car)
    {
        Step();
        item.Transform.Position = car.transform.Position;
        // The trigger going off is the sign of a pickup here, as this class does not listen for
        // the message itself.
        Assert.True(Host.RunUntil(() => !item.triggerCol!.Enabled, 30, Frame), item.Name + " was not collected");
        item.Transform.Position = Away;
    }

    [Fact]
    public void Paint_repair_checkpoint_boost_and_teleport_act_on_the_collecting_users_car()
    {
        var car = Play();

        var pot = RaceItemContent.Paint(null, Away);
        Step();
        var offered = pot.selectedColor;
        Take(pot, car);
        Assert.Equal(offered, car.data.paintProps.Get(PlayerRole.UserSingle).color);

        // Cleared first, so that a true value afterwards must come from the pickup. Either flag is
        // accepted below, whether the repair is still requested or already done.
        car.vkd.damage.repaired = false;
        var repair = RaceItemContent.Repair(null, Away);
        Take(repair, car);
        Assert.True(car.vkd.damage.repairNow || car.vkd.damage.repaired);

        var checkpoint = RaceItemContent.Checkpoint(null, Away, 30f);
        var pose = (position: car.transform.Position, rotation: Rotation.Euler(0f, 30f, 0f));
        Take(checkpoint, car);
        Assert.NotNull(car.checkpointPosRot);
        Assert.True(Vector3.Distance(pose.position, car.checkpointPosRot!.Value.position) < 0.5f);

        // Starting from rest makes the forward speed measured below the work of the boost and not
        // of earlier motion.
        car.rigid.Velocity = Vector3.Zero;
        var boost = RaceItemContent.Boost(null, Away, 2.5f);
        Take(boost, car);
        Step();
        // 2.5 × 100 m/s² along the nose for one physics step.
        Assert.True(Vector3.Dot(car.rigid.Velocity, car.transform.Forward) > 2f, "boost gave " + car.rigid.Velocity);

        var target = new GameObject("Target");
        target.Transform.SetPositionAndRotation(new Vector3(20f, 0.5f, 30f), Rotation.Euler(0f, 90f, 0f));
        var teleport = RaceItemContent.Teleport(null, Away, target.Transform);
        Take(teleport, car);
        Step(3);
        // The target stands at a height of 0.5 but the car is expected at 1.5, one unit above it.
        // The tolerance leaves room for movement during the three frames.
        Assert.True(Vector3.Distance(new Vector3(20f, 1.5f, 30f), car.transform.Position) < 1f, "teleported to " + car.transform.Position);
        Assert.Empty(Logs.Errors);
    }
}
