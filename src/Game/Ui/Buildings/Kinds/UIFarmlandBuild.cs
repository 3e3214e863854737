namespace Beaconshore.Ui.Buildings;

public sealed record UIFarmlandBuildData(BuildingBase m_BuildingBase, ICreatFoodBuildable m_ICreatFoodBuildable)
    : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the mushroom farm, which yields once a day, and of the cropland, which works in cycles.</summary>
public sealed class UIFarmlandBuild : KindPanel<FarmBuildInfo>
{
    public ShowAddPropertyDesItem m_RouShowDesItem = null!;
    public Text m_CurrCreatFoodNum = null!;
    public Text m_CurrCreatTime = null!;
    public Image m_TimeIcon = null!;

    /// <summary>The time icons: a day, a cycle.</summary>
    public Sprite[] sprites = [];

    internal static int CropOf(BuildingBase farm) =>
        farm.g_BuildID == StaticValue.m_CroplandBuildID ? StaticValue.RouPropID : StaticValue.MushroomPropID;

    protected override void ShowAddDes()
    {
        var isDaily = m_BuildingBase.g_BuildID == StaticValue.m_FarmlandBuildID;
        m_RouShowDesItem.ShowItem(CropOf(m_BuildingBase));
        m_TimeIcon.Sprite = sprites[isDaily ? 0 : 1];
        m_CurrCreatTime.Value = isDaily
            ? LanguageMgr.GetNewTranstion(Texts.General.OneDay)
            : PanelText.Seconds(m_BuildBaseInfo.g_CurrCreatTime);
        m_CurrCreatFoodNum.Value = PanelText.Rounded(m_BuildBaseInfo.g_CreatFoodNum);
    }
}
