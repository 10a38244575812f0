/*
 * Pins down how customization is stored and how the tuning setters limit and persist their values.
 * Loadouts go to JSON text, colours and flags go through the preference helpers, and car tuning
 * goes through setters, a save and a load, under keys that start with the car's name. Several
 * tests look at the raw store as well as at the value read back, because a round trip alone would
 * still pass if writer and reader changed together. Players' existing saves depend on these keys
 * and formats, so a failure here can mean that old data no longer loads.
 */
using Quorvex.Engine;

namespace Quorvex.Vehicle.Tests.Customization;

public sealed class StoreTests : CustomizerTest
{
    [Fact]
    public void A_default_loadout_is_written_with_the_fixed_key_names_and_nesting()
    {
        var expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Customization", "default-loadout.json")).Trim();

        // The whole text is compared, so renaming, reordering or nesting a field differently fails
        // here even when it would still read back correctly.
        Assert.Equal(expected, new VKD_Customizer_Loadout().ToJson());

        // Only some keys are given. Those present replace the defaults, while absent ones keep
        // them, as spoiler (-1) and the front spring force (55000) show, even inside a partly
        // filled nested object.
        var read = VKD_Customizer_Loadout.FromJson("""{"paint":{"r":0.5,"g":0,"b":1,"a":1},"wheel":2,"engineLevel":5,"customizationData":{"cambersRear":-3}}""");
        Assert.Equal(new Color(0.5f, 0f, 1f, 1f), read.paint);
        Assert.Equal(2, read.wheel);
        Assert.Equal(5, read.engineLevel);
        Assert.Equal(-1, read.spoiler);
        Assert.Equal(-3f, read.customizationData.cambersRear);
        Assert.Equal(55000f, read.customizationData.suspensionSpringForceFront);
    }

    [Fact]
    public void Float_arrays_are_a_type_byte_and_little_endian_singles_in_base64()
    {
        VKD_PreferencesX.SetColor("Lamp", new Color(1f, 0.5f, 0f, 0.25f));

        var bytes = Convert.FromBase64String(Store.GetString("Lamp"));
        // One type byte plus four channels of four bytes each: 1 + 4 × 4 = 17.
        Assert.Equal(17, bytes.Length);
        Assert.Equal(0, bytes[0]);
        // The single 1.0 has the bits 3F800000 and is stored lowest byte first. Green at offset 5
        // and alpha at offset 13 follow the same pattern with 0.5 and 0.25.
        Assert.Equal([0x00, 0x00, 0x80, 0x3F], bytes[1..5]);
        Assert.Equal([0x00, 0x00, 0x00, 0x3F], bytes[5..9]);
        Assert.Equal([0x00, 0x00, 0x80, 0x3E], bytes[13..17]);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), VKD_PreferencesX.GetColor("Lamp"));
        // A missing key gives an empty array, not null, so callers can loop over the result
        // without a check.
        Assert.Empty(VKD_PreferencesX.GetFloatArray("Absent"));
    }

    [Theory]
    [InlineData("AAAAgD8A", "Corrupt preference file for Bad")] // 6 bytes: not 1 + 4n
    [InlineData("not base64!", "Corrupt preference file for Bad")]
    [InlineData("BwAAgD8AAIA/AACAPwAAgD8=", "Bad is not a Float array")] // type byte 7 with four floats
    public void A_stored_array_that_does_not_read_gives_no_colour_and_says_why(string text, string error)
    {
        Store.SetString("Bad", text);

        // Unreadable data does not throw: the caller receives the all-zero colour, and the reason
        // appears only in the error log, together with the key.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), VKD_PreferencesX.GetColor("Bad"));
        Assert.Contains(error, Logs.Errors);
    }

    [Fact]
    public void Flags_are_stored_as_one_or_zero_and_only_one_reads_true()
    {
        Assert.True(VKD_PreferencesX.SetBool("On", true));
        VKD_PreferencesX.SetBool("Off", false);
        Store.SetInt("Two", 2);

        Assert.Equal(1, Store.GetInt("On"));
        Assert.True(VKD_PreferencesX.GetBool("On"));
        // The fallback of true is used only when the key is absent. A stored 0 or 2 counts as an
        // answer, and anything other than 1 reads as false.
        Assert.False(VKD_PreferencesX.GetBool("Off", true));
        Assert.False(VKD_PreferencesX.GetBool("Two", true));
        Assert.True(VKD_PreferencesX.GetBool("Absent", true));
    }

    /// <summary>
    /// The cases show speed held to 10 to 400, torque to 50 to 50000, brake to no less than 0 and
    /// distance to no less than 0.05. The target is stored inverted: 0.3 becomes 1 - 0.3 = 0.7, and
    /// 1.5 would give -0.5, which is held at 0.
    /// </summary>
    [Theory]
    [InlineData("speed", 5f, 10f)]
    [InlineData("speed", 500f, 400f)]
    [InlineData("torque", 60000f, 50000f)]
    [InlineData("torque", 10f, 50f)]
    [InlineData("brake", -5f, 0f)]
    [InlineData("distance", 0.01f, 0.05f)]
    [InlineData("distance", 0f, 0.05f)]
    [InlineData("distance", 0.3f, 0.3f)]
    [InlineData("target", 0.3f, 0.7f)]
    [InlineData("target", 1.5f, 0f)]
    public void The_setters_hold_their_values_within_range(string setter, float value, float expected)
    {
        var car = StartedCar();
        var fl = car.FrontLeftWheelCollider.WheelCollider;
        // Each entry calls its setter and then reads the field or collider that the physics uses;
        // nothing runs until the delegate is called in the assertion. Any name not listed, here
        // "target", falls to the last entry.
        Func<float> read = setter switch
        {
            "speed" => () => { VKD_Customization_API.SetMaximumSpeed(car, value); return car.limitMaxSpeedAt; },
            "torque" => () => { VKD_Customization_API.SetMaximumTorque(car, value); return car.maxEngineTorque; },
            "brake" => () => { VKD_Customization_API.SetMaximumBrake(car, value); return car.brakeTorque; },
            "distance" => () => { VKD_Customization_API.SetFrontSuspensionsDistances(car, value); return fl.SuspensionDistance; },
            _ => () => { VKD_Customization_API.SetFrontSuspensionsTargetPos(car, value); return fl.SuspensionSpring.TargetPosition; },
        };

        Assert.Equal(expected, read(), 4);
    }

    [Fact]
    public void Saved_tuning_comes_back_on_a_fresh_car_and_absent_keys_change_nothing()
    {
        var car = StartedCar();
        // Nothing has been saved yet, so this load must leave the car's own torque of 260 alone
        // rather than replace it with zero.
        VKD_Customization_API.LoadStats(car);
        Assert.Equal(260f, car.maxEngineTorque);

        VKD_Customization_API.SetFrontCambers(car, -2.5f);
        VKD_Customization_API.SetRearSuspensionsSpringForce(car, 40000f);
        VKD_Customization_API.SetMaximumTorque(car, 333f);
        VKD_Customization_API.SetDrivetrainMode(car, VKD_CarControllerV4.WheelType.BIASED);
        VKD_Customization_API.SetABS(car, false);
        VKD_Customization_API.SetTurbo(car, true);
        VKD_Customization_API.SetHeadlightsColor(car, new Color(0.2f, 0.4f, 1f, 1f));
        VKD_Customization_API.SaveStats(car);
        // The tuned car is removed before the next one is made, so the values can reach the second
        // car only through the store.
        car.GameObject.Destroy();
        Step();

        var fresh = Car(position: new System.Numerics.Vector3(10f, 0.2f, 0f));
        Step(2);
        // The new car still has its built-in drivetrain, which proves that the later BIASED comes
        // from the load and not from the car's creation.
        Assert.Equal(VKD_CarControllerV4.WheelType.RWD, fresh.wheelTypeChoise);
        VKD_Customization_API.LoadStats(fresh);

        // The setters act on a whole axle, so the right-hand wheels are read here.
        Assert.Equal(-2.5f, fresh.FrontRightWheelCollider.camber);
        Assert.Equal(40000f, fresh.RearRightWheelCollider.WheelCollider.SuspensionSpring.Spring);
        Assert.Equal(333f, fresh.maxEngineTorque);
        Assert.Equal(VKD_CarControllerV4.WheelType.BIASED, fresh.wheelTypeChoise);
        Assert.False(fresh.ABS);
        Assert.True(fresh.useTurbo);
        Assert.Equal(new Color(0.2f, 0.4f, 1f, 1f), fresh.FrontLeftWheelCollider.CarController.AllLights[0].LightSource!.Color);
        // The drivetrain is kept as the enum member's name, so renaming a member breaks saved data
        // while reordering members does not. The turbo key below has no underscore after the car's
        // name, unlike the drivetrain key.
        Assert.Equal("BIASED", Store.GetString("RoadCar_DrivetrainMode"));
        Assert.True(Store.Has("RoadCarTurbo"));
        Assert.True(File.Exists(PreferencesFile));
    }

    [Fact]
    public void The_clutch_threshold_is_kept_under_the_clutching_threshold_key_both_ways()
    {
        var car = StartedCar();
        VKD_Customization_API.SetClutchThreshold(car, 0.4f);
        VKD_Customization_API.SaveStats(car);
        // The value lives in the car's clutchInertia field but is saved under a differently worded
        // key. Writing 0.6 to that key by hand then tests the load on its own, which a plain save
        // and load could not.
        Assert.Equal(0.4f, Store.GetFloat("RoadCar_ClutchingThreshold", 0f));

        Store.SetFloat("RoadCar_ClutchingThreshold", 0.6f);
        VKD_Customization_API.LoadStats(car);
        Assert.Equal(0.6f, car.clutchInertia);
    }

    [Fact]
    public void Reset_copies_the_default_car_including_a_biased_drivetrain_and_saves()
    {
        var car = StartedCar();
        var model = Car(Vehicle.Content.CarTemplates.PoliceCar, new System.Numerics.Vector3(10f, 0.2f, 0f));
        Step(2);
        // Set by hand so that the model differs from its template: the reset has to copy the
        // model's current state, drivetrain included.
        model.wheelTypeChoise = VKD_CarControllerV4.WheelType.BIASED;

        VKD_Customization_API.ResetStats(car, model);

        Assert.Equal(VKD_CarControllerV4.WheelType.BIASED, car.wheelTypeChoise);
        Assert.Equal(450f, car.maxEngineTorque);
        // The model's torque is stored under the name of the car being reset, not under the
        // model's.
        Assert.Equal(450f, Store.GetFloat("RoadCar_MaximumTorque"));
        // A missing vehicle is reported in the log and the call returns without throwing.
        VKD_Customization_API.ResetStats(null, model);
        Assert.Contains("Vehicle is missing!", Logs.Errors);
    }
}
