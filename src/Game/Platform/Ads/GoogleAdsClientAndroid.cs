/*
 * Starts the advertising module and looks after the interstitial. OnCreate reads the ids and asks
 * the module to initialise; its answer sets hasInited and queues the first loads on the main
 * thread. ShowInsert plays the loaded interstitial, or reports that there is none and requests
 * one. Every load passes through IsReadyElseInit, so a load tried too early turns into another
 * attempt to initialise.
 */
using static Beaconshore.Platform.GoogleAdsClient;

namespace Beaconshore.Platform;

/// <summary>Initialises the advertising module, and keeps one interstitial and two rewarded videos loaded.</summary>
public sealed partial class GoogleAdsClientAndroid : CSingletonMono<GoogleAdsClientAndroid>, IGoogleAdsClient
{
    private IBridgeObject? googleAdsAndroidMgr;
    private volatile bool hasInited;
    private GoogleInfo? info;
    private IInterstitial? insert;
    private Action<EADShowResult>? whenInsertShowComplete;

    public void ShowInsert(Action<EADShowResult>? callback)
    {
        // Stored first, because the listener reports the outcome through this field after this
        // method has returned.
        whenInsertShowComplete = callback;
        var isLoaded = insert?.IsInterstitialLoaded() == true;
        Say($"插页广告是否加载完成:{isLoaded}");
        if (isLoaded)
        {
            Say("发送播放插页指令");
            insert!.ShowInterstitial();
            return;
        }

        callback?.Invoke(EADShowResult.HasNoLoad);
        LoadInsert();
    }

    protected override void OnCreate()
    {
        googleAdsAndroidMgr = Modules.ManagerOf(Modules.AdsManager);
        // Read before Init, because AddTestDevice uses the ids on the module's thread and does not
        // load them itself.
        GetResourcesInfo();
        Init();
    }

    private GoogleInfo? GetResourcesInfo() => GoogleInfo.ReadAndCheck(ref info);

    private void Init()
    {
        if (!hasInited)
            Modules
                .Find(Modules.AdsStarter)
                ?.Call("initialize", App.Bridge?.CurrentActivity, new GoogleAdsInitAndroid(OnInitialised));
    }

    /// <summary>Whether loading may begin. If not, the module is asked once more to initialise.</summary>
    private bool IsReadyElseInit()
    {
        // Taken before Init, so a caller that finds the module unready gives up its load. Nothing
        // is lost, since OnInitialised starts both loads itself.
        var isReady = hasInited;
        Init();
        return isReady;
    }

    /// <summary>Runs on the module's thread.</summary>
    private void OnInitialised(IReadOnlyDictionary<string, AdapterState>? adapters)
    {
        Say("开始初始化！");
        // hasInited stays false here, so the next load asks the module again.
        if (adapters == null)
        {
            Say("initStatue为空，初始化失败！");
            return;
        }

        foreach (var (name, state) in adapters)
            if (state == AdapterState.NotReady)
                Say($" Mediation: {name} 未准备好.");
            else if (state == AdapterState.Ready)
                Say($"Mediation: {name} 初始化完成.");
        // An adapter that is not ready does not hold this back. It must be set before the loads
        // are queued, or they would ask for initialisation again instead of loading.
        hasInited = true;
        AddTestDevice();
        MainThreadUtil.QueueOnMainThread(() =>
        {
            LoadInsert();
            StartLoadingRewards();
        });
    }

    private void AddTestDevice()
    {
        if (!GameConfig.IsDebugModel || info == null)
            return;

        info.SayTestDevices();
        // The extra brackets pass the ids as one array argument; a bare string array could be
        // spread over the parameter list.
        googleAdsAndroidMgr?.Call("AddTestDevice", [info.GoogleTestDeviceId]);
    }

    private void LoadInsert()
    {
        var id = GetResourcesInfo()?.GoogleInsertId;
        Say($"发送加载插页指令:{id}");
        if (string.IsNullOrEmpty(id) || !IsReadyElseInit())
            return;

        insert = InterstitialAdAndroid.Create(InterstitialCallBack.CreateCallBack(new InsertListener(this)), id);
        insert.LoadInterstitialAD();
    }
}
