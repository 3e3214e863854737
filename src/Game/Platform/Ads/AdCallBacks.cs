/*
 * Receives the advertising module's calls by method name and argument list, and passes them on as
 * typed events. CreateCallBack builds a proxy, and Subscribe ties its events to a listener before
 * the proxy is handed to an ad object. From then on each call runs its handlers directly, on
 * whatever thread the module used. The initialisation listener works alone and makes one callback
 * from the adapter map.
 */
namespace Beaconshore.Platform;

/// <summary>Turns the module's calls about a full-screen advertisement into events.</summary>
public abstract class AdCallBack(string kind) : IBridgeProxy
{
    public event Action? OnAdLoaded;
    public event Action<ILoadAdError>? OnAdFailedToLoad;
    public event Action<AdValue>? OnAdPaid;
    public event Action<IAdError>? OnAdFailedToShow;
    public event Action? OnAdShowSuc;
    public event Action? OnAdImpression;
    public event Action? OnAdClose;

    public abstract string InterfaceName { get; }

    /// <summary>
    /// Picks the event from the name together with the number and types of the arguments. A call
    /// that fits no case is ignored, and the module gets null back either way.
    /// </summary>
    public virtual object? Call(string method, params object?[] args)
    {
        switch (method, args)
        {
            // The kind completes the name: "Rewarded" gives "onRewardedAdLoaded", "Interstitial"
            // gives "onInterstitialAdLoaded". The empty list means that a call with arguments does
            // not match.
            case (_, []) when method == $"on{kind}AdLoaded":
                OnAdLoaded?.Invoke();
                break;
            case (_, [IBridgeObject error]) when method == $"on{kind}AdFailedToLoad":
                OnAdFailedToLoad?.Invoke(new LoadAdErrorAndroid(error));
                break;
            // The types must match exactly, since a boxed int is not matched by a long pattern.
            // The precision number is cast unchecked, so it relies on the values of PrecisionType.
            case ("onPaidEvent", [int precision, long value, string currency]):
                OnAdPaid?.Invoke(new AdValue((PrecisionType)precision, value, currency));
                break;
            case ("onAdFailedToShowFullScreenContent", [IBridgeObject error]):
                OnAdFailedToShow?.Invoke(new AdErrorAndroid(error));
                break;
            case ("onAdShowedFullScreenContent", _):
                OnAdShowSuc?.Invoke();
                break;
            case ("onAdImpression", _):
                OnAdImpression?.Invoke();
                break;
            case ("onAdDismissedFullScreenContent", _):
                OnAdClose?.Invoke();
                break;
        }
        return null;
    }

    /// <summary>
    /// The two load handlers come in as delegates because their names differ between the listener
    /// interfaces; the others come from the interfaces that both listeners share.
    /// </summary>
    protected void Subscribe<T>(T listener, Action loaded, Action<ILoadAdError> failedToLoad)
        where T : IFullScreenContentInterface, IPaidEventInterFace
    {
        OnAdLoaded += loaded;
        OnAdFailedToLoad += failedToLoad;
        OnAdPaid += listener.HandleOnAdPaidEvent;
        OnAdShowSuc += listener.HandleOnAdShowedFullScreenContentEvent;
        OnAdFailedToShow += listener.HandleOnAdFailedToShowFullScreenContentEvent;
        OnAdImpression += listener.HandleAdImpressionEvent;
        OnAdClose += listener.HandleAdDismissedFullScreenContentEvent;
    }
}

public sealed class RewardAdCallBack() : AdCallBack("Rewarded")
{
    public event Action<Reward>? OnAdReward;

    public override string InterfaceName => Modules.RewardAd + "Callback";

    public static RewardAdCallBack CreateCallBack(IRewardCallBackEventListener listener)
    {
        var proxy = new RewardAdCallBack();
        proxy.Subscribe(listener, listener.HandleOnRewardAdLoadedEvent, listener.HandleOnLoadRewardAdErrorEvent);
        proxy.OnAdReward += listener.HandleOnAdRewardEvent;
        return proxy;
    }

    public override object? Call(string method, params object?[] args)
    {
        // The reward exists only for this format, so it is matched here first. The base class then
        // sees the same call, finds no case for it and returns null.
        if ((method, args) is ("onUserEarnedReward", [string type, float amount]))
            OnAdReward?.Invoke(new Reward(type, amount));
        return base.Call(method, args);
    }
}

public sealed class InterstitialCallBack() : AdCallBack("Interstitial")
{
    public override string InterfaceName => Modules.InterstitialAd + "Callback";

    public static InterstitialCallBack CreateCallBack(IInterstitialBackEventListener listener)
    {
        var proxy = new InterstitialCallBack();
        proxy.Subscribe(listener, listener.HandleOnInsertLoadedEvent, listener.HandleOnLoadInsertErrorEvent);
        return proxy;
    }
}

public enum AdapterState
{
    NotReady = 0,
    Ready = 1,
}

/// <summary>Hears that the module has initialised, with the state of each of its adapters, or with none on failure.</summary>
public sealed class GoogleAdsInitAndroid(Action<IReadOnlyDictionary<string, AdapterState>?>? completed) : IBridgeProxy
{
    public string InterfaceName => "com.google.android.gms.ads.initialization.OnInitializationCompleteListener";

    public object? Call(string method, params object?[] args)
    {
        // A missing argument, one that is no bridge object, or a map of another type becomes null
        // through the casts, and the receiver takes null as failure.
        if (method == "onInitializationComplete")
            completed?.Invoke(
                (args.FirstOrDefault() as IBridgeObject)?.Call("getAdapterStatusMap")
                    as IReadOnlyDictionary<string, AdapterState>
            );
        return null;
    }
}
