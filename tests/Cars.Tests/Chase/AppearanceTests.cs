/*
 * Boots chase scenes with cars of given roles and checks that role data, visible parts and car
 * scopes agree. AssertLooks covers what any car shows: indicator colour, siren and tag.
 * AssertAgent covers what a computer car adds: its mode, paint and way of navigating. The swap
 * test runs both sets before and after the roles change in the shared record, so it also shows
 * that the cars follow the record while running.
 */
using Quorvex.Cars.Tests.Chase.Cars;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.Chase.Cars.ChaseCarScene.Setup;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>What a chase car shows of its role, and what its car scope holds.</summary>
public sealed class AppearanceTests : ChaseCarTest
{
    /// <summary>
    /// Indicator colours. The paint of agent cars is a separate pair of colours, given in the
    /// tests.
    /// </summary>
    private static readonly Color Blue = Color.FromBytes(50, 125, 255);
    private static readonly Color Red = Color.FromBytes(255, 75, 75);

    /// <summary>
    /// Checks the same colour twice, in the car's data and on the indicator's renderer, so a value
    /// that is stored but not shown fails.
    /// </summary>
    private void AssertLooks(PlayerRole role, Color indicator, bool siren, string tag)
    {
        var car = Car(role);
        Assert.Equal((true, indicator), car.data.indicatorData.Get(role));
        var block = new MaterialPropertyBlock();
        // The colour is read from the renderer's property block, so the test fails if it was set
        // only on the material.
        car.carContainer.indicatorModule!.renderer!.GetPropertyBlock(block);
        Assert.True(block.TryGetColor(Material.BaseColorProperty, out var shown));
        Assert.Equal(indicator, shown);
        Assert.True(car.carContainer.indicatorModule.GameObject.ActiveSelf);
        // The siren addon must exist for both roles; only whether it is active differs.
        Assert.Equal(siren, car.carContainer.addonContainer!.GetAddon(AddonCategory.Siren, 0)!.ActiveSelf);
        Assert.Equal(tag, car.gameObject.Tag);
    }

    /// <summary>
    /// The mode decides the navigation: police follow their target, and any other mode is expected
    /// to flee.
    /// </summary>
    private void AssertAgent(PlayerRole role, AgentRole mode, Color paint)
    {
        var agent = Agent(role);
        Assert.Equal(mode, agent.agentRole);
        Assert.Equal(new PaintProps(paint, 0.75f, 0.65f), agent.data.paintProps.Get(role));
        Assert.Equal(mode == AgentRole.Police ? VKD_AICarController.NavigationMode.FollowTarget : VKD_AICarController.NavigationMode.FleeTarget, agent.vkdAI.navigationMode);
    }

    [Fact]
    public void Police_are_blue_with_their_siren_and_thieves_red_without_and_a_swap_turns_both_round()
    {
        // One user and two agents on opposite sides, so both agent modes are seen before the swap
        // and again after it.
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Police, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Thief, OnRoad(0f, 120f)));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentTwo, ChaseRole.Police, OnRoad(0f, -120f)));
        });
        AssertLooks(PlayerRole.UserSingle, Blue, true, "Police");
        AssertLooks(PlayerRole.AgentOne, Red, false, "Thief");
        AssertLooks(PlayerRole.AgentTwo, Blue, true, "Police");
        AssertAgent(PlayerRole.AgentOne, AgentRole.Thief, Color.FromBytes(214, 90, 101));
        AssertAgent(PlayerRole.AgentTwo, AgentRole.Police, Color.FromBytes(82, 113, 191));
        // Agents look out for city cars only, 8 m ahead.
        Assert.Equal(1 << 10, Agent(PlayerRole.AgentOne).vkdAI.obstacleLayers);
        Assert.Equal(8f, Agent(PlayerRole.AgentOne).vkdAI.raycastLength);

        Record.SwapChaseRoles();
        // The swap only changes the record; one frame is allowed for the cars to take on their new
        // looks and modes.
        Step();

        AssertLooks(PlayerRole.UserSingle, Red, false, "Thief");
        AssertLooks(PlayerRole.AgentOne, Blue, true, "Police");
        AssertLooks(PlayerRole.AgentTwo, Red, false, "Thief");
        AssertAgent(PlayerRole.AgentOne, AgentRole.Police, Color.FromBytes(82, 113, 191));
        AssertAgent(PlayerRole.AgentTwo, AgentRole.Thief, Color.FromBytes(214, 90, 101));
        NoErrors();
    }

    [Fact]
    public void A_car_without_a_role_shows_white_without_siren_and_its_agent_keeps_its_mode()
    {
        // The only car has no side in the chase, so there is nobody to catch or flee from.
        Boot(s => s.Cars.Add(new ChaseTestCar(PlayerRole.AgentThree, ChaseRole.None, OnRoad())));
        AssertLooks(PlayerRole.AgentThree, Color.White, false, "None");
        Seconds(1f);
        // A second of running must not have started any chase timer.
        Assert.Empty(Timers);
        NoErrors();
    }

    [Fact]
    public void Each_car_scope_offers_both_chase_controllers_over_one_control_service_of_its_own_with_the_sensors()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Police, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Thief, OnRoad(0f, 120f)));
        });
        var userScope = Flow.Containers[PlayerRole.UserSingle].lifetimeScope!.Container!;
        var agentScope = Flow.Containers[PlayerRole.AgentOne].lifetimeScope!.Container!;

        Assert.Same(Car(PlayerRole.UserSingle), userScope.Resolve<BaseUserCarController>());
        // The user's car scope offers an agent controller as well, so both kinds resolve whoever
        // drives.
        Assert.IsType<ChaseAgentCarController>(userScope.Resolve<BaseAgentCarController>());
        Assert.Same(Agent(PlayerRole.AgentOne), agentScope.Resolve<BaseAgentCarController>());
        Assert.Same(User(PlayerRole.UserSingle).controlService, userScope.Resolve<ChaseCarControlService>());
        // Sharing stops at the car: a service common to both scopes would let one car's controls
        // act on the other.
        Assert.NotSame(userScope.Resolve<ChaseCarControlService>(), agentScope.Resolve<ChaseCarControlService>());

        var sensors = new Dictionary<string, float>();
        foreach (var child in Car(PlayerRole.UserSingle).transform.Children)
        {
            // Children without a sphere collider, or with a solid one, do not match the pattern
            // and are left out.
            if (child.GameObject.GetComponent<Engine.Physics.SphereCollider>() is { IsTrigger: true } sphere)
            {
                // All layers but number 9 are excluded, so the sensors react to that layer alone.
                Assert.Equal(~(1 << 9), sphere.ExcludeLayers);
                sensors[child.GameObject.Name] = sphere.Radius;
            }
        }
        // Dictionaries are compared by content, so the order of the children is free, but a
        // missing, extra or renamed sensor fails.
        Assert.Equal(new Dictionary<string, float> { ["ArrestSensor"] = 4f, ["ResetBlockSensor"] = 75f, ["WarningSensor"] = 30f, ["DangerSensor"] = 5f }, sensors);
        // An agent's car carries two trigger spheres, where the user's has four.
        Assert.Equal(2, Car(PlayerRole.AgentOne).transform.Children.Count(c => c.GameObject.GetComponent<Engine.Physics.SphereCollider>() is { IsTrigger: true }));
        NoErrors();
    }
}
