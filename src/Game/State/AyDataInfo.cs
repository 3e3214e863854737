namespace Beaconshore.State;

/// <summary>The saved world state of one chapter.</summary>
public sealed class AyDataInfo
{
    public UIMainData _UIMainData = new();

    /// <summary>Item totals. Add and spend through <see cref="GlobalFunction"/>, which knows where an item is kept.</summary>
    public OrderedDictionary<int, long> mBasicItems_total = [];
    public OrderedDictionary<int, AIData> mAIData = [];

    /// <summary>Wild resource nodes by "column=row".</summary>
    public OrderedDictionary<string, MapResoData> mapResData = [];

    /// <summary>Where named pick-ups lie.</summary>
    public OrderedDictionary<string, AataPOS> mapPos = [];
    public AdvBoxData advBoxData = new(AdvBoxData.NoBox, 0, 0);

    /// <summary>Where the lucky box lies, or null when there is none.</summary>
    public AataPOS? LuckyBox;

    /// <summary>The items that have a counter on the heads-up display, in the order of unlocking.</summary>
    public List<int> mRes_Id = [];

    /// <summary>Levels by technology id.</summary>
    public OrderedDictionary<int, int> mUpTyData = [];

    /// <summary>Land animals alive, by animal id.</summary>
    public OrderedDictionary<int, int> animalsID_Num = [];

    /// <summary>Sea animals alive, by animal id.</summary>
    public OrderedDictionary<int, int> animalsIDShip_Num = [];
    public OrderedDictionary<string, CDAll> AllCD = [];
    public DateTime playerLostFocusTime = Time.TrustedNow;
    public DayData mDayData = new(isDayOrNight: true);

    /// <summary>The index of the rotating offer; -1 for none.</summary>
    public int regADnum = -1;

    /// <summary>Rewarded videos played, by offer kind.</summary>
    public OrderedDictionary<int, int> mPlayADNumn = [];

    /// <summary>Regrowth counters by wild node type.</summary>
    public OrderedDictionary<int, int> _ResRecoverNum = [];

    /// <summary>Unused: the expedition keeps its progress in <see cref="PlayerData.gameLevelData"/>.</summary>
    public GameLevelData? gameLevelData = new();

    /// <summary>Survivor searches made today.</summary>
    public int curDaySearchPopNum;

    /// <summary>The day to which the daily counters belong.</summary>
    public DateTime playerDayTime = Time.TrustedNow;
}
