/*
 * Sets cars at chosen poses on the road grid, lets game time run and checks how the computer
 * drivers behaved. A test first calls Scene, which boots the sandbox with the cars it is given;
 * Seconds then advances the game, and the agents found through Flow are sampled between steps. Two
 * tests share RunEveryStart, which plays each entry of ChaseStarts through RunChase and calls
 * Restart after it, because each run boots a scene of its own. Distances are measured centre to
 * centre, so the limits for reaching a thief add half the patrol car's length.
 */
using System.Numerics;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.AI;

/// <summary>The computer drivers on the road grid, built and driven through the sandbox's real cars.</summary>
public sealed class ComputerDriverTests : SandboxTest
{
    /// <summary>
    /// Added alike to each car's start, so it cancels out of the distance between two cars.
    /// </summary>
    private static readonly Vector3 Lift = new(0f, 0.3f, 0f);

    /// <summary>
    /// The setup's own cars are cleared first; otherwise they would drive among the ones a test
    /// places and could upset its distances and hits.
    /// </summary>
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
        // Checks the layout before the chase. With crossings 80 m apart the cars stand 80 m apart
        // in X and 80 - 20 = 60 m in Z, which is 100 m in a straight line.
        Assert.InRange(Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo), 99f, 101f);

        var closest = float.MaxValue;
        // At most 300 steps of 0.1 s make the 30 s; the loop ends early once the police are near
        // enough. The smallest distance is kept, so a car that overshoots afterwards still passes.
        for (var t = 0; t < 30 * 10 && closest > 4f + CarLadder.Patrol.Spec.Length / 2f; t++)
        {
            Seconds(0.1f);
            closest = MathF.Min(closest, Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo));
        }

        // Centre to centre: the patrol car's nose is within 4 m of the thief.
        Assert.True(closest <= 4f + CarLadder.Patrol.Spec.Length / 2f, $"closest {closest:F1} m");
        Assert.Empty(Logs.Errors);
    }

    /// <summary>A start on a street: the crossing, how far along the street (east-west when <c>AlongX</c>) and the heading.</summary>
    private readonly record struct StreetSpot(int X, int Z, bool AlongX, float Metres, float Heading)
    {
        /// <summary>
        /// Metres may be negative: (4, 4, false, -30) lies 30 m from crossing (4, 4) toward lower
        /// Z, and (0, 2, true, 10) lies 10 m from crossing (0, 2) toward higher X.
        /// </summary>
        public Vector3 Position => RoadGrid.Crossing(X, Z) + (AlongX ? new Vector3(Metres, 0f, 0f) : new Vector3(0f, 0f, Metres)) + Lift;
    }

    /// <summary>Police and thief starts 90 to 250 m apart: behind, ahead, head-on, across the grid and by its edges.</summary>
    private static readonly (StreetSpot Police, StreetSpot Thief, int ThiefCar)[] ChaseStarts =
    [
        (new(0, 0, false, 20f, 0f), new(0, 2, false, 20f, 0f), 0),
        (new(1, 1, true, 40f, 90f), new(3, 2, false, 30f, 0f), 1),
        (new(4, 4, false, -30f, 180f), new(2, 2, true, 20f, 270f), 0),
        (new(0, 2, true, 10f, 90f), new(2, 2, true, 40f, 270f), 1),
        (new(2, 0, false, 40f, 0f), new(2, 2, true, -30f, 270f), 0),
        (new(4, 0, true, -20f, 270f), new(2, 1, false, 40f, 0f), 1),
        (new(1, 3, false, 20f, 0f), new(3, 3, false, -20f, 180f), 0),
        (new(0, 4, true, 30f, 90f), new(1, 2, true, 50f, 90f), 1),
        (new(3, 0, false, 10f, 0f), new(3, 1, false, 25f, 0f), 0),
        (new(2, 2, true, 10f, 90f), new(0, 3, false, -10f, 180f), 1),
        (new(1, 1, false, 0f, 0f), new(1, 2, false, 10f, 0f), 0),
    ];

    /// <summary>How one chase went: whether the police held the thief in reach for the agent's arrest time, and how each drove.</summary>
    private readonly record struct ChaseRun(bool Caught, float Seconds, float PoliceOffRoad, float ThiefOffRoad, bool Flipped, float LongestStill);

    /// <summary>
    /// Boots one pair of cars and samples them every 0.1 s until the arrest is complete or 90 s
    /// have passed. The result holds plain values only, so it can still be read after the scene has
    /// been restarted.
    /// </summary>
    private ChaseRun RunChase(StreetSpot police, StreetSpot thief, int thiefCar)
    {
        Scene(
            new SandboxCar(PlayerRole.AgentOne, 2, AgentRole.Police, RaceLayers.PoliceTag, police.Position, police.Heading),
            new SandboxCar(PlayerRole.AgentTwo, thiefCar, AgentRole.Thief, RaceLayers.ThiefTag, thief.Position, thief.Heading));
        // Index 0 is the police car and 1 the thief, the same order as in offRoad and still below.
        var cars = new[] { Flow.Agent(PlayerRole.AgentOne), Flow.Agent(PlayerRole.AgentTwo) };
        // The thief's arrest sphere (4 m) reaches the police car's nose: centre to centre, 4 m and half the patrol car.
        var reach = 4f + CarLadder.Patrol.Spec.Length / 2f;
        const float step = 0.1f;
        var held = 0f;
        var samples = 0;
        Span<int> offRoad = stackalloc int[2];
        Span<float> still = stackalloc float[2];
        var longestStill = 0f;
        var flipped = false;
        var time = 0f;
        // Time in reach need not be unbroken: 3 s in reach and then 1 s out leave 2 s held, so 2 s
        // more complete the arrest.
        while (time < 90f && held < 4f)
        {
            Seconds(step);
            time += step;
            samples++;
            var distance = Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo);
            // The arrest bar's own rule: it fills while police are in reach and drains while they are not.
            held = Math.Clamp(held + (distance <= reach ? step : -step), 0f, 4f);
            for (var i = 0; i < 2; i++)
            {
                offRoad[i] += cars[i].IsOnRoad(2f) ? 0 : 1;
                // An up vector with Y under 0.3 means a tilt of more than about 72 degrees. Once
                // set, the flag stays set, even if the car rights itself.
                flipped |= cars[i].transform.Up.Y < 0.3f;
                // Standing still counts only while the cars are well apart, so police stopped
                // beside a thief are not taken for stuck. One sample of moving, or of being near,
                // starts the count again from zero.
                still[i] = MathF.Abs(cars[i].vkd.speed) < 2f && distance > reach + 4f ? still[i] + step : 0f;
                longestStill = MathF.Max(longestStill, still[i]);
            }
        }
        // The cast keeps the division from being a whole-number one, and samples is at least 1
        // because the loop's condition holds on entry.
        return new ChaseRun(held >= 4f, time, offRoad[0] / (float)samples, offRoad[1] / (float)samples, flipped, longestStill);
    }

    /// <summary>Every start of the table chased in turn, with one line a start for the failure message.</summary>
    private (ChaseRun[] Runs, string Report) RunEveryStart()
    {
        var report = new System.Text.StringBuilder();
        var runs = new ChaseRun[ChaseStarts.Length];
        for (var i = 0; i < ChaseStarts.Length; i++)
        {
            var (police, thief, car) = ChaseStarts[i];
            // Guards the table itself: an edited start that falls outside 90 to 250 m fails here,
            // before its chase is run.
            Assert.InRange(Vector3.Distance(police.Position, thief.Position), 90f, 250f);
            var run = runs[i] = RunChase(police, thief, car);
            report.AppendLine($"start {i} ({CarLadder.All[car].Address}): caught {run.Caught} at {run.Seconds:F1} s, off road {run.PoliceOffRoad:P1}/{run.ThiefOffRoad:P1}, flipped {run.Flipped}, still {run.LongestStill:F1} s");
            Restart();
        }
        return (runs, report.ToString());
    }

    [Fact]
    public void A_police_agent_catches_a_fleeing_hatch_from_every_start_and_both_keep_to_the_road()
    {
        var (runs, report) = RunEveryStart();

        for (var i = 0; i < runs.Length; i++)
        {
            var run = runs[i];
            // These limits bind every start, caught or not: at most 5% of samples off the road for
            // either car, no flip, and no standstill over 3 s. The report covers all starts, so
            // one failure can be compared with the rest.
            Assert.False(run.PoliceOffRoad > 0.05f || run.ThiefOffRoad > 0.05f || run.Flipped || run.LongestStill > 3f, report);
            // Reads as "if the thief drives the Hatch, it must be caught"; an escape in another
            // car passes here.
            Assert.True(run.Caught || CarLadder.All[ChaseStarts[i].ThiefCar] != CarLadder.Hatch, report);
        }
    }

    [Fact]
    public void A_police_agent_arrests_a_fleeing_thief_agent_from_most_starts()
    {
        var (runs, report) = RunEveryStart();

        // Eight of the table's eleven starts must end in an arrest, whichever car the thief
        // drives.
        Assert.True(Array.FindAll(runs, r => r.Caught).Length >= 8, report);
    }

    [Fact]
    public void A_fleeing_agent_keeps_to_the_road_for_at_least_90_percent_of_a_minute_with_police_behind_it()
    {
        // Both cars face the same way along one street, with the police one crossing and 10 m
        // behind the thief.
        Scene(
            new SandboxCar(PlayerRole.AgentOne, 2, AgentRole.Police, RaceLayers.PoliceTag, RoadGrid.Crossing(1, 1) + Lift, 0f),
            new SandboxCar(PlayerRole.AgentTwo, 1, AgentRole.Thief, RaceLayers.ThiefTag, RoadGrid.Crossing(1, 2) + Lift + new Vector3(0f, 0f, 10f), 0f));
        var thief = Flow.Agent(PlayerRole.AgentTwo);

        var onRoad = 0;
        var samples = 0;
        var travelled = 0f;
        var last = thief.transform.Position;
        // 240 samples a quarter of a second apart make the minute, so at least 216 of them must be
        // on the road.
        for (var t = 0; t < 60 * 4; t++)
        {
            Seconds(0.25f);
            samples++;
            onRoad += thief.IsOnRoad(2f) ? 1 : 0;
            // Adds up the straight lines between samples, so driving in circles counts as travel.
            // The 600 m asked for below is an average of 10 m/s over the minute.
            travelled += Vector3.Distance(last, thief.transform.Position);
            last = thief.transform.Position;
        }

        Assert.True(onRoad >= samples * 0.9f, $"on the road {onRoad} of {samples}");
        // Fleeing is driving, not hiding: well over a kilometre in the minute.
        Assert.True(travelled > 600f, $"travelled {travelled:F0} m");
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_fleeing_agent_pulls_up_short_of_police_standing_in_its_street_and_turns_back_the_way_it_came()
    {
        // The police car stands in the middle of the street the thief sets off along.
        var police = RoadGrid.Crossing(2, 1) + Lift + new Vector3(0f, 0f, 45f);
        // The cars start 40 m apart and face each other, so a thief that simply drove on would hit
        // the parked car.
        Scene(
            new SandboxCar(PlayerRole.AgentOne, 2, AgentRole.Police, RaceLayers.PoliceTag, police, 180f, Parked: true),
            new SandboxCar(PlayerRole.AgentTwo, 1, AgentRole.Thief, RaceLayers.ThiefTag, RoadGrid.Crossing(2, 1) + Lift + new Vector3(0f, 0f, 5f), 0f));
        var thief = Flow.Agent(PlayerRole.AgentTwo);
        var hits = 0;
        // Attached before any time passes, so the first touch is counted. At the end of the test,
        // using drops the callback and later collisions no longer reach hits.
        using var counting = Flow.Agent(PlayerRole.AgentOne).vkd.GameObject.AddComponent<HitCounter>();
        counting.onHit = () => hits++;

        var offRoad = 0;
        var closest = float.MaxValue;
        for (var t = 0; t < 25 * 10; t++)
        {
            Seconds(0.1f);
            closest = MathF.Min(closest, Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo));
            // Samples are 0.1 s apart, so the 40 allowed below are 4 s of the 25 s run.
            offRoad += thief.IsOnRoad(2f) ? 0 : 1;
        }

        Assert.True(hits == 0, $"{hits} hits, closest {closest:F1} m");
        // Twice the 40 m they started with: stopping short is not enough, the thief must have
        // driven away.
        Assert.True(Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo) > 80f, $"still {Distance(PlayerRole.AgentOne, PlayerRole.AgentTwo):F0} m from the police");
        // Turning round in the street's width may take it over the verge for a moment, not more.
        Assert.True(offRoad <= 40 && thief.IsOnRoad(2f), $"off the road {offRoad} of 250 samples");
        // Y above 0.9 means the thief ends within about 26 degrees of upright.
        Assert.True(thief.transform.Up.Y > 0.9f);
    }

    [Fact]
    public void A_stuck_agent_off_the_road_returns_to_its_last_road_pose()
    {
        Scene(new SandboxCar(PlayerRole.AgentThree, 0, AgentRole.Racer, RaceLayers.NoneTag, RoadGrid.Crossing(0, 0) + Lift + new Vector3(15f, 0f, 0f), 90f));
        var agent = Flow.Agent(PlayerRole.AgentThree);
        // The agent needs some time on the road first, or there would be no recorded pose to
        // return to.
        Seconds(4f);
        var pose = agent.validResetPosRot;
        Assert.True(Vector3.Distance(pose.position, Vector3.Zero) > 1f, "a road pose was recorded");

        // Dropped in a walled pen on the grass, where it can only spin its wheels.
        var pen = RoadGrid.Crossing(0, 0) + new Vector3(40f, 0f, 40f);
        Pen(pen);
        // Knocked there, not teleported: a teleport makes its target the valid pose.
        agent.transform.SetPositionAndRotation(pen + Lift, Quaternion.Identity);
        // After 3 s the car must still be off the road, which shows that the pen holds it and that
        // the move alone does not bring it back. The return has to come within the 8 s that
        // follow.
        Seconds(3f);
        Assert.False(agent.IsOnRoad(2f));

        Seconds(8f);

        Assert.True(agent.IsOnRoad(2f), $"at {agent.transform.Position}");
        // The 25 m leave room for the agent to drive on from the pose after its return.
        Assert.True(Vector3.Distance(agent.transform.Position, pose.position) < 25f, $"at {agent.transform.Position}, pose {pose.position}");
    }

    /// <summary>
    /// Four walls 1 m thick stand 4 m from the centre, which leaves about 7 m by 7 m inside. Each
    /// is 8 m long, so they overlap at the corners and leave no gap.
    /// </summary>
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
        // The mask takes a bit where Layer takes an index, so layer 20 becomes 1 << 20. With only
        // that bit set, the block is the one thing here that the rays can report.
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
        // No hits alone would also be true of a car that stopped short, so the agent must end up 5
        // m beyond the block's centre.
        Assert.True(agent.transform.Position.X > block.Transform.Position.X + 5f, $"at {agent.transform.Position}");
    }

    [Fact]
    public void Slow_off_road_checks_count_up_and_one_on_the_road_starts_them_again()
    {
        Scene(new SandboxCar(PlayerRole.AgentThree, 0, AgentRole.Racer, RaceLayers.NoneTag, RoadGrid.Crossing(0, 0) + Lift + new Vector3(40f, 0f, 40f), 0f, Parked: true));
        var agent = Flow.Agent(PlayerRole.AgentThree);

        // The expected 7 fits one check a second, and the extra 0.2 s keeps the assertion away
        // from the moment of a check.
        Seconds(7.2f);
        Assert.Equal(7, agent.offRoadTimer);
        // Puts the parked car on the street beside its old place; the second that follows gives a
        // check time to run there and clear the count.
        agent.transform.Position = RoadGrid.Crossing(0, 0) + Lift + new Vector3(0f, 0f, 40f);
        Seconds(1f);

        Assert.Equal(0, agent.offRoadTimer);
    }

    /// <summary>Counts the collisions its object takes.</summary>
    private sealed class HitCounter : Quorvex.Engine.Component, Quorvex.Engine.Physics.ICollisionHandler, IDisposable
    {
        public Action? onHit;

        /// <summary>
        /// Only the start of a contact counts, so a long scrape is one hit. After Dispose the
        /// callback is null and a collision does nothing.
        /// </summary>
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
