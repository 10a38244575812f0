/// <summary>The brake upgrade: level 5 multiplies the car's brake torque by 1.2.</summary>
public class VKD_Customizer_Brake : VKD_Customizer_UpgradePart
{
    public VKD_Customizer_Brake() => efficiency = 1.2f;

    public int BrakeLevel
    {
        get => Level;
        set => Level = value;
    }

    public float defBrake
    {
        get => defaultValue;
        set => defaultValue = value;
    }

    protected override float CarValue
    {
        get => CarController.brakeTorque;
        set => CarController.brakeTorque = value;
    }
}
