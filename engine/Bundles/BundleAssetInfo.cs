namespace Quorvex.Engine.Bundles;

/// <summary>One address of a package and the path of its asset inside the package.</summary>
public sealed record BundleAssetInfo(string Address, string AssetPath)
{
    public const string SceneExtension = ".scene";

    public const string TemplateExtension = ".template";

    public const string TypedAssetExtension = ".asset";

    public bool IsScene => AssetPath.EndsWith(SceneExtension, StringComparison.OrdinalIgnoreCase);
}
