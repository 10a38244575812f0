/*
 * Plays a short chase in a real window and saves a screenshot of it as proof that it rendered. The
 * test boots the game directly instead of through the base class's Boot, because here the window's
 * loop advances the frames. Script is an iterator that the loop resumes once per frame: it waits
 * for ChaseCarFlow, aims the camera, lets the chase run, then takes the picture.
 */
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.RACE;
using Quorvex.RACE.Content;
using static Quorvex.Cars.Tests.Chase.Cars.ChaseCarScene.Setup;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>The chase cars in a window: a computer-driven police car with its siren after a fleeing thief.</summary>
public sealed class CarWindowTests() : ChaseCarTest(window: true)
{
    [Fact]
    public void A_blue_police_car_with_its_siren_chases_a_red_thief_down_the_road()
    {
        if (Session is null)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        ChaseCarGame.Boot(Host, s =>
        {
            // The flow sets up a follow camera only for a user car, so one is present, parked on
            // the grass away from the chase.
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.None, OffRoad(0f, -20f)));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Thief, OnRoad(4f, 30f), Order: 1, Drives: true));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentTwo, ChaseRole.Police, OnRoad(-3f, 10f), Order: 2, Drives: true));
        });
        var shot = Path.Combine(Path.GetTempPath(), "chase-cars.png");
        // Removes a picture left by an earlier run, which would otherwise satisfy the check at the
        // end.
        File.Delete(shot);
        var script = Script(shot).GetEnumerator();
        var frames = 0;
        // Stops when the script ends or on the 6000th call, so a stuck script cannot hang the
        // test.
        Session.Window.RunSteps(Host, () => ++frames < 6000 && script.MoveNext());

        Assert.True(File.Exists(shot) && new FileInfo(shot).Length > 0);
        NoErrors();
    }

    private IEnumerable<bool> Script(string shot)
    {
        ChaseCarFlow? flow = null;
        var until = GameTime.UnscaledTime + 40f;
        while ((flow = GameObject.FindFirstOfType<ChaseCarSceneScope>()?.Container is { } s && s.TryResolve<ChaseCarFlow>(out var f) && f.IsReady ? f : null) is null)
        {
            Assert.True(GameTime.UnscaledTime < until, "the cars never stood ready");
            yield return true;
        }
        // The follow camera rides high behind the police car, so the thief shows over its roof.
        var camera = GameObject.FindFirstOfType<VKD_Camera>()!;
        // The role indicators float for the minimap, not for the driver's eye.
        camera.actualCamera.CullingMask = Layers.Everything & ~(1 << RaceLayers.Indicator);
        camera.TPSHeight = 4.5f;
        camera.TPSPitch = 16f;
        camera.SetTarget(flow.Controllers[PlayerRole.AgentTwo].vkd, true);
        var end = GameTime.Time + 2f;
        while (GameTime.Time < end)
        {
            yield return true;
        }
        Session!.Window.SaveScreenshot(shot);
        // Gives the window one more frame after the screenshot call before the script ends.
        yield return true;
    }
}
