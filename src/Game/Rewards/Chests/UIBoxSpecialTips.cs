/*
 * Serves two kinds of box with one panel and sells an opening of the kind that was last shown.
 * OnShow settles the kind and its price, then Present loads that box's table row, which
 * OpenBoxReward later draws from. Shown without data, it keeps the kind it had.
 */
namespace Beaconshore.Rewards;

public sealed record UIBoxSpecialTipsData(BoxRewardType m_BoxRewardType) : UIDataBase;

/// <summary>The panel of the advanced and the rare treasure box, which cost diamonds.</summary>
public sealed class UIBoxSpecialTips : BoxPanel
{
    private const int AdvancedPriceRow = 3;
    private const int RarePriceRow = 4;

    /// <summary>The windows in which the advanced and the rare box stand.</summary>
    public Node[] m_BGObj = [];
    public TreasureBoxFigure m_BoxAdvanceAni = null!;
    public TreasureBoxFigure m_BoxRareAni = null!;
    public Image m_CostIcon = null!;
    public Text m_CostNum = null!;

    private BoxRewardType _kind = BoxRewardType.Advanced;
    private int m_CostDiamNum;

    private bool IsAdvanced => _kind == BoxRewardType.Advanced;

    /// <summary>
    /// Any kind but Advanced gets the rare box's price. The store's entries read their prices here
    /// too, so both places show the same number.
    /// </summary>
    public static int PriceOf(BoxRewardType kind) =>
        Store_DataGetter.GetDataByID(kind == BoxRewardType.Advanced ? AdvancedPriceRow : RarePriceRow).pisces;

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        _kind = (uiDataBase as UIBoxSpecialTipsData)?.m_BoxRewardType ?? _kind;
        m_CostDiamNum = PriceOf(_kind);
        m_CostIcon.Sprite = GlobalFunction.Ins.GetSmallPropIcon(StaticValue.DiamPropID);
        m_CostNum.Value = $"x{m_CostDiamNum.GetLongString()}";
        m_BGObj.ShowOnly(IsAdvanced ? 0 : 1);
        Present(_kind, IsAdvanced ? m_BoxAdvanceAni : m_BoxRareAni);
    }

    protected override void OpenBox()
    {
        // Payment comes before the draw, which grants its rewards at once; if it fails, nothing is
        // opened or reported.
        if (!PayDiamonds(m_CostDiamNum))
            return;
        OpenBoxReward();
        Report(IsAdvanced ? "box_2" : "box_3");
    }
}
