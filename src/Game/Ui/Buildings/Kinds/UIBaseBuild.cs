namespace Beaconshore.Ui.Buildings;

public sealed record UIBaseBuildData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the boat, whose level decides what may be built: it lists what the next level unlocks.</summary>
public sealed class UIBaseBuild : BuildingSheet
{
    public const string m_BuildUnlockItemName = "BuildUnlockItem";

    public ScrollView m_ScrollRect = null!;
    public Node m_UnlockBuildParent = null!;

    /// <summary>Holds the list and the level-up window.</summary>
    public Node NextLevel = null!;
    public BuildUpLvWindow m_BuildUpLvWindow = null!;
    public BuildMaxLevelWindow m_MaxLvWindow = null!;

    /// <summary>
    /// A blank card at the end of the list, shown when the list would otherwise rest, centred, on a gap between two cards
    /// and so show cards cut by the strip's edges; <see cref="UnlocksInView"/> whole cards fit in the strip.
    /// </summary>
    public Node Filler = null!;
    public int UnlocksInView = 3;

    private readonly PooledRows<BuildUnlockItem> m_BuildUnlockItems = new(m_BuildUnlockItemName);

    public override void ShowPanel()
    {
        base.ShowPanel();
        var isMax = m_BuildingBase.g_isMaxLevel;
        m_BuildUnlockItems.Clear();
        NextLevel.Show(!isMax);
        m_MaxLvWindow.Show(isMax).SetData(m_BuildingBase);
        if (isMax)
            return;

        ShowBuildItem();
        m_BuildUpLvWindow.SetData(m_BuildingBase);
        m_ScrollRect.NormalizedPosition = 0.5f;
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_BuildUpLvWindow.OnInit();
    }

    protected override void OnClosed()
    {
        m_BuildUpLvWindow.OnClose();
        m_BuildUnlockItems.Clear();
    }

    private void ShowBuildItem()
    {
        var now = CatcheTable.GetUnlockBuild(m_BuildingBase.g_BuildLevel);
        foreach (var (buildId, allowed) in CatcheTable.GetUnlockBuild(m_BuildingBase.g_BuildLevel + 1))
        {
            if (!now.TryGetValue(buildId, out var before))
                m_BuildUnlockItems.Add(m_UnlockBuildParent).SetData(buildId, BuildUnlockItem.NewKind);
            else if (allowed > before)
                m_BuildUnlockItems.Add(m_UnlockBuildParent).SetData(buildId, allowed - before);
        }
        var count = m_BuildUnlockItems.Rows.Count;
        Filler.MoveToLast();
        Filler.Show(count > UnlocksInView && (count - UnlocksInView) % 2 == 1);
    }
}
