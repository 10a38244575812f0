namespace Quorvex.Engine.Bundles;

/// <summary>The outcome of a package operation: success, or the library's error text.</summary>
public sealed record BundleOperation(bool Succeeded, string Error = "", string Value = "")
{
    public static BundleOperation Ok(string value = "") => new(true, Value: value);

    public static BundleOperation Fail(string error) => new(false, error);
}
