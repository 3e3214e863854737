/*
 * Ties both buttons to the marker given in SetData: a click ends the choice in EndChoice, then
 * calls the marker's own method of the same name. SetData has to come before a click, as both
 * handlers use the stored marker.
 */
namespace Beaconshore.Buildings;

/// <summary>The confirm and close buttons of a rally marker, with the tool of its camp.</summary>
public sealed class WareHouseSelectWUI : WorldUIBase
{
    public Button CloseBtn = null!;
    public Button AffirmBtn = null!;
    public Node m_FuTouIcon = null!;
    public Node m_GaoZiIcon = null!;

    private WareHouseResSelect m_WareHouseResSelect = null!;

    public void SetData(WareHouseResSelect marker)
    {
        m_WareHouseResSelect = marker;
        m_FuTouIcon.SetActive(marker.m_WareHouseBuildingInfo.IsWoodCamp);
        m_GaoZiIcon.SetActive(!marker.m_WareHouseBuildingInfo.IsWoodCamp);
    }

    public void AffirmPos()
    {
        EndChoice();
        m_WareHouseResSelect.AffirmPos();
    }

    public void CloseSelect()
    {
        EndChoice();
        m_WareHouseResSelect.CloseSelect();
    }

    protected override void OnAwake()
    {
        CloseBtn.Clicked.Add(CloseSelect);
        AffirmBtn.Clicked.Add(AffirmPos);
    }

    /// <summary>
    /// Runs ahead of the marker's method, which therefore starts with select mode already off and
    /// the rally hint told to hide.
    /// </summary>
    private static void EndChoice()
    {
        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        BuildingMgr.Ins.g_IsSelectPattern = false;
        WareHouseResSelect.HideRallyHint();
    }
}
