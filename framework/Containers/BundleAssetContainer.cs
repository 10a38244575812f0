namespace Quorvex;

/// <summary>Base of asset containers that come from asset bundles.</summary>
public class BundleAssetContainer : BaseAssetContainer
{
}
