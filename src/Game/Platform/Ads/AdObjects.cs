/*
 * Wraps the module's ad and error objects in typed interfaces, so that the client need not know
 * the names of the bridged methods. Create constructs the bridged object with an id and a callback
 * proxy, and later answers arrive through that proxy, not as return values. With no bridge the
 * wrapper holds null: its load and show calls do nothing, and it reports that it is not loaded.
 */
namespace Beaconshore.Platform;

public interface IRewardAd
{
    bool IsRewardLoaded();
    void LoadRewardAD();
    void ShowReward();
}

public interface IInterstitial
{
    bool IsInterstitialLoaded();
    void LoadInterstitialAD();
    void ShowInterstitial();
}

public interface IAdError
{
    int GetCode();
    string? GetDomain();
    string? GetMessage();
}

public interface ILoadAdError : IAdError;

public sealed class RewardAdAndroid(IBridgeObject? ad) : IRewardAd
{
    /// <summary>
    /// Gives null, after logging an error, when there is no callback; callers must allow for that.
    /// </summary>
    public static RewardAdAndroid? Create(RewardAdCallBack? callback, string rewardId)
    {
        if (callback != null)
            return new RewardAdAndroid(App.Bridge?.Construct(Modules.RewardAd, rewardId, callback));

        MyDebug.mLogError("## 创建激励对象必须设置监听！！！");
        return null;
    }

    /// <summary>
    /// Only a boxed true counts, so null or a result of another type means not loaded.
    /// </summary>
    public bool IsRewardLoaded() => ad?.Call("IsRewardLoaded") is true;

    public void LoadRewardAD() => ad?.Call("LoadRewardAD");

    public void ShowReward() => ad?.Call("ShowReward");
}

public sealed class InterstitialAdAndroid(IBridgeObject? ad) : IInterstitial
{
    public static InterstitialAdAndroid Create(InterstitialCallBack callback, string insertId) =>
        new(App.Bridge?.Construct(Modules.InterstitialAd, insertId, callback));

    public bool IsInterstitialLoaded() => ad?.Call("IsInsertLoaded") is true;

    public void LoadInterstitialAD() => ad?.Call("LoadInsertAd");

    public void ShowInterstitial() => ad?.Call("ShowInsert");
}

public class AdErrorAndroid(IBridgeObject error) : IAdError
{
    /// <summary>
    /// An answer that is not an int becomes 0, which the reward listener does not count as a failed
    /// request.
    /// </summary>
    public int GetCode() => error.Call("getCode") as int? ?? 0;

    public string? GetDomain() => error.Call("getDomain") as string;

    public string? GetMessage() => error.Call("getMessage") as string;

    public override string? ToString() => error.Call("toString") as string;
}

public sealed class LoadAdErrorAndroid(IBridgeObject error) : AdErrorAndroid(error), ILoadAdError;
