namespace Vornix;

/// <summary>The chapter's named countdowns, which are saved, tick once a second, and go on while the game is closed.</summary>
public sealed partial class CDMgr : Singleton<CDMgr>
{
    private bool m_Inited;
    private int _chapter;
    private float timer;

    public static DateTime GameTimeStamp => Time.TrustedNow;

    private static OrderedDictionary<string, CDAll> AllCD => GMData.Data().AllCD;

    /// <summary>Counts the changes of the countdowns' times and of which countdowns there are.</summary>
    private int _changes;

    /// <summary>
    /// The chapter's countdowns as they stand: the same stamp again means that no countdown has started, ended, ticked
    /// or been set since, so that every answer of <see cref="Get_AllCD"/> and <see cref="HasTimeLeft"/> is as it was.
    /// </summary>
    public Stamp Now => new(this, AllCD, _changes);

    /// <inheritdoc cref="Now"/>
    public readonly record struct Stamp(CDMgr Owner, OrderedDictionary<string, CDAll> In, int Changes);

    /// <summary>
    /// False during a chapter switch, when this scene runs on but the current chapter is already the other one,
    /// whose time away must stay untouched.
    /// </summary>
    private bool OwnsCurrentChapter => m_Inited && _chapter == PlayerDataMgr.Ins.GetCurChapterID();

    /// <summary>Takes the time away off the countdowns, drops those that have expired, and starts the tick.</summary>
    public void Init()
    {
        CountDay();
        foreach (var (name, record) in AllCD.ToArray())
        {
            if (record.m_OffTimesCD)
                record.m_CD = OffTimesCD(record.m_CD);
            if (record is { m_Remove: true, m_CD: <= 0 })
                AllCD.Remove(name);
        }
        _changes++;
        (m_Inited, _chapter) = (true, PlayerDataMgr.Ins.GetCurChapterID());
        GMData.Data().playerLostFocusTime = GameTimeStamp;
        StartRoutine(TickEverySecond());
    }

    /// <summary>Starts a countdown unless one of this name exists, and answers whichever there is.</summary>
    public CDAll Add_AllCD(string id, float Cd, bool OffTimesCD = true, bool Remove = true)
    {
        if (GetCDItem(id) is { } record)
            return record;
        _changes++;
        return AllCD[id] = new CDAll
        {
            m_Id = id,
            m_CD = Cd,
            max_CD = Cd,
            m_OffTimesCD = OffTimesCD,
            m_Remove = Remove,
        };
    }

    /// <summary>Sets the time left. The flags and the full length apply only to a new countdown.</summary>
    public CDAll Set_CDReplace(string id, float cd, bool OffTimesCD = true, bool Remove = true)
    {
        var record = Add_AllCD(id, cd, OffTimesCD, Remove);
        record.m_CD = cd;
        _changes++;
        return record;
    }

    /// <summary>Adds to the time left, or starts a countdown of that length.</summary>
    public CDAll Add_AllCDLength(string id, float addCd, bool OffTimesCD = true, bool Remove = true) =>
        Set_CDReplace(id, Get_AllCD(id) + addCd, OffTimesCD, Remove);

    /// <summary>The seconds left; 0 when there is no such countdown.</summary>
    public float Get_AllCD(string id) => GetCDItem(id)?.m_CD ?? 0;

    public CDAll? GetCDItem(string id) => AllCD.GetValueOrDefault(id);

    /// <summary>
    /// Whether <see cref="Get_AllCD"/> is above zero, for a caller that asks at every frame and keeps what was found. A
    /// countdown is taken out only once it has run out, and put in only under a name that has none, so one found with
    /// time left is the chapter's countdown of that name for as long as it has time left, and is not looked up again.
    /// </summary>
    public bool HasTimeLeft(string id, ref KeptCountdown kept)
    {
        var all = AllCD;
        if (kept.In == all && ReferenceEquals(kept.Id, id) && kept.Record is { m_CD: > 0 })
            return true;
        CDAll? record = all.GetValueOrDefault(id);
        kept = new(all, id, record);
        return (record?.m_CD ?? 0) > 0;
    }

    /// <summary>A countdown as last found by <see cref="HasTimeLeft"/>, in the chapter's countdowns that it was found in.</summary>
    public readonly record struct KeptCountdown(OrderedDictionary<string, CDAll>? In, string? Id, CDAll? Record);

    public void On_CDReduce(string id, float cd)
    {
        if (GetCDItem(id) is { } record)
            record.m_CD = Math.Max(0, record.m_CD - cd);
        _changes++;
    }

    /// <summary>The tick for a caller that steps the countdowns itself, frame by frame.</summary>
    public void _Update()
    {
        timer += Time.Delta;
        if (timer < 1)
            return;

        timer = 0;
        if (OwnsCurrentChapter)
            Tick();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus && OwnsCurrentChapter)
            GMData.Data().playerDayTime = GMData.Data().playerLostFocusTime = GameTimeStamp;
    }

    private void Tick()
    {
        _changes++;
        foreach (var (_, record) in AllCD)
            if (!record.m_Pause)
                record.m_CD = record.m_CD > 0 ? record.m_CD - 1 : 0;
        // Time that was played must never count as time away.
        GMData.Data().playerLostFocusTime = GameTimeStamp;
    }

    /// <summary>Only the day of the month marks a new day.</summary>
    private static void CountDay()
    {
        var chapter = GMData.Data();
        if (chapter.playerDayTime.Day == GameTimeStamp.Day)
            return;

        chapter.curDaySearchPopNum = 0;
        chapter.playerDayTime = GameTimeStamp;
        if (++PlayerDataMgr.Ins.data.Level is >= 2 and <= 7 and var daysPlayed)
            SDK_AD_Mgr.SetEvent($"Retention_{daysPlayed}");
    }

    private IEnumerator<Wait> TickEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (!OwnsCurrentChapter)
                continue;

            Tick();
            CountDay();
        }
    }
}
