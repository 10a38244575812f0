using System.Numerics;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.AI;

/// <summary>The computer drivers on the road grid, built and driven through the sandbox's real cars.</summary>
public sealed class ComputerDriverTests : SandboxTest
{
    private static readonly Vector3 Lift = new(0f, 0.3f, 0f);

    private void Scene(params SandboxCar[] cars) => Boot(setup =>
    {
        setup.Cars.Clear();
        setup.Cars.AddRange(cars);
    });

    private float Distance(PlayerRole a, PlayerRole b) => Vector3.Distance(Flow.Controllers[a].transform.Position, Flow.Controllers[b].transform.Position);

    [Fact]
    public void A_police_agent_100_m_away_on_the_grid_closes_to_4_m_of_a_parked_thief_within_30_s()
    {
        Scene(
            new SandboxCar(PlayerRole.AgentOne, 2, AgentRole.Police, RaceLayers.PoliceTag, RoadGrid.Crossing(0, 1) + Lift, 90f),
            new SandboxCar(PlayerRole.AgentTwo, 0, AgentRole.Thief, RaceLayers.ThiefTag, RoadGrid.Crossing(1, 2) + Lift + new Vector3(0f, 0f, -20f), 0f, Parked: true));
        Assert.InRange(Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo), 99f, 101f);

        var closest = float.MaxValue;
        for (var t = 0; t < 30 * 10 && closest > 4f + CarLadder.Patrol.Spec.Length / 2f; t++)
        {
            Seconds(0.1f);
            closest = MathF.Min(closest, Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo));
        }

        // Centre to centre: the patrol car's nose is within 4 m of the thief.
        Assert.True(closest <= 4f + CarLadder.Patrol.Spec.Length / 2f, $"closest {closest:F1} m");
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_police_agent_catches_a_fleeing_thief_within_a_minute_and_a_half()
    {
        Scene(
            new SandboxCar(PlayerRole.AgentOne, 2, AgentRole.Police, RaceLayers.PoliceTag, RoadGrid.Crossing(1, 1) + Lift, 0f),
            new SandboxCar(PlayerRole.AgentTwo, 0, AgentRole.Thief, RaceLayers.ThiefTag, RoadGrid.Crossing(1, 2) + Lift + new Vector3(0f, 0f, 10f), 0f));

        var closest = float.MaxValue;
        for (var t = 0; t < 90 * 10 && closest > 4f + CarLadder.Patrol.Spec.Length / 2f; t++)
        {
            Seconds(0.1f);
            closest = MathF.Min(closest, Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo));
        }

        Assert.True(closest <= 4f + CarLadder.Patrol.Spec.Length / 2f, $"closest {closest:F1} m");
    }

    [Fact]
    public void A_fleeing_agent_keeps_to_the_road_for_at_least_90_percent_of_a_minute_with_police_behind_it()
    {
        Scene(
            new SandboxCar(PlayerRole.AgentOne, 2, AgentRole.Police, RaceLayers.PoliceTag, RoadGrid.Crossing(1, 1) + Lift, 0f),
            new SandboxCar(PlayerRole.AgentTwo, 1, AgentRole.Thief, RaceLayers.ThiefTag, RoadGrid.Crossing(1, 2) + Lift + new Vector3(0f, 0f, 10f), 0f));
        var thief = Flow.Agent(PlayerRole.AgentTwo);

        var onRoad = 0;
        var samples = 0;
        var travelled = 0f;
        var last = thief.transform.Position;
        for (var t = 0; t < 60 * 4; t++)
        {
            Seconds(0.25f);
            samples++;
            onRoad += thief.IsOnRoad(2f) ? 1 : 0;
            travelled += Vector3.Distance(last, thief.transform.Position);
            last = thief.transform.Position;
        }

        Assert.True(onRoad >= samples * 0.9f, $"on the road {onRoad} of {samples}");
        // Fleeing is driving, not hiding: well over a kilometre in the minute.
        Assert.True(travelled > 600f, $"travelled {travelled:F0} m");
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_stuck_agent_off_the_road_returns_to_its_last_road_pose()
    {
        Scene(new SandboxCar(PlayerRole.AgentThree, 0, AgentRole.Racer, RaceLayers.NoneTag, RoadGrid.Crossing(0, 0) + Lift + new Vector3(15f, 0f, 0f), 90f));
        var agent = Flow.Agent(PlayerRole.AgentThree);
        Seconds(4f);
        var pose = agent.validResetPosRot;
        Assert.True(Vector3.Distance(pose.position, Vector3.Zero) > 1f, "a road pose was recorded");

        // Dropped in a walled pen on the grass, where it can only spin its wheels.
        var pen = RoadGrid.Crossing(0, 0) + new Vector3(40f, 0f, 40f);
        Pen(pen);
        // Knocked there, not teleported: a teleport makes its target the valid pose.
        agent.transform.SetPositionAndRotation(pen + Lift, Quaternion.Identity);
        Seconds(3f);
        Assert.False(agent.IsOnRoad(2f));

        Seconds(8f);

        Assert.True(agent.IsOnRoad(2f), $"at {agent.transform.Position}");
        Assert.True(Vector3.Distance(agent.transform.Position, pose.position) < 25f, $"at {agent.transform.Position}, pose {pose.position}");
    }

    private static void Pen(Vector3 centre)
    {
        foreach (var (offset, size) in (ReadOnlySpan<(Vector3, Vector3)>)
            [(new(0f, 1f, 4f), new(8f, 2f, 1f)), (new(0f, 1f, -4f), new(8f, 2f, 1f)), (new(4f, 1f, 0f), new(1f, 2f, 8f)), (new(-4f, 1f, 0f), new(1f, 2f, 8f))])
        {
            var wall = new Quorvex.Engine.GameObject("Pen Wall");
            wall.Transform.Position = centre + offset;
            wall.Transform.LocalScale = size;
            wall.AddComponent<Quorvex.Engine.Physics.BoxCollider>();
        }
    }

    [Fact]
    public void With_its_rays_on_an_agent_steers_round_a_block_in_its_lane()
    {
        Scene(new SandboxCar(PlayerRole.AgentThree, 0, AgentRole.Racer, RaceLayers.NoneTag, RoadGrid.Crossing(0, 0) + Lift + new Vector3(15f, 0f, 0f), 90f));
        var agent = Flow.Agent(PlayerRole.AgentThree);
        const int blockLayer = 20;
        agent.vkdAI.obstacleLayers = 1 << blockLayer;
        agent.SetAgentMode(AgentRole.Racer, RoadGrid.FindRing());
        // Along the south street, a block across the middle of the road 40 m ahead.
        var block = new Quorvex.Engine.GameObject("Block") { Layer = blockLayer };
        block.Transform.Position = agent.transform.Position + new Vector3(40f, 1f, 0f);
        block.Transform.LocalScale = new Vector3(2f, 2f, 3f);
        block.AddComponent<Quorvex.Engine.Physics.BoxCollider>();
        var hits = 0;
        using var counting = block.AddComponent<HitCounter>();
        counting.onHit = () => hits++;

        Seconds(8f);

        Assert.Equal(0, hits);
        Assert.True(agent.transform.Position.X > block.Transform.Position.X + 5f, $"at {agent.transform.Position}");
    }

    [Fact]
    public void Slow_off_road_checks_count_up_and_one_on_the_road_starts_them_again()
    {
        Scene(new SandboxCar(PlayerRole.AgentThree, 0, AgentRole.Racer, RaceLayers.NoneTag, RoadGrid.Crossing(0, 0) + Lift + new Vector3(40f, 0f, 40f), 0f, Parked: true));
        var agent = Flow.Agent(PlayerRole.AgentThree);

        Seconds(7.2f);
        Assert.Equal(7, agent.offRoadTimer);
        agent.transform.Position = RoadGrid.Crossing(0, 0) + Lift + new Vector3(0f, 0f, 40f);
        Seconds(1f);

        Assert.Equal(0, agent.offRoadTimer);
    }

    /// <summary>Counts the collisions its object takes.</summary>
    private sealed class HitCounter : Quorvex.Engine.Component, Quorvex.Engine.Physics.ICollisionHandler, IDisposable
    {
        public Action? onHit;

        public void OnCollisionEnter(Quorvex.Engine.Physics.Collision collision) => onHit?.Invoke();

        public void OnCollisionStay(Quorvex.Engine.Physics.Collision collision)
        {
        }

        public void OnCollisionExit(Quorvex.Engine.Physics.Collision collision)
        {
        }

        public void Dispose() => onHit = null;
    }
}
