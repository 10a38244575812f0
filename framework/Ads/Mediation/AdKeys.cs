namespace Quorvex;

/// <summary>The application key and ad units of one platform.</summary>
public sealed record AdKeys(string appKey, string rewarded, string interstitial, string banner)
{
    /// <summary>Android and iOS have their own keys; other platforms have none.</summary>
    public static AdKeys? For(Platform platform, GameSettingsData settings) => platform switch
    {
        Platform.Android => new(settings.appIDs.androidMediation, settings.adUnitIDs.androidRewarded,
            settings.adUnitIDs.androidInterstitial, settings.adUnitIDs.androidBanner),
        Platform.IOS => new(settings.appIDs.iosMediation, settings.adUnitIDs.iosRewarded,
            settings.adUnitIDs.iosInterstitial, settings.adUnitIDs.iosBanner),
        _ => null,
    };
}
