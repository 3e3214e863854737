/*
 * Decides whether the row's next level can be bought, shows that, and carries out the purchase.
 * ShowUpLvBtn runs on a full redraw and again whenever the material stock changes; UpLvEff runs on
 * a click, pays, raises the line and redraws the row.
 */
namespace Beaconshore.Efficiency;

// The price of the next level, and the button that buys it.
public abstract partial class BuildEffItemBase
{
    private const string PlainColour = "<color=#664A35>";
    private const string ShortColour = "<color=#E45C33>";

    /// <summary>
    /// Two limits apply: g_EffIsMaxLv ends the line, while g_EffMaxLv only caps it for now. At
    /// level 10 with a cap of 10 and g_EffIsMaxLv false, nothing is for sale and the row asks for
    /// the next building level.
    /// </summary>
    private bool IsForSale => !Line.g_EffIsMaxLv && Line.g_EfficientLv < Line.g_EffMaxLv;

    public Button GetUpBtn() => View.GetUpBtn();

    public void ShowUpLvBtn()
    {
        var needsBuildingLevel = !IsForSale && !Line.g_EffIsMaxLv;
        View.m_CanUpObj.SetActive(IsForSale);
        View.m_CanNotUpObj.SetActive(!IsForSale);
        View.m_UnLockDesObj.SetActive(needsBuildingLevel);
        View.m_ShowPropertyIcon.Node.SetActive(!needsBuildingLevel);
        View.m_ShowPropertyCurrNum.Node.SetActive(!needsBuildingLevel);

        if (IsForSale)
            ShowPrice();
        else
            View.m_UpLvBtn.SetGray();
        if (needsBuildingLevel)
            LanguageMgr.SetTranstion(
                View.m_UnLockDesStr,
                Texts.Tips.NeedsBuildingLevel,
                Line.g_BuildingBase.g_BuildLevel + 1
            );
    }

    public void UpLvEff()
    {
        if (Line.g_EffIsMaxLv)
            HudControls.Toast(Texts.Tips.HighestLevel);
        if (!IsForSale)
            return;
        // Payment comes first, so a failed one leaves the level untouched.
        if (!GlobalFunction.UseProp(Line.g_UpLvMatID, Line.g_UpLvMatNum))
        {
            Shortage.Toast(Line.g_UpLvMatID);
            return;
        }

        Line.UpEffLv();
        UpDataItem();
    }

    private void ShowPrice()
    {
        var (have, need) = (GlobalFunction.GetProp(Line.g_UpLvMatID), Line.g_UpLvMatNum);
        Load(View.m_UpLvMatIcon, StaticValue.PropIconABName, Line.g_UpLvMatID.GetResTableData().Iocn);
        View.m_UpLvBtn.SetAvailable(have >= need);
        // An exact match is enough. With 5 of 8, only the 5 takes ShortColour.
        var colour = have >= need ? PlainColour : ShortColour;
        View.m_UpLvMatNum.Value = $"{colour}{have.GetLongString()}</color>/{PlainColour}{need.GetLongString()}</color>";
    }
}
