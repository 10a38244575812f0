/*
 * Drives the customizer menu of a fully booted garage and checks what the player sees and what
 * reaches the car. Each test boots its own garage through one helper, acts through UI clicks,
 * scripted mouse input or the scene manager, then reads buttons, labels, camera or loadout.
 * Changes to the registered player car are given a frame to reach the menu, while the results of
 * clicks are read straight after them. Besides checking that things change, the tests check that
 * neighbouring buttons, the car's spring and the saved text do not.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;
using Quorvex.CUSTOM.Pelmarsh;

namespace Quorvex.Vehicle.Tests.Customization;

public sealed class MenuTests : CustomizerTest
{
    /// <summary>
    /// Starts the game without awaiting it, so the boot advances only as the host is stepped. The
    /// five frames have to pass before the canvas is looked up, as the lookup result is taken to be
    /// non-null.
    /// </summary>
    private VKD_UI_Canvas_Customizer Garage()
    {
        GarageGame.Boot(Host).Forget("garage");
        Step(5);
        return GameObject.FindFirstOfType<VKD_UI_Canvas_Customizer>()!;
    }

    [Fact]
    public void The_category_buttons_follow_the_managers_of_the_player_car()
    {
        var menu = Garage();
        Button[] all = [menu.bodyPaintButton!, menu.rimButton!, menu.customizationButton!, menu.upgradeButton!, menu.spoilersButton!, menu.sirensButton!, menu.decalsButton!, menu.neonsButton!];
        Assert.All(all, b => Assert.True(b.Interactable));

        // Builds an ordinary road car and then takes off only its neon manager, so that any
        // difference in the menu comes from that one missing component.
        var bare = new Template("NoNeonCar", root =>
        {
            Content.CarBuilder.Build(root, Content.CarTemplates.RoadCarTuning);
            var neons = root.GetComponentInChildren<VKD_Customizer_NeonManager>(includeInactive: true)!;
            neons.GameObject.DestroyComponent(neons);
        });
        var car = bare.Instantiate(null, new Vector3(8f, 0.2f, 0f), Quaternion.Identity).GetComponent<VKD_CarControllerV4>()!;
        Step(3);
        VKD_Core.VKDSceneManager.RegisterPlayer(car);
        // The menu picks up the new player car during this frame; without it the buttons would
        // still describe the previous car.
        Step();
        Assert.Null(car.Customizer!.NeonManager);
        Assert.False(menu.neonsButton!.Interactable);
        Assert.True(menu.decalsButton!.Interactable);
        // The neon entry is found even while its panel is hidden, and used directly, which the
        // disabled category button would prevent a player from doing. With no neon manager on the
        // car the index must stay at -1, its value for no neon.
        GameObject.FindAllOfType<VKD_UI_Neon>(includeInactive: true)[0].Upgrade();
        Assert.Equal(-1, car.Customizer.GetLoadout().neonIndex);

        // With no player car there is nothing to customize, so the whole row has to go dead,
        // including the buttons the bare car had kept.
        VKD_Core.VKDSceneManager.RegisterPlayer(null);
        Step();
        Assert.All(all, b => Assert.False(b.Interactable));
    }

    [Fact]
    public void A_category_button_opens_its_panel_and_turns_green()
    {
        var menu = Garage();
        // Shows that the panel starts closed, so that finding it open later can only be the work
        // of the click.
        Assert.False(menu.upgradesClass!.ActiveSelf);

        Assert.NotNull(UiEventSystem.Current.Click(menu.upgradeButton!.GameObject));

        Assert.True(menu.upgradesClass.ActiveSelf);
        Assert.False(menu.colorClass!.ActiveSelf);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), menu.upgradeButton.GetComponent<Image>()!.Color);
        Assert.Equal(menu.orgButtonColor, menu.rimButton!.GetComponent<Image>()!.Color);
    }

    /// <summary>The decal place the next decal goes to, and whether the car turns by itself, show on their buttons.</summary>
    [Fact]
    public void The_chosen_decal_place_and_the_auto_turn_state_are_marked()
    {
        var menu = Garage();
        var green = new Color(0f, 1f, 0f, 1f);
        // Looks the image up again at each call, so the colour read is the current one.
        Image ImageOf(string name) => GameObject.Find(name)!.GetComponent<Image>()!;
        Assert.NotNull(UiEventSystem.Current.Click(menu.decalsButton!.GameObject));
        Assert.Equal(green, ImageOf("Decal Location Front").Color);

        Assert.NotNull(UiEventSystem.Current.Click(GameObject.Find("Decal Location Left")!));
        Assert.Equal(green, ImageOf("Decal Location Left").Color);
        Assert.All((string[])["Front", "Back", "Right"], place => Assert.Equal(menu.orgButtonColor, ImageOf("Decal Location " + place).Color));
        // Left is place 2. The number must reach each decal entry, hidden ones included, because
        // it is the entry's own location field that is checked, not a shared setting.
        Assert.All(GameObject.FindAllOfType<VKD_UI_Decal>(includeInactive: true), d => Assert.Equal(2, d.location));

        var turn = GameObject.Find("Auto Turn Button")!;
        var caption = turn.GetComponentInChildren<TextLabel>()!;
        Assert.Equal("Auto turn: off", caption.Text);
        Assert.NotNull(UiEventSystem.Current.Click(turn));
        Assert.True(GameObject.FindFirstOfType<VKD_ShowroomCamera>()!.orbitingNow);
        // Caption and colour are compared as one pair, since both have to flip together with the
        // camera's state.
        Assert.Equal(("Auto turn: on", green), (caption.Text, ImageOf("Auto Turn Button").Color));
        Assert.NotNull(UiEventSystem.Current.Click(turn));
        Assert.Equal(("Auto turn: off", menu.orgButtonColor), (caption.Text, ImageOf("Auto Turn Button").Color));
    }

    [Fact]
    public void Opening_the_suspension_panel_shows_the_stored_values_without_applying_them_and_labels_whole_numbers()
    {
        var menu = Garage();
        var car = VKD_Core.VKDSceneManager.activePlayerVehicle!;
        // Written straight into the loadout, past the setters, so the stored value now differs
        // from the spring on the car. The fraction .4 also tells the slider, which keeps it, from
        // the label, which drops it.
        car.Customizer!.GetLoadout().customizationData.suspensionSpringForceRear = 55000.4f;
        var springBefore = car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Spring;
        var saved = Store.GetString("SportsCar_Loadout");

        UiEventSystem.Current.Click(menu.customizationButton!.GameObject);

        var slider = GameObject.Find("Rear spring Slider")!.GetComponent<Slider>()!;
        Assert.Equal(55000.4f, slider.Value, 1);
        Assert.Equal("55000", GameObject.Find("Rear spring Value")!.Transform.Find("Text")!.GameObject.GetComponent<TextLabel>()!.Text);
        // Filling a slider could easily fire its change handler. An unchanged spring and unchanged
        // saved text show that opening the panel neither applied nor stored anything.
        Assert.Equal(springBefore, car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Spring);
        Assert.Equal(saved, Store.GetString("SportsCar_Loadout"));
    }

    [Fact]
    public void A_drag_over_the_showroom_turns_the_camera_by_a_fiftieth_of_the_drag_times_its_speed()
    {
        var script = new ScriptedInputSource();
        InputSystem.Install(Host, script);
        var menu = Garage();
        // Self-rotation would add to the orbit angles, so it is switched off and the drag alone
        // moves them.
        menu.ToggleAutoRotation(false);
        var camera = GameObject.FindFirstOfType<VKD_ShowroomCamera>()!;
        camera.dragSpeed = 5f;
        // The pointer is put in place and the button pressed in separate frames before the angles
        // are noted, so the jump to the start point does not count as dragging.
        script.MoveMouse(new Vector2(900f, 400f));
        Step();
        script.Press(MouseButton.Left);
        Step();
        var (x, y) = (camera.orbitX, camera.orbitY);

        script.MoveMouse(new Vector2(910f, 395f));
        Step();

        // The drag is (10, -5) at speed 5: 10 × 5 / 50 = 1 across, and -5 × 5 / 50 = -0.5 up and
        // down.
        Assert.Equal(x + 1f, camera.orbitX, 3);
        Assert.Equal(y - 0.5f, camera.orbitY, 3);
    }
}
