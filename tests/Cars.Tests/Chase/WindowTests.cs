using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.WindowSteps;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Chase rounds in a window over the city, from the launch lights to the reward, by one player and then by two.</summary>
public sealed class WindowTests : ChaseWindowTest
{
    [Fact]
    public void One_then_two_players_start_on_the_lights_arrest_a_thief_and_meet_the_reward()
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
        Session.Window.RunSteps(Host, () => ++frames < 20000 && script.MoveNext());

        Assert.Equal(["chase-launch.png", "chase-arrest.png", "chase-reward.png", "chase-split.png"], shots);
        foreach (var shot in shots)
        {
            Assert.True(new FileInfo(Path.Combine(Path.GetTempPath(), shot)).Length > 0, shot);
        }
        NoErrors();
    }

    /// <summary>One step per frame; a step that waits yields until its condition holds.</summary>
    private IEnumerable<bool> Script()
    {
        foreach (var frame in ChooseMode(PlayerMode.Singleplayer))
        {
            yield return frame;
        }
        foreach (var frame in Wait(1.6f))
        {
            yield return frame;
        }
        Shot("chase-launch.png");
        foreach (var frame in Until(() => State == GameState.Playing, () => "the green light"))
        {
            yield return frame;
        }

        // The police user drives off the line, then finds the thief stalled just ahead of its start.
        Keys.Press(Key.W);
        foreach (var frame in Wait(1.5f))
        {
            yield return frame;
        }
        Keys.Release(Key.W);
        foreach (var frame in Press(PlayerRole.UserSingle, User(PlayerRole.UserSingle).carController!, Agent(PlayerRole.AgentOne).carController!, () => arrests.Count > 0))
        {
            yield return frame;
        }
        foreach (var frame in Wait(0.4f))
        {
            yield return frame;
        }
        Shot("chase-arrest.png");
        // The popup window grows to its open size on its own clock: the picture waits for it.
        var window = Root.Resolve<HelpersObjectContainer>().popupContainer!.popupPanelRect!;
        foreach (var frame in Until(() => RewardShown && window.SizeDelta == PopupService.OpenSize, () => "the reward popup open"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(0.1f))
        {
            yield return frame;
        }
        Assert.Equal("1000", PanelText(RewardPanel));
        Shot("chase-reward.png");
        Click(RewardPanel.Find<Button>(OverlayKeys.PopupNext)!.GameObject);
        foreach (var frame in Until(() => LaunchPanelShown, () => "the second round"))
        {
            yield return frame;
        }

        // Back to the menu through the scene's button, and two players.
        var oldScope = GameObject.FindFirstOfType<ChaseSceneScope>()!;
        Click(SceneUI.GetContainer()!.Find<Button>(ChaseSceneUIService.MENU)!.GameObject);
        foreach (var frame in Until(() => !oldScope.IsAlive, () => "the scenes reloaded"))
        {
            yield return frame;
        }
        foreach (var frame in ChooseMode(PlayerMode.LocalMultiplayer))
        {
            yield return frame;
        }
        foreach (var frame in Until(() => State == GameState.Playing, () => "the green light of two"))
        {
            yield return frame;
        }
        Keys.Press(Key.W);
        Keys.Press(Key.UpArrow);
        foreach (var frame in Wait(1.5f))
        {
            yield return frame;
        }
        Keys.Release(Key.W);
        Keys.Release(Key.UpArrow);
        var police = Record.chaseRolesByPRole[PlayerRole.UserOne] == ChaseRole.Police ? PlayerRole.UserOne : PlayerRole.UserTwo;
        var thief = police == PlayerRole.UserOne ? PlayerRole.UserTwo : PlayerRole.UserOne;
        var pressing = Press(police, User(police).carController!, User(thief).carController!, () => arrests.Count > 0).GetEnumerator();
        var shotAt = GameTime.UnscaledTime + 4.5f;
        while (pressing.MoveNext())
        {
            if (shots.Count == 3 && GameTime.UnscaledTime > shotAt)
            {
                Shot("chase-split.png");
            }
            yield return true;
        }
        foreach (var frame in Until(() => RewardShown, () => "the reward popup of two"))
        {
            yield return frame;
        }
        Assert.Equal("1000", PanelText(RewardPanel));
    }
}
