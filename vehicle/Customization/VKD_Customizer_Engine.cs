/// <summary>The engine upgrade: level 5 multiplies the car's engine torque by 1.2.</summary>
public class VKD_Customizer_Engine : VKD_Customizer_UpgradePart
{
    public VKD_Customizer_Engine() => efficiency = 1.2f;

    public int EngineLevel
    {
        get => Level;
        set => Level = value;
    }

    public float defEngine
    {
        get => defaultValue;
        set => defaultValue = value;
    }

    protected override float CarValue
    {
        get => CarController.maxEngineTorque;
        set => CarController.maxEngineTorque = value;
    }
}
