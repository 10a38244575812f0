using Quorvex.Cars.Content;
using Quorvex.Cars.Traffic;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.WindowSteps;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase from its menu through two rounds by one player and then two rounds by two, over the city and its traffic.</summary>
public sealed class ShellWindowTests : ChaseWindowTest
{
    [Fact]
    public void The_chase_goes_from_its_menu_through_two_rounds_for_one_player_and_two_for_two_in_the_city_with_traffic()
    {
        if (Session is null)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        ChaseGame.Boot<RecordingChaseScope>(Host);
        var script = Script().GetEnumerator();
        var frames = 0;
        // One frame in four is drawn, and each picture's: the script's waits and drives play the same.
        Session.Window.DrawEvery = 4;
        Session.Window.RunSteps(Host, () => ++frames < 40000 && script.MoveNext());

        Assert.Equal(["chase-menu.png", "chase-hint.png", "chase-city.png", "chase-traffic.png", "chase-round2.png"], shots);
        foreach (var shot in shots)
        {
            Assert.True(new FileInfo(Path.Combine(Path.GetTempPath(), shot)).Length > 0, shot);
        }
        Assert.Equal((3, 3), (Record.roundByMode[PlayerMode.Singleplayer], Record.roundByMode[PlayerMode.LocalMultiplayer]));
        NoErrors();
    }

    private TrafficManager Traffic => SceneScope.Resolve<TrafficManager>();

    /// <summary>One step per frame; a step that waits yields until its condition holds.</summary>
    private IEnumerable<bool> Script()
    {
        foreach (var frame in Until(() => GameObject.FindFirstOfType<CUSTOM.Skelvado.SKVMenuController>() is { IsAnswering: true } && Uncovered, () => "the menu"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(0.5f))
        {
            yield return frame;
        }
        Shot("chase-menu.png");

        // One player, police first: the minimap hint after the launch, then a drive down the street.
        foreach (var frame in ChooseMode(PlayerMode.Singleplayer, hints: true))
        {
            yield return frame;
        }
        foreach (var frame in Until(() => State == GameState.Tutorial, () => "the police hint"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(1.5f))
        {
            yield return frame;
        }
        Shot("chase-hint.png");
        foreach (var frame in Until(() => State == GameState.Playing, () => "play after the hint"))
        {
            yield return frame;
        }
        Keys.Press(Key.W);
        foreach (var frame in Wait(2.5f))
        {
            yield return frame;
        }
        Keys.Release(Key.W);
        Shot("chase-city.png");

        // Behind a city car on its lane.
        TrafficVehicle? ahead = null;
        foreach (var frame in Until(() => (ahead = FirstDriving()) is not null, () => "a driving city car"))
        {
            yield return frame;
        }
        var car = User(PlayerRole.UserSingle).carController!;
        var behind = ahead!.Transform.Position - (ahead.Transform.Forward * 11f) + new System.Numerics.Vector3(0f, 0.4f, 0f);
        car.Teleport(behind, ahead.Transform.Rotation).Forget("Window behind traffic");
        // The follow camera swings round behind the car first.
        foreach (var frame in Wait(2f))
        {
            yield return frame;
        }
        Shot("chase-traffic.png");

        // The police user arrests the thief; the second round swaps the roles.
        foreach (var frame in Press(PlayerRole.UserSingle, car, Agent(PlayerRole.AgentOne).carController!, () => arrests.Count > 0))
        {
            yield return frame;
        }
        foreach (var frame in ToNextRound())
        {
            yield return frame;
        }
        Assert.Equal(ChaseRole.Thief, Record.chaseRolesByPRole[PlayerRole.UserSingle]);
        foreach (var frame in Until(() => State == GameState.Playing && Rounds.isStartedRound, () => "the second round's play"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(1.5f))
        {
            yield return frame;
        }
        Assert.Equal(2, Shown(ChaseSceneKeys.Round));
        Shot("chase-round2.png");
        foreach (var frame in Press(PlayerRole.AgentOne, Agent(PlayerRole.AgentOne).carController!, User(PlayerRole.UserSingle).carController!, () => arrests.Count > 0))
        {
            yield return frame;
        }
        foreach (var frame in ToNextRound())
        {
            yield return frame;
        }

        // Back to the menu through the scene's button; two players play two rounds, swapping sides.
        var oldScope = GameObject.FindFirstOfType<ChaseSceneScope>()!;
        Click(SceneUI.GetContainer()!.Find<Button>(ChaseSceneUIService.MENU)!.GameObject);
        foreach (var frame in Until(() => !oldScope.IsAlive, () => "the scenes reloaded"))
        {
            yield return frame;
        }
        foreach (var frame in ChooseMode(PlayerMode.LocalMultiplayer, hints: true))
        {
            yield return frame;
        }
        for (var round = 0; round < 2; round++)
        {
            foreach (var frame in Until(() => State == GameState.Playing && Rounds.isStartedRound, () => "the split round's play"))
            {
                yield return frame;
            }
            var police = Record.chaseRolesByPRole[PlayerRole.UserOne] == ChaseRole.Police ? PlayerRole.UserOne : PlayerRole.UserTwo;
            var thief = police == PlayerRole.UserOne ? PlayerRole.UserTwo : PlayerRole.UserOne;
            foreach (var frame in Press(police, User(police).carController!, User(thief).carController!, () => arrests.Count > 0))
            {
                yield return frame;
            }
            foreach (var frame in ToNextRound())
            {
                yield return frame;
            }
        }
    }

    /// <summary>Waits for the reward popup, takes its next button and waits for the next round's lights.</summary>
    private IEnumerable<bool> ToNextRound()
    {
        foreach (var frame in Until(() => RewardShown, () => "the reward popup"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(0.3f))
        {
            yield return frame;
        }
        arrests.Clear();
        Click(RewardPanel.Find<Button>(OverlayKeys.PopupNext)!.GameObject);
        foreach (var frame in Until(() => !RewardShown && LaunchPanelShown, () => "the next round's lights"))
        {
            yield return frame;
        }
    }

    private TrafficVehicle? FirstDriving()
    {
        foreach (var vehicle in Traffic.ActiveVehicles)
        {
            if (vehicle.rigid.Velocity.Length() > 3f)
            {
                return vehicle;
            }
        }
        return null;
    }
}
