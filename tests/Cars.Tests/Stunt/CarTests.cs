/*
 * Plays the stunt scene and checks what happens to a car: its tuning at handover, the water reset,
 * and its meetings with paint, repair, new-car items, pins and balls. Each test starts with Play,
 * which boots the game, passes the mode menu and waits until the users are placed. DriveInto and
 * DriveThrough then teleport the car 8 m short of a target, hold the gas for at most 180 steps and
 * park the car again, so anything that shows only on the way must be caught by the callback.
 * RecordingAds.PaysOut is static and set to false by the base constructor; tests that need a paid
 * ad set it after Play.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Tests.Stunt;

public sealed class CarTests : StuntTest
{
    [Fact]
    public void The_stunt_car_takes_its_top_speed_torque_brake_lights_and_damage_and_the_camera_culls_the_decoration_beyond_125()
    {
        // The controller works its top speed out of the gearing at every physics step: the stunt's own shows as the
        // car is handed to the user, before its first step.
        var handedOver = new List<float>();
        // The subscription has to be made at the menu: before that there is no scene scope to
        // resolve from, and after the click the message for the first car could already be gone.
        IDisposable? listening = null;
        Play(PlayerMode.Singleplayer, atMenu: () => listening = SceneScope.Resolve<ISubscriber<PlayerRole, OnPlayNewCar>>()
            .Subscribe(PlayerRole.UserSingle, m => handedOver.Add(((StuntPCarController)m.newCarController).vkd.maxspeed)));
        listening!.Dispose();
        var vkd = Car(PlayerRole.UserSingle).vkd;

        // Comparing the whole list checks the speed and also that just one car was handed over
        // during Play.
        Assert.Equal([320f], handedOver);
        Assert.Equal(500f, vkd.maxEngineTorque);
        Assert.Equal(3000f, vkd.brakeTorque);
        Assert.True(vkd.lowBeamHeadLightsOn);
        Assert.True(vkd.useDamage);
        Assert.Equal((0.5f, 20, 0.75f, 0.25f), (vkd.damage.damageRadius, vkd.damage.damageResolution, vkd.damage.damageMultiplier, vkd.damage.maximumDamage));
        // Cull distances are kept per layer number, so the entry affects only objects placed on
        // that layer; hence the check of the flag's own layer below.
        Assert.Equal(125f, User(PlayerRole.UserSingle).GetCamService().Camera!.actualCamera.LayerCullDistances[13]);
        Assert.Equal(RaceLayers.StuntDecoration, GameObject.Find("Flag 0")!.Layer);
        NoErrors();
    }

    public static TheoryData<bool> WithCheckpoint => [false, true];

    [Theory]
    [MemberData(nameof(WithCheckpoint))]
    public void Water_puts_the_car_upright_above_the_middle_or_above_its_checkpoint(bool checkpoint)
    {
        Play(PlayerMode.Singleplayer);
        var car = Car(PlayerRole.UserSingle);
        // Far from the arena's middle, so the two cases cannot be confused: the checkpoint case
        // expects (30, 3, -60), the other (0, 5, 0).
        var mark = new Vector3(30f, 0.5f, -60f);
        if (checkpoint)
        {
            car.SetCheckpoint((mark, Rotation.Euler(0f, 90f, 0f)));
        }
        // 2.5 above the checkpoint, or 2.5 above the given (0, 2.5, 0).
        var expected = checkpoint ? mark + new Vector3(0f, 2.5f, 0f) : new Vector3(0f, 5f, 0f);
        // The place is tested at every step, because the car falls from there and DriveInto parks
        // it elsewhere before returning.
        var reset = DriveInto(PlayerRole.UserSingle, StuntArena.PoolCentre, () => Vector3.Distance(car.transform.Position, expected) < 0.5f);

        Assert.True(reset, $"car at {car.transform.Position}");
        Assert.True(Vector3.Dot(car.transform.Up, Vector3.UnitY) > 0.99f);
        NoErrors();
    }

    [Fact]
    public void Paint_repaints_the_car_in_the_colour_shown_and_repair_mends_it()
    {
        Play(PlayerMode.Singleplayer);
        var role = PlayerRole.UserSingle;
        var paint = GameObject.Find("Paint")!.GetComponent<ItemPaint>()!;
        // Taken before the drive, so the later comparison is with the colour on show as the car
        // arrives.
        var shown = paint.selectedColor;
        Assert.Contains(shown, StuntArena.PaintColors);
        Assert.Equal(shown, paint.itemMeshT!.GameObject.GetComponent<Quorvex.Engine.Rendering.MeshRenderer>()!.Material.Color);

        Assert.True(DriveThrough(role, paint));
        Seconds(1.2f);
        // A metallic 0.75, smoothness 0.65 finish, kept for the next car and on the body now.
        Assert.Equal(new PaintProps(shown, 0.75f, 0.65f), Car(role).data.paintProps.Get(role));
        // The finish is read from the renderer's property block, which carries values for that
        // renderer alone, not from the material.
        var finish = new Quorvex.Engine.Rendering.MaterialPropertyBlock();
        Car(role).carContainer.allPaintRenderers![0].renderer.GetPropertyBlock(finish);
        Assert.Equal((0.75f, 0.65f), (finish.GetFloat(BaseCarController.MetallicName), finish.GetFloat(BaseCarController.SmoothnessName)));

        // The request can be over within a frame on an undamaged car, so the callback latches it
        // with |= instead of reading it after the drive.
        var repaired = false;
        var repair = GameObject.Find("Repair")!.GetComponent<ItemRepair>()!;
        Assert.True(DriveInto(role, repair.Transform.Position, () => repaired |= Car(role).vkd.damage.repairNow));
        Assert.True(repaired);
        NoErrors();
    }

    [Fact]
    public void A_new_car_item_stops_the_car_and_opens_only_that_players_popup_and_no_thanks_restarts_it_without_an_ad()
    {
        // Split screen is needed here: the second half shows that the popup opens for the player
        // who took the item and not for the other.
        Play(PlayerMode.LocalMultiplayer);
        var role = PlayerRole.UserOne;
        var car = Car(role);
        var item = GameObject.Find("New Car")!.GetComponent<ItemNewCar>()!;

        Assert.True(DriveThrough(role, item));

        // DriveThrough has parked the car and stepped at least three times since the item was
        // taken, so these values show that the stop holds while the popup is open.
        Assert.Equal(EngineState.HardStop, car.engineState);
        Assert.False(car.vkd.canControl);
        Assert.Equal(BaseCarController.HardStopBrakeTorque, car.vkd.brakeTorque);
        Assert.True(User(role).UIService.AdPopup!.ActiveSelf);
        Assert.False(User(PlayerRole.UserTwo).UIService.AdPopup!.ActiveSelf);

        Click(User(role).PlayerContainer!.Find<Button>(StuntUserUIService.NO_AD)!.GameObject);
        Step(2);

        Assert.False(User(role).UIService.AdPopup!.ActiveSelf);
        Assert.Equal(EngineState.FastStart, car.engineState);
        Assert.True(car.vkd.canControl);
        // The hatch's own brake from its car data, no longer the stunt 3000.
        Assert.Equal(2200f, car.vkd.brakeTorque);
        Assert.Equal(0, Ads.Rewarded);
        Assert.Same(car, Car(role));
        // The new-car item is no star, so meeting it leaves the counter at its starting 5.
        Assert.Equal("5", StarText(role));
        NoErrors();
    }

    public static TheoryData<bool> AdPays => [false, true];

    [Theory]
    [MemberData(nameof(AdPays))]
    public void Watching_the_ad_restarts_the_car_and_only_a_paid_ad_brings_the_next_car(bool pays)
    {
        Play(PlayerMode.Singleplayer);
        RecordingAds.PaysOut = pays;
        var role = PlayerRole.UserSingle;
        var car = Car(role);

        Assert.True(DriveThrough(role, GameObject.Find("New Car")!.GetComponent<ItemNewCar>()!));
        Click(User(role).PlayerContainer!.Find<Button>(StuntUserUIService.YES_AD)!.GameObject);
        // One second at 60 steps a second, enough for a paid switch to finish; IsSwitching is
        // checked below.
        Step(60);

        Assert.Equal(1, Ads.Rewarded);
        Assert.False(User(role).UIService.AdPopup!.ActiveSelf);
        // The variable still holds the first car, so this also shows that a paid ad restarts it
        // although another car takes its place.
        Assert.Equal(EngineState.FastStart, car.engineState);
        Assert.False(User(role).SwitchService.IsSwitching);
        // Compares two flags: a paid ad must give a different object, an unpaid one must leave the
        // same object.
        Assert.Equal(pays, !ReferenceEquals(car, Car(role)));
        Assert.Equal("5", StarText(role));
        NoErrors();
    }

    /// <summary>
    /// The second value is the end of a child name on the car: "BowlingPin" is looked up as "Sound
    /// BowlingPin".
    /// </summary>
    public static TheoryData<string, string> Knocks => new()
    {
        { "Bowling Pin 1", "BowlingPin" },
        { "Football 3", "Football" },
    };

    [Theory]
    [MemberData(nameof(Knocks))]
    public void Pins_and_balls_fly_when_hit_and_knock_at_the_car_heard_from_10(string target, string sound)
    {
        Play(PlayerMode.Singleplayer);
        var role = PlayerRole.UserSingle;
        var body = GameObject.Find(target)!;
        var start = body.Transform.Position;
        // Filled in by the callback below; the drive ends at the first step at which the car has
        // the sound child.
        Quorvex.Engine.Audio.AudioSource? knock = null;

        Assert.True(DriveInto(role, start, () => (knock = Car(role).transform.Find("Sound " + sound)?.GameObject.GetComponent<Quorvex.Engine.Audio.AudioSource>()) is not null));
        // Gives the struck body time to travel more than the 1 m asked for below.
        Seconds(0.5f);

        Assert.Equal(10f, knock!.MinDistance);
        Assert.True(Vector3.Distance(start, body.Transform.Position) > 1f, $"{target} still at {body.Transform.Position}");
        NoErrors();
    }

    [Fact]
    public void An_item_injected_by_the_first_car_still_publishes_for_the_car_after_it()
    {
        Play(PlayerMode.Singleplayer);
        RecordingAds.PaysOut = true;
        var role = PlayerRole.UserSingle;
        var star = Item<ItemStar>("Star 1");
        var firstCar = Car(role);
        Assert.True(DriveThrough(role, star));
        // The point of the test rests on this: the star was injected while the first car was in
        // play, and is taken again by another.
        Assert.True(star.isInjected);

        Assert.True(DriveThrough(role, Item<ItemNewCar>("New Car")));
        Click(User(role).PlayerContainer!.Find<Button>(StuntUserUIService.YES_AD)!.GameObject);
        Assert.True(StepUntil(() => !ReferenceEquals(firstCar, Car(role)), 300));
        // Looks the car up afresh, so it is the new one that waits in the corner, clear of the
        // resting star.
        Park(role);
        // Outlasts the 30 seconds a taken star rests, so the same star can be taken again.
        Seconds(31f);

        Assert.True(firstCar.IsGone);
        Assert.True(DriveThrough(role, star));
        Step(2);
        // 5 less one star by the first car and one by the second; the car won by the ad did not
        // touch the count.
        Assert.Equal("3", StarText(role));
        NoErrors();
    }
}
