namespace Vornix;

/// <summary>The ids of the sound table that code plays by name.</summary>
public enum SoundType
{
    universalClick = 1,
    grayBtnClick = 2,
    UI_error = 3,
    open_UI = 4,
    close_UI = 5,
    open_task = 6,
    bgm1 = 7,
    confirm_Build = 21,
    confirm_up_build = 22,
    HDRQ_Start = 24,
    HDRQ_Win = 25,
    HDRQ_Loser = 26,
    HDRQ_BGM = 27,
    jz_UpLvComplete = 28,
    jz_JianZaoZhong = 29,
    jz_MoveBuild = 30,
    kj_Open = 31,
    kj_MiniUpLv = 32,
    kj_BigUpLv = 33,
    jz_Tower = 34,
    Att_Arrow = 35,
    BeAtt_Arrow = 36,
    Att_Turret = 37,
    BeAtt_Turret = 38,
    Att_Bolt = 39,
    BeAtt_Bolt = 40,
    Att_TouShi = 41,
    BeAtt_TouShi = 42,
    CutTree01 = 43,
    CutTree02 = 44,
    CutTree03 = 45,
    CutTree04 = 46,
    Knock01 = 47,
    Knock02 = 48,
    Knock03 = 49,
    XinXiTiShi = 50,
    Task_GetMini = 51,
    Task_GetBig = 52,
    Build_Destroy = 56,
    Scene_Fruit = 57,
    Guide_Click = 58,
    Build_Chui = 59,
    Ill_UpLv = 60,
    Ill_UpStar = 61,
    Ill_ChanageRole = 62,
    Ill_OpenDes = 63,
    Box_Open = 66,
    Box_ShowCard = 67,
    Box_ShowAllReward = 68,
    Store_Buy = 69,
    bgm2 = 70,
    Freeze = 72,
}

/// <summary>The other ids of the sound table that code plays.</summary>
public static class SoundIds
{
    public const int GainShower = 23;
    public const int ExpeditionMusic = 74;
    public const int CardAttack = 75;
    public const int BossStrike = 76;
    public const int Victory = 77;
    public const int Defeat = 78;

    /// <summary>A need's pill begins to beat: a worker will die of it within the minute.</summary>
    public const int NeedDire = 79;
}
