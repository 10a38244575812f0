using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>
/// The first round of one player won as police: the user's car driven by its keys alone down the streets after the
/// computer thief until the round's own arrest, nothing placed or held by the test.
/// </summary>
public sealed class PoliceDriveTests : ChaseTest
{
    private readonly HashSet<Key> held = [];

    [Fact]
    public void A_police_user_driving_by_the_keys_catches_the_fleeing_computer_thief_and_wins_the_round()
    {
        Play(PlayerMode.Singleplayer);
        Assert.True(StepUntil(() => State == GameState.Playing, 600), string.Join("\n", Logs.Errors));
        var arrests = new List<OnArrestedPlayer>();
        SceneScope.Resolve<ISubscriber<OnArrestedPlayer>>().Subscribe(arrests.Add);
        var police = User(PlayerRole.UserSingle).carController!;
        var thief = Agent(PlayerRole.AgentOne).carController!;
        var driver = new StreetDriver(BigCity.FindRoadGraph()!);
        // The round lasts 120 s; the catch must come within it, by the round's own arrest.
        var caught = StepUntil(() =>
        {
            Hold(driver.Keys(police, thief));
            return arrests.Count > 0 || !Rounds.isStartedRound;
        }, 125 * 60);
        Assert.True(caught && arrests.Count > 0, $"no arrest: the police is {Vector3.Distance(police.transform.Position, thief.transform.Position):0} m from the thief");
        Assert.Equal([PlayerRole.AgentOne], arrests.Select(a => a.role));
        Hold(StreetDriver.None);
        Assert.Equal("1000", WaitForReward(10f));
        NoErrors();
    }

    /// <summary>Presses what the driver holds and lets go of the rest, on this frame.</summary>
    private void Hold(IReadOnlyCollection<Key> keys)
    {
        foreach (var key in held.Where(k => !keys.Contains(k)).ToArray())
        {
            Keys.Release(key);
            held.Remove(key);
        }
        foreach (var key in keys.Where(held.Add))
        {
            Keys.Press(key);
        }
    }
}
