/*
 * Defines the values and listener contracts that carry advertising events from the callback
 * proxies to the client, with the shared events in two base interfaces and the load events in one
 * interface per format.
 */
namespace Beaconshore.Platform;

/// <summary>
/// AdCallBack casts the module's integer straight to this type, so the numbers must stay as they
/// are.
/// </summary>
public enum PrecisionType
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}

public sealed record AdValue(PrecisionType Precision, long Value, string CurrencyCode);

public sealed record Reward(string Type, double Amount);

public interface IFullScreenContentInterface
{
    void HandleOnAdShowedFullScreenContentEvent();
    void HandleOnAdFailedToShowFullScreenContentEvent(IAdError error);
    void HandleAdImpressionEvent();
    void HandleAdDismissedFullScreenContentEvent();
}

public interface IPaidEventInterFace
{
    void HandleOnAdPaidEvent(AdValue value);
}

public interface IRewardCallBackEventListener : IFullScreenContentInterface, IPaidEventInterFace
{
    void HandleOnRewardAdLoadedEvent();
    void HandleOnLoadRewardAdErrorEvent(ILoadAdError error);
    void HandleOnAdRewardEvent(Reward reward);
}

public interface IInterstitialBackEventListener : IFullScreenContentInterface, IPaidEventInterFace
{
    void HandleOnInsertLoadedEvent();
    void HandleOnLoadInsertErrorEvent(ILoadAdError error);
}
