public partial class VKD_CarControllerV4
{
    /// <summary>How the maximum steer angle follows speed.</summary>
    public enum SteeringType
    {
        Curve = 0,
        Simple = 1,
        Constant = 2,
    }

    /// <summary>How far the centre of mass leans into a turn.</summary>
    public enum COMAssisterTypes
    {
        Off = 0,
        Slight = 1,
        Medium = 2,
        Opposite = 3,
    }

    /// <summary>Drive layout label; the wheels' own flags decide what is driven.</summary>
    public enum WheelType
    {
        FWD = 0,
        RWD = 1,
        AWD = 2,
        BIASED = 3,
    }

    /// <summary>The steering-wheel model's turning axis.</summary>
    public enum SteeringWheelRotateAround
    {
        XAxis = 0,
        YAxis = 1,
        ZAxis = 2,
    }

    /// <summary>Which indicators blink.</summary>
    public enum IndicatorsOn
    {
        Off = 0,
        Right = 1,
        Left = 2,
        All = 3,
    }

    /// <summary>Layers of the car's own engine sound.</summary>
    public enum AudioType
    {
        OneSource = 0,
        TwoSource = 1,
        ThreeSource = 2,
        Off = 3,
    }
}
