/// <summary>The handling upgrade: level 5 multiplies the car's traction-helper strength by 1.2.</summary>
public class VKD_Customizer_Handling : VKD_Customizer_UpgradePart
{
    public VKD_Customizer_Handling() => efficiency = 1.2f;

    public int HandlingLevel
    {
        get => Level;
        set => Level = value;
    }

    public float defHandling
    {
        get => defaultValue;
        set => defaultValue = value;
    }

    protected override float CarValue
    {
        get => CarController.tractionHelperStrength;
        set => CarController.tractionHelperStrength = value;
    }
}
