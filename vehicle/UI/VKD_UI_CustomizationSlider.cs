/*
 * Ties one slider to one suspension or camber value of the active car. When enabled, it reads the
 * stored value from the car's loadout into the slider; when the player moves the slider, OnSlider
 * sends the new value to the customization manager. Both paths end in UpdateLabel, which writes
 * the number beside the slider. The customizationClass picks the field to read and the setter to
 * call, so the two switches must stay in step.
 */
using System.Globalization;
using Quorvex.Engine.UI;

/// <summary>A slider over one tuning value of the player's car: it shows the stored value and drives the customization manager.</summary>
public class VKD_UI_CustomizationSlider : VKD_Core
{
    public CustomizationClass customizationClass;
    public Slider? slider;
    public TextLabel? sliderValue;

    /// <summary>
    /// The value last written to the label. NaN equals nothing, so the first comparison in
    /// UpdateLabel fails and the text is written even for a value of 0.
    /// </summary>
    private float shownValue = float.NaN;

    /// <summary>The tuning value a slider edits.</summary>
    public enum CustomizationClass
    {
        /// <summary>
        /// A new entry needs a case both in OnSlider and in Read; without them the slider moves but
        /// changes nothing on the car and never shows the stored value.
        /// </summary>
        Cambers_Front = 0,
        Cambers_Rear = 1,
        SuspensionSprings_Front = 2,
        SuspensionSprings_Rear = 3,
        SuspensionDistances_Front = 4,
        SuspensionDistances_Rear = 5,
        SuspensionDampers_Front = 6,
        SuspensionDampers_Rear = 7,
        SuspensionTargets_Front = 8,
        SuspensionTargets_Rear = 9,
    }

    public void OnSlider()
    {
        // If the slider, the car, its customizer or the manager is missing, neither the car nor
        // the label changes.
        if (slider is null || VKDSceneManager.activePlayerVehicle?.Customizer?.CustomizationManager is not { } manager)
        {
            return;
        }
        var value = slider.Value;
        // There is no default case: a class outside the table sets nothing, yet the label still
        // follows the slider.
        switch (customizationClass)
        {
            case CustomizationClass.Cambers_Front:
                manager.SetFrontCambers(value);
                break;
            case CustomizationClass.Cambers_Rear:
                manager.SetRearCambers(value);
                break;
            case CustomizationClass.SuspensionSprings_Front:
                manager.SetFrontSuspensionsSpringForce(value);
                break;
            case CustomizationClass.SuspensionSprings_Rear:
                manager.SetRearSuspensionsSpringForce(value);
                break;
            case CustomizationClass.SuspensionDistances_Front:
                manager.SetFrontSuspensionsDistances(value);
                break;
            case CustomizationClass.SuspensionDistances_Rear:
                manager.SetRearSuspensionsDistances(value);
                break;
            case CustomizationClass.SuspensionDampers_Front:
                manager.SetFrontSuspensionsSpringDamper(value);
                break;
            case CustomizationClass.SuspensionDampers_Rear:
                manager.SetRearSuspensionsSpringDamper(value);
                break;
            case CustomizationClass.SuspensionTargets_Front:
                manager.SetFrontSuspensionsTargetPos(value);
                break;
            case CustomizationClass.SuspensionTargets_Rear:
                manager.SetRearSuspensionsTargetPos(value);
                break;
        }
        UpdateLabel();
    }

    /// <summary>The record field the class names; NaN for a class outside the table.</summary>
    public static float Read(VKD_CustomizationData data, CustomizationClass kind) => kind switch
    {
        CustomizationClass.Cambers_Front => data.cambersFront,
        CustomizationClass.Cambers_Rear => data.cambersRear,
        CustomizationClass.SuspensionSprings_Front => data.suspensionSpringForceFront,
        CustomizationClass.SuspensionSprings_Rear => data.suspensionSpringForceRear,
        CustomizationClass.SuspensionDistances_Front => data.suspensionDistanceFront,
        CustomizationClass.SuspensionDistances_Rear => data.suspensionDistanceRear,
        CustomizationClass.SuspensionDampers_Front => data.suspensionDamperFront,
        CustomizationClass.SuspensionDampers_Rear => data.suspensionDamperRear,
        CustomizationClass.SuspensionTargets_Front => data.suspensionTargetFront,
        CustomizationClass.SuspensionTargets_Rear => data.suspensionTargetRear,
        _ => float.NaN,
    };

    protected override void Awake()
    {
        // A slider assigned beforehand is kept; otherwise the one on this object is used. This
        // must come before the listener is added, or a slider found here would never call
        // OnSlider.
        slider ??= GetComponent<Slider>();
        slider?.OnValueChanged.AddListener(_ => OnSlider());
    }

    /// <summary>
    /// Refreshes on each enabling, so a menu opened again shows the values of the car that is
    /// active by then.
    /// </summary>
    protected override void OnEnable()
    {
        if (slider is null || VKDSceneManager.activePlayerVehicle?.Customizer is not { } customizer)
        {
            return;
        }
        var value = Read(customizer.GetLoadout().customizationData, customizationClass);
        // NaN means that Read knows no field for this class, so the slider keeps its position.
        if (!float.IsNaN(value))
        {
            // Set without notifying, because the listener would otherwise run OnSlider and send
            // the value just read back to the manager.
            slider.SetValueWithoutNotify(value);
        }
        // Needed here because the silent set above does not reach OnSlider, which would otherwise
        // update the label.
        UpdateLabel();
    }

    private void UpdateLabel()
    {
        // Skips the formatting and the text change when the value is the one already shown.
        if (sliderValue is null || slider is null || slider.Value == shownValue)
        {
            return;
        }
        shownValue = slider.Value;
        // Rounds to a whole number, so -3.6 reads "-4"; the invariant culture keeps the minus sign
        // the same in all regions.
        sliderValue.Text = shownValue.ToString("F0", CultureInfo.InvariantCulture);
    }
}
