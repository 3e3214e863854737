namespace Beaconshore.Cards;

/// <summary>Saved expedition progress.</summary>
public sealed class GameLevelData
{
    /// <summary>What <see cref="lastGetRewardTime"/> holds until an idle reward has been taken.</summary>
    public static readonly DateTime NeverRewarded = new(2023, 1, 1);

    /// <summary>Minutes of idle reward already counted, despite the name.</summary>
    public int eCompleteLevelId;
    public int cardNum = 1;

    /// <summary>The current level; -1 before the start.</summary>
    public int levelId = -1;

    /// <summary>Idle gems that wait to be collected.</summary>
    public int award_phase = -1;
    public bool isExplorationIng;

    /// <summary>The exploration countdown has been started.</summary>
    public bool isSuccessful;
    public DateTime lastGetRewardTime = NeverRewarded;

    /// <summary>Card ids by team slot.</summary>
    public OrderedDictionary<int, int> card_pos_id = [];

    /// <summary>Pending rewards by level, then by item id.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, float>> awardIdNumDic = [];

    /// <summary>Row ids of pending rewards.</summary>
    public List<int> awardPzbId = [];

    /// <summary>Does nothing: pending rewards are read from <see cref="awardPzbId"/> directly.</summary>
    public void GetAwardId() { }

    public void SetAwardClear()
    {
        awardIdNumDic.Clear();
        awardPzbId.Clear();
        levelId = -1;
        award_phase = -1;
    }

    /// <summary>Adds a level's pending rewards from pairs of item and amount, and of item and minutes of production.</summary>
    public void SetAward(int level, float[] amounts, float[] times)
    {
        var pending = awardIdNumDic.GetOrAdd(level);
        foreach (var (item, amount) in amounts.Pairs())
            pending.Increase((int)item, amount);
        foreach (var (item, time) in times.Pairs())
        {
            var itemId = (int)item;
            var rate = GlobalFunction.GetADResNum(itemId);
            pending.Increase(itemId, rate > 0 ? rate * time : PZBMainRes_DataGetter.GetDataByID(itemId).gmLevelMinNum);
        }
    }
}
