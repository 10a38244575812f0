/*
 * Exercises the two-player split on a mobile device, where each half of the screen has its own
 * camera, buttons and car. Each test boots with Device.Mobile and picks two players, then reads
 * the state of both users, so that an action on one side can be seen not to leak into the other.
 * Hold presses on-screen controls with simulated fingers, and Buttons finds a role's control set
 * in its player container.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Split;

public sealed class MobileSplitTests : SplitTest
{
    private VKD_MobileButtons Buttons(PlayerRole role) => User(role).PlayerContainer!.Find<VKD_MobileButtons>(RaceUserUIService.VKD_BUTTONS)!;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty and finger
    /// ids begin at 1.
    /// </summary>
    private readonly List<Touch> down = [];

    /// <summary>A new finger on the control's centre (device pixels, y down), kept there.</summary>
    private void Hold(VKD_UI_Controller? button)
    {
        // Layout is brought up to date first, otherwise the bounds read next could be stale.
        Canvas.ForceUpdateCanvases();
        var centre = button!.GetComponent<RectTransform>()!.ScreenBounds.Center;
        // Canvas bounds count y upwards and touches count it downwards, so y is flipped: on a
        // screen 1000 high, a centre at 200 becomes 800. Fingers are only added, and the whole
        // list is sent again, so earlier buttons stay held.
        down.Add(new Touch(down.Count + 1, new Vector2(centre.X, Screen.Current.Height - centre.Y), TouchPhase.Began));
        Script.SetTouches(null, [.. down]);
    }

    [Fact]
    public void On_a_phone_player_one_takes_the_lower_half_and_player_two_the_upper_half_turned_round()
    {
        Boot(device: Device.Mobile);
        Choose(SplitSandboxScene.TwoPlayers);

        var one = User(PlayerRole.UserOne).PlayerContainer!.vkdCamera!.actualCamera;
        var two = User(PlayerRole.UserTwo).PlayerContainer!.vkdCamera!.actualCamera;
        Assert.Equal(new Rect(0f, 0f, 1f, 0.5f), one.Rect);
        Assert.Equal(new Rect(0f, 0.5f, 1f, 0.5f), two.Rect);
        Assert.Equal(0f, one.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(180f, two.Transform.LocalEulerAngles.Z, 3);
        Assert.True(VKD_Core.Settings.mobileControllerEnabled);
    }

    [Fact]
    public void Each_half_drives_from_its_own_on_screen_buttons()
    {
        Boot(device: Device.Mobile);
        Choose(SplitSandboxScene.TwoPlayers);

        Hold(Buttons(PlayerRole.UserOne).gasButton);
        Hold(Buttons(PlayerRole.UserTwo).leftButton);
        Seconds(1f);

        var one = User(PlayerRole.UserOne).InputService.Inputs;
        var two = User(PlayerRole.UserTwo).InputService.Inputs;
        Assert.Equal((1f, 0f), (one.throttleInput, one.steerInput));
        // Each player holds one button, so a zero in the other field shows that neither finger
        // reached the other half's inputs.
        Assert.Equal((0f, -1f), (two.throttleInput, two.steerInput));

        Hold(Buttons(PlayerRole.UserTwo).rightButton);
        Seconds(1f);
        // Left is still held, so -1 and +1 cancel out. The value is read through the earlier
        // variable, which relies on the service updating the same Inputs object.
        Assert.Equal(0f, two.steerInput);
    }

    [Fact]
    public void The_nos_button_stays_as_the_race_interface_set_it()
    {
        Boot(device: Device.Mobile);
        Choose(SplitSandboxScene.TwoPlayers);
        Seconds(1f);

        foreach (var role in new[] { PlayerRole.UserOne, PlayerRole.UserTwo })
        {
            Assert.Equal(Car(role).vkd.useNOS, Buttons(role).NOSButton!.GameObject.ActiveSelf);
        }
        var two = Car(PlayerRole.UserTwo);
        // Flipping the flag makes the expected state differ from the one just checked, so player
        // two's button must really change after the event, while player one's must stay as it was.
        two.vkd.useNOS = !two.vkd.useNOS;
        SceneScope.Resolve<IPublisher<PlayerRole, OnPlayNewCar>>().Publish(PlayerRole.UserTwo, new OnPlayNewCar(two));
        Seconds(1f);
        Assert.Equal(two.vkd.useNOS, Buttons(PlayerRole.UserTwo).NOSButton!.GameObject.ActiveSelf);
        Assert.Equal(Car(PlayerRole.UserOne).vkd.useNOS, Buttons(PlayerRole.UserOne).NOSButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_reset_button_resets_its_car_and_hides_while_its_own_reset_is_closed()
    {
        Boot(device: Device.Mobile);
        Choose(SplitSandboxScene.TwoPlayers);
        var resetOne = User(PlayerRole.UserOne).PlayerContainer!.Find<Button>(RaceUserUIService.RESET)!;
        var resetTwo = User(PlayerRole.UserTwo).PlayerContainer!.Find<Button>(RaceUserUIService.RESET)!;
        Assert.True(resetOne.GameObject.ActiveSelf && resetTwo.GameObject.ActiveSelf);
        var resets = 0;
        // Subscribed under player one's role, so the count covers that player's resets alone.
        SceneScope.Resolve<ISubscriber<PlayerRole, OnResetCar>>().Subscribe(PlayerRole.UserOne, _ => resets++);

        Assert.NotNull(UiEventSystem.Current.Click(resetOne.GameObject));
        Step();

        Assert.Equal(1, resets);
        Assert.False(resetOne.GameObject.ActiveSelf);
        Assert.True(resetTwo.GameObject.ActiveSelf);
        // The button is hidden only for a while after a reset; 3.5 s is long enough for it to be
        // back.
        Seconds(3.5f);
        Assert.True(resetOne.GameObject.ActiveSelf);
    }
}
