/*
 * Mirrors the capture list of DevelopPanelMgr as rows of text. Enabling the tab redraws the rows
 * that pass the toggles and the filter, then takes over the three capture callbacks, which add,
 * fold or replace single rows. Changing a level toggle or the filter redraws everything, while
 * disabling only hides the rows, because the entries themselves live in the capture. Rows are
 * pooled: a hidden node counts as free.
 */
namespace Beaconshore.DevTools;

/// <summary>The tab that lists the captured log, with its filters and the stack trace of a chosen line.</summary>
public sealed class DevelopConsolePanel : Singleton<DevelopConsolePanel>
{
    /// <summary>
    /// Joined with a property name to form the saved key, such as "ConsolePanelm_lock", so renaming
    /// one of those properties loses its stored setting.
    /// </summary>
    private const string SettingPrefix = "ConsolePanel";

    public Button ClearLogBtn = null!;
    public Toggle lockToggle = null!;
    public Toggle NormalLogToggle = null!;
    public Toggle WarningLogToggle = null!;
    public Toggle ErrorLogToggle = null!;
    public TextInput filterInput = null!;
    public ScrollView scrollRect = null!;
    public Node logTextParent = null!;
    public DevelopLogID logTextIDPrefab = null!;
    public Text detailText = null!;

    private readonly List<DevelopLogID> DevelopLogIDList = new(50);
    /// <summary>
    /// Holds every row ever cloned, shown or hidden, whereas DevelopLogIDList holds just the shown
    /// ones.
    /// </summary>
    private readonly List<DevelopLogID> spawnPoolList = new(50);
    private string m_filterStr = "";

    /// <summary>The lines shown, from top to bottom.</summary>
    public IReadOnlyList<DevelopLogID> Lines => DevelopLogIDList;

    /// <summary>The list stays where it is when a line is added.</summary>
    private bool m_lock => lockToggle.IsOn;
    private bool m_normalLog => NormalLogToggle.IsOn;
    private bool m_warningLog => WarningLogToggle.IsOn;
    private bool m_errorLog => ErrorLogToggle.IsOn;

    public void OnLogClick(ulong id)
    {
        // An id that the capture no longer holds leaves the detail text as it was.
        if (DevelopPanelMgr.Ins.GetConsoleLogParm(id) is { } entry)
            detailText.Value = $"{entry.message}\n\n{entry.stackTrace}";
    }

    protected override void OnCreate()
    {
        detailText.Value = "";
        // Needs no redraw, since the lock matters only when the next line arrives.
        Remember(lockToggle, nameof(m_lock), byDefault: false);
        Remember(NormalLogToggle, nameof(m_normalLog), byDefault: true).Changed += _ => DrwaLog();
        Remember(WarningLogToggle, nameof(m_warningLog), byDefault: true).Changed += _ => DrwaLog();
        Remember(ErrorLogToggle, nameof(m_errorLog), byDefault: true).Changed += _ => DrwaLog();
        filterInput.EditEnded += text =>
        {
            m_filterStr = text;
            DrwaLog();
        };
        ClearLogBtn.Clicked.Add(() =>
        {
            ClearLog();
            // This is the capture's own list, not a copy, so clearing it forgets the entries, and
            // a line seen before counts as new again.
            DevelopPanelMgr.Ins.GetConsoleLogDic().Clear();
        });
    }

    protected override void OnEnable()
    {
        DrwaLog();
        // Plain assignment replaces the earlier handlers, so enabling the tab repeatedly never
        // delivers a line twice.
        var capture = DevelopPanelMgr.Ins;
        (capture.OnLogReceive, capture.OnLogCollapse, capture.OnDiSpawn) = (OnLogReceive, OnLogCollapse, OnDiSpawn);
    }

    protected override void OnDisable() => ClearLog();

    private static Toggle Remember(Toggle toggle, string name, bool byDefault)
    {
        // The stored value is loaded before any handler is attached here, so loading neither saves
        // nor redraws.
        toggle.IsOn = PlayerPrefsbHelp.GetBool(SettingPrefix + name, byDefault);
        toggle.Changed += isOn => PlayerPrefsbHelp.SetBool(SettingPrefix + name, isOn);
        return toggle;
    }

    private void OnLogReceive(ConsoleLogParm entry)
    {
        // The callbacks stay attached after the tab is disabled. Lines that arrive meanwhile are
        // skipped here and drawn by the next OnEnable.
        if (!IsRunning)
            return;

        InstantiateLog(entry);
        SetScrollRectPos();
    }

    private void OnLogCollapse(ConsoleLogParm entry) => LineOf(entry)?.CollapseText(entry.count);

    private void OnDiSpawn(ConsoleLogParm removed, ConsoleLogParm added)
    {
        // The old row is hidden before the new one is made, so its node can be reused at once. A
        // filtered-out entry has no row to remove.
        if (LineOf(removed) is { } line)
            DevelopLogIDList.Remove(line.Hide());
        OnLogReceive(added);
    }

    private DevelopLogID? LineOf(ConsoleLogParm entry) => DevelopLogIDList.Find(line => line.id == entry.id);

    private void DrwaLog()
    {
        // Hiding the old rows first returns them to the pool for the redraw.
        ClearLog();
        DevelopPanelMgr.Ins.GetConsoleLogDic().ForEach(InstantiateLog);
    }

    private void ClearLog()
    {
        DevelopLogIDList.ForEach(line => line.Hide());
        DevelopLogIDList.Clear();
    }

    /// <summary>The filter sees the colour tags too.</summary>
    private void InstantiateLog(ConsoleLogParm entry)
    {
        var isWanted = entry.logType switch
        {
            ConsoleLogType.Error => m_errorLog,
            ConsoleLogType.Warning => m_warningLog,
            _ => m_normalLog,
        };
        // The match is case-sensitive: "error" does not find "Error".
        if (!isWanted || !entry.message.Contains(m_filterStr, StringComparison.Ordinal))
            return;

        var line = SpawnLogItem();
        line.id = entry.id;
        line.SetText(entry.message);
        DevelopLogIDList.Add(line);
    }

    private DevelopLogID SpawnLogItem()
    {
        var line = spawnPoolList.Find(line => !line.Node.ActiveSelf);
        if (line == null)
            spawnPoolList.Add(line = logTextIDPrefab.Node.Clone(logTextParent).Require<DevelopLogID>());
        // A reused node still sits at its old place among its siblings; moving it last keeps the
        // screen in the order of DevelopLogIDList.
        line.Node.MoveToLast();
        return line.Show();
    }

    private void SetScrollRectPos()
    {
        if (m_lock)
            return;

        // The layout must take in the new row first, or the scroll position would refer to the old
        // height.
        logTextParent.Rect.LayoutNow();
        scrollRect.NormalizedPosition = 0;
    }
}
