/*
 * Puts agent and user cars into a sandbox scene and checks their driving setup, their behaviour in
 * the air, their messages, the reset button and item pickup. Boot comes first in the scene tests,
 * because Flow supplies the car and SceneScope the subscribers only for a booted scene. Messages
 * are keyed by role, so a test hears just the roles it subscribes to. The torque formulas are
 * static and are tested without a scene.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Physics;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Controllers;

public sealed class AgentAndUserCarTests : SandboxTest
{
    [Theory]
    [InlineData(AgentRole.Police, VKD_AICarController.NavigationMode.FollowTarget, "Thief")]
    [InlineData(AgentRole.Thief, VKD_AICarController.NavigationMode.FleeTarget, "Police")]
    [InlineData(AgentRole.Racer, VKD_AICarController.NavigationMode.FollowWaypoints, "User")]
    public void An_agent_role_sets_the_computer_drivers_mode_and_target_tag(AgentRole role, VKD_AICarController.NavigationMode mode, string tag)
    {
        Boot(s => Only(s, PlayerRole.AgentThree));
        var agent = Flow.Agent(PlayerRole.AgentThree);

        agent.SetAgentMode(role, RoadGrid.FindRing());

        Assert.Equal(mode, agent.vkdAI.navigationMode);
        Assert.Equal(tag, agent.vkdAI.targetTag);
        Assert.Equal(role, agent.agentRole);
        if (role == AgentRole.Police)
        {
            Assert.Equal((4, 100, 2500), (agent.vkdAI.stopFollowDistance, agent.vkdAI.startFollowDistance, agent.vkdAI.detectorRadius));
        }
    }

    [Fact]
    public void An_agent_drives_at_half_its_roles_speed_limit_with_its_rays_set()
    {
        Boot(s => Only(s, PlayerRole.AgentThree));
        var agent = Flow.Agent(PlayerRole.AgentThree);
        // The limit has to be stored before LoadProperties, which carries it into the car: 80 is
        // halved to 40, both for the car itself and for its computer driver.
        agent.data.speedLimit.Set(PlayerRole.AgentThree, 80f);

        agent.LoadProperties();

        Assert.Equal(40f, agent.vkd.limitMaxSpeedAt);
        Assert.Equal(40f, agent.vkdAI.maximumSpeed);
        Assert.True(agent.vkdAI.limitSpeed && agent.vkdAI.useRaycasts);
        Assert.Equal((17f, 30f), (agent.vkdAI.raycastLength, agent.vkdAI.raycastAngle));
        var top = 0f;
        // Keeps the highest speed of 600 frames. The accepted range of 32 to 44 is 80 to 110
        // percent of the limit of 40, so the car must really get up to speed but may overshoot a
        // little.
        for (var i = 0; i < 600; i++)
        {
            Step();
            top = MathF.Max(top, agent.vkd.speed);
        }
        Assert.InRange(top, 32f, 44f);
    }

    /// <summary>
    /// Each row presses one input fully, so each axis is seen alone: throttle and brake give 3750
    /// about X with opposite signs, and steering gives -2500 about Z.
    /// </summary>
    [Theory]
    // throttle, brake, steer, grounded: the relative torque a user's car gets in the air
    [InlineData(1f, 0f, 0f, 3750f, 0f)]
    [InlineData(0f, 1f, 0f, -3750f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, -2500f)]
    public void Pedals_pitch_and_steering_rolls_a_user_car_in_the_air(float throttle, float brake, float steer, float pitch, float roll)
    {
        var torque = BaseUserCarController.AirTorqueFor(new VKD_Inputs { throttleInput = throttle, brakeInput = brake, steerInput = steer });

        Assert.Equal(new Vector3(pitch, 0f, roll), torque);
    }

    [Fact]
    public void In_the_air_a_user_car_turns_slowly_and_on_the_ground_it_takes_the_package_limit()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var car = Flow.User;
        // Lets the car settle on its wheels, so the first reading is the limit that applies on the
        // ground.
        Seconds(1f);
        Assert.Equal(VKD_Core.Settings.maxAngularVelocity, car.rigid.MaxAngularVelocity);

        // High enough that the car is still falling half a second later, when the lower limit of
        // 2.5 and the pitch from the throttle are read.
        car.transform.Position += new Vector3(0f, 30f, 0f);
        car.vkd.OverrideInputs(new VKD_Inputs { throttleInput = 1f });
        Seconds(0.5f);

        Assert.Equal(2.5f, car.rigid.MaxAngularVelocity);
        Assert.True(car.rigid.LocalAngularVelocity.X > 0.5f, $"pitch rate {car.rigid.LocalAngularVelocity}");
    }

    [Fact]
    public void A_level_car_gets_no_levelling_torque_and_a_lower_wheel_turns_it_back()
    {
        Assert.Equal(Vector3.Zero, BaseCarController.FlattenTorqueFor(0f, new Vector3(-0.8f, 0f, 1.3f), Vector3.Zero));
        // Front left wheel 0.5 below the centre: pitch and roll both push it back up.
        var torque = BaseCarController.FlattenTorqueFor(0.5f, new Vector3(-0.8f, 0f, 1.3f), Vector3.Zero);
        // Both results fit a factor of 6000 on offset times lever arm: 0.5 × 1.3 × 6000 = 3900
        // about X and 0.5 × 0.8 × 6000 = 2400 about Z.
        Assert.Equal(-3900f, torque.X, 0);
        Assert.Equal(-2400f, torque.Z, 0);
    }

    [Fact]
    public void A_flying_car_levels_itself_over_a_road_but_not_where_no_road_is_below()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var car = Flow.User;
        car.canControlInAir = false;
        Seconds(1f);

        // The car gets the same pitch of -25 degrees at both heights, so height alone decides: 3
        // units up the road is found and levelling starts, another 40 units up it is out of reach
        // and levelling stops.
        car.transform.SetPositionAndRotation(car.transform.Position + Vector3.UnitY * 3f, Rotation.Euler(-25f, 0f, 0f));
        car.rigid.Velocity = Vector3.Zero;
        Step(2);
        Assert.True(car.isFlatteningRot);

        car.transform.SetPositionAndRotation(car.transform.Position + Vector3.UnitY * 40f, Rotation.Euler(-25f, 0f, 0f));
        Step(2);
        Assert.False(car.isFlatteningRot);
    }

    [Fact]
    public void Activation_announces_the_user_car_under_its_role()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var announced = new List<BaseCarController>();
        using var _ = SceneScope.Resolve<ISubscriber<PlayerRole, OnPlayNewCar>>().Subscribe(PlayerRole.UserSingle, m => announced.Add(m.newCarController));
        // Listens under a role that must stay silent. A message sent there would add a null and
        // break the comparison with the single expected car.
        using var __ = SceneScope.Resolve<ISubscriber<PlayerRole, OnPlayNewCar>>().Subscribe(PlayerRole.UserOne, m => announced.Add(null!));

        Flow.User.Activate();

        Assert.Equal([Flow.User], announced);
    }

    [Fact]
    public void The_reset_button_resets_once_per_three_seconds_and_reports_the_gate()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var car = Flow.User;
        Seconds(1f);
        var gate = new List<bool>();
        var resets = 0;
        using var a = SceneScope.Resolve<ISubscriber<PlayerRole, OnChangedResetAvailable>>().Subscribe(PlayerRole.UserSingle, m => gate.Add(m.active));
        using var b = SceneScope.Resolve<ISubscriber<PlayerRole, OnResetCar>>().Subscribe(PlayerRole.UserSingle, _ => resets++);

        // The first press resets the car and shuts the gate, which reports false. The press one
        // second later falls within the three seconds and changes nothing, so there is still one
        // reset and one report. At 3.1 seconds the gate has opened again and reported true.
        car.DelayedReset();
        Seconds(1f);
        car.DelayedReset();
        Assert.Equal([false], gate);
        Assert.Equal(1, resets);
        Seconds(2.1f);
        Assert.Equal([false, true], gate);

        car.DelayedReset();
        Seconds(1f);
        // Switching resets off during the delay reports false a second time, after the false from
        // the press. The end of the delay then reports false once more, which gives the last three
        // entries of the list.
        car.SetCanUseReset(false);
        Seconds(2.1f);
        // The delay ends with the gate still shut: availability is the pair's conjunction.
        Assert.Equal([false, true, false, false, false], gate);
        Assert.Equal(2, resets);
    }

    [Fact]
    public void A_user_car_collects_the_race_items_it_drives_through()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var car = Flow.User;
        var item = new GameObject("Coin") { Tag = RaceLayers.RaceItemTag };
        // The item sits inside the car's body rather than ahead of it, so the trigger is entered
        // within a few steps without any driving.
        item.Transform.Position = car.transform.Position + new Vector3(0f, 0.8f, 0f);
        item.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var coin = item.AddComponent<CountingItem>();

        Step(3);

        Assert.Equal([(PlayerRole.UserSingle, car.scopeContainer)], coin.collected);
    }

    /// <summary>A pickup that counts who collected it.</summary>
    private sealed class CountingItem : Component, ICollectibleItem
    {
        public readonly List<(PlayerRole, IObjectResolver)> collected = [];

        public void Collect(PlayerRole role, IObjectResolver carScope)
        {
            collected.Add((role, carScope));
            // Takes the item out of the scene once it is collected; the test expects exactly one
            // entry, with the role and scope of the car.
            GameObject.Destroy();
        }
    }
}
