/*
 * Fills one card of the boat panel's unlock list: UIBaseBuild adds a pooled row and calls SetData,
 * after which the card's button can show the description of the kind last set.
 */
namespace Beaconshore.Ui.Buildings;

/// <summary>A kind that the boat's next level unlocks, or allows more of.</summary>
public sealed class BuildUnlockItem : Component
{
    /// <summary>
    /// Below zero, so it can't clash with a real increase, which UIBaseBuild passes only when above
    /// zero.
    /// </summary>
    public const int NewKind = -1;

    public Image m_BuildIcon = null!;
    public Image m_CreatIcon = null!;
    public Text m_UnlockDes = null!;
    public Text KindName = null!;
    public Button m_OpenDes = null!;
    public Node m_ShowDesPos = null!;

    private DBuildingInfo_PropertyBase m_BuildData = null!;

    /// <param name="count">How many more may stand, or <see cref="NewKind"/>.</param>
    public void SetData(int buildId, int count)
    {
        m_BuildData = DBuildingInfo_DataGetter.GetDataByID(buildId);
        m_BuildIcon.Sprite = PanelIcons.Kind(m_BuildData);
        m_CreatIcon.Sprite = AssetMgr.Ins.LoadTexture(m_BuildData.PMgrIconFD, m_BuildData.PMgrIcon);
        // An allowance that goes from 2 to 5 arrives as 3 and reads "+3"; NewKind fails the test
        // and gets the text instead.
        m_UnlockDes.Value = count > 0 ? $"+{count}" : LanguageMgr.GetNewTranstion(Texts.Boat.NewKind);
        KindName.Value = LanguageMgr.GetNewTranstion(m_BuildData.Name);
    }

    /// <summary>
    /// The handler reads the kind at the click, so it follows a later SetData without being added
    /// again.
    /// </summary>
    protected override void OnCreate() =>
        m_OpenDes.Clicked.Add(() =>
            GlobalFunction.ShowPropDesTip(
                KindName.Value,
                LanguageMgr.GetNewTranstion(m_BuildData.Des),
                m_ShowDesPos.Position.AsVector2()
            )
        );
}
