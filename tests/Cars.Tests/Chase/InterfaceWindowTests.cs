/*
 * Poses the chase interface and saves pictures of it to the temp folder. No round is played: the
 * tests write the panel values and publish the messages themselves, after Open has set up the mode
 * and the cars, cameras and minimap are in place. Shoot then runs the window so that animations
 * move on before the picture is taken. The tests check that the files were written and no errors
 * logged; how the panels look is left to whoever views the pictures.
 */
using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase interfaces in a window over a small road grid with two stand-in cars, for one player and for two.</summary>
public sealed class InterfaceWindowTests : ChaseInterfaceTest
{
    /// <summary>
    /// Null where no window could be opened; each test then skips before it reaches Shoot, which
    /// relies on the session.
    /// </summary>
    private readonly Engine.Desktop.DesktopSession? session;

    public InterfaceWindowTests()
    {
        session = OpenWindow("Chase interface test");
    }

    [Fact]
    public void One_player_sees_the_round_the_launch_lights_the_arrest_bar_and_the_minimap()
    {
        if (session is null)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        Open(PlayerMode.Singleplayer);
        var police = Car("Police Car", new Vector3(0f, 0.8f, -10f), new Color(0.15f, 0.35f, 0.95f));
        var thief = Car("Thief Car", new Vector3(6f, 0.8f, 22f), new Color(0.9f, 0.15f, 0.12f));
        var user = User(PlayerRole.UserSingle);
        Aim(user, police);
        Minimap.Follow(PlayerRole.UserSingle, police.Transform);
        SetRound(time: 120, thieves: 1, round: 1, reward: 1000);
        user.GetProperty(ChasePlayerKeys.TotalPoint).Value = 12500;
        user.GetProperty(ChasePlayerKeys.NextCarPoint).Value = 15000;
        Publish(new OnChangedArrestingPlayer(PlayerRole.AgentOne));
        Publish(new OnUpdateArrestTimer(PlayerRole.AgentOne, 1.5f, 4f));
        Publish(PlayerRole.UserSingle, new OnUpdateArrestState(true));
        // Started but not awaited: the lights move on while Shoot runs the window, so the picture
        // catches them about 1.5 seconds in.
        SceneUI.PlayLaunchLightsAsync(() => { });
        _ = thief;

        Shoot("chase-ui-one.png", 1.5f);
        NoErrors();
    }

    [Fact]
    public void Two_players_each_see_their_own_panels_in_their_half_and_the_shared_scene_panels()
    {
        if (session is null)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        Open(PlayerMode.LocalMultiplayer);
        var police = Car("Police Car", new Vector3(-4f, 0.8f, -12f), new Color(0.15f, 0.35f, 0.95f));
        var thief = Car("Thief Car", new Vector3(4f, 0.8f, 14f), new Color(0.9f, 0.15f, 0.12f));
        var one = User(PlayerRole.UserOne);
        var two = User(PlayerRole.UserTwo);
        Aim(one, police);
        Aim(two, thief);
        Minimap.Follow(PlayerRole.UserOne, police.Transform);
        Minimap.Follow(PlayerRole.UserTwo, thief.Transform);
        SetRound(time: 150, thieves: 1, round: 3, reward: 1400);
        // The users get different numbers, so panels swapped between the halves show in the
        // picture. User one's total of 4200 lies below its NextCarPoint of 8500, while user two's
        // seven digits lie far above 3500.
        one.GetProperty(ChasePlayerKeys.TotalPoint).Value = 4200;
        one.GetProperty(ChasePlayerKeys.NextCarPoint).Value = 8500;
        two.GetProperty(ChasePlayerKeys.TotalPoint).Value = 1234567;
        two.GetProperty(ChasePlayerKeys.NextCarPoint).Value = 3500;
        Publish(new OnChangedArrestingPlayer(PlayerRole.UserTwo));
        Publish(new OnUpdateArrestTimer(PlayerRole.UserTwo, 5f, 8f));
        Publish(PlayerRole.UserOne, new OnUpdateArrestState(true));
        Publish(PlayerRole.UserTwo, new OnUpdateAlertState(AlertState.Danger));
        Publish(new OnToggleRoadCaution(true));
        Publish(new OnArrestedPlayer(PlayerRole.AgentOne));

        Shoot("chase-ui-two.png", 0.6f);

        // Announced only after the first picture, so that one shows the panels without the winner.
        SceneUI.AnnounceTheWinner(ChaseRole.Police);
        Shoot("chase-ui-winner.png", 1.5f);
        NoErrors();
    }

    private static ChaseMinimapCamera Minimap => SceneCanvas.Find<ChaseMinimapCamera>(ChaseSceneUIService.MINIMAP)!;

    /// <summary>
    /// The thieves count goes to the Arrest property. Time alone passes through SetTime instead of
    /// being written to its property here.
    /// </summary>
    private static void SetRound(int time, int thieves, int round, int reward)
    {
        SceneUI.SetTime(time);
        SceneUI.GetProperty(ChaseSceneKeys.Arrest).Value = thieves;
        SceneUI.GetProperty(ChaseSceneKeys.Round).Value = round;
        SceneUI.GetProperty(ChaseSceneKeys.Reward).Value = reward;
    }

    /// <summary>A box of a car's size in its colour, with its mark on the indicator layer that only the minimap sees.</summary>
    private static GameObject Car(string name, Vector3 at, Color colour)
    {
        var body = Primitives.CreatePrimitive(PrimitiveType.Cube, name, null, new Material(name) { Color = colour });
        body.Transform.Position = at;
        body.Transform.LocalScale = new Vector3(2f, 1.4f, 4.4f);
        var mark = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Indicator", null, new Material(name + " Mark") { Color = colour });
        mark.Transform.SetParent(body.Transform, false);
        mark.Transform.Position = at + new Vector3(0f, 3f, 0f);
        // The scale multiplies with the body's 2, 1.4 and 4.4, so the mark comes out 6 wide, 0.07
        // high and 6.16 long: a nearly round, flat disc.
        mark.Transform.LocalScale = new Vector3(3f, 0.05f, 1.4f);
        mark.Layer = RaceLayers.Indicator;
        return body;
    }

    /// <summary>Puts the user's camera behind and above the car, blind to the minimap's layers as a chase user's is.</summary>
    private static void Aim(ChaseUserUIService user, GameObject car)
    {
        var rig = user.GetContainer()!.vkdCamera!;
        var at = car.Transform.Position;
        // The offsets run along the world's axes, which fits because Car leaves its bodies
        // unturned. For the police car at (0, 0.8, -10) the rig stands at (0, 4.3, -19) and looks
        // at (0, 1.3, -6); a turned car would need them rotated with it.
        rig.Transform.Position = at + new Vector3(0f, 3.5f, -9f);
        rig.Transform.LookAt(at + new Vector3(0f, 0.5f, 4f));
        var view = rig.actualCamera!;
        view.CullingMask = Layers.Everything & ~Layers.GetMask("Minimap", "Indicator");
    }

    /// <summary>Runs the window for <paramref name="seconds"/> of game time, then saves the next frame.</summary>
    private void Shoot(string name, float seconds)
    {
        var path = Path.Combine(Path.GetTempPath(), name);
        // A picture left by an earlier run would otherwise satisfy the File.Exists check below.
        File.Delete(path);
        var at = Host.Clock.Time + seconds;
        // Stays -1 until the picture is asked for, then counts the frames on which no screenshot
        // is pending. The callback returns true to keep the window running, so the run ends on the
        // third such frame.
        var after = -1;
        session!.Window.RunSteps(Host, () =>
        {
            if (after < 0 && Host.Clock.Time >= at)
            {
                session.Window.SaveScreenshot(path);
                after = 0;
            }
            // A write that failed is tried again on the next frames.
            return after < 0 || session.Window.ScreenshotPending || ++after < 3;
        });
        Assert.True(File.Exists(path), $"{name}: {session.Window.ScreenshotFailure}");
    }
}
