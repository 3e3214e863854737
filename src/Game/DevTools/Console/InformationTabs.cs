/*
 * Fills the two information tabs built on DevelopPanelBase. DevelopOtherPanel writes its rows
 * once, when it is created; DevelopProfilerPanel starts a routine when enabled that rebuilds and
 * redraws its rows each second. Both set topBtnsArray before calling Init, because the base makes
 * its page buttons from that array.
 */
using System.Diagnostics;

namespace Beaconshore.DevTools;

/// <summary>Fixed facts about the game and the device.</summary>
public sealed class DevelopOtherPanel : DevelopPanelBase
{
    private const string Unknown = "UnKnow";

    protected override void OnCreate()
    {
        topBtnsArray = ["游戏信息"];
        Init();
    }

    protected override void Init()
    {
        // The base registers empty pages and their buttons first; the rows are filled in and shown
        // afterwards.
        base.Init();
        ResgiterSystemInfo(topBtnsArray[0]);
        ShowTopBtnItem(m_selectIndex);
    }

    private void ResgiterSystemInfo(string btnName)
    {
        // Values are read once, so a later change of window size does not reach the resolution
        // row.
        var desktop = App.Desktop;
        ResgiterTopBtn(btnName);
        ResgisterItem("游戏名", App.Name);
        ResgisterItem("BundleID", App.Id);
        ResgisterItem("当前版本", App.Version);
        ResgisterItem("安装名称", Unknown);
        ResgisterItem("分辨率", $"{Screen.Width} X {Screen.Height}");
        ResgisterItem("显卡", desktop.GraphicsDevice);
        ResgisterItem("显卡版本", desktop.GraphicsVersion);
        ResgisterItem("显存大小", $"{Unknown} MB");
        ResgisterItem("多线程渲染", false);
        ResgisterItem("渲染模式", "Direct");
        ResgisterItem("游戏质量", desktop.SamplesPerPixel > 1 ? "High" : "Low");
        ResgisterItem("垂直同步", desktop.WaitsForDisplay ? "Every V Blank" : "Don't Sync");
        ResgisterItem("抗锯齿级别", desktop.SamplesPerPixel);
        ResgisterItem("PersistentDataPath", App.DataFolder);
        ResgisterItem("StreamingAssetsPath", App.ContentFolder);
    }
}

/// <summary>The use of memory, read anew every second.</summary>
public sealed class DevelopProfilerPanel : DevelopPanelBase
{
    private static readonly Wait flashWFS = Wait.Seconds(1);

    public void FlashItem()
    {
        // Registering the page again swaps in a new list; otherwise each second would append
        // another set of rows.
        ResgiterMemorySummary(topBtnsArray[0]);
        ShowTopBtnItem(m_selectIndex);
    }

    protected override void OnCreate()
    {
        topBtnsArray = ["内存概况"];
        Init();
    }

    protected override void OnEnable() => StartRoutine(KeepFresh());

    private IEnumerator<Wait> KeepFresh()
    {
        while (true)
        {
            // Refreshes before waiting, so the figures are there as soon as the routine starts.
            FlashItem();
            yield return flashWFS;
        }
    }

    private void ResgiterMemorySummary(string btnName)
    {
        using var process = Process.GetCurrentProcess();
        var (used, heap) = (GC.GetTotalMemory(forceFullCollection: false), GC.GetGCMemoryInfo());
        // Taking the larger value keeps the unused figure below from going negative: 300 MB
        // private and 340 MB working set give 340 reserved and 0 unused, while 400 and 340 give
        // 60.
        var reserved = Math.Max(process.PrivateMemorySize64, process.WorkingSet64);
        ResgiterTopBtn(btnName);
        ResgisterItem("是否支持", true);
        ResgisterItem("是否开启", true);
        ResgisterItem("Max Used Memory", used.CoverByteToUnit());
        // The collector's info dates from its last collection, so memory in use now can exceed its
        // committed figure; the larger one is shown.
        ResgisterItem("Mono Used Size", Math.Max(used, heap.TotalCommittedBytes).CoverByteToUnit());
        ResgisterItem("Used Heap Size", heap.HeapSizeBytes.CoverByteToUnit());
        ResgisterItem("Total Allocated Memory", process.WorkingSet64.CoverByteToUnit());
        ResgisterItem("Total Reserved Memory", reserved.CoverByteToUnit());
        ResgisterItem("Total Unused Reserved Memory", (reserved - process.WorkingSet64).CoverByteToUnit());
        // Neither OpenGL nor the runtime tells these two.
        ResgisterItem("Allocated Memory For Graphics Driver", 0L.CoverByteToUnit());
        ResgisterItem("Temp Allocator Size", 0L.CoverByteToUnit());
    }
}
