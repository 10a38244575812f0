/// <summary>The speed upgrade: level 5 divides the car's final drive ratio by 1.1.</summary>
public class VKD_Customizer_Speed : VKD_Customizer_UpgradePart
{
    public VKD_Customizer_Speed() => efficiency = 1.1f;

    public int SpeedLevel
    {
        get => Level;
        set => Level = value;
    }

    public float defSpeed
    {
        get => defaultValue;
        set => defaultValue = value;
    }

    protected override bool Lowers => true;

    protected override float CarValue
    {
        get => CarController.finalRatio;
        set => CarController.finalRatio = value;
    }
}
