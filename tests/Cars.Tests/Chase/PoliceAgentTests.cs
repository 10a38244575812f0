using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The computer police of a one-player round, played through the shell in the city, against a user thief who never drives.</summary>
public sealed class PoliceAgentTests : ChaseTest
{
    /// <summary>Each area serves two rounds: the second round of area <c>k</c> is round 2k + 2.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_computer_police_find_and_arrest_a_parked_user_thief_within_a_minute_and_the_round_goes_to_the_police(int area)
    {
        Play(PlayerMode.Singleplayer, record =>
        {
            record.roundByMode[PlayerMode.Singleplayer] = area * 2 + 2;
            foreach (var role in record.chaseRolesByPRole.Keys.ToArray())
            {
                record.chaseRolesByPRole[role] = role == PlayerRole.UserSingle ? ChaseRole.Thief : ChaseRole.Police;
            }
        });
        var thief = User(PlayerRole.UserSingle);
        var control = ((ChaseUserCarController)thief.carController!).controlService;
        var arrests = new List<OnArrestedPlayer>();
        var winners = new List<OnDeclaredWinner>();
        // Police in reach when the bar filled, not only the road caution's pressure on a thief off the road.
        var pressedByPolice = false;
        var how = "";
        using var arrested = SceneScope.Resolve<ISubscriber<OnArrestedPlayer>>().Subscribe(m =>
        {
            arrests.Add(m);
            pressedByPolice = control.isArresting;
            how = $"arresting {control.isArresting}, forced {control.forceArrest}, on road {thief.carController!.IsOnRoad(2f)}";
        });
        using var declared = SceneScope.Resolve<ISubscriber<OnDeclaredWinner>>().Subscribe(winners.Add);
        // Parked: the handbrake held from before the green light.
        Keys.Press(Key.Space);
        Assert.True(StepUntil(() => Rounds.isStartedRound, 600), string.Join("\n", Logs.Errors));
        var nearest = float.MaxValue;
        var fullest = 0f;

        var frames = 0;
        for (; frames < 60 * 60 && arrests.Count == 0; frames += 30)
        {
            Step(30);
            foreach (var agent in Flow.Players.Agents.Values)
            {
                if (agent.carController is { } police && police.IsActive())
                {
                    nearest = MathF.Min(nearest, Vector3.Distance(police.transform.Position, thief.carController!.transform.Position));
                }
            }
            fullest = MathF.Max(fullest, control.arrestTimer);
        }

        Assert.True(arrests.Count == 1, $"no arrest in 60 s; nearest police {nearest:F0} m, fullest bar {fullest} s");
        Assert.Equal(PlayerRole.UserSingle, arrests[0].role);
        Assert.True(pressedByPolice, how);
        Keys.Release(Key.Space);
        Assert.True(StepUntil(() => RewardShown, 600), string.Join("\n", Logs.Errors));
        NextRound();
        Assert.Equal(ChaseRole.Police, Assert.Single(winners).winnerRole);
        NoErrors();
    }
}
