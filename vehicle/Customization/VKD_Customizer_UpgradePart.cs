/// <summary>
/// One upgrade of levels 0 to 5 on one car value: level 5 moves the value taken from the car at first use by the
/// efficiency factor (multiplied, or divided for a part that lowers its value), the levels between in equal steps.
/// </summary>
public abstract class VKD_Customizer_UpgradePart : VKD_CustomizerPart
{
    public const int MaxLevel = 5;

    private int level;

    public float efficiency = 1.2f;

    /// <summary>The car's value before any upgrade; -1 until it is taken from the car.</summary>
    public float defaultValue = -1f;

    /// <summary>The level; a value above 5 is ignored.</summary>
    public int Level
    {
        get => level;
        set
        {
            if (value <= MaxLevel)
            {
                level = value;
            }
        }
    }

    /// <summary>True when level 5 divides the value by the efficiency.</summary>
    protected virtual bool Lowers => false;

    protected abstract float CarValue { get; set; }

    public void Initialize() => UpdateStats();

    public void UpdateStats()
    {
        TakeDefault();
        var target = Lowers ? defaultValue / efficiency : defaultValue * efficiency;
        CarValue = defaultValue + (target - defaultValue) * Math.Clamp(level / (float)MaxLevel, 0f, 1f);
    }

    public void Restore()
    {
        level = 0;
        TakeDefault();
        CarValue = defaultValue;
    }

    private void TakeDefault()
    {
        if (defaultValue <= 0f)
        {
            defaultValue = CarValue;
        }
    }
}
