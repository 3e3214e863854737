namespace Beaconshore.Ui.Buildings;

public sealed record UIHospitalData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the hospital. Its worker slots hold the doctors.</summary>
public sealed class UIHospital : KindPanel<HospitalBuildInfo>
{
    public Text m_RecoverTime = null!;
    public Text m_BedNum = null!;

    /// <summary>A frame for each bed, and in it the mark of a patient.</summary>
    public Node[] m_BedBgs = [];
    public Node[] m_BedIcons = [];

    private (int Patients, int Beds)? _shown;

    protected override bool CardAdds => false;

    protected override void ShowAddDes()
    {
        m_RecoverTime.Value = PanelText.Seconds(m_BuildBaseInfo.g_EntirelyRecoverTime, decimals: 2);
        ShowBed();
    }

    protected override void OnFrame()
    {
        if (IsShowing)
            ShowBed();
    }

    private void ShowBed()
    {
        var (patients, beds) = (m_BuildBaseInfo.m_AI_LineInBuild.Count, m_BuildBaseInfo.g_CanTreatedNum);
        if (_shown == (patients, beds))
            return;

        _shown = (patients, beds);
        m_BedNum.Value = $"{patients}/{beds}";
        for (var i = 0; i < m_BedBgs.Length; i++)
        {
            m_BedBgs[i].Show(i < beds);

            // An empty frame's mark is left as it was: it is not seen.
            if (i < beds)
                m_BedIcons[i].Show(i < patients);
        }
    }
}
