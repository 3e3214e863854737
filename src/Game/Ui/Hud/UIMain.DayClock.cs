namespace Beaconshore.Ui.Hud;

// The clock counts down one half at a time: daytime and dusk, then night and dawn. It stands still in the tutorial.
public sealed partial class UIMain
{
    private const int NeverStarted = -1;
    private const int SecondsPerMinute = 60;

    /// <summary>Days completed in this chapter.</summary>
    public readonly ReactiveProperty<int> _dayNum = new();

    /// <summary>Whole seconds left in the present half.</summary>
    public readonly ReactiveProperty<int> _dayCd = new();

    /// <summary>True by day.</summary>
    public readonly ReactiveProperty<bool> _dayTimest = new();

    public DayTimest m_dayTimest = DayTimest.daytime;
    public CountdownLabel day_cd = null!;
    public Text dayNum_Text = null!;
    public Image day_bar = null!;

    /// <summary>Shown at night.</summary>
    public Node day_obj = null!;

    private float _dayTotal;

    /// <summary>True by day.</summary>
    public bool dayTimest
    {
        get => _dayTimest.Value;
        set => _dayTimest.Value = value;
    }

    /// <summary>The row of the present phase.</summary>
    public PZBDayNight_PropertyBase PZBDay => PhaseRow(m_dayTimest);

    private static DayData Day => GMData.Data().mDayData ??= new DayData(isDayOrNight: true);

    /// <summary>Takes over the clock of the chapter that has just become current, so that no tick writes the old day into it.</summary>
    public void SwitchMap()
    {
        StartNewChapterClock();
        LoadClock();
        AIMgr.Ins.StopArrivals();
    }

    /// <summary>Handles each new value of the countdown.</summary>
    public void DaySetting(int seconds)
    {
        if (seconds <= 0)
        {
            EndHalf();
            return;
        }

        var (first, last) = PhasesOf(Day.isDayOrNight);
        if (m_dayTimest == first && seconds <= PhaseRow(last).Proportion)
            m_dayTimest = last;
        MapCWMgr.Ins.uIPlayLevel?.Show(SurvivorSearch.HasFreeBeds || SurvivorSearch.IsRunning);
        Day.dayCd = seconds;
        dayTimest = Day.isDayOrNight;
        ShowCountdown();
    }

    private static PZBDayNight_PropertyBase PhaseRow(DayTimest phase) => PZBDayNight_DataGetter.GetDataByID((int)phase);

    private static (DayTimest First, DayTimest Last) PhasesOf(bool isDay) =>
        isDay ? (DayTimest.daytime, DayTimest.dusk) : (DayTimest.night, DayTimest.dawn);

    private static int LengthOfHalf(bool isDay)
    {
        var (first, last) = PhasesOf(isDay);
        return PhaseRow(first).Proportion + PhaseRow(last).Proportion;
    }

    /// <summary>A player who was away for long comes back to the last moment of a night, and so to a new morning.</summary>
    private static void SkipToDawnAfterAbsence()
    {
        var minutesAway = TimeHelp.Now.TimeDuration(Save.S_OfflineTime) / SecondsPerMinute;
        if (minutesAway >= Const.BuyTimeOfflineMaxTime && !IsOnGuide && Day.dayNum != NeverStarted)
            (Day.isDayOrNight, Day.dayCd) = (false, 0);
    }

    private static void StartNewChapterClock()
    {
        if (Day.dayNum == NeverStarted)
            (Day.dayNum, Day.dayCd) = (0, LengthOfHalf(Day.isDayOrNight));
    }

    private void InitClock()
    {
        InitDayTips();
        SkipToDawnAfterAbsence();
        StartNewChapterClock();
        LoadClock();
        ShowCountdown();
        _dayNum.Subscribe(days => LanguageMgr.SetTranstion(dayNum_Text, Texts.Hud.Day, days + 1)).BindTo(this);

        FollowOutsideTutorial(_dayColor, BlendLight);
        FollowOutsideTutorial(_dayTimest, ChangeHalf);
        FollowOutsideTutorial(_dayNum, days => Day.dayNum = days);
        FollowOutsideTutorial(_dayCd, DaySetting);
        FollowOutsideTutorial(_dayCd, _ => PlayTimeEvents.SendDue(Save.gmTime));
    }

    private void LoadClock()
    {
        var day = Day;
        m_dayTimest = PhasesOf(day.isDayOrNight).First;
        _dayNum.Value = day.dayNum;
        _dayCd.Value = (int)day.dayCd;
        dayTimest = day.isDayOrNight;
    }

    /// <summary>The first call comes after subscribing, since a handler may set the very value that it follows.</summary>
    private void FollowOutsideTutorial<T>(ReactiveProperty<T> source, Action<T> handler)
    {
        source.Skip(1).Subscribe(Handle).BindTo(this);
        Handle(source.Value);

        void Handle(T value)
        {
            // During a voyage the old colony must not act on the clock of the new one.
            if (!IsOnGuide && curChapterID.Value == CurrentChapter)
                handler(value);
        }
    }

    private void TickClock()
    {
        if (IsOnGuide)
            return;

        _dayTotal += Time.FixedDelta;
        if (_dayTotal >= 1)
        {
            _dayTotal = 0;
            _dayCd.Value--;
        }
        if (_dayColor.Value < BlendSeconds)
            _dayColor.Value += Time.FixedDelta;
    }

    private void EndHalf()
    {
        var isDay = !Day.isDayOrNight;
        if (isDay)
            _dayNum.Value++;
        Day.isDayOrNight = isDay;
        _dayCd.Value = LengthOfHalf(isDay);
        m_dayTimest = PhasesOf(isDay).First;
        TellRaiders(isDay);
    }

    private void ShowCountdown()
    {
        // Measured against the night in both halves: by day the bar stays full until less than a night is left.
        day_bar.FillAmount = MathToolss.Division(_dayCd.Value, LengthOfHalf(isDay: false));
        day_cd.Display(_dayCd.Value);
    }
}
