/*
 * Models the engine, clutch and gearbox. InitGears must build the gear table before anything
 * indexes it; CalculateMaxSpeed can then derive speeds from the ratios. While driving,
 * AutomaticClutch sets clutchInput from wheel speed and gear state, Engine turns it with throttle
 * and fuel into engineRPM, and AutomaticGearbox uses that with speed to pick gears. Shifts go
 * through ChangeGear, which holds changingGear until the delay has passed. A clutchInput of 1
 * means disengaged, 0 fully engaged.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

public partial class VKD_CarControllerV4
{
    /// <summary>
    /// Has to match the number of rows in GearRatios, since InitGears indexes by gear count.
    /// </summary>
    private const int MaxGears = 8;

    /// <summary>
    /// Row n − 1 serves a car with n gears and holds n ratios, falling from first gear to last.
    /// </summary>
    private static readonly float[][] GearRatios =
    [
        [1f],
        [2f, 1f],
        [2f, 1.5f, 1f],
        [2.86f, 1.62f, 1f, 0.72f],
        [4.23f, 2.52f, 1.66f, 1.22f, 1f],
        [4.35f, 2.5f, 1.66f, 1.23f, 1f, 0.85f],
        [4.5f, 2.5f, 1.66f, 1.23f, 1f, 0.9f, 0.8f],
        [4.6f, 2.5f, 1.86f, 1.43f, 1.23f, 1.05f, 0.9f, 0.72f],
    ];

    /// <summary>The record of the current gear (reverse uses the first); the index never leaves the table.</summary>
    public Gear CurrentGearRecord => gears[Math.Clamp(currentGear, 0, gears.Length - 1)];

    private int LastGear => gears.Length - 1;

    public void InitGears()
    {
        // Has to come first: it may change totalGears, which sizes the table and selects the ratio
        // row.
        ValidateGearCount();
        var n = totalGears;
        gears = new Gear[n];
        var ratios = GearRatios[n - 1];
        for (var i = 0; i < n; i++)
        {
            gears[i] = new Gear();
            // Top speeds are spread evenly, and shift speeds are the same steps scaled by the
            // threshold. With maxspeed 240, four gears and threshold 0.75, second gear gets 120
            // and shifts at 90.
            var gearMaxSpeed = (int)(maxspeed / n * (i + 1));
            var target = (int)(maxspeed * Smoothing.Clamp01(gearShiftingThreshold) * Smoothing.Clamp01((i + 1) / (float)n));
            gears[i].SetGear(ratios[i], gearMaxSpeed, target);
        }
    }

    /// <summary>
    /// Works out the top speed from gearing instead of taking it as given, then spreads it over the
    /// gears by ratio. The shift speeds from InitGears are left alone. Without gears or working
    /// powered wheels nothing changes, which also avoids dividing by zero.
    /// </summary>
    public void CalculateMaxSpeed()
    {
        if (gears is null || gears.Length == 0)
        {
            return;
        }
        var count = 0;
        var radius = 0f;
        var wheels = AllWheelColliders;
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = wheels[i];
            if (wheel is { IsAlive: true, canPower: true, Enabled: true })
            {
                count++;
                radius += wheel.WheelCollider.Radius;
            }
        }
        if (count == 0)
        {
            return;
        }
        var last = gears[LastGear].maxRatio;
        // Wheel circumference in metres times wheel turns per minute, converted to km/h. Radius
        // 0.35, 7000 rpm, last ratio 1 and final ratio 3.5 give 2000 wheel rpm and about 264 km/h;
        // a gear of ratio 2 then gets 131.
        maxspeed = radius / count * 2f * MathF.PI * (maxEngineRPM / (last * finalRatio) * 60f / 1000f);
        for (var i = 0; i < gears.Length; i++)
        {
            gears[i].maxSpeed = (int)(last * maxspeed / gears[i].maxRatio);
        }
    }

    /// <summary>
    /// Shapes torque with three keys: half at minimum rpm, full at the peak, two thirds at maximum.
    /// The old values are stored so that CheckEngineCopies does not rebuild the curve until a
    /// setting changes again.
    /// </summary>
    public void ReCreateEngineTorqueCurve()
    {
        var curve = new AnimationCurve();
        curve.AddKey(minEngineRPM, maxEngineTorque * 0.5f);
        curve.AddKey(maxEngineTorqueAtRPM, maxEngineTorque);
        curve.AddKey(maxEngineRPM, maxEngineTorque / 1.5f);
        engineTorqueCurve = curve;
        oldEngineTorque = maxEngineTorque;
        oldMaxTorqueAtRPM = maxEngineTorqueAtRPM;
        oldMinEngineRPM = minEngineRPM;
        oldMaxEngineRPM = maxEngineRPM;
    }

    public void StartEngine()
    {
        if (!engineRunning)
        {
            StartEngineAsync().Forget("engine start");
        }
    }

    /// <summary>
    /// An instant start skips the sound and the one-second wait of StartEngineAsync.
    /// </summary>
    public void StartEngine(bool instantStart)
    {
        if (instantStart)
        {
            fuelInput = 1f;
            engineRunning = true;
        }
        else
        {
            StartEngineAsync().Forget("engine start");
        }
    }

    /// <summary>
    /// With fuelInput at 0 the target in Engine is 0, so the revs run down smoothly instead of
    /// stopping dead.
    /// </summary>
    public void KillEngine()
    {
        fuelInput = 0f;
        engineRunning = false;
    }

    public void KillOrStartEngine()
    {
        if (engineRunning)
        {
            KillEngine();
        }
        else
        {
            StartEngine();
        }
    }

    public void SetEngine(bool state)
    {
        if (state)
        {
            StartEngine();
        }
        else
        {
            KillEngine();
        }
    }

    /// <summary>
    /// Engine returns early while the flag is set, so this value holds until DisableOverrideRPM.
    /// Setting the raw value too lets the simulation carry on from the same revs afterwards.
    /// </summary>
    public void OverrideRPM(float rpm)
    {
        engineRPM = rpm;
        engineRPMRaw = rpm;
        overridingEngineRPM = true;
    }

    public void DisableOverrideRPM() => overridingEngineRPM = false;

    public void GearShiftUp()
    {
        if (currentGear < LastGear && !changingGear)
        {
            // Reverse is stored as gear 0 with direction −1, so leaving it goes to 0, first gear,
            // rather than to 1.
            ChangeGear(direction == -1 ? 0 : currentGear + 1);
        }
    }

    public void GearShiftDown()
    {
        if (currentGear >= 0)
        {
            // From first gear this asks for −1, which is reverse.
            ChangeGear(currentGear - 1);
        }
    }

    public void GearShiftTo(int gear)
    {
        if (gear >= -1 && gear < gears.Length && gear != currentGear)
        {
            ChangeGear(gear);
        }
    }

    /// <summary>Starts a change to <paramref name="gear"/> (−1 is reverse); refused while another change runs.</summary>
    public void ChangeGear(int gear)
    {
        if (changingGear)
        {
            return;
        }
        // Set before the task starts, so a second request in the same frame is already refused.
        changingGear = true;
        ChangeGearAsync(gear).Forget("gear change");
    }

    private async Task ChangeGearAsync(int gear)
    {
        var settingsAsset = Settings;
        if (settingsAsset.useTelemetry)
        {
            Log.Info("Shifted to: " + gear);
        }
        if (settingsAsset.gearShiftingClips.Length > 0)
        {
            var clips = settingsAsset.gearShiftingClips;
            gearShiftingSound = NewAudioSource(settingsAsset.audioMixer, GameObject, gearSoundPosition, "Gear Shifting AudioSource", 1f, 5f,
                settingsAsset.maxGearShiftingSoundVolume, clips[GameRandom.Source.Range(0, clips.Length)], false, true, true);
            if (gearShiftingSound is { IsPlaying: false })
            {
                gearShiftingSound.Play();
            }
        }
        var token = DestroyToken;
        // The old gear stays in force during the delay; with changingGear set, AutomaticClutch
        // opens the clutch in gears above first.
        await Wait.Seconds(gearShiftingDelay, token);
        // The car can be destroyed during the wait, and its state must not be touched after that.
        if (token.IsCancellationRequested || !IsAlive)
        {
            return;
        }
        currentGear = gear == -1 ? 0 : gear;
        // NGear overrides the requested gear with direction 0. Gear and direction are both set
        // before changingGear is cleared, so the next shift starts from a finished state.
        direction = NGear ? 0 : gear == -1 ? -1 : 1;
        changingGear = false;
    }

    private async Task StartEngineAsync()
    {
        if (engineRunning)
        {
            return;
        }
        NewAudioSource(Settings.audioMixer, GameObject, engineSoundPosition, "Engine Start AudioSource", 1f, 10f, 1f, engineStartClip, false, true, true);
        var token = DestroyToken;
        await Wait.Seconds(1f, token);
        if (token.IsCancellationRequested || !IsAlive)
        {
            return;
        }
        engineRunning = true;
        fuelInput = 1f;
    }

    /// <summary>A gear count the ratio table cannot serve is refused with an error and brought into range.</summary>
    private void ValidateGearCount()
    {
        if (totalGears is >= 1 and <= MaxGears)
        {
            return;
        }
        Log.Error($"{Name}: a car has 1 to {MaxGears} gears, not {totalGears}; using {Math.Clamp(totalGears, 1, MaxGears)}.");
        totalGears = Math.Clamp(totalGears, 1, MaxGears);
    }

    /// <summary>
    /// A value of −1 marks a copy not yet taken. The first run therefore only records the settings
    /// and keeps an existing curve; a later change rebuilds it, if automatic generation is on.
    /// </summary>
    private void CheckEngineCopies()
    {
        if (oldEngineTorque == -1f)
        {
            oldEngineTorque = maxEngineTorque;
        }
        if (oldMaxTorqueAtRPM == -1f)
        {
            oldMaxTorqueAtRPM = maxEngineTorqueAtRPM;
        }
        if (oldMinEngineRPM == -1f)
        {
            oldMinEngineRPM = minEngineRPM;
        }
        if (oldMaxEngineRPM == -1f)
        {
            oldMaxEngineRPM = maxEngineRPM;
        }
        if (autoGenerateEngineRPMCurve && (oldEngineTorque != maxEngineTorque || oldMaxTorqueAtRPM != maxEngineTorqueAtRPM
            || oldMinEngineRPM != minEngineRPM || oldMaxEngineRPM != maxEngineRPM))
        {
            ReCreateEngineTorqueCurve();
        }
    }

    /// <summary>
    /// Uses absolute wheel speeds, so reversing also gives positive revs. The sum is divided by
    /// poweredWheels, which must match the count of canPower wheels for a true mean; with none
    /// powered the result is 0.
    /// </summary>
    private float PoweredWheelRpm()
    {
        var sum = 0f;
        var wheels = AllWheelColliders;
        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheels[i].canPower)
            {
                sum += MathF.Abs(wheels[i].WheelCollider.Rpm);
            }
        }
        return sum / Math.Max(poweredWheels, 1);
    }

    private void Engine()
    {
        if (overridingEngineRPM)
        {
            return;
        }
        var wheelRPM = PoweredWheelRpm();
        var idle = speed < 15f ? minEngineRPM : 0f;
        // Revs the engine reaches unloaded: with idle 800, maximum 7000, open clutch and half
        // throttle, 3900.
        var free = idle + (maxEngineRPM - idle) * Smoothing.Clamp01(clutchInput * throttleInput);
        // Closing the clutch blends in the revs forced by the wheels: 500 wheel rpm, final ratio
        // 3.5 and gear ratio 2 add 3500 when it is fully engaged.
        var target = fuelInput * (free + (1f - clutchInput) * finalRatio * wheelRPM * CurrentGearRecord.maxRatio);
        // Response time runs from 0.9 of engineInertia with the clutch open down to about 0.56
        // with it closed at maximum revs.
        var smoothTime = (engineInertia + engineInertia * clutchInput / 5f)
            * (1f + (Math.Clamp(clutchInput, 0.75f, 1f) - 1f) * Smoothing.Clamp01(engineRPM / maxEngineRPM)) * 0.75f;
        var velocity = 0f;
        engineRPMRaw = Smoothing.SmoothDamp(engineRPMRaw, target, ref velocity, smoothTime, StepTime);
        // The raw revs may pass the maximum by 500.
        engineRPMRaw = Math.Clamp(engineRPMRaw, 0f, maxEngineRPM + 500f);
        // The displayed revs follow four times faster with the clutch closed than with it open.
        engineRPM = Smoothing.Lerp(engineRPM, engineRPMRaw, StepTime * Math.Clamp(1f - clutchInput, 0.25f, 1f) * 25f);
    }

    private void AutomaticClutch()
    {
        var wheelRPM = PoweredWheelRpm();
        float target;
        if (currentGear != 0)
        {
            target = changingGear ? 1f : 0f;
        }
        else if (launched >= 0.25f)
        {
            var first = gears[0].targetSpeedForNextGear;
            var x = Smoothing.Clamp01(first != 0 ? wheelRPM / first : 1f);
            // Pulling away in first gear, the clutch closes with throttle and wheel speed. With
            // clutchInertia 0.25 and full throttle the target is 0.25 at rest and 0 once x reaches
            // 1; without throttle it stays 1.
            target = 1f + (clutchInertia - clutchInertia * x - 1f) * MathF.Min(MathF.Abs(throttleInput), 1f);
        }
        else
        {
            // Before launch the clutch bites as the car starts rolling: 0.25 at speed 4. At speed
            // 0 the division gives infinity, which the check below turns into 1; a NaN left in
            // clutchInput would spread into the revs.
            target = 1f / speed;
        }
        if (float.IsNaN(target) || float.IsInfinity(target))
        {
            target = 1f;
        }
        clutchInput = Smoothing.MoveTowards(clutchInput, target, Smoothing.Clamp01(StepTime * 20f));
        // Cut gas or the handbrake opens the clutch at once, past the gradual move above, and
        // NGear holds it open.
        if (cutGas || handbrakeInput >= 0.1f)
        {
            clutchInput = 1f;
        }
        clutchInput = NGear ? 1f : Math.Clamp(clutchInput, 0f, 1f);
    }

    /// <summary>
    /// Speed and revs must both agree before a shift. Up and down share one speed per pair of
    /// gears: if second shifts up at 90, third drops back only below 90, so a shift up is not
    /// undone at the same speed.
    /// </summary>
    private void AutomaticGearbox()
    {
        if (changingGear)
        {
            return;
        }
        if (currentGear < LastGear && direction == 1 && speed >= gears[currentGear].targetSpeedForNextGear && engineRPM >= gearShiftUpRPM)
        {
            ChangeGear(currentGear + 1);
        }
        else if (currentGear >= 1 && direction != -1 && speed < gears[currentGear - 1].targetSpeedForNextGear && engineRPM <= gearShiftDownRPM)
        {
            ChangeGear(currentGear - 1);
        }
    }
}
