/*
 * Holds the listeners through which the module's answers change the client's state. Log lines and
 * the request fields are written at once on the module's thread, while results and follow-up loads
 * are queued for the main thread. The base class handles what both formats share and leaves two
 * steps to the subclasses: how a result is reported and what follows a dismissal.
 */
using static Beaconshore.Platform.GoogleAdsClient;

namespace Beaconshore.Platform;

// The handlers run on the module's thread, so whatever reaches the game is queued for the main one.
public sealed partial class GoogleAdsClientAndroid
{
    private abstract class FullScreenListener : IFullScreenContentInterface, IPaidEventInterFace
    {
        public void HandleOnAdShowedFullScreenContentEvent() => Say(nameof(HandleOnAdShowedFullScreenContentEvent));

        public void HandleAdImpressionEvent() => Say(nameof(HandleAdImpressionEvent));

        public void HandleOnAdPaidEvent(AdValue value) => Say(nameof(HandleOnAdPaidEvent));

        public void HandleOnAdFailedToShowFullScreenContentEvent(IAdError error)
        {
            Say($"{nameof(HandleOnAdFailedToShowFullScreenContentEvent)}:{error}");
            // Report reads the stored callback when the queued action runs, not when the failure
            // arrives.
            MainThreadUtil.QueueOnMainThread(() => Report(EADShowResult.Fail));
        }

        public void HandleAdDismissedFullScreenContentEvent()
        {
            Say(nameof(HandleAdDismissedFullScreenContentEvent));
            MainThreadUtil.QueueOnMainThread(AfterDismissal);
        }

        protected abstract void Report(EADShowResult result);

        protected abstract void AfterDismissal();
    }

    private sealed class RewardListener(GoogleAdsClientAndroid instance)
        : FullScreenListener,
            IRewardCallBackEventListener
    {
        /// <summary>
        /// A success forgives all earlier failures: the count returns to zero and the countdowns
        /// start afresh. The assignments run from left to right, so isRequesting falls last and a
        /// routine waiting on it sees the other two already reset.
        /// </summary>
        public void HandleOnRewardAdLoadedEvent()
        {
            Say(nameof(HandleOnRewardAdLoadedEvent));
            (instance.requestErrorNum, instance.intervalTimeArr, instance.isRequesting) = (0, FreshCountdowns(), false);
        }

        public void HandleOnLoadRewardAdErrorEvent(ILoadAdError error)
        {
            Say(nameof(HandleOnLoadRewardAdErrorEvent));
            if (error.GetCode() != 0)
            {
                // Incrementing a volatile field is not atomic by itself, hence Interlocked.
                var errors = Interlocked.Increment(ref instance.requestErrorNum);
                MyDebug.mLogError($"## 当前已累计错误请求广告次数：{errors}");
            }
            // This must follow the count, because FillSlots wakes on this flag and then checks the
            // count before it asks for another slot.
            instance.isRequesting = false;
        }

        public void HandleOnAdRewardEvent(Reward reward)
        {
            Say(nameof(HandleOnAdRewardEvent));
            // Success is reported when the reward is earned, not when the video closes.
            MainThreadUtil.QueueOnMainThread(() => Report(EADShowResult.Success));
        }

        protected override void Report(EADShowResult result) => instance.whenRewardShowComplete?.Invoke(result);

        /// <summary>
        /// Reports nothing, since closing alone earns no reward; it only starts refilling the
        /// slots.
        /// </summary>
        protected override void AfterDismissal() => instance.StartLoadingRewards();
    }

    private sealed class InsertListener(GoogleAdsClientAndroid instance)
        : FullScreenListener,
            IInterstitialBackEventListener
    {
        public void HandleOnInsertLoadedEvent() => Say(nameof(HandleOnInsertLoadedEvent));

        public void HandleOnLoadInsertErrorEvent(ILoadAdError error) =>
            Say($"{nameof(HandleOnLoadInsertErrorEvent)}:{error}");

        protected override void Report(EADShowResult result) => instance.whenInsertShowComplete?.Invoke(result);

        /// <summary>
        /// An interstitial has no reward event, so its closing is what counts as success. The
        /// callback runs before the next one is requested.
        /// </summary>
        protected override void AfterDismissal()
        {
            Report(EADShowResult.Success);
            instance.LoadInsert();
        }
    }
}
