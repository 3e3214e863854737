namespace Beaconshore.Platform;

/// <summary>The class names under which the bridge knows the modules.</summary>
public static class Modules
{
    public const string AdsPackage = "com.marrowin.admobsdkmoudle.";
    public const string AdsManager = AdsPackage + "GoogleADSManager";
    public const string RewardAd = AdsPackage + "RewardAd";
    public const string InterstitialAd = AdsPackage + "InterstitialAd";
    public const string AdsStarter = "com.google.android.gms.ads.MobileAds";
    public const string Analytics = "com.marrowin.firebasesdkmoudle.FirebaseSDKManager";
    public const string SocialEvents = "com.marrowin.facebooksdkmoudle.FacebookSDKManager";
    public const string Utilities = "com.marrowin.qeskutilsmoudle.QeskUtils";
    public const string CrashAgent = "CrashAgent";

    // What stands in for those on a tablet or phone of the other kind.
    public const string AnalyticsPlugin = "AnalyticsPlugin";
    public const string SocialEventsPlugin = "SocialEventsPlugin";

    public static IBridgeObject? Find(string className) => App.Bridge?.FindClass(className);

    /// <summary>A module's one manager object, or null when the module is not there.</summary>
    public static IBridgeObject? ManagerOf(string className) => Find(className)?.Call("GetInstance") as IBridgeObject;
}
