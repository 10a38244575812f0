/*
 * Changes the tuning of a live car and keeps it in the preference store. The setters check the
 * car, many through the private Set helper, then write to the controller, its wheels or its child
 * components. SaveStats stores the car's present state under keys that begin with its name.
 * LoadStats reads those keys back and passes nearly all values through the setters, so their
 * limits also hold for stored numbers. ResetStats copies a default car's values through the
 * setters and ends with SaveStats. Pair helpers such as SetTarget and SetSpring do the wheel work.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;

/// <summary>Direct setters on a car controller, and its tuning saved, loaded and reset under per-car preference keys.</summary>
public static class VKD_Customization_API
{
    /// <summary>The name ending of a rim put on a wheel model, so the next swap can take it off again.</summary>
    public const string SwappedWheelSuffix = " (Changed Wheel)";

    /// <summary>
    /// Looked up at each use and not held, so a call works on whatever store UserData has at that
    /// moment.
    /// </summary>
    private static PreferencesStore Store => UserData.Preferences;

    /// <summary>
    /// Guards the methods below: after a true result the car is neither null nor destroyed, which
    /// is what allows their vehicle! uses. A false result has already been logged, so callers
    /// simply return.
    /// </summary>
    public static bool CheckVehicle(VKD_CarControllerV4? vehicle)
    {
        if (vehicle is null || !vehicle.IsAlive)
        {
            Log.Error("Vehicle is missing!");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Entering takes control away from the player; leaving ends the previews and gives control
    /// back. Both directions put the camera in the same mode.
    /// </summary>
    public static void SetCustomizationMode(VKD_CarControllerV4? vehicle, bool state)
    {
        if (vehicle is null)
        {
            Log.Error("Player vehicle is not selected for customization! Use VKD_Customization.SetCustomizationMode(playerVehicle, true/false); for enabling / disabling customization mode for player vehicle.");
            return;
        }
        if (state)
        {
            vehicle.canControl = false;
        }
        else
        {
            // Previews started while customizing would otherwise go on running once the player
            // drives again.
            SetSmokeParticle(vehicle, false);
            SetExhaustFlame(vehicle, false);
            vehicle.canControl = true;
        }
        // Skipped when the scene has no active player camera.
        if (VKD_Core.VKDSceneManager.activePlayerCamera is { } camera)
        {
            camera.cameraMode = VKD_Camera.CameraMode.TPS;
        }
    }

    public static void SetSmokeParticle(VKD_CarControllerV4? vehicle, bool state)
    {
        if (CheckVehicle(vehicle))
        {
            vehicle!.PreviewSmokeParticle(state);
        }
    }

    public static void SetExhaustFlame(VKD_CarControllerV4? vehicle, bool state)
    {
        if (!CheckVehicle(vehicle))
        {
            return;
        }
        // Inactive exhausts are included, so one that is hidden now does not keep an old preview
        // state.
        foreach (var exhaust in vehicle!.GetComponentsInChildren<VKD_Exhaust>(includeInactive: true))
        {
            exhaust.previewFlames = state;
        }
    }

    /// <summary>
    /// Recolours the particles of all the car's wheels, inactive ones included.
    /// </summary>
    public static void SetSmokeColor(VKD_CarControllerV4? vehicle, int indexOfGroundMaterial, Color color)
    {
        if (!CheckVehicle(vehicle))
        {
            return;
        }
        foreach (var wheel in vehicle!.GetComponentsInChildren<VKD_WheelCollider>(includeInactive: true))
        {
            foreach (var particles in wheel.allWheelParticles)
            {
                if (particles is not null)
                {
                    // Takes the new red, green and blue but keeps each particle system's own
                    // alpha, so its transparency survives a colour change.
                    particles.StartColor = new Color(color.R, color.G, color.B, particles.StartColor.A);
                }
            }
        }
    }

    /// <summary>
    /// Recolours lights of the HeadLight type and leaves the others alone; a headlight without a
    /// light source is passed over.
    /// </summary>
    public static void SetHeadlightsColor(VKD_CarControllerV4? vehicle, Color color)
    {
        if (!CheckVehicle(vehicle))
        {
            return;
        }
        // Turns the low beams on so the new colour can be seen. LoadStats and ResetStats come
        // through here, so they can switch them on too.
        vehicle!.lowBeamHeadLightsOn = true;
        foreach (var light in vehicle.GetComponentsInChildren<VKD_Light>(includeInactive: true))
        {
            if (light.lightType == VKD_Light.LightType.HeadLight && light.LightSource is { } source)
            {
                source.Color = color;
            }
        }
    }

    public static void SetFrontCambers(VKD_CarControllerV4? vehicle, float camberAngle)
    {
        if (CheckVehicle(vehicle))
        {
            SetCamber(vehicle!.FrontLeftWheelCollider, vehicle.FrontRightWheelCollider, camberAngle);
        }
    }

    public static void SetRearCambers(VKD_CarControllerV4? vehicle, float camberAngle)
    {
        if (!CheckVehicle(vehicle))
        {
            return;
        }
        foreach (var wheel in vehicle!.GetComponentsInChildren<VKD_WheelCollider>(includeInactive: true))
        {
            // Whatever is not one of the two front wheels counts as rear, so a car with extra
            // axles gets the angle on those as well.
            if (wheel != vehicle.FrontLeftWheelCollider && wheel != vehicle.FrontRightWheelCollider)
            {
                wheel.camber = camberAngle;
            }
        }
    }

    /// <summary>
    /// A null rim is accepted and changes nothing, because SwapWheels returns at once.
    /// </summary>
    public static void ChangeWheels(VKD_CarControllerV4? vehicle, Template? wheel, bool applyRadius)
    {
        if (CheckVehicle(vehicle))
        {
            SwapWheels(vehicle!, wheel, applyRadius);
        }
    }

    /// <summary>
    /// The position is given as 0 to 1 and stored reversed; see SetTarget.
    /// </summary>
    public static void SetFrontSuspensionsTargetPos(VKD_CarControllerV4? vehicle, float targetPosition)
    {
        if (CheckVehicle(vehicle))
        {
            SetTarget(vehicle!.FrontLeftWheelCollider, vehicle.FrontRightWheelCollider, targetPosition);
        }
    }

    public static void SetRearSuspensionsTargetPos(VKD_CarControllerV4? vehicle, float targetPosition)
    {
        if (CheckVehicle(vehicle))
        {
            SetTarget(vehicle!.RearLeftWheelCollider, vehicle.RearRightWheelCollider, targetPosition);
        }
    }

    /// <summary>
    /// Both calls check the car themselves, so a missing one is logged twice and nothing is
    /// changed.
    /// </summary>
    public static void SetAllSuspensionsTargetPos(VKD_CarControllerV4? vehicle, float targetPosition)
    {
        SetRearSuspensionsTargetPos(vehicle, targetPosition);
        SetFrontSuspensionsTargetPos(vehicle, targetPosition);
    }

    public static void SetFrontSuspensionsDistances(VKD_CarControllerV4? vehicle, float distance)
    {
        if (CheckVehicle(vehicle))
        {
            SetDistance(vehicle!.FrontLeftWheelCollider, vehicle.FrontRightWheelCollider, distance);
        }
    }

    public static void SetRearSuspensionsDistances(VKD_CarControllerV4? vehicle, float distance)
    {
        if (!CheckVehicle(vehicle))
        {
            return;
        }
        SetDistance(vehicle!.RearLeftWheelCollider, vehicle.RearRightWheelCollider, distance);
        // Extra rear wheels come singly, so each is passed with no partner; SetDistance skips the
        // null.
        foreach (var extra in vehicle.ExtraRearWheelsCollider)
        {
            SetDistance(extra, null, distance);
        }
    }

    /// <summary>
    /// Changes the spring rate and keeps the damper; both front wheels must exist, or SetSpring
    /// does nothing.
    /// </summary>
    public static void SetFrontSuspensionsSpringForce(VKD_CarControllerV4? vehicle, float force)
    {
        if (CheckVehicle(vehicle))
        {
            SetSpring(vehicle!.FrontLeftWheelCollider, vehicle.FrontRightWheelCollider, force, damper: false);
        }
    }

    public static void SetRearSuspensionsSpringForce(VKD_CarControllerV4? vehicle, float force)
    {
        if (CheckVehicle(vehicle))
        {
            SetSpring(vehicle!.RearLeftWheelCollider, vehicle.RearRightWheelCollider, force, damper: false);
        }
    }

    /// <summary>
    /// Uses the same helper as the spring rate, with the flag choosing the damper in its place.
    /// </summary>
    public static void SetFrontSuspensionsSpringDamper(VKD_CarControllerV4? vehicle, float force)
    {
        if (CheckVehicle(vehicle))
        {
            SetSpring(vehicle!.FrontLeftWheelCollider, vehicle.FrontRightWheelCollider, force, damper: true);
        }
    }

    public static void SetRearSuspensionsSpringDamper(VKD_CarControllerV4? vehicle, float force)
    {
        if (CheckVehicle(vehicle))
        {
            SetSpring(vehicle!.RearLeftWheelCollider, vehicle.RearRightWheelCollider, force, damper: true);
        }
    }

    public static void SetDrivetrainMode(VKD_CarControllerV4? vehicle, VKD_CarControllerV4.WheelType mode) => Set(vehicle, car => car.wheelTypeChoise = mode);

    public static void SetGearShiftingThreshold(VKD_CarControllerV4? vehicle, float threshold) => Set(vehicle, car => car.gearShiftingThreshold = threshold);

    /// <summary>
    /// The threshold is stored in the controller's clutchInertia, which SaveStats reads back for
    /// the clutching key.
    /// </summary>
    public static void SetClutchThreshold(VKD_CarControllerV4? vehicle, float threshold) => Set(vehicle, car => car.clutchInertia = threshold);

    public static void SetCounterSteering(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.useCounterSteering = state);

    public static void SetSteeringLimit(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.useSteeringLimiter = state);

    public static void SetNOS(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.useNOS = state);

    public static void SetTurbo(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.useTurbo = state);

    public static void SetUseExhaustFlame(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.useExhaustFlame = state);

    public static void SetRevLimiter(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.useRevLimiter = state);

    /// <summary>
    /// Held within 10 to 400: 5 becomes 10 and 500 becomes 400. Stored values pass through here on
    /// loading and are limited the same way.
    /// </summary>
    public static void SetMaximumSpeed(VKD_CarControllerV4? vehicle, float maxSpeed) => Set(vehicle, car => car.limitMaxSpeedAt = Math.Clamp(maxSpeed, 10f, 400f));

    /// <summary>
    /// Held within 50 to 50000, so the engine cannot be left with zero torque.
    /// </summary>
    public static void SetMaximumTorque(VKD_CarControllerV4? vehicle, float maxTorque) => Set(vehicle, car => car.maxEngineTorque = Math.Clamp(maxTorque, 50f, 50000f));

    /// <summary>
    /// Zero is allowed here, unlike for speed and torque.
    /// </summary>
    public static void SetMaximumBrake(VKD_CarControllerV4? vehicle, float maxBrake) => Set(vehicle, car => car.brakeTorque = Math.Clamp(maxBrake, 0f, 50000f));

    public static void Repair(VKD_CarControllerV4? vehicle) => Set(vehicle, car => car.Repair());

    public static void SetESP(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.ESP = state);

    public static void SetABS(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.ABS = state);

    public static void SetTCS(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.TCS = state);

    public static void SetSH(VKD_CarControllerV4? vehicle, bool state) => Set(vehicle, car => car.steeringHelper = state);

    /// <summary>
    /// Also switches the steering helper on, and gives its linear and angular parts the same
    /// strength.
    /// </summary>
    public static void SetSHStrength(VKD_CarControllerV4? vehicle, float strength) => Set(vehicle, car =>
    {
        car.steeringHelper = true;
        car.steerHelperLinearVelStrength = strength;
        car.steerHelperAngularVelStrength = strength;
    });

    public static void SetTransmission(VKD_CarControllerV4? vehicle, bool automatic) => Set(vehicle, car => car.automaticGear = automatic);

    /// <summary>
    /// Reads the tuning from the live car, not from a loadout, and writes it out at the end. Keys
    /// here and in LoadStats must match letter for letter, or a value falls back to the car's
    /// present one.
    /// </summary>
    public static void SaveStats(VKD_CarControllerV4? vehicle)
    {
        if (!CheckVehicle(vehicle))
        {
            return;
        }
        var car = vehicle!;
        // Cars with the same name share one set of keys, so the last one saved wins.
        var name = car.Name;
        // The left wheel stands for its axle here and below, so a different value on the right
        // wheel is not stored.
        Store.SetFloat(name + "_FrontCamber", car.FrontLeftWheelCollider.camber);
        Store.SetFloat(name + "_RearCamber", car.RearLeftWheelCollider.camber);
        Store.SetFloat(name + "_FrontSuspensionsDistance", car.FrontLeftWheelCollider.WheelCollider.SuspensionDistance);
        Store.SetFloat(name + "_RearSuspensionsDistance", car.RearLeftWheelCollider.WheelCollider.SuspensionDistance);
        Store.SetFloat(name + "_FrontSuspensionsSpring", car.FrontLeftWheelCollider.WheelCollider.SuspensionSpring.Spring);
        Store.SetFloat(name + "_RearSuspensionsSpring", car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Spring);
        Store.SetFloat(name + "_FrontSuspensionsDamper", car.FrontLeftWheelCollider.WheelCollider.SuspensionSpring.Damper);
        Store.SetFloat(name + "_RearSuspensionsDamper", car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Damper);
        Store.SetFloat(name + "_MaximumSpeed", car.limitMaxSpeedAt);
        Store.SetFloat(name + "_MaximumBrake", car.brakeTorque);
        Store.SetFloat(name + "_MaximumTorque", car.maxEngineTorque);
        // Stored as the enum member's name, which SetDrivetrainByName expects; a number would be
        // rejected on loading.
        Store.SetString(name + "_DrivetrainMode", car.wheelTypeChoise.ToString());
        Store.SetFloat(name + "_GearShiftingThreshold", car.gearShiftingThreshold);
        Store.SetFloat(name + "_ClutchingThreshold", car.clutchInertia);
        VKD_PreferencesX.SetBool(name + "_CounterSteering", car.useCounterSteering);
        // Without a headlight nothing is written, and a colour saved earlier stays in the store.
        if (FirstHeadlight(car) is { } headlight)
        {
            VKD_PreferencesX.SetColor(name + "_HeadlightsColor", headlight.Color);
        }
        // Matches just when the list has a first entry that is not null; that entry's colour
        // stands for all the wheels.
        if (car.RearLeftWheelCollider.allWheelParticles is [{ } smoke, ..])
        {
            VKD_PreferencesX.SetColor(name + "_WheelsSmokeColor", smoke.StartColor);
        }
        VKD_PreferencesX.SetBool(name + "_ABS", car.ABS);
        VKD_PreferencesX.SetBool(name + "_ESP", car.ESP);
        VKD_PreferencesX.SetBool(name + "_TCS", car.TCS);
        VKD_PreferencesX.SetBool(name + "_SH", car.steeringHelper);
        // This key and the three after it have no underscore before the word. Adding one would cut
        // the link to values already stored.
        VKD_PreferencesX.SetBool(name + "NOS", car.useNOS);
        VKD_PreferencesX.SetBool(name + "Turbo", car.useTurbo);
        VKD_PreferencesX.SetBool(name + "ExhaustFlame", car.useExhaustFlame);
        VKD_PreferencesX.SetBool(name + "RevLimiter", car.useRevLimiter);
        // Writes the store once, after the whole set has been put in.
        Store.Save();
    }

    /// <summary>
    /// Each read passes the car's present value as the fallback, so a setting that was never saved
    /// stays as it is.
    /// </summary>
    public static void LoadStats(VKD_CarControllerV4? vehicle)
    {
        if (!CheckVehicle(vehicle))
        {
            return;
        }
        var car = vehicle!;
        var name = car.Name;
        SetFrontCambers(car, Store.GetFloat(name + "_FrontCamber", car.FrontLeftWheelCollider.camber));
        SetRearCambers(car, Store.GetFloat(name + "_RearCamber", car.RearLeftWheelCollider.camber));
        SetFrontSuspensionsDistances(car, Store.GetFloat(name + "_FrontSuspensionsDistance", car.FrontLeftWheelCollider.WheelCollider.SuspensionDistance));
        SetRearSuspensionsDistances(car, Store.GetFloat(name + "_RearSuspensionsDistance", car.RearLeftWheelCollider.WheelCollider.SuspensionDistance));
        SetFrontSuspensionsSpringForce(car, Store.GetFloat(name + "_FrontSuspensionsSpring", car.FrontLeftWheelCollider.WheelCollider.SuspensionSpring.Spring));
        SetRearSuspensionsSpringForce(car, Store.GetFloat(name + "_RearSuspensionsSpring", car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Spring));
        // Runs after the spring rate has been set, and SetSpring keeps that rate while changing
        // the damper.
        SetFrontSuspensionsSpringDamper(car, Store.GetFloat(name + "_FrontSuspensionsDamper", car.FrontLeftWheelCollider.WheelCollider.SuspensionSpring.Damper));
        SetRearSuspensionsSpringDamper(car, Store.GetFloat(name + "_RearSuspensionsDamper", car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Damper));
        SetMaximumSpeed(car, Store.GetFloat(name + "_MaximumSpeed", car.limitMaxSpeedAt));
        SetMaximumBrake(car, Store.GetFloat(name + "_MaximumBrake", car.brakeTorque));
        SetMaximumTorque(car, Store.GetFloat(name + "_MaximumTorque", car.maxEngineTorque));
        // Text that names no layout is ignored, which leaves the present drivetrain.
        SetDrivetrainByName(car, Store.GetString(name + "_DrivetrainMode", car.wheelTypeChoise.ToString()));
        car.gearShiftingThreshold = Store.GetFloat(name + "_GearShiftingThreshold", car.gearShiftingThreshold);
        car.clutchInertia = Store.GetFloat(name + "_ClutchingThreshold", car.clutchInertia);
        SetCounterSteering(car, VKD_PreferencesX.GetBool(name + "_CounterSteering", car.useCounterSteering));
        SetABS(car, VKD_PreferencesX.GetBool(name + "_ABS", car.ABS));
        SetESP(car, VKD_PreferencesX.GetBool(name + "_ESP", car.ESP));
        SetTCS(car, VKD_PreferencesX.GetBool(name + "_TCS", car.TCS));
        SetSH(car, VKD_PreferencesX.GetBool(name + "_SH", car.steeringHelper));
        SetNOS(car, VKD_PreferencesX.GetBool(name + "NOS", car.useNOS));
        SetTurbo(car, VKD_PreferencesX.GetBool(name + "Turbo", car.useTurbo));
        SetUseExhaustFlame(car, VKD_PreferencesX.GetBool(name + "ExhaustFlame", car.useExhaustFlame));
        SetRevLimiter(car, VKD_PreferencesX.GetBool(name + "RevLimiter", car.useRevLimiter));
        // These colour reads carry no fallback, so the key is checked first; a car without a saved
        // colour keeps its own.
        if (Store.Has(name + "_WheelsSmokeColor"))
        {
            SetSmokeColor(car, 0, VKD_PreferencesX.GetColor(name + "_WheelsSmokeColor"));
        }
        if (Store.Has(name + "_HeadlightsColor"))
        {
            SetHeadlightsColor(car, VKD_PreferencesX.GetColor(name + "_HeadlightsColor"));
        }
    }

    /// <summary>
    /// Needs both cars: if either is missing or destroyed, nothing changes and nothing is saved.
    /// </summary>
    public static void ResetStats(VKD_CarControllerV4? vehicle, VKD_CarControllerV4? defaultCar)
    {
        if (!CheckVehicle(vehicle) || !CheckVehicle(defaultCar))
        {
            return;
        }
        var car = vehicle!;
        var source = defaultCar!;
        SetFrontCambers(car, source.FrontLeftWheelCollider.camber);
        SetRearCambers(car, source.RearLeftWheelCollider.camber);
        // The limits of the setters apply to the default car's values too: a travel of 0.01 or
        // less arrives as 0.05.
        SetFrontSuspensionsDistances(car, source.FrontLeftWheelCollider.WheelCollider.SuspensionDistance);
        SetRearSuspensionsDistances(car, source.RearLeftWheelCollider.WheelCollider.SuspensionDistance);
        SetFrontSuspensionsSpringForce(car, source.FrontLeftWheelCollider.WheelCollider.SuspensionSpring.Spring);
        SetRearSuspensionsSpringForce(car, source.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Spring);
        SetFrontSuspensionsSpringDamper(car, source.FrontLeftWheelCollider.WheelCollider.SuspensionSpring.Damper);
        SetRearSuspensionsSpringDamper(car, source.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Damper);
        SetMaximumSpeed(car, source.limitMaxSpeedAt);
        SetMaximumBrake(car, source.brakeTorque);
        SetMaximumTorque(car, source.maxEngineTorque);
        SetDrivetrainByName(car, source.wheelTypeChoise.ToString());
        SetGearShiftingThreshold(car, source.gearShiftingThreshold);
        SetClutchThreshold(car, source.clutchInertia);
        SetCounterSteering(car, source.useCounterSteering);
        SetABS(car, source.ABS);
        SetESP(car, source.ESP);
        SetTCS(car, source.TCS);
        SetSH(car, source.steeringHelper);
        SetNOS(car, source.useNOS);
        SetTurbo(car, source.useTurbo);
        SetUseExhaustFlame(car, source.useExhaustFlame);
        SetRevLimiter(car, source.useRevLimiter);
        // Colours are not taken from the default car; both go to white.
        SetSmokeColor(car, 0, Color.White);
        SetHeadlightsColor(car, Color.White);
        // Has to come last, since it stores what the car holds now. Without it the next LoadStats
        // would bring the old tuning back.
        SaveStats(car);
    }

    /// <summary>
    /// Puts a rim from <paramref name="wheel"/> on every wheel model of the car, hiding what the model showed and
    /// taking off a rim put on before; with <paramref name="applyRadius"/> each wheel takes the rim's largest extent as its radius.
    /// </summary>
    public static void SwapWheels(VKD_CarControllerV4 car, Template? wheel, bool applyRadius)
    {
        if (wheel is null)
        {
            return;
        }
        foreach (var collider in car.AllWheelColliders)
        {
            // Skips an empty wheel slot and a wheel that has no model to hang a rim on.
            if (collider?.wheelModel is not { } model)
            {
                continue;
            }
            // Runs from the last child to the first, so the remaining indexes stay valid if a
            // destroyed child leaves the list.
            for (var i = model.ChildCount - 1; i >= 0; i--)
            {
                var child = model.GetChild(i).GameObject;
                // The suffix tells an earlier swapped rim, which is destroyed, from the model's
                // own parts, which are just hidden.
                if (child.Name.EndsWith(SwappedWheelSuffix, StringComparison.Ordinal))
                {
                    child.Destroy();
                }
                child.SetActive(false);
            }
            var rim = wheel.Instantiate(model, collider.Transform.Position, collider.Transform.Rotation);
            // Without this ending the next swap would hide the rim but not destroy it, and old
            // rims would pile up under the model.
            rim.Name = wheel.Name + SwappedWheelSuffix;
            // The rim ends at the model's own origin and rotation, replacing the collider pose it
            // was created with.
            rim.Transform.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            rim.SetActive(true);
            if (applyRadius)
            {
                // Measured once the rim is in place, because the bounds are in world space and so
                // include the scale of its parents.
                collider.WheelCollider.Radius = VKD_GetBounds.MaxBoundsExtent(rim.Transform);
            }
            // Positive X in the car's space is the right side. The rim there is mirrored so its
            // outer face points outward: a scale of (1, 1, 1) becomes (−1, 1, 1).
            if (car.Transform.InverseTransformPoint(collider.Transform.Position).X > 0f)
            {
                var scale = rim.Transform.LocalScale;
                rim.Transform.LocalScale = scale with { X = -scale.X };
            }
        }
    }

    /// <summary>"FWD", "RWD", "AWD" and "BIASED" set that layout; any other text leaves it.</summary>
    internal static void SetDrivetrainByName(VKD_CarControllerV4 car, string mode)
    {
        // TryParse also accepts numbers, so "1" could pick a layout by its value; the int check
        // refuses that. IsDefined refuses a parsed value that matches no member.
        if (Enum.TryParse<VKD_CarControllerV4.WheelType>(mode, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(mode, out _))
        {
            SetDrivetrainMode(car, parsed);
        }
    }

    /// <summary>
    /// Either wheel may be missing, and the other still gets its angle.
    /// </summary>
    internal static void SetCamber(VKD_WheelCollider? left, VKD_WheelCollider? right, float angle)
    {
        if (left is not null)
        {
            left.camber = angle;
        }
        if (right is not null)
        {
            right.camber = angle;
        }
    }

    /// <summary>Each present wheel's spring target becomes 1 − t, with t held within 0 .. 1.</summary>
    internal static void SetTarget(VKD_WheelCollider? left, VKD_WheelCollider? right, float targetPosition)
    {
        // An input of 0.3 gives 0.7, and 1.4 is first held to 1 and gives 0.
        var target = 1f - Math.Clamp(targetPosition, 0f, 1f);
        foreach (var wheel in (ReadOnlySpan<VKD_WheelCollider?>)[left, right])
        {
            if (wheel is not null)
            {
                // Read, changed and assigned back whole, so the spring rate and damper stay as
                // they were.
                var spring = wheel.WheelCollider.SuspensionSpring;
                spring.TargetPosition = target;
                wheel.WheelCollider.SuspensionSpring = spring;
            }
        }
    }

    /// <summary>Each present wheel's travel; 0.01 or less becomes 0.05.</summary>
    internal static float SetDistance(VKD_WheelCollider? left, VKD_WheelCollider? right, float distance)
    {
        // Keeps the travel above zero: 0 and −1 become 0.05, while 0.02 stays.
        if (distance <= 0.01f)
        {
            distance = 0.05f;
        }
        foreach (var wheel in (ReadOnlySpan<VKD_WheelCollider?>)[left, right])
        {
            if (wheel is not null)
            {
                wheel.WheelCollider.SuspensionDistance = distance;
            }
        }
        // The value really applied, which can differ from the one passed in.
        return distance;
    }

    /// <summary>Both wheels get the spring rate (or the damper) with the left wheel's other values; nothing without both.</summary>
    internal static bool SetSpring(VKD_WheelCollider? left, VKD_WheelCollider? right, float value, bool damper)
    {
        if (left is null || right is null)
        {
            return false;
        }
        // The left wheel is the pattern for both. With left 55000 and 3500, right 50000 and 3000,
        // a new damper of 4000 leaves both at 55000 and 4000.
        var spring = left.WheelCollider.SuspensionSpring;
        if (damper)
        {
            spring.Damper = value;
        }
        else
        {
            spring.Spring = value;
        }
        left.WheelCollider.SuspensionSpring = spring;
        right.WheelCollider.SuspensionSpring = spring;
        return true;
    }

    /// <summary>
    /// Gives SaveStats one light whose colour stands for all headlights. A headlight with no Light
    /// on or below it is passed over, and null means none was found.
    /// </summary>
    private static Light? FirstHeadlight(VKD_CarControllerV4 car)
    {
        foreach (var light in car.GetComponentsInChildren<VKD_Light>(includeInactive: true))
        {
            if (light.lightType == VKD_Light.LightType.HeadLight && light.GetComponentInChildren<Light>(includeInactive: true) is { } source)
            {
                return source;
            }
        }
        return null;
    }

    /// <summary>
    /// Shared guard for the one-line setters: the change runs at once for a live car, while a
    /// missing one is logged and the change never runs.
    /// </summary>
    private static void Set(VKD_CarControllerV4? vehicle, Action<VKD_CarControllerV4> change)
    {
        if (CheckVehicle(vehicle))
        {
            change(vehicle!);
        }
    }
}
