namespace Beaconshore.Playtest.Campaign;

/// <summary>A sensible player: it goes round its concerns, the most pressing first, and does one thing at a time.</summary>
internal sealed class Campaigner
{
    /// <summary>A person's pause between two moves.</summary>
    private const double SecondsToThink = 1;

    /// <summary>What a person takes over one line or pointer of the guide.</summary>
    private const double SecondsToRead = 4;

    private const double LongestStageMinutes = 60;
    private const double MinutesBetweenSummaries = 5;
    private const int MostHindrancesInARow = 8;

    private readonly Player _player;
    private readonly Chronicle _chronicle;
    private readonly Concern[] _concerns;
    private (int Chapter, int Stage) _stage;
    private double _stageBegan;
    private double _nextSummary;
    private int _hindrances;
    private int _hindrancesInARow;

    /// <summary>When a concern last found something to do, in the player's seconds.</summary>
    public double LastMove { get; private set; }

    /// <summary>What that was about, such as Construction.</summary>
    public string LastConcern { get; private set; } = "";

    /// <summary>Closes and reopens the game at every new stage, which drops a raid that has reached port.</summary>
    public bool RestartsAtStages { get; init; } = true;

    public Campaigner(Player player)
    {
        (_player, _chronicle) = (player, new Chronicle(player));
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
        while (!isDone())
        {
            MakeAMove();
            _player.Wait(SecondsToThink);
            _chronicle.Update();
            WatchTheStage();
        }
    }

    private void MakeAMove()
    {
        try
        {
            _player.FollowGuide(_ => _player.Wait(SecondsToRead));
            _player.ClearTheScreen();
            if (_player.IsGuided() || Array.Find(_concerns, concern => concern.Attend()) is not { } concern)
                return;
            _hindrancesInARow = 0;
            (LastMove, LastConcern) = (_player.Seconds, concern.GetType().Name);
        }
        catch (Hindrance) when (_player.IsGuided())
        {
            // The guide has spoken up in the middle of a move, and is followed next.
        }
        catch (Hindrance hindrance) when (++_hindrancesInARow < MostHindrancesInARow)
        {
            // Things move under a player's pointer: an offer ends, or a raider sets a roof alight.
            _chronicle.Say($"hindered: {hindrance.Message}");
            _player.Report("hindrances", ++_hindrances);
        }
    }

    private void WatchTheStage()
    {
        if (_stage != (Town.Chapter, Town.Stage))
        {
            var name = $"{Town.Chapter}-{Town.Stage - 1:00}";
            (_stage, _stageBegan) = ((Town.Chapter, Town.Stage), _chronicle.Minute);
            _player.Look($"stage {name}");
            if (RestartsAtStages)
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
