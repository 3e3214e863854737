namespace Beaconshore.Ui.Buildings;

public sealed record UIBuCreatData : UIDataBase;

/// <summary>The build menu: first what can be built, then what is at its limit, then what the boat has yet to unlock.</summary>
public sealed class UIBuCreat : SheetPanel
{
    public const string m_ItemName = "CreatBuildItem";

    /// <summary>From one entry's top to the next one's.</summary>
    public const float Pitch = 192;

    private const int RowsAboveTarget = 2;
    private const float ScrollSeconds = 0.3f;

    public LightHouseBuildItem m_LightHouseBuildItem = null!;
    public ScrollView m_scrollRect = null!;
    public Node m_ItemParent = null!;

    private readonly PooledRows<BuildCreatItem> m_BuildItems = new(m_ItemName);

    /// <summary>The column of entries, which lets them glide to their places when the list is sorted anew while open.</summary>
    private GlidingList Glides => m_ItemParent.GetOrAddComponent<GlidingList>();

    public IReadOnlyList<BuildCreatItem> Entries => m_BuildItems.Rows;

    public BuildCreatItem? EntryOf(int buildId) => Entries.FirstOrDefault(entry => entry.GetBuildData().ID == buildId);

    /// <summary>
    /// Fills the list in its groups. Filled again while it is open, as when the boat's upgrade starts, the entries
    /// glide from where the player saw them to their new places (<see cref="GlidingList"/>): a kind that its group
    /// takes up the list comes in where the others have made room, and takes no click on its way, nor under a hand that
    /// rests where another kind stood, until it has been seen there. Filled at once, a cottage freed by the boat's last
    /// level took the place of the first entry under the hand that went to it, and the click placed a cottage.
    /// </summary>
    public override void ShowPanel()
    {
        var isOpen = Entries.Count > 0;
        if (isOpen)
            Glides.Capture(row => row.GetComponent<BuildCreatItem>()?.GetBuildData().ID ?? (object)row);
        RecycleEntries();
        foreach (var kind in CatcheTable.g_BuildOrder.OrderBy(Group))
            m_BuildItems.Add(m_ItemParent).SetData(kind);
        m_LightHouseBuildItem.OnShow();
        if (isOpen)
            Glides.Glide();

        static int Group(DBuildingInfo_PropertyBase kind) =>
            new BuildOffer(kind).State switch
            {
                OfferState.Locked => 2,
                OfferState.Limit => 1,
                _ => 0,
            };
    }

    /// <summary>
    /// The boat's new level shows in its row and in each entry where it stands. The entries keep their order, so that no
    /// entry comes under the pointer in place of another; the next filling sorts them anew, at the next opening or,
    /// gliding, as the boat's next upgrade starts.
    /// </summary>
    public void ShowUnlocks()
    {
        m_LightHouseBuildItem.OnShow();
        foreach (var entry in Entries)
            entry.ShowItem();
    }

    /// <summary>Scrolls to the kind that a tutorial step asks for, and answers its build button.</summary>
    public Button? GetItemBuildBtn(GuideStep step) =>
        step switch
        {
            GuideStep.Build_lieren => MoveByIndex(StaticValue.m_WoodBuildID),
            GuideStep.Build_ShiTang => MoveByIndex(StaticValue.m_CanteenBuildID),
            GuideStep.Build_House => MoveByIndex(StaticValue.m_HomeBuildID),
            GuideStep.add_Fire => MoveByIndex(StaticValue.m_CoalBuildID),
            GuideStep.Build_Mushroom or GuideStep.Build_Tower or GuideStep.Build_Hospital or GuideStep.Build_NongTian =>
                MoveByIndex((int)step),
            _ => null,
        };

    /// <summary>Scrolls to the kind that a task asks for, and makes its build button sparkle.</summary>
    public void ShowCreateBtnPartic(Task_PropertyBase task)
    {
        EntryOf(task.TargetID)?.ShowCreateBtnPartic();
        MoveByIndex(task.TargetID);
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_LightHouseBuildItem.OnInit(this);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        ShowPanel();
        SlideIn();
        m_scrollRect.NormalizedPosition = 1;
    }

    protected override void OnHide()
    {
        m_ItemParent.KillTweens();
        Glides.Settle();
        m_LightHouseBuildItem.OnHide();
        RecycleEntries();
    }

    protected override void OnCloseButton()
    {
        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        ClosePanel();
    }

    private Button? MoveByIndex(int buildId)
    {
        if (EntryOf(buildId) is not { } entry)
            return null;

        // Two entries stay above the one asked for. The list holds the content within its bounds, so near the end
        // the entry stops lower.
        var index = Entries.TakeWhile(other => other != entry).Count();
        MyDebug.mLog($"index {index}");
        if (index > RowsAboveTarget)
            m_ItemParent
                .TweenAnchoredPosition(Axis.Y, Pitch * index - Pitch * RowsAboveTarget, ScrollSeconds)
                .Unscaled();
        return entry.GetBuildBtn();
    }

    private void RecycleEntries()
    {
        foreach (var entry in Entries)
            entry.Release();
        m_BuildItems.Clear();
    }
}
