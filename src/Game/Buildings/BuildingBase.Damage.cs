namespace Beaconshore.Buildings;

// Hit points as stored and shown. The rules of fire are the kind's.
public partial class BuildingBase
{
    private const int DefaultMaxHP = 500;
    private const string m_BuildHPBarName = "WUI_BuildHPBar";

    /// <summary>Seconds that the bar stays after the last change.</summary>
    private const float m_MaxShowHpTime = 1.5f;

    private WUI_BuildHPBar? m_BuildHPBar;
    private float m_ShowHpTime;

    public int g_MaxHP => m_DataLvInfo?.BuildHP ?? DefaultMaxHP;

    /// <summary>Setting it neither lights nor ends a fire; <see cref="BuildInfoBase.g_CurrHP"/> does.</summary>
    public int g_CurrHP
    {
        get => m_BuildSave?.m_CurrHP ?? 0;
        set
        {
            Record.m_CurrHP = value;
            if (value < g_MaxHP)
                ShowBuildHP();
            else
                HideBuildHP();
        }
    }

    private void Repair()
    {
        // A copy: the blow that ends the fire calls the garrison back, and may take it from these helpers.
        foreach (var helper in _MonkeyHelp.ToArray())
            if (helper.IsRepair)
                m_BuildInfoBase.AddHP((int)helper.aIAttribute._repairNum);
    }

    private void ShowBuildHP()
    {
        var isNew = m_BuildHPBar is null;
        ShowOverhead(ref m_BuildHPBar, m_BuildHPBarName).SetData(g_CurrHP, g_MaxHP, isSelect: isNew);
        m_ShowHpTime = 0;
    }

    private void HideBuildHP() => WorldUIMgr.Close(ref m_BuildHPBar);

    private void ShowHPUpDate()
    {
        if (m_BuildHPBar is not null && Metronome.Tick(ref m_ShowHpTime, m_MaxShowHpTime))
            HideBuildHP();
    }
}
