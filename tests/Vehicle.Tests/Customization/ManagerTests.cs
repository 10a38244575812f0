/*
 * Exercises the customizer's managers one by one: upgrades, paint, spoilers, wheels, suspension,
 * decals, neon and smoke. A test starts a road car, calls a manager and compares the effect on the
 * car with what was put in the loadout or the store, since some calls save and others don't.
 * Values that count as the car's own, such as torque or spring targets, are set before the first
 * step, because the managers take them as their base when they start.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Customization;

public sealed class ManagerTests : CustomizerTest
{
    /// <summary>
    /// A level adds a fifth of the full upgrade, which is 20 percent for torque and brakes: level 3
    /// gives 1 + 0.2 × 3 / 5 = 1.12, so 300 becomes 336 and 2000 becomes 2240. The final ratio goes
    /// down instead, by 0.06 a level from 3.3 to 3.0.
    /// </summary>
    [Theory]
    [InlineData(0, 300f, 3.3f, 2000f)]
    [InlineData(1, 312f, 3.24f, 2080f)]
    [InlineData(2, 324f, 3.18f, 2160f)]
    [InlineData(3, 336f, 3.12f, 2240f)]
    [InlineData(4, 348f, 3.06f, 2320f)]
    [InlineData(5, 360f, 3.0f, 2400f)]
    public void A_stored_level_moves_the_car_value_in_fifths_of_the_full_upgrade(int level, float torque, float ratio, float brake)
    {
        // With two dollar signs, a value is inserted by double braces and the single ones stay as
        // JSON text.
        Store.SetString("RoadCar_Loadout", $$"""{"engineLevel":{{level}},"speedLevel":{{level}},"brakeLevel":{{level}},"handlingLevel":{{level}}}""");
        Road();
        var car = Car(position: new Vector3(0f, 0.2f, 0f));
        // Set after the car is made but before it starts, so the upgrades count from 300 and not
        // from the template's 260. Set after the step, these would simply overwrite the upgraded
        // values.
        car.maxEngineTorque = 300f;
        car.finalRatio = 3.3f;
        car.tractionHelperStrength = 0.1f;
        Step(2);

        Assert.Equal(torque, car.maxEngineTorque, 2);
        Assert.Equal(ratio, car.finalRatio, 2);
        Assert.Equal(brake, car.brakeTorque, 2);
        Assert.Equal(0.1f * (1f + 0.2f * level / 5f), car.tractionHelperStrength, 4);
    }

    [Fact]
    public void An_upgrade_stops_at_level_five_and_the_unsaved_form_ignores_five()
    {
        var car = StartedCar();
        var upgrades = car.Customizer!.UpgradeManager!;
        for (var i = 0; i < 4; i++)
        {
            upgrades.UpgradeEngine();
        }
        Assert.Contains("\"engineLevel\":4", Store.GetString("RoadCar_Loadout"), StringComparison.Ordinal);

        upgrades.UpgradeEngine();
        Assert.Equal(5, upgrades.EngineLevel);
        Assert.Equal(312f, car.maxEngineTorque, 2);
        // A sixth upgrade must change nothing, as five is the top level.
        upgrades.UpgradeEngine();
        Assert.Equal(5, upgrades.EngineLevel);

        var before = Store.GetString("RoadCar_Loadout");
        // The unsaved form ignores 5, so the level stays at 0, while 3 is taken and gives 2000 ×
        // 1.12 = 2240.
        upgrades.UpgradeBrakeWithoutSave(5);
        Assert.Equal(0, upgrades.BrakeLevel);
        upgrades.UpgradeBrakeWithoutSave(3);
        Assert.Equal(3, upgrades.BrakeLevel);
        Assert.Equal(2240f, car.brakeTorque, 2);
        // The car brakes harder, yet neither the stored text nor the loadout in memory has
        // recorded the level.
        Assert.Equal(before, Store.GetString("RoadCar_Loadout"));
        Assert.Equal(0, car.Customizer.GetLoadout().brakeLevel);
    }

    [Fact]
    public void A_new_paint_reaches_the_body_and_the_shown_spoiler_in_that_colour()
    {
        var car = StartedCar();
        var customizer = car.Customizer!;
        customizer.SpoilerManager!.Upgrade(0);
        var wing = customizer.SpoilerManager.spoilers[0].bodyRenderer!;
        // Unpainted, the spoiler shows its own grey.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), wing.Material.Color);

        customizer.PaintManager!.Paint(Color.Red);
        // A second colour follows at once, so the parts have to take the new paint even when
        // they're already painted.
        customizer.PaintManager.Paint(Color.Blue);

        Assert.Equal(Color.Blue, car.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(Color.Blue, car.Transform.Find("Roof")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(Color.Blue, wing.Material.Color);
        Assert.Equal(Color.Blue, customizer.GetLoadout().paint);

        // This spoiler wasn't shown when the paint was applied, so it must pick up the current
        // colour as it's fitted.
        customizer.SpoilerManager.Upgrade(2);
        Assert.Equal(Color.Blue, customizer.SpoilerManager.spoilers[2].bodyRenderer!.Material.Color);
        // Index -1 takes the spoiler off, and that choice is saved too.
        customizer.SpoilerManager.Upgrade(-1);
        Assert.Equal(-1, VKD_Customizer_Loadout.FromJson(Store.GetString("RoadCar_Loadout")).spoiler);
    }

    [Fact]
    public void A_wheel_swap_changes_the_rims_and_the_radius_and_minus_one_only_records()
    {
        var car = StartedCar();
        var wheels = car.Customizer!.WheelManager!;

        wheels.UpdateWheel(0);
        Assert.Equal(0.35f, car.FrontLeftWheelCollider.WheelCollider.Radius, 3);
        wheels.UpdateWheel(1);
        Assert.Equal(0.37f, car.RearRightWheelCollider.WheelCollider.Radius, 3);
        var model = car.FrontRightWheelCollider.wheelModel!;
        // Two swaps have been made by now, so a single visible child shows that the first rim
        // doesn't stay on beside the second.
        var shown = model.Children.Where(c => c.GameObject.ActiveSelf).ToArray();
        Assert.Equal("Black Sport" + VKD_Customization_API.SwappedWheelSuffix, Assert.Single(shown).Name);
        Assert.True(shown[0].LocalScale.X < 0f, "a right-hand rim is mirrored");

        var saved = Store.GetString("RoadCar_Loadout");
        // With -1 the manager notes the index and leaves the rest alone: the radius stays at 0.37
        // from wheel 1 and the stored text doesn't change.
        wheels.UpdateWheel(-1);
        Assert.Equal(-1, wheels.wheelIndex);
        Assert.Equal(0.37f, car.FrontLeftWheelCollider.WheelCollider.Radius, 3);
        Assert.Equal(saved, Store.GetString("RoadCar_Loadout"));

        wheels.UpdateWheel(9);
        Assert.Contains("VKDP_ChangableWheels doesn't have that wheelIndex numbered 9", Logs.Errors);
        // Unlike -1, the restore does put the built radius of 0.33 back.
        wheels.Restore();
        Assert.Equal(0.33f, car.FrontLeftWheelCollider.WheelCollider.Radius, 3);
    }

    [Theory]
    // the path that puts the rims on → a rim on a model drawn right of its left-hand collider is mirrored; the model's own renderer stays on
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void Each_path_reads_the_side_of_the_wheel_it_is_given(bool directApi, bool mirrored, bool ownRendererOn)
    {
        var car = StartedCar();
        var model = car.FrontLeftWheelCollider.wheelModel!;
        // Moving just the model to the right sets it at odds with its left-hand collider. The
        // direct call then mirrors the rim and the manager doesn't, which shows that the two judge
        // the side differently.
        model.LocalPosition = model.LocalPosition with { X = 0.5f };
        // This renderer sits on the model itself, not on a child, and tells the paths apart: the
        // direct call turns it off and the manager leaves it on.
        var own = model.GameObject.AddComponent<MeshRenderer>();
        if (directApi)
        {
            VKD_Customization_API.ChangeWheels(car, VKD_ChangableWheels.Instance!.wheels[1].wheel, true);
        }
        else
        {
            car.Customizer!.WheelManager!.UpdateWheel(1);
        }
        var shown = Assert.Single(model.Children, c => c.GameObject.ActiveSelf);
        Assert.Equal(mirrored, shown.LocalScale.X < 0f);
        Assert.Equal(ownRendererOn, own.Enabled);
    }

    [Fact]
    public void The_first_start_keeps_the_springs_target_and_a_slider_value_t_puts_it_at_one_minus_t()
    {
        Road();
        var car = Car(position: new Vector3(0f, 0.2f, 0f));
        foreach (var wheel in car.AllWheelColliders)
        {
            var spring = wheel.WheelCollider.SuspensionSpring;
            // The target is changed before the first step so that the tuning manager finds 0.3
            // when it starts and has to keep it.
            spring.TargetPosition = 0.3f;
            wheel.WheelCollider.SuspensionSpring = spring;
        }
        Step(3);

        Assert.All(car.AllWheelColliders, w => Assert.Equal(0.3f, w.WheelCollider.SuspensionSpring.TargetPosition, 4));
        var tuning = car.Customizer!.CustomizationManager!;
        // The slider runs against the spring's target: 1 - 0.3 = 0.7 here, and a slider at 0.2
        // below puts the target at 0.8.
        Assert.Equal(0.7f, tuning.customizationData.suspensionTargetFront, 4);
        // The manager and the loadout share one data object, so a change made through the manager
        // is already in the loadout when it's saved.
        Assert.Same(tuning.customizationData, car.Customizer.GetLoadout().customizationData);

        tuning.SetRearSuspensionsTargetPos(0.2f);
        Assert.Equal(0.8f, car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.TargetPosition, 4);
        // A distance of 0 is raised to the minimum of 0.05, and the raised value is also the one
        // stored.
        tuning.SetFrontSuspensionsDistances(0f);
        Assert.Equal(0.05f, car.FrontRightWheelCollider.WheelCollider.SuspensionDistance, 4);
        Assert.Equal(0.05f, VKD_Customizer_Loadout.FromJson(Store.GetString("RoadCar_Loadout")).customizationData.suspensionDistanceFront, 4);
    }

    [Fact]
    public void Decals_and_neon_show_the_chosen_material_and_any_location_change_is_saved()
    {
        var car = StartedCar();
        var decals = car.Customizer!.DecalManager!;

        decals.Upgrade(0, CarCustomizerBuilder.Decals[2]);
        Assert.True(decals.decalFront!.GameObject.ActiveSelf);
        Assert.Same(CarCustomizerBuilder.Decals[2], decals.decalFront.decalRenderer!.Quad.SharedMaterial);
        Assert.True(decals.decalFront.decalRenderer.Quad.Enabled);
        Assert.Equal(2, VKD_Customizer_Loadout.FromJson(Store.GetString("RoadCar_Loadout")).decalIndexFront);

        // The key is deleted first, so its return can come from nothing but the next upgrade,
        // which saves even for a location number such as 7.
        Store.Delete("RoadCar_Loadout");
        decals.Upgrade(7, CarCustomizerBuilder.Decals[0]);
        Assert.True(Store.Has("RoadCar_Loadout"));

        var neon = car.Customizer.NeonManager!;
        neon.Upgrade(CarCustomizerBuilder.Neons[1]);
        Assert.Equal(1, neon.index);
        Assert.True(neon.Neon.GameObject.ActiveSelf);
        neon.Restore();
        Assert.False(neon.Neon.GameObject.ActiveSelf);
        // Restoring hides the neon but leaves the index at the last choice, so the index alone
        // doesn't tell whether the neon is shown.
        Assert.Equal(1, neon.index);
    }

    [Fact]
    public void Smoke_colour_without_particle_systems_is_recorded_with_its_own_alpha()
    {
        var car = StartedCar();
        var tuning = car.Customizer!.CustomizationManager!;
        var colour = new Color(0.3f, 0.3f, 0.9f, 0.6f);

        tuning.SetSmokeColor(colour);

        // The expected alpha depends on the car: without particle systems the colour keeps its own
        // 0.6, and with them 0.2 is recorded.
        var expected = car.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Length == 0 ? colour : colour.WithAlpha(0.2f);
        Assert.Equal(expected, tuning.customizationData.wheelSmokeColor);
    }
}
