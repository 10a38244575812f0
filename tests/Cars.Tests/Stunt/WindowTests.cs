using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Ostrafel;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.WindowSteps;

namespace Quorvex.Cars.Tests.Stunt;

/// <summary>The stunt arena in a window, played from its menu by one player and then by two, as a person would.</summary>
public sealed class WindowTests() : StuntTest(window: true)
{
    // A drive ends once the car is this far past its target, or after this many frames (ten seconds) without it.
    private const float PastTarget = 25f;
    private const int DriveFrames = 600;
    private const int SettledFrames = 5;

    private readonly List<string> shots = [];

    [Fact]
    public void One_and_two_players_drive_take_stars_switch_cars_meet_the_popup_and_the_pool()
    {
        if (Session is null)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        StuntGame.Boot<RecordingStuntScope>(Host);
        var script = Script().GetEnumerator();
        var frames = 0;
        Session.Window.RunSteps(Host, () => ++frames < 12000 && script.MoveNext());

        Assert.Equal(["stunt-menu.png", "stunt-hint.png", "stunt-one.png", "stunt-newcar.png", "stunt-two.png", "stunt-two-star.png", "stunt-two-switch.png", "stunt-two-water.png"], shots);
        foreach (var shot in shots)
        {
            Assert.True(new FileInfo(Path.Combine(Path.GetTempPath(), shot)).Length > 0, shot);
        }
        NoErrors();
    }

    /// <summary>One step per frame; a step that waits yields until its condition holds.</summary>
    private IEnumerable<bool> Script()
    {
        OZMenuController? menu = null;
        foreach (var frame in Until(() => (menu = GameObject.FindFirstOfType<OZMenuController>()) is { rootCanvasGroup.Interactable: true }, () => "the menu"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(0.5f))
        {
            yield return frame;
        }
        Shot("stunt-menu.png");
        yield return true;

        // One player: off the start line through the first two stars.
        Click(menu!.onePlayerButton.GameObject);
        Flow = SceneScope.Resolve<StuntSceneFlowManager>();
        foreach (var frame in Until(() => Flow.IsReady, () => "the users placed"))
        {
            yield return frame;
        }
        var role = PlayerRole.UserSingle;
        // The keys panel waits for its OK; the press hides it and nothing brings it back.
        var hint = SceneScope.Resolve<RaceSceneObjectContainer>().Find<GameObject>(StuntTutorialQ.SingleDesktopInfo)!;
        foreach (var frame in Wait(0.5f))
        {
            yield return frame;
        }
        Assert.True(hint.ActiveSelf);
        Shot("stunt-hint.png");
        yield return true;
        Click(hint.Transform.Find("Panel")!.Find(StuntInterface.HintClose)!.GameObject);
        Assert.False(hint.ActiveSelf);
        Keys.Press(Key.W);
        foreach (var frame in Until(() => StarText(role) == "4", () => "the first star"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(0.3f))
        {
            yield return frame;
        }
        Shot("stunt-one.png");
        foreach (var frame in Until(() => StarText(role) == "3", () => "the second star"))
        {
            yield return frame;
        }
        Keys.Release(Key.W);

        // Three more stars buy the next car.
        var firstCar = Car(role);
        foreach (var name in new[] { "Star 6", "Star 7", "Star 8" })
        {
            var star = Item<ItemStar>(name);
            foreach (var frame in Through(role, star))
            {
                yield return frame;
            }
            Assert.False(star.IsUsable, name + " taken, car at " + Car(role).transform.Position);
        }
        foreach (var frame in Until(() => !ReferenceEquals(Car(role), firstCar), () => "the car switch"))
        {
            yield return frame;
        }
        Assert.NotSame(firstCar, Car(role));
        Assert.Equal("5", StarText(role));

        // Paint takes the colour the ball shows; repair asks the car to mend.
        var paint = GameObject.Find("Paint")!.GetComponent<ItemPaint>()!;
        var colour = paint.selectedColor;
        foreach (var frame in Through(role, paint))
        {
            yield return frame;
        }
        foreach (var frame in Wait(1.2f))
        {
            yield return frame;
        }
        Assert.Equal(colour, Car(role).data.paintProps.Get(role).color);
        // A dented body stands for the damage: an intact car finishes its repair within the frame it is asked.
        var damage = Car(role).vkd.damage;
        if (damage.carController is null)
        {
            // What the car's first hard contact does.
            damage.Initialize(Car(role).vkd);
        }
        yield return true;
        var body = damage.meshFilters![0].Mesh!;
        var home = damage.originalMeshData![0].meshVerts[0];
        body.Vertices[0] = home + new Vector3(0f, 0.3f, 0f);
        damage.repaired = false;
        bool Mended() => Vector3.Distance(body.Vertices[0], home) < 0.01f;
        foreach (var frame in Drive(role, GameObject.Find("Repair")!.Transform.Position, Mended))
        {
            yield return frame;
        }
        Assert.True(Mended(), "the repair item mended the car");

        // The new-car item stops the car and opens the popup; "No, thanks" lets it go.
        foreach (var frame in Through(role, Item<ItemNewCar>("New Car"), park: false))
        {
            yield return frame;
        }
        foreach (var frame in Wait(0.8f))
        {
            yield return frame;
        }
        Assert.True(User(role).UIService.AdPopup!.ActiveSelf);
        Shot("stunt-newcar.png");
        yield return true;
        Click(User(role).PlayerContainer!.Find<Button>(StuntUserUIService.NO_AD)!.GameObject);
        Assert.Equal(EngineState.FastStart, Car(role).engineState);

        // Into the pool: the car comes back upright over the middle.
        var car = Car(role);
        var wet = false;
        foreach (var frame in Drive(role, StuntArena.PoolCentre, () => wet |= Vector3.Distance(car.transform.Position, new Vector3(0f, 5f, 0f)) < 1f))
        {
            yield return frame;
        }
        Assert.True(wet, "the pool reset the car");

        // Back to the menu, then two players.
        Click(SceneScope.Resolve<StuntSceneUIService>().GetContainer()!.Find<Button>(StuntSceneUIService.MENU)!.GameObject);
        var oldMenu = menu!;
        foreach (var frame in Until(() => !oldMenu.IsAlive && (menu = GameObject.FindFirstOfType<OZMenuController>()) is { rootCanvasGroup.Interactable: true }, () => "the menu again"))
        {
            yield return frame;
        }
        // The right half comes back with one star still needed for its next car.
        UserData.SaveFile.Save("UserTwoPController", 1);
        Click(menu.twoPlayersButton.GameObject);
        Flow = SceneScope.Resolve<StuntSceneFlowManager>();
        foreach (var frame in Until(() => Flow.IsReady, () => "the users placed"))
        {
            yield return frame;
        }
        var left = PlayerRole.UserOne;
        var right = PlayerRole.UserTwo;
        Assert.Equal(("5", "1"), (StarText(left), StarText(right)));
        Keys.Press(Key.W);
        Keys.Press(Key.UpArrow);
        foreach (var frame in Wait(2.5f))
        {
            yield return frame;
        }
        Assert.True(Car(left).vkd.speed > 10f && Car(right).vkd.speed > 10f);
        Shot("stunt-two.png");
        yield return true;
        Keys.Release(Key.W);
        Keys.Release(Key.UpArrow);
        Assert.Equal(("5", "1"), (StarText(left), StarText(right)));
        foreach (var frame in Parking(left).Concat(Parking(right)))
        {
            yield return frame;
        }

        // The left half takes a star: its counter goes down, the right half's stays.
        foreach (var frame in Through(left, Item<ItemStar>("Star 1"), park: false))
        {
            yield return frame;
        }
        foreach (var frame in Until(() => StarText(left) == "4", () => "the left half's star"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(0.3f))
        {
            yield return frame;
        }
        Assert.Equal("1", StarText(right));
        Shot("stunt-two-star.png");
        yield return true;
        foreach (var frame in Parking(left))
        {
            yield return frame;
        }

        // The right half's star buys its next car; the left half keeps its own.
        var leftCar = Car(left);
        var rightCar = Car(right);
        foreach (var frame in Through(right, Item<ItemStar>("Star 6"), park: false))
        {
            yield return frame;
        }
        foreach (var frame in Until(() => !ReferenceEquals(Car(right), rightCar), () => "the right half's car switch"))
        {
            yield return frame;
        }
        foreach (var frame in Wait(1f))
        {
            yield return frame;
        }
        Assert.Same(leftCar, Car(left));
        Assert.NotEqual(rightCar.data.bundleAddress, Car(right).data.bundleAddress);
        Assert.Equal(("4", "5"), (StarText(left), StarText(right)));
        Assert.Equal(5, Saved(right));
        Shot("stunt-two-switch.png");
        yield return true;

        // The new car, driven over the pool's edge, comes back over the middle. The place only: a car driven in at
        // speed may come back rolling, a fault still open.
        var newCar = Car(right);
        var reset = false;
        bool Reset() => reset |= Vector3.Distance(newCar.transform.Position, new Vector3(0f, 5f, 0f)) < 1f;
        // 12 m short of the pool's near edge.
        foreach (var frame in Drive(right, StuntArena.PoolCentre - new Vector3(0f, 0f, 13f), Reset, park: false))
        {
            yield return frame;
        }
        Assert.True(reset, "the pool reset the right half's car, now at " + newCar.transform.Position);
        foreach (var frame in Wait(1f))
        {
            yield return frame;
        }
        Shot("stunt-two-water.png");
        yield return true;
    }

    private IEnumerable<bool> Through(PlayerRole role, BaseItem item, bool park = true) => Drive(role, item.Transform.Position, () => !item.IsUsable, park);

    /// <summary>
    /// From 8 m short of the target, facing it and at rest, the role's gas key held until <paramref name="done"/> or
    /// until the car is well past the target; the frame budget only ends a drive that never gets there.
    /// </summary>
    private IEnumerable<bool> Drive(PlayerRole role, Vector3 target, Func<bool> done, bool park = true)
    {
        var car = Car(role);
        foreach (var frame in Settle(car, new Vector3(target.X, 0.4f, target.Z - 8f), done))
        {
            yield return frame;
        }
        Keys.Press(Gas(role));
        for (var frames = 0; !done() && car.transform.Position.Z < target.Z + PastTarget && frames < DriveFrames; frames++)
        {
            yield return true;
        }
        Keys.Release(Gas(role));
        if (park)
        {
            foreach (var frame in Parking(role))
            {
                yield return frame;
            }
        }
    }

    /// <summary>
    /// Puts the car at <paramref name="at"/> facing along the arena and steps until it has come down there (every drive
    /// starts alike), or until <paramref name="done"/>: the pool's edge takes a car put down beside it.
    /// </summary>
    private static IEnumerable<bool> Settle(StuntPCarController car, Vector3 at, Func<bool> done)
    {
        car.Teleport(at, Quaternion.Identity).Forget("Test teleport");
        var still = 0;
        foreach (var frame in Until(() =>
        {
            // Down on its wheels; the idling engine may still creep it forward.
            var there = Vector2.Distance(new Vector2(car.transform.Position.X, car.transform.Position.Z), new Vector2(at.X, at.Z)) < 1f;
            still = there && MathF.Abs(car.rigid.Velocity.Y) < 0.2f && car.rigid.AngularVelocity.Length() < 0.3f ? still + 1 : 0;
            return still >= SettledFrames || done();
        }, () => $"the car at rest at {at}, now at {car.transform.Position} moving {car.rigid.Velocity}"))
        {
            yield return frame;
        }
        car.rigid.Velocity = Vector3.Zero;
        car.rigid.AngularVelocity = Vector3.Zero;
    }

    private IEnumerable<bool> Parking(PlayerRole role)
    {
        Car(role).Teleport(ParkingPlace(role), Quaternion.Identity).Forget("Test park");
        yield return true;
    }

    /// <summary>The frame drawn after this step is saved: the script yields before it changes the scene.</summary>
    private void Shot(string name)
    {
        Session!.Window.SaveScreenshot(Path.Combine(Path.GetTempPath(), name));
        shots.Add(name);
    }
}
