namespace Beaconshore.State;

/// <summary>
/// The root of the save. In this record and all below it, the fields' names, types and order are the file format.
/// A nullable field may be absent from a save; any other null makes the file unreadable.
/// </summary>
public sealed class PlayerData
{
    public ModuleRequest moduleRequest = null!;

    /// <summary>A row id of the language list table.</summary>
    public int playerGameLanguageID;

    /// <summary>World state by chapter. Reach it through <see cref="GMData.Data"/>.</summary>
    public OrderedDictionary<int, AyDataInfo> ayData = null!;

    /// <summary>The highest chapter unlocked on the chapter map.</summary>
    public int unlockChapyerID;

    /// <summary>Map fragments, the one item that is not counted by chapter.</summary>
    public int MapFrag;

    /// <summary>Placed buildings by chapter, then by unique id.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, S_Build>> S_BuildSaveDic = null!;

    /// <summary>The number of different days on which the game was played.</summary>
    public int Level;
    public OrderedDictionary<int, TaskSystemData> taskSystemDataDic = null!;

    /// <summary>The moment from which offline income is counted.</summary>
    public DateTime S_OfflineTime;

    /// <summary>Done flags by tutorial step. Reach it through <see cref="PlayerDataMgr.GetGuideRateDic"/>.</summary>
    public OrderedDictionary<int, bool>? gameGuideRate;
    public bool m_IsBuildHome;

    /// <summary>By chapter: its preset buildings have been created.</summary>
    public OrderedDictionary<int, bool> m_IsSetBuild = null!;

    /// <summary>True while the music is switched off, despite the name.</summary>
    public bool S_isOpenMusic;

    /// <summary>True while sound effects are switched off, despite the name.</summary>
    public bool S_isOpenSound;
    public OrderedDictionary<int, S_BuildRecord>? m_BuildRecoverDic;
    public float curGameTime;

    /// <summary>Minutes of play reported to analytics.</summary>
    public int sendTime;

    /// <summary>Reach it through <see cref="PlayerDataMgr.GetStoreSave"/>.</summary>
    public StoreSave? storeSave;

    /// <summary>Seconds played in total.</summary>
    public float gmTime;

    /// <summary>Entries into a chapter scene.</summary>
    public int logins;

    /// <summary>The player accepted the rating prompt.</summary>
    public bool isAssess;

    /// <summary>Times the rating prompt was declined.</summary>
    public int notAssessNum;

    /// <summary>The day of the month on which the rating prompt last showed.</summary>
    public int assessDay;

    /// <summary>The card collection button wears its badge.</summary>
    public bool S_isFristLickIllustrated;

    /// <summary>Owned cards in the order of winning. Reach it through <see cref="GMData.GetAllCard"/>.</summary>
    public OrderedDictionary<int, CardData>? dicCardItem_ID_LV_Debris;
    public OrderedDictionary<int, ChapterData> ChapterData_Lz = null!;

    // Diamonds gained and spent in total, each followed by the hundreds already reported to analytics.
    public long S_GetDiamNum;
    public long S_GetDiamSendNum;
    public long S_CostDiamNum;
    public long S_CostDiamSendNum;

    /// <summary>Rewarded-video grants in total.</summary>
    public int isPlayAdNum;

    /// <summary>Expedition progress; null until the expedition map is first opened.</summary>
    public GameLevelData? gameLevelData;

    /// <summary>Fills a new game. This reads the current chapter's tables, so the record must already be the live one.</summary>
    public void Init()
    {
        moduleRequest = new ModuleRequest();
        moduleRequest.Init();
        var chapter = moduleRequest.curChapterID;

        ChapterData_Lz = new() { [chapter] = new ChapterData(chapter) };
        dicCardItem_ID_LV_Debris = [];
        playerGameLanguageID = PhoneLanguage.GetDefaultLanguageID();
        ayData = [];
        S_BuildSaveDic = [];
        taskSystemDataDic = new() { [chapter] = new TaskSystemData() };
        S_OfflineTime = TimeHelp.Now;
        m_IsSetBuild = [];
        m_BuildRecoverDic = [];
        storeSave = new StoreSave();
    }
}
