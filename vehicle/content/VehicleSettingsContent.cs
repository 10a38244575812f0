/*
 * Builds the package's default settings assets, which VehicleContent registers as built-in
 * resources. Build fills in the main settings with a single handling preset from Balanced, and
 * takes its clips from VehicleSounds. Sparks sets up both spark templates, which differ only in
 * looping and rate. The preset steers by a curve whose keys fall from 38 through 12 to 7.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Content;

/// <summary>The package's settings as shipped: one balanced preset, spark templates, clips and the layer names.</summary>
public static class VehicleSettingsContent
{
    /// <summary>
    /// A contact gives one short burst: 120 particles a second for 0.3 seconds is about 36 sparks.
    /// The scratch version loops at a low rate, so it keeps going until it is stopped.
    /// </summary>
    private static readonly Template contactSparkle = new("Contact Sparkle", go => Sparks(go, looping: false, rate: 120f));
    private static readonly Template scratchSparkle = new("Scratch Sparkle", go => Sparks(go, looping: true, rate: 8f));

    /// <summary>
    /// Each call makes a new settings object, but the spark templates are static and shared between
    /// them. The selected index must stay within behaviorTypes, which has one entry, so 0 is the
    /// only valid value.
    /// </summary>
    public static VKD_Settings Build() => new()
    {
        Name = "VKD_Settings",
        overrideBehavior = true,
        behaviorSelectedIndex = 0,
        behaviorTypes = [Balanced()],
        maxAngularVelocity = 6f,
        autoReset = true,
        contactParticles = contactSparkle,
        scratchParticles = scratchSparkle,
        gearShiftingClips = VehicleSounds.GearShifts,
        crashClips = VehicleSounds.Crashes,
        blowoutClip = VehicleSounds.BlowOffs,
        exhaustFlameClips = VehicleSounds.ExhaustPops,
        NOSClip = VehicleSounds.Nitrous,
        turboClip = VehicleSounds.Turbo,
        maxGearShiftingSoundVolume = 0.25f,
        maxCrashSoundVolume = 1f,
    };

    /// <summary>
    /// Sets only the name; everything else keeps the defaults of VKD_InitialSettings.
    /// </summary>
    public static VKD_InitialSettings BuildInitial() => new() { Name = "VKD_InitialSettings" };

    /// <summary>Road-car assists on: stable, forgiving, still able to slide with the handbrake.</summary>
    private static VKD_Settings.BehaviorType Balanced() => new()
    {
        behaviorName = "Balanced",
        steeringHelper = true,
        tractionHelper = true,
        angularDragHelper = false,
        counterSteering = true,
        limitSteering = true,
        steeringSensitivity = true,
        ABS = true,
        ESP = true,
        TCS = true,
        steeringType = VKD_CarControllerV4.SteeringType.Curve,
        steeringCurve = new AnimationCurve(new Keyframe(0f, 38f, 0f, -0.3f), new Keyframe(120f, 12f, -0.1f, -0.05f), new Keyframe(250f, 7f)),
        highSpeedSteerAngleMinimum = 5f,
        highSpeedSteerAngleMaximum = 40f,
        highSpeedSteerAngleAtspeedMinimum = 100f,
        highSpeedSteerAngleAtspeedMaximum = 200f,
        counterSteeringMinimum = 0.1f,
        counterSteeringMaximum = 1f,
        steeringSensitivityMinimum = 0.5f,
        steeringSensitivityMaximum = 1f,
        steerHelperAngularVelStrengthMinimum = 0.1f,
        steerHelperAngularVelStrengthMaximum = 1f,
        steerHelperLinearVelStrengthMinimum = 0.1f,
        steerHelperLinearVelStrengthMaximum = 1f,
        tractionHelperStrengthMinimum = 0.1f,
        tractionHelperStrengthMaximum = 1f,
        antiRollFrontHorizontalMinimum = 1000f,
        antiRollRearHorizontalMinimum = 1000f,
        gearShiftingDelayMaximum = 0.3f,
        angularDrag = 0.1f,
        angularDragHelperMinimum = 0.1f,
        angularDragHelperMaximum = 1f,
    };

    private static void Sparks(GameObject go, bool looping, float rate) => go.AddComponent<ParticleSystem>(p =>
    {
        // Sparks stay off until played, so creating the object doesn't throw any by itself.
        p.PlayOnAwake = false;
        p.Looping = looping;
        // Without looping this is how long sparks are emitted; the last ones live up to 0.5
        // seconds more, so the effect can be seen for about 0.8 seconds.
        p.Duration = 0.3f;
        p.RateOverTime = rate;
        p.StartLifetime = new FloatRange(0.2f, 0.5f);
        p.StartSpeed = new FloatRange(2f, 6f);
        p.StartSize = new FloatRange(0.04f, 0.09f);
        p.StartColor = new Color(1f, 0.85f, 0.4f);
        // The colour cools from yellow to red while alpha falls to zero, so a spark fades out
        // before it is removed.
        p.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        // Full gravity makes the sparks fall in an arc, unlike tyre smoke, whose slightly negative
        // value makes it rise.
        p.GravityModifier = 1f;
        p.ConeAngle = 60f;
    });
}
