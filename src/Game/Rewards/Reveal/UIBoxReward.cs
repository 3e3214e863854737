namespace Beaconshore.Rewards;

public sealed record UIBoxRewardData(IReadOnlyList<ShowRewardData> m_ShowRewardDatas, BoxRewardType m_BoxRewardType)
    : UIDataBase;

/// <summary>Shows what a treasure box gave, one by one and then together. It grants nothing: the draw has done that.</summary>
public sealed class UIBoxReward : UIBase
{
    /// <summary>The background of each kind of box.</summary>
    public Node[] m_BG = [];
    public ShowOneRewardWindow OneByOne = null!;
    public ShowAllRewardWindow Summary = null!;

    private UIBoxRewardData mPanelData = new([], BoxRewardType.Normal);

    public void OpenOneRewardPanel()
    {
        Summary.Node.Hide();
        OneByOne.SetData(mPanelData.m_BoxRewardType, mPanelData.m_ShowRewardDatas);
    }

    public void OpenAllRewardPanel()
    {
        OneByOne.OnHide();
        Summary.SetData(mPanelData.m_ShowRewardDatas);
    }

    protected override void OnInit()
    {
        OneByOne.Init(onFinished: OpenAllRewardPanel);
        Summary.m_GetBtn.Clicked.Add(Summary.GetReward);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = uiDataBase as UIBoxRewardData ?? mPanelData;
        m_BG.ShowOnly(mPanelData.m_BoxRewardType - BoxRewardType.Normal);
        Node.MoveToLast();
        if (mPanelData.m_ShowRewardDatas.Count == 0)
            OpenAllRewardPanel();
        else
            OpenOneRewardPanel();
    }
}
