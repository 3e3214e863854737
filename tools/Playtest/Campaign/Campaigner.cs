using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>A sensible player: it goes round its concerns, the most pressing first, and does one thing at a time.</summary>
internal sealed class Campaigner
{
    private const double LongestStageMinutes = 60;
    private const double MinutesBetweenSummaries = 5;
    private const int MostHindrancesInARow = 8;

    /// <summary>
    /// A restart waits for the hunters' bags only this close to the lodge's call: a longer wait moves every later
    /// restart, and with it what each stage meets, and it is the last minute before the call that loses the bags.
    /// </summary>
    private const float MostSecondsToWaitForBags = 60;

    private readonly Player _player;
    private readonly Chronicle _chronicle;
    private readonly Concern[] _concerns;
    private readonly CrateWatch _crates;
    private (int Chapter, int Stage) _stage;
    private double _stageBegan;
    private double _nextSummary;
    private int _hindrances;
    private int _hindrancesInARow;
    private double _lastMove;
    private string? _checkpoint;
    private double _longestWait;
    private double _longestLaterWait;
    private string _stageOfLastMove = "";

    /// <summary>When a concern last found something to do, in the player's seconds.</summary>
    public double LastMove { get; private set; }

    /// <summary>What that was about, such as Construction.</summary>
    public string LastConcern { get; private set; } = "";

    /// <summary>The longest wait for something to do in the first half hour, in seconds.</summary>
    public double LongestWait => _longestWait;

    /// <inheritdoc cref="Chronicle.ColdNights"/>
    public int ColdNights => _chronicle.ColdNights;

    /// <inheritdoc cref="Chronicle.FireDips"/>
    public int FireDips => _chronicle.FireDips;

    /// <inheritdoc cref="Chronicle.NeedlessWarnings"/>
    public int NeedlessWarnings => _chronicle.NeedlessWarnings;

    /// <inheritdoc cref="Chronicle.FirstHourDeaths"/>
    public int FirstHourDeaths => _chronicle.FirstHourDeaths;

    /// <inheritdoc cref="CrateWatch.LostInTheLessons"/>
    public int CratesLostInTheLessons => _crates.LostInTheLessons;

    /// <summary>Closes and reopens the game at every new stage, which drops a raid that has reached port.</summary>
    public bool RestartsAtStages { get; init; } = true;

    public Campaigner(Player player)
    {
        (_player, _chronicle) = (player, new Chronicle(player));
        _crates = new CrateWatch(player, _chronicle);
        _concerns =
        [
            new Claiming(player),
            new Looting(player),
            new Gifts(player),
            new Recruiting(player),
            new Construction(player, _chronicle),
            new Staffing(player),
            new Research(player),
            new Chests(player),
            new Heroes(player),
            new Voyaging(player),
        ];
    }

    /// <summary>Plays until the goal is met. Fails if a stage takes an hour, or nothing can be pressed any more.</summary>
    public void PlayUntil(Func<bool> isDone)
    {
        (_stage, _stageBegan) = ((Town.Chapter, Town.Stage), _chronicle.Minute);
        _chronicle.Update();
        _lastMove = _player.Seconds;
        while (!isDone())
        {
            var began = _player.Seconds;
            if (MakeAMove())
                NoteTheWait(began);
            _player.Wait(_player.Options.SecondsBetweenMoves);
            _chronicle.Update();
            WatchTheStage();
        }
    }

    /// <summary>Answers whether there was anything to do.</summary>
    private bool MakeAMove()
    {
        try
        {
            var wasGuided = _player.FollowGuide(layer => Reader.Read(_player, layer));
            _player.ClearTheScreen();
            if (_player.IsGuided() || Array.Find(_concerns, concern => concern.Attend()) is not { } concern)
                return wasGuided;
            _hindrancesInARow = 0;
            (LastMove, LastConcern) = (_player.Seconds, concern.GetType().Name);
            return true;
        }
        catch (Hindrance) when (_player.IsGuided())
        {
            // The guide has spoken up in the middle of a move, and is followed next.
            return true;
        }
        catch (Hindrance hindrance) when (++_hindrancesInARow < MostHindrancesInARow)
        {
            // Things move under a player's pointer: an offer ends, or a raider sets a roof alight.
            _chronicle.Say($"hindered: {hindrance.Message}");
            _player.Report("hindrances", ++_hindrances);
            return true;
        }
    }

    /// <summary>In the opening there should always be something worth doing: reports the longest wait for it.</summary>
    private void NoteTheWait(double began)
    {
        var (wait, stage) = (began - _lastMove, _stageOfLastMove);
        (_lastMove, _stageOfLastMove) = (_player.Seconds, $"{Town.Chapter}-{Town.Stage}");
        if (_chronicle.Minute > Chronicle.OpeningMinutes)
        {
            NoteALaterWait(wait, stage);
            return;
        }
        if (wait <= _longestWait)
            return;
        _longestWait = wait;
        _chronicle.Say($"waited {wait:0} s for something to do; then {LastConcern}");
        _player.Report("longestWaitSeconds", Math.Round(wait, 1));
    }

    /// <summary>
    /// After the opening a wait is for a raid that a task counts, or for a price: reports the longest, in minutes, and
    /// the stage in which it fell.
    /// </summary>
    private void NoteALaterWait(double wait, string stage)
    {
        if (wait <= _longestLaterWait)
            return;
        _longestLaterWait = wait;
        _chronicle.Detail($"waited {wait / 60:0.0} min for something to do in stage {stage}");
        _player.Report("longestLaterWaitMinutes", Math.Round(wait / 60, 1));
        _player.Report("longestLaterWaitStage", stage);
    }

    private void WatchTheStage()
    {
        if (_stage != (Town.Chapter, Town.Stage))
        {
            // A stage that ends while its restart waits for the hunters' bags still keeps its save.
            if (_checkpoint is { } waiting && !IsRaidUnderWay && !AreHuntersCalledHome)
                Restart(waiting);
            _checkpoint = $"{Town.Chapter}-{Town.Stage - 1:00}";
            (_stage, _stageBegan) = ((Town.Chapter, Town.Stage), _chronicle.Minute);
            _player.Look($"stage {_checkpoint}");
            if (!RestartsAtStages)
                _checkpoint = null;
        }
        if (_checkpoint is { } name && !IsRaidUnderWay && !AreHuntersCalledHome && !AreBagsToCome)
        {
            // A restart drops a raid that has come, which would put the next raid two days off, and the bags of the
            // hunters whom a lodge has called home or calls within the minute, which it forgets when the game starts again.
            _checkpoint = null;
            Restart(name);
        }
        else if (_chronicle.Minute >= _nextSummary)
        {
            _nextSummary = _chronicle.Minute + MinutesBetweenSummaries;
            _chronicle.Detail($"{Chronicle.Summary}; {Pursuits()}");
            _chronicle.Detail(string.Join(", ", Town.Buildings.GroupBy(at => at.m_DataInfo.BeiZhu).Select(Describe)));
        }
        else if (_chronicle.Minute - _stageBegan > LongestStageMinutes)
        {
            Restart("stalled");
            throw new ScenarioFailure($"Stage {_stage} has stalled. {Chronicle.Summary}; {Pursuits()}");
        }
    }

    /// <summary>
    /// A lodge has called home a hunter that engaged its prey, and pays its bag when it comes in. On one seed a restart
    /// 5 s after the call lost two of the three bags, 220 mushrooms, and the town of 25 held 26 as the next stage
    /// opened.
    /// </summary>
    private static bool AreHuntersCalledHome =>
        Town.Finished(m_HuntingBuildID)
            .Select(lodge => lodge.m_BuildInfoBase)
            .OfType<GoHuntingInfo>()
            .Any(lodge =>
                lodge.hunterAi.Keys.Any(hunter => hunter is { isHuntingGoHomeTime: true, isHuntingHome: true })
            );

    /// <summary>
    /// A hunter has engaged its prey and a lodge calls it home within the minute, when it pays its bag. A restart
    /// 4 s before the evening's call lost all three bags: the town of 17 went into the night with 374 mushrooms in place
    /// of some 780 and held 24 from the night until the next call, two minutes later. By night the lodge has forgotten
    /// its sleeping hunters already.
    /// </summary>
    private static bool AreBagsToCome =>
        Town.IsDay
        && SecondsToTheNextCall is <= MostSecondsToWaitForBags
        && Town.Finished(m_HuntingBuildID)
            .Select(lodge => lodge.m_BuildInfoBase)
            .OfType<GoHuntingInfo>()
            .Any(lodge => lodge.hunterAi.Keys.Any(hunter => hunter.isHuntingHome));

    /// <summary>The seconds until a lodge's next call, or none if the day has no call left.</summary>
    private static float? SecondsToTheNextCall
    {
        get
        {
            var left = GMData.Data().mDayData.dayCd;
            var calls = ((int[])[Const_DataGetter.Data.hunterCarTime1, Const_DataGetter.Data.hunterCarTime2]).Where(
                call => call > 0 && call < left
            );
            return calls.Any() ? left - calls.Max() : null;
        }
    }

    private static bool IsRaidUnderWay =>
        Town.Raids.invadeState is >= InvadeState_SeaRover.gotoPort and <= InvadeState_SeaRover.InvadeOver_outPort;

    private static string Describe(IGrouping<string, BuildingBase> kind) =>
        $"{kind.Key} {string.Join(' ', kind.Select(at => $"{at.g_BuildLevel}{(at.m_MonkeyNum > 0 ? $":{at.MonkeyGarr.Count}" : "")}"))}";

    private static string Pursuits() =>
        $"tasks {string.Join(' ', Town.OpenTasks.Select(task => task.ID))}; goals {string.Join(", ", Plan.Goals())}";

    private void Restart(string checkpoint)
    {
        if (_player.Options.Checkpoints is { } folder)
            _player.Keep(Path.Combine(folder, checkpoint));
        else
            _player.Reopen();
    }
}
