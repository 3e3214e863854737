using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>Prints when each milestone falls, who dies, and how the colony stands.</summary>
internal sealed class Chronicle
{
    private readonly Player player;

    public Chronicle(Player player)
    {
        (this.player, _listening) = (player, this);
        Listen();
    }

    private static readonly DateTimeOffset FirstStart = new SimulatedClock().GetUtcNow();

    /// <summary>The stretch in which there must always be something worth doing.</summary>
    public const double OpeningMinutes = 30;

    /// <summary>The stretch in which a tended fire must never sink at night.</summary>
    public const double FirstHourMinutes = 60;

    private readonly HashSet<string> _reached = [];
    private readonly Dictionary<int, double> _minutesFull = [];
    private double _lastLook;
    private bool _hasBegun;
    private int _deaths;
    private readonly SortedDictionary<DeathType, int> _firstHourDeaths = [];
    private readonly SortedDictionary<string, int> _deathCauses = [];

    /// <summary>
    /// The deaths heard of since the last look, each written down as it began: a worker lies only two seconds before
    /// it is gone, which a long move outlasts, and the animal that struck it runs off at once.
    /// </summary>
    private readonly Queue<(AIFSMControl Worker, string Line, string Cause, DeathType Need, double Minute)> _heard = [];

    /// <summary>The chronicle of the campaign being played, which hears of each death as it begins.</summary>
    private static Chronicle? _listening;

    private static readonly Action<AIFSMControl> Hear = worker => _listening?.NoteTheBlow(worker);

    /// <summary>The workers whose deaths have been told, until they are gone.</summary>
    private readonly HashSet<AIFSMControl> _told = [];
    private HashSet<Animal> _animals = [];
    private int _animalsKilled;
    private int _raidsLost;
    private bool _isRaidOver;
    private RaidLog? _raidLog;
    private readonly HashSet<(int Chapter, int Day)> _coldNights = [];
    private bool _wasBig;
    private int _fireDips;
    private int _runOuts;
    private int _runOutsAtNight;
    private double? _sankAt;
    private double _longestDip;
    private LightHouseBuild? _watchedFire;
    private bool _wasWarned;
    private int _needlessWarnings;
    private bool _isWarningUnseen;
    private SiteWatch? _sites;
    private PriceWatch? _prices;
    private ProsperityWatch? _gates;
    private SoupWatch? _soup;
    private SoupWatch? _secondChaptersSoup;
    private BreathWatch? _breath;
    private (int Chapter, int Day)? _night;
    private float _lowestThisNight = float.MaxValue;
    private float _lowestAtNight = float.MaxValue;
    private double _leastMushroomsAPerson = double.MaxValue;

    /// <summary>The nights of the first hour in which a tended fire sank.</summary>
    public int ColdNights => _coldNights.Count;

    /// <summary>The times in the first hour that the fire sank although a keeper tended it and the stores held a lighting.</summary>
    public int FireDips => _fireDips;

    /// <summary>The times the fire's warning came up although a keeper tended it and the stores held a lighting.</summary>
    public int NeedlessWarnings => _needlessWarnings;

    /// <summary>The workers who died in the first hour, whatever of.</summary>
    public int FirstHourDeaths => _firstHourDeaths.Values.Sum();

    /// <summary>Since the game was first started. The campaign is never away, so this is the time played.</summary>
    public double Minute => (player.Clock.GetUtcNow() - FirstStart).TotalMinutes;

    public static string Summary =>
        $"{Town.Buildings.Count} buildings, {Town.Population}/{BuildingMgr.Ins.g_MaxPeopleAdd} people, prosperity {Town.Prosperity}; "
        + string.Join(
            ' ',
            ((int[])[.. Town.Materials, RouPropID, MushroomPropID, GlobPropID])
                .Where(item => Town.Room(item) > 0)
                .Select(Holding)
        )
        + $" Soup {Supply.Soup.Stock()} Fragments {PlayerDataMgr.Ins.data.MapFrag}";

    public void Say(string news) => player.Options.Output.WriteLine($"{Minute, 6:0.0} min  {news}");

    /// <summary>How far research has come by the end of the first chapter: the levels of every technology together.</summary>
    private void NoteTechnology()
    {
        if (Town.Chapter == 1)
            player.Report("technologyLevels chapter 1", GameMgr.mUpTyData.Values.Sum());
    }

    /// <summary>Only a run that keeps checkpoints is being studied, and prints every move.</summary>
    public void Detail(string news)
    {
        if (player.Options.Checkpoints is not null)
            Say($"    {news}");
    }

    /// <summary>Notes what has happened since the last call. What a loaded game has reached already is not news.</summary>
    public void Update()
    {
        foreach (var milestone in Milestones().Where(_reached.Add).Where(_ => _hasBegun))
        {
            Say($"{milestone}: {Summary}");
            player.Report(milestone, Math.Round(Minute, 1));
        }
        _hasBegun = true;
        NoteTechnology();
        NoteFullStores();
        NoteMushrooms();
        NoteColdNight();
        player.Report("fire_outs", ColdNights);
        NoteFuelAtNight();
        WatchTheWarning();
        player.Report("fire_warnings", NeedlessWarnings);
        if (_isWarningUnseen && _wasWarned)
            player.Look("the fire's warning with a keeper and fuel");
        _isWarningUnseen = false;
        NoteRunOut();
        player.Report("fire_dips", FireDips);
        NoteDeaths();
        NoteKills();
        NoteRaid();
        (_sites ??= new SiteWatch(player, this)).Update();
        (_prices ??= new PriceWatch(player, this)).Update();
        (_gates ??= new ProsperityWatch(player, this)).Update();
        (_soup ??= new SoupWatch(player, this, chapter: 1)).Update();
        (_secondChaptersSoup ??= new SoupWatch(player, this, chapter: 2)).Update();
        (_breath ??= new BreathWatch(player)).Update();
    }

    private static string Holding(int item) =>
        $"{PZBMainRes_DataGetter.GetDataByID(item).Bz.Replace(" ", "")} {Town.Stock(item)}"
        + (Town.Room(item) < int.MaxValue ? $"/{Town.Room(item)}" : "");

    /// <summary>Adds up, over the opening, how long each building material has sat in full stores.</summary>
    private void NoteFullStores()
    {
        var (now, then) = (player.Seconds, _lastLook);
        _lastLook = now;
        if (Minute > OpeningMinutes)
            return;
        foreach (var item in Town.Materials.Where(item => Town.Stock(item) >= Town.Room(item) && Town.Room(item) > 0))
        {
            var minutes = _minutesFull.GetValueOrDefault(item) + (now - then) / 60;
            _minutesFull[item] = minutes;
            player.Report(
                $"minutesFull {PZBMainRes_DataGetter.GetDataByID(item).Bz.ToLowerInvariant()}",
                Math.Round(minutes, 1)
            );
        }
    }

    /// <summary>
    /// Follows the mushrooms in store against the people who eat them over the first hour once the lessons are done: a
    /// meal at home takes 30 to 36, so a larder that falls to one or two a head sends the next to come home away
    /// hungry (`leastMushroomsAPerson`, and when and how many in `leastMushroomsWhere`).
    /// </summary>
    private void NoteMushrooms()
    {
        if (Town.Chapter != 1 || Minute > FirstHourMinutes || PlayerDataMgr.Ins.IsOnGuide() || Town.Population == 0)
            return;
        var (stock, people) = (Town.Stock(MushroomPropID), Town.Population);
        if ((double)stock / people >= _leastMushroomsAPerson)
            return;
        _leastMushroomsAPerson = (double)stock / people;
        player.Report("leastMushroomsAPerson", Math.Round(_leastMushroomsAPerson, 2));
        player.Report(
            "leastMushroomsWhere",
            $"minute {Minute:0.0}, stage {Town.Chapter}-{Town.Stage}, {stock} for {people}"
        );
    }

    /// <summary>
    /// Counts the nights of the first hour in which the fire sank although a keeper tended it and the stores held a
    /// lighting's fuel: then the warning is the tables' fault, not the player's.
    /// </summary>
    private void NoteColdNight()
    {
        var fire = BuildingMgr.Ins.m_LightHouseBuildInfo;
        if (Minute > FirstHourMinutes || Town.IsDay || PlayerDataMgr.Ins.IsOnGuide())
            return;
        if (fire.g_FireStateType == FireStateType.BigFire || Town.Lighthouse.MonkeyGarr.Count == 0)
            return;
        if (Town.Stock(fire.g_NeedMatID) < Math.Max(1, fire.g_NeedMaxMatNum))
            return;
        if (_coldNights.Add((Town.Chapter, GMData.Data().mDayData.dayNum)))
            Say(
                $"the fire sank at night at level {Town.Lighthouse.g_BuildLevel} with {Town.Lighthouse.MonkeyGarr.Count} keepers, "
                    + $"{fire.g_FullMatNumForFire:0.#} in it"
            );
    }

    /// <summary>
    /// Follows the fuel in a tended, stocked fire's store from dusk to morning in the first hour, and says how low it
    /// fell each night (`lowestFuelAtNight` of them all).
    /// </summary>
    private void NoteFuelAtNight()
    {
        var (fire, phase) = (BuildingMgr.Ins.m_LightHouseBuildInfo, GlobalFunction.g_UIMain?.m_dayTimest);
        var isEvening = phase is DayTimest.dusk or DayTimest.night or DayTimest.dawn;
        var night = (Town.Chapter, GMData.Data().mDayData.dayNum);
        if (_night is { } past && (past != night || !isEvening))
        {
            Say(
                $"from dusk to morning of day {past.Day + 1} the fire's store held at least {_lowestThisNight:0.#} of {fire.m_MaxStorage}"
            );
            (_night, _lowestThisNight) = (null, float.MaxValue);
        }
        if (!isEvening || Minute > FirstHourMinutes || PlayerDataMgr.Ins.IsOnGuide())
            return;
        if (Town.Lighthouse.MonkeyGarr.Count == 0 || Town.Stock(fire.g_NeedMatID) < Math.Max(1, fire.g_NeedMaxMatNum))
            return;
        _night = night;
        _lowestThisNight = Math.Min(_lowestThisNight, fire.g_FullMatNumForFire);
        _lowestAtNight = Math.Min(_lowestAtNight, _lowestThisNight);
        player.Report("lowestFuelAtNight", Math.Round(_lowestAtNight, 1));
    }

    /// <summary>
    /// Looks at the fire's warning whenever the fire changes, as well as between moves, for a move can outlast a
    /// warning. A new scene brings a new lighthouse.
    /// </summary>
    private void WatchTheWarning()
    {
        var fire = BuildingMgr.Ins.m_LightHouseBuildInfo;
        if (fire != _watchedFire)
        {
            _watchedFire?.m_OnFireChanage -= NoteTheChange;
            (_watchedFire, _wasWarned, _sankAt) = (fire, false, null);
            fire.m_OnFireChanage += NoteTheChange;
        }
        NoteTheWarning();
    }

    private void NoteTheChange()
    {
        NoteTheWarning();
        NoteRunOut();
        NoteFuelAtNight();
    }

    /// <summary>
    /// Counts each time the warning comes up, by day or night and while the lighthouse is being raised, although a
    /// keeper tends the fire and the stores hold a lighting: then it warns of nothing the player has neglected.
    /// </summary>
    private void NoteTheWarning()
    {
        var (wasWarned, isWarned) = (_wasWarned, GlobalFunction.g_UIMain?.m_HideFireObj.IsActive ?? false);
        _wasWarned = isWarned;
        var fire = BuildingMgr.Ins.m_LightHouseBuildInfo;
        if (wasWarned || !isWarned || Town.Lighthouse.MonkeyGarr.Count == 0)
            return;
        if (Town.Stock(fire.g_NeedMatID) < Math.Max(1, fire.g_NeedMaxMatNum))
            return;
        (_needlessWarnings, _isWarningUnseen) = (_needlessWarnings + 1, true);
        Say(
            $"the fire's warning came up {(Town.IsDay ? "by day" : "at night")} at level {Town.Lighthouse.g_BuildLevel}"
                + (Town.Lighthouse.m_IsFillEndurance ? "" : " while it was being raised")
                + $" with {Town.Lighthouse.MonkeyGarr.Count} keepers, {fire.g_FullMatNumForFire:0.#} in it"
                + $" and {Town.Stock(fire.g_NeedMatID)} in the stores"
        );
    }

    /// <summary>
    /// Counts the times a tended fire's store ran dry with fuel in the stores: in the first hour each one is a dip,
    /// after it a run-out. Each is a small fire until the load comes, and one at night may be a small fire until morning:
    /// how long the longest by day lasted (`longestDipSeconds`) is how long the keeper's walk to the stores and back
    /// takes, while the warning shows.
    /// </summary>
    private void NoteRunOut()
    {
        var fire = BuildingMgr.Ins.m_LightHouseBuildInfo;
        var (wasBig, isBig) = (_wasBig, fire.g_FireStateType == FireStateType.BigFire);
        _wasBig = isBig;
        if (isBig && !wasBig && _sankAt is { } sankAt)
            NoteTheLoad(player.Seconds - sankAt);
        if (!wasBig || isBig || Town.Lighthouse.MonkeyGarr.Count == 0)
            return;
        if (Town.Stock(fire.g_NeedMatID) < Math.Max(1, fire.g_NeedMaxMatNum))
            return;
        var when = Town.IsDay ? "by day" : "at night";
        _sankAt = Town.IsDay ? player.Seconds : null;
        if (Minute <= FirstHourMinutes)
        {
            _fireDips++;
            Say($"the fire sank {when} at level {Town.Lighthouse.g_BuildLevel}, its store at {fire.m_MaxStorage}");
            return;
        }
        _runOuts++;
        _runOutsAtNight += Town.IsDay ? 0 : 1;
        Say($"the fire's store ran dry {when} at level {Town.Lighthouse.g_BuildLevel}");
        player.Report("runOutsAfterFirstHour", _runOuts);
        player.Report("runOutsAtNightAfterFirstHour", _runOutsAtNight);
    }

    private void NoteTheLoad(double seconds)
    {
        _sankAt = null;
        _longestDip = Math.Max(_longestDip, seconds);
        Say($"the keepers' load lit the fire again after {seconds:0} s");
        player.Report("longestDipSeconds", Math.Round(_longestDip));
    }

    private static IEnumerable<string> Milestones()
    {
        var chapter = Town.Chapter;
        if (chapter > FirstChapter)
            yield return $"arrival {chapter}";
        if (!PlayerDataMgr.Ins.IsOnGuide())
            yield return $"tutorial {chapter}";
        if (Town.Stage > 1)
            yield return $"stage {chapter}-{Town.Stage - 1}";
        if (Town.Boat.g_BuildLevel > 1)
            yield return $"boat {chapter}-{Town.Boat.g_BuildLevel}";
        if (Town.Raids.invadeState is InvadeState_SeaRover.beginInvade || HasRaidEnded)
            yield return $"first raid {chapter}";
        if (PlayerDataMgr.Ins.data.unlockChapyerID > FirstChapter)
            yield return "chapter 2 opens";
    }

    /// <summary>
    /// Each new game starts with the game's events as they were before the first, so the chronicle asks to hear of
    /// deaths again after every restart.
    /// </summary>
    private static void Listen()
    {
        if (GameEventSystem.OnMonkeyDeath?.GetInvocationList().Contains(Hear) != true)
            GameEventSystem.OnMonkeyDeath += Hear;
    }

    /// <summary>
    /// Tells the deaths heard of, and any other worker found dying, as one that began while a new game was not yet
    /// listened to.
    /// </summary>
    private void NoteDeaths()
    {
        Listen();
        _told.RemoveWhere(worker => !worker.IsDying || !worker.IsInColony);
        while (_heard.TryDequeue(out var death))
        {
            Tell(death.Line, death.Cause, death.Need, death.Minute);
            if (death.Worker.IsDying && death.Worker.IsInColony)
                _told.Add(death.Worker);
        }
        foreach (var worker in Colony.Workers.Where(worker => worker.IsDying && _told.Add(worker)))
        {
            var (line, cause) = Described(worker);
            Tell(line, cause, worker._FSMState.deathType, Minute);
        }
        player.Report("deaths", _deaths);
        player.Report("deathCauses", Listed(_deathCauses));
        player.Report("firstHourDeaths", FirstHourDeaths);
        player.Report("firstHourDeathCauses", Listed(_firstHourDeaths));
    }

    private void Tell(string line, string cause, DeathType need, double minute)
    {
        Say(line);
        _deaths++;
        _deathCauses.Increase(cause, 1);
        if (minute <= FirstHourMinutes)
            _firstHourDeaths.Increase(need, 1);
    }

    private static string Listed<T>(SortedDictionary<T, int> counts)
        where T : notnull =>
        counts.Count == 0 ? "none" : string.Join(", ", counts.Select(pair => $"{pair.Key} {pair.Value}"));

    /// <summary>
    /// Writes a death down in the frame in which it begins, and names what struck: a blow's cause is only "enemy",
    /// whether a raider's, a wolf's or a boar's that a hunter was fighting; a death for want of soup says where its
    /// spell's time went. It is told only on the next look, for it comes in the middle of the game's step.
    /// </summary>
    private void NoteTheBlow(AIFSMControl worker)
    {
        var (line, cause) = Described(worker);
        if (worker._FSMState.deathType == DeathType.anoxia && _breath?.StoryOfADeath(worker) is { } story)
            line += $"; {story}";
        _heard.Enqueue((worker, line, cause, worker._FSMState.deathType, Minute));
    }

    private static (string Line, string Cause) Described(AIFSMControl worker)
    {
        var (cause, detail) = CauseOf(
            worker,
            struckBy: Town.Raids.invadeState == InvadeState_SeaRover.beginInvade ? "raiders" : "unseen"
        );
        return (
            $"death by {cause}{detail} {(Town.IsDay ? "by day" : "at night")} at {worker.Node.Position:0}, {worker.Job} {worker.WorkBuilding?.m_DataInfo.BeiZhu}, works at a {worker.BuildType}, raid {Town.Raids.invadeState}",
            cause
        );
    }

    /// <summary>A need's name, or the fierce animal nearest to the worker when an enemy struck it, and how far it stood.</summary>
    private static (string Cause, string Detail) CauseOf(AIFSMControl worker, string struckBy)
    {
        var cause = worker._FSMState.deathType;
        if (cause != DeathType.enemy)
            return (cause.ToString(), "");
        // A soldier fights away from his post, where his worker waits, so only the raid can be told.
        if (worker.BuildType is BuildFunType.Barracks or BuildFunType.BarracksSmall)
            return ($"enemy {struckBy}", "");
        var position = worker.Node.Position;
        // Not through the list that the game refills for its own loops, which this frame may be walking.
        var nearest = AIMgr
            .Ins._animals.Values.SelectMany(animals => animals)
            .Where(animal => animal.hp > 0 && animal.PZBAnimal.isAttack == 1)
            .Select(animal => (animal.PZBAnimal.Name, Distance: animal.Node.Position.DistanceTo(position)))
            .MinBy(animal => animal.Distance);
        return nearest is { Name: { } name, Distance: <= AnimalsReach }
            ? ($"enemy {name}", $" ({nearest.Distance:0.0} away)")
            : ($"enemy {struckBy}", "");
    }

    /// <summary>
    /// Only raiders and fierce animals strike workers, and an animal that has struck may have run a little way by the
    /// time the death begins; one farther off than this is not the killer.
    /// </summary>
    private const float AnimalsReach = 8;

    /// <summary>
    /// A hunted animal dies under the same rising little grave as a worker, so a grave by the shore is often a hunter's
    /// catch: these are counted apart from the deaths.
    /// </summary>
    private void NoteKills()
    {
        var alive = AIMgr.Ins._animals.Values.SelectMany(animals => animals).ToHashSet();
        foreach (var animal in _animals.Where(animal => !alive.Contains(animal) && animal.hp <= 0))
        {
            _animalsKilled++;
            Detail($"an animal killed at {animal.Node.Position:0}");
        }
        _animals = alive;
        player.Report("animalsKilled", _animalsKilled);
    }

    /// <summary>A short raid can begin and end between two looks, but the ship takes its time to leave.</summary>
    private static bool HasRaidEnded =>
        Town.Raids.invadeState is InvadeState_SeaRover.waitMReturn or InvadeState_SeaRover.InvadeOver_outPort;

    private void NoteRaid()
    {
        (_raidLog ??= new RaidLog(player, Say)).Update(
            hasEnded: Town.Raids.invadeState != InvadeState_SeaRover.beginInvade
        );
        var wasOver = _isRaidOver;
        _isRaidOver = HasRaidEnded;
        if (wasOver || !_isRaidOver)
            return;
        _raidsLost += Town.Raids.isWin ? 1 : 0;
        Say(
            $"raid {(Town.Raids.isWin ? "lost" : "won")}, wave {Town.Raids.InvadeBoNum}; {PlayerDataMgr.Ins.data.MapFrag} fragments"
        );
        player.Report("raidsLost", _raidsLost);
    }
}
