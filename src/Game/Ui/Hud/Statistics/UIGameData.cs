namespace Beaconshore.Ui.Hud;

public sealed class UIGameDataData : UIDataBase;

/// <summary>The statistics: how well the people are supplied, and what is made and used of each good.</summary>
public sealed class UIGameData : ZoomingWindow
{
    public Text m_ServivalResTittle = null!;
    public Node m_ServivalResItemParent = null!;
    public Text m_ServivalResTipStr = null!;

    /// <summary>The box of the survival block's explanation, which stands in the block's place.</summary>
    public Node m_ServivalResTipObj = null!;
    public Button m_ServivalResTipBtn = null!;

    public Text m_ResCreatTittle = null!;
    public Text m_ResStr = null!;
    public Text m_CreatStr = null!;
    public Text m_CostStr = null!;
    public Node m_ResCreatItemParent = null!;
    public Node m_ResCreatItemCreatParent = null!;
    public ResCreatItemBase m_ResCreatItemModel = null!;
    public Text m_ResCreatTipStr = null!;

    /// <summary>The box of the production block's explanation.</summary>
    public Node m_ResCreatTipObj = null!;
    public Button m_ResCreatTipBtn = null!;

    public readonly List<ResCreatItemBase> m_ResCreatItems = [];

    private List<ServivalResItem> m_ServivalResItems = [];
    private int _chapterOfRows;

    protected override void OnInit()
    {
        base.OnInit();
        LanguageMgr.SetTranstion(m_WindowTittle, Texts.Statistics.Title);
        LanguageMgr.SetTranstion(m_ServivalResTittle, Texts.Statistics.Survival);
        LanguageMgr.SetTranstion(m_ServivalResTipStr, Texts.Statistics.SurvivalHelp);
        LanguageMgr.SetTranstion(m_ResCreatTittle, Texts.Statistics.Production);
        LanguageMgr.SetTranstion(m_ResStr, Texts.Statistics.Stock);
        LanguageMgr.SetTranstion(m_CreatStr, Texts.Statistics.Made);
        LanguageMgr.SetTranstion(m_CostStr, Texts.Statistics.Used);
        LanguageMgr.SetTranstion(m_ResCreatTipStr, Texts.Statistics.ProductionHelp);
        m_ServivalResItems = [.. Node.GetComponentsInChildren<ServivalResItem>()];
        m_ServivalResTipBtn.OnClick(ServivalResTipBtn);
        m_ResCreatTipBtn.OnClick(ResCreatTipBtn);
        // A help text stands in its block's place, and Escape puts the block back before it closes the window.
        m_ServivalResTipObj.AddComponent(new ShutByEscape { Shut = HideServivalTip });
        m_ResCreatTipObj.AddComponent(new ShutByEscape { Shut = HideCreatTip });
        m_ResCreatItemModel.Hide();
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        base.OnShow(uiDataBase);
        if (_chapterOfRows != PlayerDataMgr.Ins.GetCurChapterID())
            RebuildRows();
        m_ServivalResItems.ForEach(row => row.OnShow());
        m_ResCreatItems.ForEach(row => row.OnShow());
        HideServivalTip();
        HideCreatTip();
    }

    /// <summary>Each chapter stores goods of its own.</summary>
    private void RebuildRows()
    {
        _chapterOfRows = PlayerDataMgr.Ins.GetCurChapterID();
        m_ResCreatItems.ForEach(row => row.Node.DestroyNow());
        m_ResCreatItems.Clear();
        int[] m_ResBuildID =
        [
            StaticValue.RouPropID,
            StaticValue.SoupPropID,
            StaticValue.MushroomPropID,
            .. CatcheTable.g_BuildMatsID.Keys,
        ];
        foreach (var id in m_ResBuildID)
            CreatResItem().SetData(id);
    }

    private ResCreatItemBase CreatResItem()
    {
        var row = m_ResCreatItemModel.Node.Clone(m_ResCreatItemCreatParent).LocalIdentity().Require<ResCreatItemBase>();
        m_ResCreatItems.Add(row);
        return row;
    }

    private void ServivalResTipBtn()
    {
        if (m_ServivalResTipObj.ActiveSelf)
            HideServivalTip();
        else
            ShowServivalTip();
    }

    private void ResCreatTipBtn()
    {
        if (m_ResCreatTipObj.ActiveSelf)
            HideCreatTip();
        else
            ShowsCreatTip();
    }

    private void ShowServivalTip() => SwapForHelp(m_ServivalResItemParent, m_ServivalResTipObj, true);

    private void HideServivalTip() => SwapForHelp(m_ServivalResItemParent, m_ServivalResTipObj, false);

    private void ShowsCreatTip() => SwapForHelp(m_ResCreatItemParent, m_ResCreatTipObj, true);

    private void HideCreatTip() => SwapForHelp(m_ResCreatItemParent, m_ResCreatTipObj, false);

    /// <summary>
    /// Puts a block's help in the block's place, or the block back. Both take the height of the taller, so the window
    /// keeps its size and its title, its close button and the help's own button stay where they were, under the
    /// pointer that turns the help back over.
    /// </summary>
    private static void SwapForHelp(Node block, Node help, bool helps)
    {
        if (block.ActiveSelf)
        {
            block.Rect.MinSize = Vector2.Zero;
            block.Rect.LayoutNow();
            var words = help.Require<Layout>().PreferredHeight(block.Rect.Width);
            var height = MathF.Max(block.Rect.Height, words);
            block.Rect.MinSize = help.Rect.MinSize = new(0, height);
        }
        help.Show(helps);
        block.Show(!helps);
    }
}
