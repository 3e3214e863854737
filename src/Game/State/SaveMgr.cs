namespace Beaconshore.State;

/// <summary>Decides when to save: on two timers that run on the chapter scene's game time, and on losing focus.</summary>
public sealed class SaveMgr : Singleton<SaveMgr>
{
    private const float FirstSaveSeconds = 60;
    private const float SavePeriodSeconds = 120;
    private const float FirstBackUpSeconds = 12;
    private const float BackUpPeriodSeconds = 61;

    public void Init()
    {
        Every(FirstSaveSeconds, SavePeriodSeconds, SaveGameData);
        Every(FirstBackUpSeconds, BackUpPeriodSeconds, SaveBackUpData);
    }

    /// <summary>Closing the window counts as losing focus.</summary>
    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            OfflineMgr.Ins.OnGetFocus();
            return;
        }
        OfflineMgr.Ins.OnLoseFocus();
        PlayerDataMgr.Ins.SaveData();
    }

    private static void SaveGameData() => PlayerDataMgr.Ins.SaveData();

    private static void SaveBackUpData() => PlayerDataMgr.Ins.SaveBackUpData();
}
