/*
 * Runs the split sandbox in a real window and has both players drive, once with keys and once with
 * fingers on the on-screen gas buttons. The callback given to RunSteps is a small state machine:
 * photograph the menu, click two-player mode, press the gas, photograph the drive and read the
 * speeds, then let one more frame pass. It acts one step at a time, so its progress lives in
 * locals that the assertions read after the loop ends.
 */
using Quorvex.Engine;
using Quorvex.Vehicle.Tests.Sandbox;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Split;

public sealed class SplitWindowTests
{
    [Theory]
    [InlineData(Device.Desktop, "split-menu.png", "split-screen.png")]
    [InlineData(Device.Mobile, "split-mobile-menu.png", "split-mobile.png")]
    public void Two_players_drive_in_their_own_halves_with_their_own_interfaces(Device device, string menuShot, string playShot)
    {
        using var window = SandboxWindow.Open("Split screen test");
        var (session, keys, logs, host) = (window.Session, window.Input, window.Logs, window.Host);
        SplitSandbox.Boot(host, settings: s => s.testDevice = device);
        string[] shots = [menuShot, playShot];
        var paths = shots.Select(s => Path.Combine(Path.GetTempPath(), s)).ToArray();
        // Pictures from an earlier run are removed, so the length check at the end can pass only
        // on files written by this run. Delete does nothing when the file is missing.
        foreach (var path in paths)
        {
            File.Delete(path);
        }
        SplitSandboxFlow? flow = null;
        var stage = 0;
        var stageStart = 0f;
        var frames = 0;
        (float One, float Two) speeds = default;
        var held = "";

        session.Window.RunSteps(host, () =>
        {
            frames++;
            var now = window.PhysicsTime;
            switch (stage)
            {
                // The menu must exist and 1.5 seconds of physics time must have passed; until then
                // no case matches and the frame just runs on.
                case 0 when now > 1.5f && GameObject.Find(SplitSandboxScene.MenuName) is { } menu:
                    session.Window.SaveScreenshot(paths[0]);
                    flow = GameObject.FindFirstOfType<SplitSandboxSceneScope>()!.Container!.Resolve<SplitSandboxFlow>();
                    stage = 1;
                    break;
                case 1:
                    // The picture of the menu is written at the end of this frame's drawing; click after it.
                    UiEventSystem.Current.Click(GameObject.Find(SplitSandboxScene.MenuName)!.GetComponent<ObjectContainer>()!.Find<Button>(SplitSandboxScene.TwoPlayers)!.GameObject);
                    stage = 2;
                    break;
                // A finger that lands before its button is shown presses nothing, as on a real screen.
                case 2 when flow!.IsReady && (device != Device.Mobile || (GasShown(flow.Players, PlayerRole.UserOne) && GasShown(flow.Players, PlayerRole.UserTwo))):
                    if (device == Device.Mobile)
                    {
                        Press(keys, flow.Players, PlayerRole.UserOne);
                        Press(keys, flow.Players, PlayerRole.UserTwo);
                    }
                    else
                    {
                        keys.Press(Key.W);
                        keys.Press(Key.UpArrow);
                    }
                    (stage, stageStart) = (3, now);
                    break;
                case 3 when now - stageStart > 2.5f:
                    session.Window.SaveScreenshot(paths[1]);
                    speeds = (flow!.Players.Users[PlayerRole.UserOne].carController!.vkd.speed, flow.Players.Users[PlayerRole.UserTwo].carController!.vkd.speed);
                    if (device == Device.Mobile)
                    {
                        held = $" held {Gas(flow.Players, PlayerRole.UserOne).holders}, {Gas(flow.Players, PlayerRole.UserTwo).holders}";
                    }
                    stage = 4;
                    break;
                // One more frame is drawn before the loop stops, because the second picture is
                // written only at the end of a frame.
                case 4:
                    stage = 5;
                    break;
            }
            // The cap of 3000 frames ends a run that is stuck in a stage; the stage check after
            // the loop then fails.
            return stage < 5 && frames < 3000;
        });

        Assert.Equal(5, stage);
        Assert.All(paths, p => Assert.True(new FileInfo(p).Length > 0));
        Assert.True(speeds.One > 10f && speeds.Two > 10f, $"both cars drive: {speeds}{held}");
        Assert.Empty(logs.Errors);
    }

    /// <summary>
    /// Fingers down so far. Each press hands over the whole list, so player one's finger stays down
    /// when player two's is added.
    /// </summary>
    private readonly List<Touch> fingers = [];

    private static VKD_UI_Controller Gas(RacePlayerManager players, PlayerRole role) =>
        players.Users[role].PlayerContainer!.Find<VKD_MobileButtons>(RaceUserUIService.VKD_BUTTONS)!.gasButton!;

    /// <summary>The gas button is shown and nothing (a fading cover, say) lies over its centre.</summary>
    private static bool GasShown(RacePlayerManager players, PlayerRole role)
    {
        var gas = Gas(players, role);
        if (!gas.GameObject.ActiveInHierarchy)
        {
            return false;
        }
        var hit = UiEventSystem.Current.Raycast(gas.GetComponent<RectTransform>()!.ScreenBounds.Center)?.GameObject;
        // The ray may hit a child of the button, so the walk goes up through the parents until it
        // meets the button itself. With no hit the loop does not run and the answer is false.
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == gas.Transform)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A finger on the gas button of the role's own on-screen controls (device pixels, y down).</summary>
    private void Press(ScriptedInputSource keys, RacePlayerManager players, PlayerRole role)
    {
        Canvas.ForceUpdateCanvases();
        var gas = Gas(players, role);
        var centre = gas.GetComponent<RectTransform>()!.ScreenBounds.Center;
        // Ids count from 1. The interface measures y upwards and touches downwards, so on a
        // 720-high screen a centre at y = 100 becomes 620.
        fingers.Add(new Touch(fingers.Count + 1, new System.Numerics.Vector2(centre.X, Screen.Current.Height - centre.Y), TouchPhase.Began));
        keys.SetTouches(null, [.. fingers]);
    }
}
