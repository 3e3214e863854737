namespace Beaconshore.State;

/// <summary>One owned role card: its saved record, and the rules of its levels and stars.</summary>
public sealed class CardData(int id)
{
    // What the limits answer when the star table has a gap.
    private const int UnreachableCount = 9999;
    private const int UnreachableNextLevel = 999;

    public int id = id;
    public int lv = 1;

    /// <summary>Fragments held.</summary>
    public int Debris;
    public int StarLv = 1;

    /// <summary>The highest star that the card can reach.</summary>
    public int CurrStarMaxLv
    {
        get
        {
            if (CatcheTable.g_RoleStarLvDic.TryGetValue(id, out var stars))
                return stars.Count;
            MyDebug.mLogError($"Card {id} has no star rows.");
            return 1;
        }
    }

    public bool IsCanUpLv => lv < GetMaxLevel();
    public bool IsCanUpStarLv => StarLv < CurrStarMaxLv;

    public CardLevelRow? LevelRow => CardLevels.Row(id, lv);

    /// <summary>The bonus that the card lends at its level.</summary>
    public float GetSkAdd() => LevelRow?.SkillValue ?? 1;

    /// <summary>How many workers may wear the card's look at once.</summary>
    public int GetChangeNum() => LevelRow?.transforNum ?? 1;

    /// <summary>The experience gems that the next level costs.</summary>
    public int GetNeedExpNum() => LevelRow?.UpLvExpGem ?? 1;

    /// <summary>Fighting strength on the expedition.</summary>
    public int GetCapability() => LevelRow?.Capability ?? 1;

    /// <summary>The fragments that the next star costs.</summary>
    public int GetNeedDebris() => StarRow(StarLv)?.CardDebris ?? UnreachableCount;

    /// <summary>The highest level that the present star allows.</summary>
    public int GetMaxLevel() => LevelLimitAt(StarLv) ?? UnreachableCount;

    /// <summary>The highest level that the next star would allow.</summary>
    public int NextMaxLv() => LevelLimitAt(StarLv + 1) ?? UnreachableNextLevel;

    /// <summary>Raises the level, unless it is at its limit. The caller takes the cost.</summary>
    public bool UpCardLv()
    {
        if (!IsCanUpLv)
        {
            MyDebug.mLogError($"Card {id} is already at the highest level of its star.");
            return false;
        }
        lv++;
        GameEventSystem.OnRoleCardLvChanange?.Invoke(id);
        return true;
    }

    /// <summary>Raises the star, unless it is the highest. The caller takes the cost.</summary>
    public bool UpCardStarLv()
    {
        if (!IsCanUpStarLv)
        {
            MyDebug.mLogError($"Card {id} already has its highest star.");
            return false;
        }
        StarLv++;
        GameEventSystem.OnRoleCardStarLvChanange?.Invoke(id);
        return true;
    }

    private int? LevelLimitAt(int star)
    {
        var row = StarRow(Math.Min(star, CurrStarMaxLv));
        if (row is null)
            MyDebug.mLogError($"Card {id} has no row for star {star}.");
        return row?.MaxLv;
    }

    private DRoleAdvanceLv_PropertyBase? StarRow(int star) =>
        CatcheTable.g_RoleStarLvDic.GetValueOrDefault(id)?.GetValueOrDefault(star);
}
