/*
 * Turns on-screen controls and device tilt into one set of driving inputs. Each Update first
 * applies the layout chosen in the settings, which shows and hides controls, then reads their
 * levels and ends by writing them to the static mobileInputs. The order matters because a
 * switched-off control reads as 0, so controls that a layout hides stop counting in the same
 * frame. Start and each change of vehicle switch the whole set on or off, and the next Update
 * trims it to the layout. The brake button is shared by the layouts and moved between them, so its
 * first position is kept.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;

/// <summary>
/// The on-screen car controls of a touch device: pedals, steering buttons, a steering wheel, a joystick and the
/// device's tilt, in four layouts; each frame it turns them into the shared record the input manager takes.
/// </summary>
public class VKD_MobileButtons : VKD_Core
{
    /// <summary>
    /// Share of the remaining tilt gap closed per second: a 0.02 s frame closes 0.02 * 5 = 0.1 of
    /// it, and a frame of 0.2 s or longer closes all of it.
    /// </summary>
    private const float TiltRate = 5f;

    public VKD_UI_Controller? gasButton;
    public VKD_UI_Controller? gradualGasButton;
    public VKD_UI_Controller? brakeButton;
    public VKD_UI_Controller? leftButton;
    public VKD_UI_Controller? rightButton;
    public VKD_UI_Controller? handbrakeButton;
    public VKD_UI_Controller? NOSButton;
    public VKD_UI_Controller? NOSButtonSteeringWheel;
    public bool useGradualThrottle;
    /// <summary>
    /// The choice as it stood in the previous Update, compared there so that the two gas pedals are
    /// swapped only when it changes.
    /// </summary>
    public bool lastUseGradualThrottle;
    public VKD_UI_SteeringWheelController? steeringWheel;
    public VKD_UI_Joystick? joystick;

    public static VKD_Inputs mobileInputs = new();

    public float throttleInput;
    public float brakeInput;
    public float leftInput;
    public float rightInput;
    public float steeringWheelInput;
    public float handbrakeInput;
    public float boostInput = 1f;
    public float gyroInput;
    public float joystickInput;
    /// <summary>
    /// Written at the end of Update and read by the layouts at its start, so a change of car or of
    /// its NOS shows on the buttons one frame later.
    /// </summary>
    public bool canUseNos;

    /// <summary>When set, another owner (a race player's interface) decides whether the NOS buttons show; the layouts leave them alone.</summary>
    public bool nosVisibilityOwned;
    /// <summary>
    /// The touch and steering wheel layouts take a vector of almost zero length to mean that no
    /// position was recorded, and then leave the brake where it is.
    /// </summary>
    public Vector3 orgBrakeButtonPos;

    protected override void Start()
    {
        // The position has to be noted before the gyro layout puts the brake in the left button's
        // place, or there would be nothing to return it to.
        if (brakeButton is not null)
        {
            orgBrakeButtonPos = brakeButton.Transform.Position;
        }
        CheckMobileButtons();
    }

    /// <summary>
    /// The event is static and outlives this object, so each subscription is paired with the
    /// removal in OnDisable; without that, a disabled object would still be called and enabling it
    /// again would subscribe it twice.
    /// </summary>
    protected override void OnEnable() => VKD_SceneManager.OnVehicleChanged += CheckMobileButtons;

    protected override void OnDisable() => VKD_SceneManager.OnVehicleChanged -= CheckMobileButtons;

    public void CheckMobileButtons()
    {
        if (Settings.mobileControllerEnabled)
        {
            EnableButtons();
        }
        else
        {
            DisableButtons();
        }
    }

    /// <summary>
    /// Shows the controls of all layouts at once, apart from the gas pedal not in use; the layout
    /// applied in the next Update hides those it does not want.
    /// </summary>
    public void EnableButtons()
    {
        SetActive(gasButton, !useGradualThrottle);
        SetActive(gradualGasButton, useGradualThrottle);
        SetActive(leftButton, true);
        SetActive(rightButton, true);
        SetActive(brakeButton, true);
        SetActive(steeringWheel, true);
        SetActive(handbrakeButton, true);
        if (!nosVisibilityOwned)
        {
            SetActive(NOSButton, true);
            SetActive(NOSButtonSteeringWheel, true);
        }
        SetActive(joystick, true);
    }

    /// <summary>
    /// The NOS buttons go off here even when nosVisibilityOwned is set, unlike in EnableButtons.
    /// </summary>
    public void DisableButtons()
    {
        SetActive(gasButton, false);
        SetActive(gradualGasButton, false);
        SetActive(leftButton, false);
        SetActive(rightButton, false);
        SetActive(brakeButton, false);
        SetActive(steeringWheel, false);
        SetActive(handbrakeButton, false);
        SetActive(NOSButton, false);
        SetActive(NOSButtonSteeringWheel, false);
        SetActive(joystick, false);
    }

    /// <summary>0 for a missing control or one whose own object is switched off, else its level.</summary>
    public float GetInput(VKD_UI_Controller? button) =>
        button is { IsAlive: true } && button.GameObject.ActiveSelf ? button.input : 0f;

    protected override void Update()
    {
        var settings = Settings;
        if (!settings.mobileControllerEnabled)
        {
            return;
        }
        // Runs before the levels are read, so that a control hidden by a change of layout already
        // counts as 0 below.
        switch (settings.mobileController)
        {
            case VKD_Settings.MobileController.TouchScreen:
                SetTouchScreenLayout();
                break;
            case VKD_Settings.MobileController.Gyro:
                SetGyroLayout();
                break;
            case VKD_Settings.MobileController.SteeringWheel:
                SetSteeringWheelLayout();
                break;
            case VKD_Settings.MobileController.Joystick:
                SetJoystickLayout();
                break;
        }
        throttleInput = GetInput(useGradualThrottle ? gradualGasButton : gasButton);
        brakeInput = GetInput(brakeButton);
        leftInput = GetInput(leftButton);
        rightInput = GetInput(rightButton);
        handbrakeInput = GetInput(handbrakeButton);
        // Either NOS button can boost, and the sum is capped: 0.7 and 0.6 give 1, not 1.3.
        boostInput = Math.Clamp(GetInput(NOSButton) + GetInput(NOSButtonSteeringWheel), 0f, 1f);
        // Boost also opens the throttle, so NOS drives the car with the pedal untouched; a
        // throttle of 0.3 with a boost of 0.5 gives 0.8. It needs boostInput from the line before.
        throttleInput = Math.Clamp(throttleInput + boostInput, 0f, 1f);
        // The wheel and the joystick are not VKD_UI_Controller objects, so GetInput's test is
        // repeated for them here.
        steeringWheelInput = steeringWheel is { IsAlive: true } wheel && wheel.GameObject.ActiveSelf ? wheel.input : 0f;
        joystickInput = joystick is { IsAlive: true } stick && stick.GameObject.ActiveSelf ? stick.InputHorizontal : 0f;
        // The level was read above, so a newly chosen pedal that was still hidden adds nothing
        // until the next frame.
        if (useGradualThrottle != lastUseGradualThrottle)
        {
            SetActive(gasButton, !useGradualThrottle);
            SetActive(gradualGasButton, useGradualThrottle);
        }
        lastUseGradualThrottle = useGradualThrottle;
        SetMobileInputs();
    }

    public void SetTouchScreenLayout()
    {
        TiltOff();
        SetActiveInHierarchy(steeringWheel, false);
        ShowNos(NOSButton, canUseNos);
        SetActiveInHierarchy(joystick, false);
        // A hidden left button means another layout was in use and may have moved the brake. This
        // test must come before the left button is shown below, which makes it false.
        if (!leftButton!.GameObject.ActiveInHierarchy && !IsZero(orgBrakeButtonPos))
        {
            brakeButton!.Transform.Position = orgBrakeButtonPos;
        }
        SetActiveInHierarchy(leftButton, true);
        SetActiveInHierarchy(rightButton, true);
    }

    public void SetGyroLayout()
    {
        TiltOn();
        SetActiveInHierarchy(steeringWheel, false);
        ShowNos(NOSButton, canUseNos);
        SetActiveInHierarchy(joystick, false);
        SetActiveInHierarchy(leftButton, false);
        SetActiveInHierarchy(rightButton, false);
        // The steering buttons are hidden in this layout, so the brake takes the left one's place.
        brakeButton!.Transform.Position = leftButton!.Transform.Position;
        var accelerometer = InputSystem.Current.Accelerometer;
        if (accelerometer is not null)
        {
            // Moves part of the way to the scaled tilt each frame, which smooths out jitter. With
            // a sensitivity of 2.5, a reading of 0.2 aims at 0.5; from 0, a 0.02 s frame moves a
            // tenth of the way, to 0.05.
            gyroInput += (accelerometer.Acceleration.X * Settings.gyroSensitivity - gyroInput) * Math.Clamp(GameTime.DeltaTime * TiltRate, 0f, 1f);
        }
        else
        {
            gyroInput = 0f;
        }
    }

    public void SetSteeringWheelLayout()
    {
        TiltOff();
        // True only when the wheel is not yet visible, so the brake is put back on entering the
        // layout and not in every frame.
        if (steeringWheel is not null && !steeringWheel.GameObject.ActiveInHierarchy)
        {
            SetActiveInHierarchy(steeringWheel, true);
            if (!IsZero(orgBrakeButtonPos))
            {
                brakeButton!.Transform.Position = orgBrakeButtonPos;
            }
        }
        ShowNos(NOSButton, false);
        ShowNos(NOSButtonSteeringWheel, canUseNos);
        SetActiveInHierarchy(joystick, false);
        SetActiveInHierarchy(leftButton, false);
        SetActiveInHierarchy(rightButton, false);
    }

    public void SetJoystickLayout()
    {
        TiltOff();
        SetActiveInHierarchy(steeringWheel, false);
        ShowNos(NOSButton, canUseNos);
        if (joystick is not null && !joystick.GameObject.ActiveInHierarchy)
        {
            SetActiveInHierarchy(joystick, true);
            brakeButton!.Transform.Position = orgBrakeButtonPos;
        }
        SetActiveInHierarchy(leftButton, false);
        SetActiveInHierarchy(rightButton, false);
    }

    /// <summary>
    /// Copies this frame's levels into the shared record, so it must run after all of them have
    /// been read.
    /// </summary>
    public void SetMobileInputs()
    {
        // Without an active vehicle this is false, and the layouts then hide the NOS buttons.
        canUseNos = VKDSceneManager.activePlayerVehicle is { } vehicle && vehicle.useNOS;
        mobileInputs.throttleInput = throttleInput;
        mobileInputs.brakeInput = brakeInput;
        // The sources can simply be added because the layout hides those it does not use, and
        // TiltOff zeroes the tilt. Left and right held together work against each other: 0.8 right
        // and 0.3 left steer 0.5.
        mobileInputs.steerInput = rightInput - leftInput + steeringWheelInput + gyroInput + joystickInput;
        mobileInputs.handbrakeInput = handbrakeInput;
        mobileInputs.boostInput = boostInput;
    }

    /// <summary>
    /// Compares the squared length, so anything shorter than 0.00001 counts as zero.
    /// </summary>
    private static bool IsZero(Vector3 v) => v.LengthSquared() < 1e-10f;

    /// <summary>
    /// Called in each frame of the layouts without tilt; clearing gyroInput keeps the last tilt
    /// from steering on after the gyro layout is left.
    /// </summary>
    private void TiltOff()
    {
        var manager = VKD_InputManager.Instance;
        if (manager.gyroUsed)
        {
            manager.gyroUsed = false;
        }
        if (InputSystem.Current.Accelerometer is { } accelerometer)
        {
            accelerometer.Enabled = false;
        }
        gyroInput = 0f;
    }

    /// <summary>
    /// Leaves gyroInput alone, because the smoothing in SetGyroLayout builds on its value from the
    /// frame before.
    /// </summary>
    private void TiltOn()
    {
        var manager = VKD_InputManager.Instance;
        if (!manager.gyroUsed)
        {
            manager.gyroUsed = true;
        }
        if (InputSystem.Current.Accelerometer is { } accelerometer)
        {
            accelerometer.Enabled = true;
        }
    }

    /// <summary>
    /// Compares the control's own switch and ignores its parents, unlike SetActiveInHierarchy. A
    /// missing or destroyed control is skipped.
    /// </summary>
    private static void SetActive(Component? control, bool active)
    {
        if (control is { IsAlive: true } && control.GameObject.ActiveSelf != active)
        {
            control.GameObject.SetActive(active);
        }
    }

    /// <summary>A layout asks for a control seen or not seen: only its own switch is changed, and only when the sight differs.</summary>
    private void ShowNos(Component? button, bool show)
    {
        if (!nosVisibilityOwned)
        {
            SetActiveInHierarchy(button, show);
        }
    }

    /// <summary>
    /// Compares what is really visible, parents included. A control already hidden by its parent
    /// therefore keeps its own switch when asked to hide.
    /// </summary>
    private static void SetActiveInHierarchy(Component? control, bool active)
    {
        if (control is { IsAlive: true } && control.GameObject.ActiveInHierarchy != active)
        {
            control.GameObject.SetActive(active);
        }
    }
}
