/*
 * Follows a car's loadout through its life: defaults, saving under the car's key, loading into a
 * new car, deletion, and stored text that is broken or out of range. Cars load their loadout while
 * starting, so text meant to be read is put in the store before the car is made. Changes go
 * through the customizer's managers, which save by themselves, and the results are read from the
 * car, the loadout object and the store. The preferences folder belongs to the test, so keys don't
 * carry over from one test to another.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Customization;

public sealed class LoadoutTests : CustomizerTest
{
    [Fact]
    public void A_fresh_car_starts_with_the_default_loadout_and_its_own_looks()
    {
        var car = StartedCar();
        var customizer = car.Customizer!;
        var loadout = customizer.GetLoadout();

        Assert.Equal(VKD_Customizer_Loadout.NoPaint, loadout.paint);
        Assert.All(customizer.SpoilerManager!.spoilers, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.All(customizer.SirenManager!.sirens, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.False(customizer.DecalManager!.decalLeft!.GameObject.ActiveSelf);
        Assert.Equal(0, customizer.UpgradeManager!.EngineLevel);
        // Torque 260, this blue and radius 0.33 are the road car's values as built; the deletion
        // tests below expect them back.
        Assert.Equal(260f, car.maxEngineTorque);
        Assert.Equal(new Color(0.2f, 0.45f, 0.85f), Body(car).SharedMaterial!.Color);
        Assert.Equal(0.33f, car.FrontLeftWheelCollider.WheelCollider.Radius, 3);
        Assert.True(loadout.customizationData.initialized);
    }

    [Fact]
    public void Every_car_template_has_a_loadout_key_of_its_own_and_an_empty_key_falls_back_to_the_car_name()
    {
        // The keys are read right after instantiation with no frame stepped, so they must be in
        // place by then.
        var keys = CarTemplates.All.Select(t => t.Instantiate().GetComponent<VKD_Customizer>()!.saveFileName).ToArray();
        Assert.Equal(["RoadCar_Loadout", "SportsCar_Loadout", "PoliceCar_Loadout"], keys);

        var bare = new Template("Bare", root =>
        {
            CarBuilder.Build(root, CarTemplates.RoadCarTuning);
            // The key is emptied while the template builds the car, so the fallback has to fill it
            // in from the object's name, Bare.
            root.GetComponent<VKD_Customizer>()!.saveFileName = "";
        });
        Assert.Equal("Bare", bare.Instantiate().GetComponent<VKD_Customizer>()!.saveFileName);
    }

    [Fact]
    public void Changes_are_saved_under_the_car_key_and_a_new_car_is_built_with_them()
    {
        var car = StartedCar();
        var customizer = car.Customizer!;
        customizer.PaintManager!.Paint(new Color(0.9f, 0.1f, 0.1f, 1f));
        customizer.SpoilerManager!.Upgrade(1);
        customizer.WheelManager!.UpdateWheel(2);
        // The caller passes a location and a material, and the loadout keeps the material's index:
        // location 2 with the second decal is stored as 1 for the left side.
        customizer.DecalManager!.Upgrade(2, CarCustomizerBuilder.Decals[1]);
        customizer.NeonManager!.Upgrade(CarCustomizerBuilder.Neons[0]);
        customizer.SirenManager!.Upgrade(0);
        // Five upgrades reach the top level, worth a fifth more torque: 260 × 1.2 = 312 on the new
        // car.
        for (var i = 0; i < 5; i++)
        {
            customizer.UpgradeManager!.UpgradeEngine();
        }
        customizer.CustomizationManager!.SetRearCambers(-4f);
        // The first car is gone before the second is made, so the second can get these looks from
        // nowhere but the store.
        car.GameObject.Destroy();
        Step();

        var again = StartedCar();
        var loadout = again.Customizer!.GetLoadout();

        Assert.Equal(new Color(0.9f, 0.1f, 0.1f, 1f), Body(again).Material.Color);
        Assert.True(again.Customizer.SpoilerManager!.spoilers[1].GameObject.ActiveSelf);
        Assert.Equal(0.39f, again.RearRightWheelCollider.WheelCollider.Radius, 3);
        Assert.Equal(1, loadout.decalIndexLeft);
        Assert.True(again.Customizer.DecalManager!.decalLeft!.GameObject.ActiveSelf);
        Assert.Same(CarCustomizerBuilder.Decals[1], again.Customizer.DecalManager.decalLeft.decalRenderer!.Material);
        Assert.Equal(0, loadout.neonIndex);
        Assert.Equal(0, loadout.siren);
        Assert.Equal(260f * 1.2f, again.maxEngineTorque, 2);
        Assert.Equal(-4f, again.RearLeftWheelCollider.camber);
        Assert.Contains("\"engineLevel\":5", Store.GetString("RoadCar_Loadout"), StringComparison.Ordinal);
    }

    [Fact]
    public void Delete_drops_the_key_and_puts_the_car_back_as_built()
    {
        var car = StartedCar();
        var customizer = car.Customizer!;
        customizer.PaintManager!.Paint(new Color(0f, 1f, 0f, 1f));
        customizer.WheelManager!.UpdateWheel(1);
        customizer.UpgradeManager!.UpgradeBrake();
        customizer.SpoilerManager!.Upgrade(0);

        customizer.Delete();

        // No frame is stepped after the deletion, so the car must be back to its built state when
        // the call returns.
        Assert.Equal(new Color(0.2f, 0.45f, 0.85f), Body(car).Material.Color);
        Assert.Equal(0.33f, car.FrontLeftWheelCollider.WheelCollider.Radius, 3);
        Assert.Equal(2000f, car.brakeTorque);
        Assert.False(customizer.SpoilerManager.spoilers[0].GameObject.ActiveSelf);
        // The tuning manager's restore saves at once: the key holds the default loadout with the car's own tuning.
        var stored = VKD_Customizer_Loadout.FromJson(Store.GetString("RoadCar_Loadout"));
        Assert.Equal(VKD_Customizer_Loadout.NoPaint, stored.paint);
        Assert.Equal(-1, stored.wheel);
        Assert.True(stored.customizationData.initialized);
    }

    [Fact]
    public void Delete_on_a_car_without_a_tuning_manager_leaves_the_key_absent_until_the_next_save()
    {
        var car = StartedCar(new Template("NoTuningCar", root =>
        {
            CarBuilder.Build(root, CarTemplates.RoadCarTuning);
            // The manager is removed while the car is being built, so the customizer starts
            // without one and the deletion isn't followed by that manager's save. Inactive
            // children are searched too, so it's found even on a hidden object.
            var tuning = root.GetComponentInChildren<VKD_Customizer_CustomizationManager>(includeInactive: true)!;
            tuning.GameObject.DestroyComponent(tuning);
        }));
        var customizer = car.Customizer!;
        Assert.Null(customizer.CustomizationManager);
        customizer.PaintManager!.Paint(new Color(0f, 1f, 0f, 1f));
        customizer.UpgradeManager!.UpgradeEngine();
        // Shows that the key existed beforehand; otherwise its absence after the deletion would
        // prove nothing.
        Assert.True(Store.Has("RoadCar_Loadout"));

        customizer.Delete();

        Assert.False(Store.Has("RoadCar_Loadout"));
        // The file is read as well as the store, because a deletion kept in memory alone would
        // bring the loadout back on the next run.
        Assert.DoesNotContain("RoadCar_Loadout", File.ReadAllText(PreferencesFile), StringComparison.Ordinal);
        Assert.Equal(new Color(0.2f, 0.45f, 0.85f), Body(car).Material.Color);
        Assert.Equal(260f, car.maxEngineTorque);

        customizer.WheelManager!.UpdateWheel(1);

        var stored = VKD_Customizer_Loadout.FromJson(Store.GetString("RoadCar_Loadout"));
        // A save writes the whole loadout, so engine level 0 and no paint beside wheel 1 show that
        // the deletion reset the loadout in memory and not just the key.
        Assert.Equal((1, 0), (stored.wheel, stored.engineLevel));
        Assert.Equal(VKD_Customizer_Loadout.NoPaint, stored.paint);
    }

    [Fact]
    public void A_stored_text_that_is_not_a_loadout_gives_the_default_one_and_is_kept_aside()
    {
        // The text has to be stored before the car starts, as that is when it's read.
        Store.SetString("RoadCar_Loadout", "{not json");

        var car = StartedCar();

        Assert.Equal(VKD_Customizer_Loadout.NoPaint, car.Customizer!.GetLoadout().paint);
        // The unreadable text is kept under a second key, where a later save under the car's own
        // key doesn't overwrite it.
        Assert.Equal("{not json", Store.GetString("RoadCar_Loadout" + VKD_Customizer.UnreadableSuffix));
        Assert.Contains(Logs.Errors, e => e.StartsWith("The stored loadout of RoadCar_Loadout is not readable", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_indices_outside_their_lists_count_as_none_with_a_log_line()
    {
        // Five values lie outside their lists, two of them (3 for wheel and front decal) just past
        // the last index, 2. The right decal's 0 is valid and must survive.
        Store.SetString("RoadCar_Loadout", """{"spoiler":7,"siren":-4,"wheel":3,"decalIndexFront":3,"decalIndexRight":0,"neonIndex":99}""");

        var car = StartedCar();
        var loadout = car.Customizer!.GetLoadout();

        Assert.Equal((-1, -1, -1, -1, 0, -1), (loadout.spoiler, loadout.siren, loadout.wheel, loadout.decalIndexFront, loadout.decalIndexRight, loadout.neonIndex));
        Assert.All(car.Customizer.SpoilerManager!.spoilers, s => Assert.False(s.GameObject.ActiveSelf));
        // One line for each of the five bad values; the valid one and the fields left out of the
        // text add none, and none counts as an error.
        Assert.Equal(5, Logs.Messages.Count(m => m.Contains("is out of range; using none.", StringComparison.Ordinal)));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Initialize_method_none_does_not_load_the_stored_loadout()
    {
        Store.SetString("Lone", """{"engineLevel":3}""");
        var root = new GameObject("Lone");
        // The callback sets the key and the method while the component is being added, so both are
        // in place before the step that would start a load.
        var customizer = root.AddComponent<VKD_Customizer>(c =>
        {
            c.saveFileName = "Lone";
            c.initializeMethod = VKD_Customizer.InitializeMethod.None;
        });
        Step();

        Assert.Equal(0, customizer.GetLoadout().engineLevel);
        // An explicit load still works with the method set to none: the level goes from 0 to the
        // stored 3.
        customizer.Load();
        Assert.Equal(3, customizer.GetLoadout().engineLevel);
    }

    private static MeshRenderer Body(VKD_CarControllerV4 car) => car.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!;
}
