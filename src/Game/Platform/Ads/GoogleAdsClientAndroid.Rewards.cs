/*
 * Keeps two rewarded videos ready, plays them in turn and limits requests after repeated failures.
 * ShowReward plays a loaded slot, or reports that there is none and starts the loading routine.
 * That routine fills empty slots one at a time: Request raises isRequesting, and the listener
 * lowers it when the module answers. After too many errors the routine waits out a countdown
 * instead, and a successful load resets both the count and the countdowns.
 */
using static Beaconshore.Platform.GoogleAdsClient;

namespace Beaconshore.Platform;

// The rewarded slots. The module's thread writes the volatile fields, and the loading routine reads them.
public sealed partial class GoogleAdsClientAndroid
{
    private const int MaxRequestErrorNum = 10;

    private readonly IRewardAd?[] rewardArr = new IRewardAd?[2];
    private volatile (int Minutes, bool Used)[] intervalTimeArr = FreshCountdowns();
    private volatile int requestErrorNum;
    private volatile bool isRequesting;
    private int showIndex = -1;
    private Action<EADShowResult>? whenRewardShowComplete;

    /// <summary>
    /// Ten errors are still allowed; the eleventh stops the requests.
    /// </summary>
    private bool HasFailedTooOften => requestErrorNum > MaxRequestErrorNum;

    public void ShowReward(Action<EADShowResult>? callback)
    {
        // Stored before the video starts, because the listener reports through this field.
        whenRewardShowComplete = callback;
        if (IsRewardLoaded() is (true, var index))
        {
            Say($"发送播放激励指令,index是：{showIndex}");
            rewardArr[index]!.ShowReward();
            return;
        }

        callback?.Invoke(EADShowResult.HasNoLoad);
        StartLoadingRewards();
    }

    /// <summary>Loads the slots by the clock instead of waiting for each answer, and never backs off.</summary>
    public IEnumerator<Wait> LoadReward()
    {
        // BeginLoading comes last because it may ask the module to initialise, which is pointless
        // without an id or after too many errors.
        if (GetResourcesInfo()?.GoogleRewardId is not { Length: > 0 } id || ReportsTooManyErrors() || !BeginLoading(id))
            yield break;
        if (isRequesting)
        {
            Say("当前正在加载广告！！停止请求");
            yield break;
        }

        var proxy = RewardAdCallBack.CreateCallBack(new RewardListener(this));
        foreach (var slot in UnloadedSlots())
        {
            Request(slot, proxy, id, $"在当前线程{Environment.CurrentManagedThreadId}异步加载激励视屏");
            yield return Wait.Seconds(2);
        }
        yield return Wait.Seconds(5);
        // Lowers the flag even if no answer came, so that a lost answer does not block later
        // loads.
        isRequesting = false;
    }

    /// <summary>The first entry is no countdown: its mark says that one is running, or that all are spent.</summary>
    private static (int Minutes, bool Used)[] FreshCountdowns() => [(-1, false), (10, false), (30, false), (60, false)];

    private void StartLoadingRewards() => StartRoutine(LoadRewardForCoroutineAsync());

    private IEnumerator<Wait> LoadRewardForCoroutineAsync()
    {
        if (GetResourcesInfo()?.GoogleRewardId is not { Length: > 0 } id)
            yield break;
        if (ReportsTooManyErrors())
            yield return Wait.For(BackOff());
        else if (BeginLoading(id))
            yield return Wait.For(FillSlots(id));
    }

    private IEnumerator<Wait> FillSlots(string id)
    {
        var proxy = RewardAdCallBack.CreateCallBack(new RewardListener(this));
        // Another load may still be running, and its answer would lower the same flag.
        yield return Wait.Until(() => !isRequesting);
        // Both conditions are tested anew before each slot, so the loop ends once the failures
        // pass the limit.
        foreach (var slot in UnloadedSlots().TakeWhile(_ => !HasFailedTooOften))
        {
            Request(slot, proxy, id, $"在当前线程{Environment.CurrentManagedThreadId}加载激励视屏");
            yield return Wait.Until(() => !isRequesting);
        }
    }

    /// <summary>Waits out the next unused countdown. It loads nothing itself; the next request does.</summary>
    private IEnumerator<Wait> BackOff()
    {
        var countdowns = intervalTimeArr;
        if (countdowns[0].Used)
            yield break;

        countdowns[0].Used = true;
        var round = Array.FindIndex(countdowns, countdown => !countdown.Used);
        if (round < 0)
            yield break;

        var minutes = countdowns[round].Minutes;
        countdowns[round].Used = true;
        MyDebug.mLogError($"## 错误请求重置开始第{round}轮倒计时，重置时间为{minutes}分钟！！！");
        yield return Wait.RealSeconds(minutes * 60);
        MyDebug.mLogError($"## 错误请求停止已累计{minutes}分钟，恢复请求！！！");
        (intervalTimeArr[0].Used, requestErrorNum) = (false, 0);
    }

    private bool ReportsTooManyErrors()
    {
        if (HasFailedTooOften)
            MyDebug.mLogError($"## 当前错误请求已到达：{requestErrorNum},本次游戏停止请求！！！");
        return HasFailedTooOften;
    }

    private bool BeginLoading(string id)
    {
        Say($"发送加载激励指令:{id}");
        return IsReadyElseInit();
    }

    /// <summary>Each slot is looked at only when its turn comes.</summary>
    private IEnumerable<int> UnloadedSlots() => Enumerable.Range(0, rewardArr.Length).Where(slot => !IsLoaded(slot));

    private bool IsLoaded(int slot) => rewardArr[slot]?.IsRewardLoaded() == true;

    private void Request(int slot, RewardAdCallBack proxy, string id, string remark)
    {
        // Raised before the request goes out, since the answer may come on another thread before
        // the call returns and would then be overwritten, leaving FillSlots waiting.
        isRequesting = true;
        Say(remark);
        (rewardArr[slot] = RewardAdAndroid.Create(proxy, id))?.LoadRewardAD();
    }

    /// <summary>The slot whose turn it is, or else the first that is loaded.</summary>
    private (bool Loaded, int Index) IsRewardLoaded()
    {
        showIndex = (showIndex + 1) % rewardArr.Length;
        // If showIndex moves from 0 to 1, the slots are tried in the order 1, 0, 1. With only slot
        // 0 loaded the result is 0. The default is -1 because 0 is a valid slot.
        var index = Enumerable.Range(0, rewardArr.Length).Prepend(showIndex).FirstOrDefault(IsLoaded, -1);
        Say(index < 0 ? "所有广告均未加载" : $"激励广告是否加载完成:{true},下标：{index}");
        return (index >= 0, index);
    }
}
