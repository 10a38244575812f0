namespace Quorvex;

/// <summary>The kind of a package address.</summary>
public enum BundleType
{
    Asset,
    Scene,
}
