using Quorvex;
using Quorvex.Engine;

/// <summary>The wheel rims a car can be given, by index.</summary>
public partial class VKD_ChangableWheels : SettingsAsset
{
    public const string ResourcePath = "VKD Assets/VKD_ChangableWheels";

    private static VKD_ChangableWheels? instance;

    public ChangableWheels[] wheels = [];

    public static VKD_ChangableWheels? Instance => instance ??= BuiltInResources.Load<VKD_ChangableWheels>(ResourcePath);

    /// <summary>One rim template.</summary>
    public class ChangableWheels
    {
        public Template? wheel;
    }
}
