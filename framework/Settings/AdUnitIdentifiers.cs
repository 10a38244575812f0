/*
 * Holds an ad unit string for each platform and ad format, empty until set.
 */
namespace Quorvex;

public sealed class AdUnitIdentifiers
{
    public string androidRewarded = "";
    public string androidInterstitial = "";
    public string androidBanner = "";
    public string iosRewarded = "";
    public string iosInterstitial = "";
    public string iosBanner = "";
}
