using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>
/// A newcomer builds what the tasks ask for and no more: a price beyond the stores does not tell them to raise a store,
/// nor a count of survivors that the bed is in a home's next level. So each level that a task asks for must be paid for
/// from the stores that the tasks before it lead to, and each count of survivors housed in the homes that its stage
/// leads to. Nor does a newcomer know which levels or which research would bring the prosperity that a price lacks: so
/// each building level and each technology level that a task asks for must need no more prosperity than the buildings
/// that the tasks before it lead to give, with the technology levels that the tasks name, and the chapter's tasks must
/// lead to the prosperity that the next chapter asks.
/// A task to gather a good counts only what comes in while it is shown, and nothing comes into a full store: so the
/// tasks shown beside it must make room for what it asks, by spending the good or raising its stores.
/// A task to win raids or defeat raiders counts only what the raids bring while it is shown, and raids come days apart:
/// so it shows from its stage's start, and the chapter's first opens the stage that the first raid comes in.
/// The build menu's header names the boat's next price, and the lighthouse's sheet its own, so a newcomer saves for
/// them before a task asks: in both chapters, a price that shows through a whole stage must come within the reach of
/// the stores that the stage's tasks lead to, and each of their levels must need no more prosperity than such a town
/// gives by the end of the stage in which its price came within the stores' reach.
/// A task that asks for workers counts the best-staffed building of its kind, so no task can ask for the hands of a
/// second building of a kind: the newcomer staffs it from the free hands, and these must be there; and the chapter's
/// first such building comes with a task whose button selects it. The hands that the tasks ask for in the fields feed
/// the survivors that they ask for, and past the first hour the cooks that they ask for cook their soup; and since a
/// fisher's hire counts for no task, no row asks for fishers where the fields feed the town, and elsewhere a row that
/// asks for them is followed by one whose hire counts it.
/// </summary>
internal sealed class LeadCheck : ContentCheck
{
    private static readonly int[] Homes = [m_HomeBuildID, m_BigHomeBuildID];

    /// <summary>The lesson of the chests, which the boat's third level brings, an hour into the first chapter.</summary>
    private const int ChestLessonStep = 9;

    /// <summary>How many rows of a stage show at a time, in row order.</summary>
    private const int RowsShown = 3;

    /// <summary>The need that soup meets.</summary>
    private const int BreathNeed = 2;

    /// <summary>The share of a day that a hand spends at work, between sleep, meals and the walks to them.</summary>
    private const float TimeAtWork = 0.65f;

    /// <summary>The levels of the technologies that the tasks have asked for, by technology.</summary>
    private readonly Dictionary<int, int> _learned = [];

    /// <summary>The levels of the buildings that the tasks have led to, highest first, by kind.</summary>
    private readonly Dictionary<int, List<int>> _town = [];

    /// <summary>The most workers that the lessons and tasks have asked for in one building, by kind.</summary>
    private readonly Dictionary<int, int> _asked = [];

    /// <summary>The crews of the buildings that no task can staff: those beyond the first of their kind.</summary>
    private int _unasked;

    /// <summary>Whether the tasks have led to a second workplace of a kind yet.</summary>
    private bool _hasSecondWorkplace;

    /// <summary>What the task being followed spends of each good.</summary>
    private readonly Dictionary<int, int> _spent = [];

    /// <summary>
    /// Whether the newcomer also raises the boat and the lighthouse as soon as it can. The tasks' own gates and prices
    /// are the first walk's to report.
    /// </summary>
    private bool _isChasing;

    protected override void Run()
    {
        _town.Clear();
        _learned.Clear();
        var made = new Dictionary<Task_PropertyBase, Dictionary<int, int>>();

        // The lessons leave a home, a wood camp and a canteen or kiln standing.
        var stored = StoredGoods();
        var lessons = TutorialCheck.KindsOrderedIn(Chapter)[..3];
        foreach (var kind in (int[])[m_LightBuildID, m_BaseBoatBuildID])
            _town[kind] = [1];
        var before = stored.ToDictionary(item => item, Room);
        _spent.Clear();
        foreach (var kind in lessons)
            Raise(null, kind, 1, 1);
        // The lessons give the lighthouse its keeper and each of their workplaces one hand.
        _asked.Clear();
        _unasked = 0;
        _hasSecondWorkplace = false;
        foreach (var kind in lessons.Prepend(m_LightBuildID).Where(IsWorkplace))
            _asked[kind] = 1;
        // The first stage's tasks come up as the lessons end, with the lessons' buildings just paid for and their stores new.
        var lessonsMade = stored.ToDictionary(
            item => item,
            item => _spent.GetValueOrDefault(item) + Room(item) - before[item]
        );
        var tasks = Rows<Task_PropertyBase>();
        var arming = (Task_PropertyBase?)null;
        var boatAtStart = 0;
        var shownAtStart = new Dictionary<int, int>();
        foreach (var (index, task) in tasks.Index())
        {
            before = stored.ToDictionary(item => item, Room);
            _spent.Clear();
            if (index == 0 || tasks[index - 1].Stage != task.Stage)
            {
                boatAtStart = Buildings(m_BaseBoatBuildID)[0];
                foreach (var kind in (int[])[m_BaseBoatBuildID, m_LightBuildID])
                    shownAtStart[kind] = Buildings(kind)[0];
            }
            Follow(task);
            if (arming is null && TowerLessonBoatLevel > 0 && Buildings(m_BaseBoatBuildID)[0] >= TowerLessonBoatLevel)
                arming = task;
            made[task] = stored.ToDictionary(
                item => item,
                item => _spent.GetValueOrDefault(item) + Room(item) - before[item]
            );
            if (index + 1 == tasks.Length || tasks[index + 1].Stage != task.Stage)
            {
                Shelter(tasks.Where(other => other.Stage == task.Stage));
                Feed(task, tasks[..(index + 1)], boatAtStart);
                Show(task, shownAtStart);
            }
        }
        foreach (var (index, stage) in tasks.GroupBy(task => task.Stage).Index())
            MakeRoom([.. stage], made, stored, index == 0 ? lessonsMade : []);
        LeadToTheRaids(tasks, arming);
        RecountFishers(tasks);
        LeadToTheNextChapter(tasks);
        Chase(tasks, lessons);
    }

    /// <summary>
    /// Follows the tasks again, raising the boat and the lighthouse besides whenever the stores that the tasks lead to
    /// hold the next level's price and the town has its prosperity. A level whose price came within reach in a stage
    /// must be raised by that stage's end, or a player who saved for it waits on prosperity alone.
    /// </summary>
    private void Chase(Task_PropertyBase[] tasks, int[] lessons)
    {
        _town.Clear();
        _learned.Clear();
        _isChasing = true;
        foreach (var kind in (int[])[m_LightBuildID, m_BaseBoatBuildID])
            _town[kind] = [1];
        foreach (var kind in lessons)
            Raise(null, kind, 1, 1);
        var (seen, waiting) = (
            new HashSet<DBuildingLevelInfo_PropertyBase>(),
            new List<DBuildingLevelInfo_PropertyBase>()
        );
        foreach (var (index, task) in tasks.Index())
        {
            Follow(task);
            for (var isRaised = true; isRaised; )
            {
                isRaised = false;
                foreach (var kind in (int[])[m_BaseBoatBuildID, m_LightBuildID])
                {
                    var level = Buildings(kind)[0];
                    if (level >= Levels(kind).Length)
                        continue;
                    var next = Level(kind, level + 1);
                    if (Shortfall(next) is not null)
                        continue;
                    if (seen.Add(next))
                        waiting.Add(next);
                    if (next.HonorNum > Prosperity())
                        continue;
                    Buildings(kind)[0]++;
                    waiting.Remove(next);
                    isRaised = true;
                }
            }
            if (index + 1 < tasks.Length && tasks[index + 1].Stage == task.Stage)
                continue;
            foreach (var level in waiting)
                Report(
                    level,
                    nameof(level.HonorNum),
                    $"building {level.BuildID}'s level {level.Level} needs {level.HonorNum} prosperity, but the stores "
                        + $"that the tasks lead to hold its price in stage {task.Stage}, by whose end a newcomer who "
                        + $"raises the boat and the lighthouse as soon as they can gives {Prosperity()}"
                );
            waiting.Clear();
        }
        _isChasing = false;
    }

    /// <summary>
    /// The build menu's header shows the boat's next price, and the lighthouse's sheet its own, from the moment that
    /// the level before stands. A price that shows through a whole stage, whose tasks leave the stores too small for
    /// it, is one that no waiting pays: the store fills, and nothing that the player is led to makes it bigger. So the
    /// tasks of a stage that raises neither the boat nor the lighthouse must lead to the stores that their next price
    /// needs, in every stage of both chapters; a stage that raises one has the price held to its stores by the row that
    /// asks.
    /// </summary>
    private void Show(Task_PropertyBase last, Dictionary<int, int> shownAtStart)
    {
        foreach (var (kind, level) in shownAtStart)
        {
            if (Buildings(kind)[0] != level || level >= Levels(kind).Length)
                continue;
            if (Shortfall(Level(kind, level + 1)) is { } shortfall)
                Require(
                    last,
                    false,
                    $"{shortfall}: its price shows through stage {last.Stage}, whose tasks must lead to the room for it"
                );
        }
    }

    /// <summary>The next chapter's prosperity must be in reach of a town that the chapter's tasks have built.</summary>
    private void LeadToTheNextChapter(Task_PropertyBase[] tasks)
    {
        if (Chapter >= LastChapter || tasks.Length == 0)
            return;
        var next = Row<Map_PropertyBase>(Chapter + 1);
        Require(
            next,
            next.needIndex <= Prosperity(),
            $"needs {next.needIndex} prosperity, and the buildings and technology that chapter {Chapter}'s tasks lead to "
                + $"give {Prosperity()}"
        );
    }

    /// <summary>
    /// The boat's level whose lesson places the first archer tower and arms the first chapter's raids, which come at a
    /// daybreak after it; a later chapter's raids begin on arrival.
    /// </summary>
    private int TowerLessonBoatLevel =>
        Chapter == FirstChapter && Row<GuideMsg_PropertyBase>(m_DefenseTowerBuildID).NeedSomeID is [_, var level]
            ? level
            : 0;

    /// <summary>
    /// A task of the raids waits for the next raid, which may be days off: shown from its stage's start, it waits beside
    /// the stage's other tasks rather than after them. The lesson that arms the first raids asks for the tower's archer
    /// only when a raid is seconds off, so the stage that raises the boat for it asks for one; and the first raid comes
    /// a morning after the lesson, so the first task of the raids opens the next stage.
    /// </summary>
    private void LeadToTheRaids(Task_PropertyBase[] tasks, Task_PropertyBase? arming)
    {
        var raidTasks = tasks
            .Where(task => (TaskType)task.TaskType is TaskType.ResistPirates or TaskType.RepelPirates)
            .ToArray();
        foreach (var task in raidTasks)
            Require(
                task,
                tasks.Where(other => other.Stage == task.Stage).Take(3).Contains(task),
                "counts only the raids while it is shown, which come days apart: it must be among the first three rows "
                    + "of its stage"
            );
        if (TowerLessonBoatLevel == 0 || arming is null)
            return;
        Require(
            arming,
            tasks
                .SkipWhile(task => task != arming)
                .TakeWhile(task => task.Stage == arming.Stage)
                .Any(task => (TaskType)task.TaskType == TaskType.SendWorker && task.TargetID == m_DefenseTowerBuildID),
            $"brings the tower's lesson, which asks for the tower's archer only as a raid comes: stage {arming.Stage} "
                + $"must ask for a worker in building {m_DefenseTowerBuildID} after it"
        );
        if (raidTasks.FirstOrDefault() is { } first)
            Require(
                first,
                first.Stage == arming.Stage + 1,
                $"the raids begin after stage {arming.Stage}, whose boat level brings the tower's lesson: the first "
                    + $"task of the raids must open stage {arming.Stage + 1}, or it waits for a raid days off"
            );
    }

    /// <summary>
    /// A fisher sent to the fishing hut does not count for the tasks: a row that asks for fishers fills only at the
    /// next hire in another building, so it stands unfilled with the fishers at work, and if the player has made the
    /// stage's other hires first, nothing is left to fill it. Where the fields never freeze, the farmers feed the town,
    /// and no row asks for fishers; where the frost stops the fields and not the nets, a row of its stage at least three
    /// below it must ask for hands elsewhere: three rows show at a time, so that hire comes up only once the fishers'
    /// row has stood beside another that is done, and a player who makes the hires that come up with the fishers' row
    /// first still has one to make after it.
    /// </summary>
    private void RecountFishers(Task_PropertyBase[] tasks)
    {
        var fieldsFreeze = Row<DBuildingInfo_PropertyBase>(m_CroplandBuildID).FrozenTime > 0;
        foreach (var (index, task) in tasks.Index().Where(row => IsHiring(row.Item, m_FishBuildID)))
        {
            Require(
                task,
                fieldsFreeze,
                "asks for fishers, whose hire fills no row, in a chapter whose fields never freeze: ask for the "
                    + "cropland's hands and levels"
            );
            if (fieldsFreeze)
                Require(
                    task,
                    tasks[(index + 1)..]
                        .TakeWhile(other => other.Stage == task.Stage)
                        .Skip(RowsShown - 1)
                        .Any(other => IsHiring(other, null) && other.TargetID != m_FishBuildID),
                    $"asks for fishers, whose hire the tasks do not count: a row of its stage at least {RowsShown} "
                        + "below it must ask for workers in another building, whose hire counts them and comes up "
                        + "after the fishers' row"
                );
        }

        static bool IsHiring(Task_PropertyBase task, int? kind) =>
            (TaskType)task.TaskType == TaskType.SendWorker && (kind is null || task.TargetID == kind);
    }

    /// <summary>
    /// Three tasks of a stage show at a time, in row order: one comes up beside the two open rows above it, or beside
    /// the stage's first three when it is one of them. A task to gather a stored good must have room made for it there.
    /// </summary>
    private void MakeRoom(
        Task_PropertyBase[] stage,
        Dictionary<Task_PropertyBase, Dictionary<int, int>> made,
        HashSet<int> stored,
        Dictionary<int, int> madeBefore
    )
    {
        foreach (var (place, task) in stage.Index())
        {
            if ((TaskType)task.TaskType != TaskType.AddResource || !stored.Contains(task.TargetID))
                continue;
            var shown = Math.Max(place + 1, Math.Min(RowsShown, stage.Length));
            var room =
                madeBefore.GetValueOrDefault(task.TargetID)
                + stage[..shown].Where(other => other != task).Sum(other => made[other][task.TargetID]);
            Require(
                task,
                task.TargetCount <= room,
                $"gathers {task.TargetCount} of item {task.TargetID}, but the tasks shown beside it spend or add room for "
                    + $"{room}, and nothing comes into a full store"
            );
        }
    }

    private HashSet<int> StoredGoods() =>
        [
            .. Rows<DBuildingInfo_PropertyBase>()
                .Where(kind => CatcheTable.IsStorage((BuildFunType)kind.BuildFunction))
                .Select(kind => kind.SavePropID),
        ];

    private void Follow(Task_PropertyBase task)
    {
        switch ((TaskType)task.TaskType)
        {
            case TaskType.Build:
                Raise(task, task.TargetID, task.TargetCount, 1);
                break;
            case TaskType.SendWorker:
                _asked[task.TargetID] = Math.Max(_asked.GetValueOrDefault(task.TargetID), task.TargetCount);
                break;
            case TaskType.UpgradeBuild:
                Raise(task, task.TargetID, task.TargetNum, task.TargetCount);
                break;
            case TaskType.UnlockTechnology or TaskType.UpgradeTechnology:
                Learn(task, (TaskType)task.TaskType == TaskType.UnlockTechnology ? 1 : task.TargetCount);
                break;
        }
    }

    /// <summary>
    /// Buys a technology's levels one at a time, as the panel sells them: the first needs the technology's prosperity,
    /// each later one that of the level below it. A level beyond reach is reported once, and then taken as bought.
    /// </summary>
    private void Learn(Task_PropertyBase task, int level)
    {
        var levels = Rows<PZBTechnologyLevel_PropertyBase>()
            .Where(row => row.tyId == task.TargetID)
            .DistinctBy(row => row.tyMinLv)
            .ToDictionary(row => row.tyMinLv);
        var isWalled = false;
        for (var next = _learned.GetValueOrDefault(task.TargetID) + 1; next <= level; next++)
        {
            var needed = next == 1 ? Row<PZBUPAtt_PropertyBase>(task.TargetID).pop : levels[next - 1].pop;
            if (!_isChasing && !isWalled && needed > Prosperity())
            {
                Require(
                    task,
                    false,
                    $"technology {task.TargetID}'s level {next} needs {needed} prosperity, and the buildings and "
                        + $"technology that the tasks before it lead to give {Prosperity()}"
                );
                isWalled = true;
            }
            _learned[task.TargetID] = next;
        }
    }

    /// <summary>
    /// Brings a number of buildings of a kind to a level, one level at a time, as a player pays for them. A level beyond
    /// reach is reported once, and then taken as reached, so that one fault does not hide those after it.
    /// </summary>
    private void Raise(Task_PropertyBase? task, int kind, int count, int level)
    {
        // A level that the kind lacks is another check's to report.
        level = Math.Min(level, Levels(kind).Length);
        var levels = Buildings(kind);
        var (isReported, isWalled) = (false, false);
        // The build menu offers no more of a kind than the boat allows, and a row that asks for more stands for ever.
        if (task is not null && !_isChasing && levels.Count < count)
            Require(
                task,
                count <= Allowance(kind, Buildings(m_BaseBoatBuildID)[0]),
                $"asks for {count} of building {kind}, and the boat that the tasks before it lead to allows "
                    + $"{Allowance(kind, Buildings(m_BaseBoatBuildID)[0])}"
            );
        while (levels.Count < count)
        {
            Gate(Level(kind, 1));
            levels.Add(1);
            Spend(Level(kind, 1));
            if (task is not null && !_isChasing && levels.Count > 1)
                Crew(task, kind);
        }
        for (var index = 0; index < count; index++)
        for (; levels[index] < level; levels[index]++)
        {
            var next = Level(kind, levels[index] + 1);
            if (!isReported && !_isChasing && Shortfall(next) is { } shortfall)
            {
                Require(task!, false, shortfall);
                isReported = true;
            }
            Gate(next);
            Spend(next);
        }

        void Gate(DBuildingLevelInfo_PropertyBase next)
        {
            if (_isChasing || isWalled || task is null || next.HonorNum <= Prosperity())
                return;
            Require(
                task!,
                false,
                $"building {kind}'s level {next.Level} needs {next.HonorNum} prosperity, and the buildings and "
                    + $"technology that the tasks before it lead to give {Prosperity()}"
            );
            isWalled = true;
        }
    }

    /// <summary>What the town that the tasks have led to gives, as the display counts it.</summary>
    private int Prosperity()
    {
        var built = _town.Sum(kind => kind.Value.Sum(level => Math.Max(0, Level(kind.Key, level).OfferHonorNum)));
        var learned = Rows<PZBTechnologyLevel_PropertyBase>()
            .Where(row => row.addPop > 0 && row.tyMinLv <= _learned.GetValueOrDefault(row.tyId))
            .Sum(row => row.addPop);
        return Constants.HonorInitNum + built + learned;
    }

    private void Spend(DBuildingLevelInfo_PropertyBase level)
    {
        foreach (var (item, amount) in level.MainConsume.Concat(level.MinorConsume).ToArray().SumPairs())
            _spent[item] = _spent.GetValueOrDefault(item) + amount;
    }

    /// <summary>Why the stores that the tasks have led to cannot pay for a level, if they cannot.</summary>
    private string? Shortfall(DBuildingLevelInfo_PropertyBase next) =>
        next
            .MainConsume.Concat(next.MinorConsume)
            .ToArray()
            .SumPairs()
            .FirstOrDefault(part => part.Value > Held(part.Key))
            is (> 0 and var item, var amount)
            ? $"building {next.BuildID}'s level {next.Level} costs {amount} of item {item}, and the biggest store of "
                + $"it that the tasks before it lead to holds {Held(item)}"
            : null;

    /// <summary>
    /// What a newcomer is sure to hold of an item for a price: the biggest store of it that the tasks have led to. A
    /// camp's or a workshop's store fills only with what its own crew brings, and no task can ask for the hands of a
    /// second building of a kind, so a second camp may stand empty while its room is counted: at minute 55 a newcomer
    /// who followed the tasks met the boat's fifth level asking 1,440 wood, what two wood camps at level 4 hold, with
    /// one of them staffed and full at 720.
    /// </summary>
    private int Held(int item) => RoomsOfEachStore(item) is { } rooms ? rooms.DefaultIfEmpty().Max() : int.MaxValue;

    /// <summary>
    /// A building beyond the first of its kind, whose crew no task asks for: the homes that the tasks have led to must
    /// sleep its crew beside every hand that the tasks have asked for, and leave a site's builders over, or the newcomer
    /// who staffs it has nobody to raise what the next tasks ask for, and one who does not leaves it standing idle.
    /// The chapter's first such building is a newcomer's first, and nothing but the workers panel would show them its
    /// empty posts: the task that brings it raises that many buildings a level, so that its button, once the new one
    /// stands, selects it with its crew's posts beside the upgrade.
    /// </summary>
    private void Crew(Task_PropertyBase task, int kind)
    {
        if (!IsWorkplace(kind))
            return;
        if (!_hasSecondWorkplace)
            Require(
                task,
                (TaskType)task.TaskType == TaskType.UpgradeBuild
                    && task.TargetNum >= Buildings(kind).Count
                    && task.TargetCount >= 2,
                $"brings the chapter's first building beyond the first of its kind, {kind}, whose crew no task can ask "
                    + $"for: ask for {Buildings(kind).Count} of them at level 2 or more, whose button selects the new one "
                    + "once it stands"
            );
        _hasSecondWorkplace = true;
        _unasked += Level(kind, 1).WorkerNum;
        var beds = Homes.Sum(home => Buildings(home).Sum(level => Level(home, level).PeopleCap));
        var free = beds - _asked.Values.Sum() - _unasked;
        var builders = Row<DBuildingInfo_PropertyBase>(kind).Construction;
        Require(
            task,
            free >= builders,
            $"building {kind}'s crew leaves {free} of the {beds} beds that the tasks before it lead to free, "
                + $"beside the hands that they ask for: a site takes {builders} builders"
        );
    }

    private bool IsWorkplace(int kind) =>
        Row<DBuildingInfo_PropertyBase>(kind) is { WorkMaxNum: > 0, ShowPeopleMgr: > 0 };

    /// <summary>
    /// A newcomer who staffs only what the tasks ask for feeds the survivors that they ask for with those hands alone:
    /// the farmers and fishers that the tasks have asked for must make, at the levels that the tasks have raised their
    /// fields to, the food that the canteen cooks into those survivors' soup. A building beyond the first of its kind,
    /// whose hands no task can ask for, is staffed from the free hands that its crew's beds leave, so all its posts
    /// count. In the stages that open before the chest's lesson, the first hour, the lessons' cooks cook enough; past
    /// it, and in a later chapter, the cooks that the tasks ask for must cook the stage's bowls too.
    /// </summary>
    private void Feed(Task_PropertyBase last, Task_PropertyBase[] tasks, int boatAtStart)
    {
        var survivors = tasks
            .Where(task => (TaskType)task.TaskType == TaskType.AddPeople)
            .Select(task => task.TargetCount)
            .DefaultIfEmpty()
            .Max();
        if (survivors == 0 || Buildings(m_CanteenBuildID) is not [var cooking, ..])
            return;
        var isFirstHour =
            Chapter == FirstChapter
            && Row<GuideMsg_PropertyBase>(ChestLessonStep).NeedSomeID is [_, var chestLevel]
            && boatAtStart < chestLevel;
        var breath = Row<PZBPlayerLiveID_PropertyBase>(BreathNeed);
        var canteen = Level(m_CanteenBuildID, cooking);
        var bowls = survivors * breath.Deduct[1] / breath.Deduct[0] * 60 / canteen.RecoverAnoxiaNum;
        var eaten = bowls * canteen.CreatCostNum / canteen.CreatNum;
        var made = Rows<DBuildingInfo_PropertyBase>()
            .Where(kind => kind.SavePropID == RouPropID && IsWorkplace(kind.ID))
            .Sum(kind => AskedHandsMake(kind.ID) + BeyondTheFirstMake(kind.ID));
        Require(
            last,
            made >= eaten,
            $"the farmers and fishers that the tasks up to the stage's end ask for make {made:0} food a minute, and the "
                + $"soup of their {survivors} survivors takes {eaten:0}: ask for a field's hands or its level"
        );
        if (isFirstHour)
            return;
        var cooked = AskedHandsMake(m_CanteenBuildID) + BeyondTheFirstMake(m_CanteenBuildID);
        Require(
            last,
            cooked >= bowls,
            $"the cooks that the tasks up to the stage's end ask for cook {cooked:0.0} bowls a minute, and their "
                + $"{survivors} survivors eat {bowls:0.0}: ask for a canteen's hands or its level"
        );
    }

    /// <summary>What the hands that the tasks ask for make a minute in the first building of a kind.</summary>
    private float AskedHandsMake(int kind)
    {
        if (Buildings(kind) is not [var first, ..])
            return 0;
        var level = Level(kind, first);
        return Math.Min(_asked.GetValueOrDefault(kind), level.WorkerNum) * MadeByOne(level);
    }

    /// <summary>What the buildings of a kind beyond the first make a minute, with every post filled.</summary>
    private float BeyondTheFirstMake(int kind) =>
        Buildings(kind).Skip(1).Select(built => Level(kind, built)).Sum(level => level.WorkerNum * MadeByOne(level));

    /// <summary>What one hand makes a minute, a cycle's yield at a time.</summary>
    private static float MadeByOne(DBuildingLevelInfo_PropertyBase level) =>
        level.CreatNum * 60f / level.CostTime * TimeAtWork;

    /// <summary>
    /// A count of survivors waits for beds while the rest of its stage's tasks come up beside it, and these may raise
    /// the homes: the homes that the stage leads to must have the beds.
    /// </summary>
    private void Shelter(IEnumerable<Task_PropertyBase> stage)
    {
        var beds = Homes.Sum(Beds);
        foreach (var task in stage.Where(task => (TaskType)task.TaskType == TaskType.AddPeople))
            Require(
                task,
                task.TargetCount <= beds,
                $"the homes that the tasks up to the stage's end lead to have {beds} beds: ask for a home's level"
            );
    }

    /// <summary>
    /// The beds of a kind of home: the task's button opens the build menu, so a player builds as many as the boat
    /// allows, but raises only those that a task asks for.
    /// </summary>
    private int Beds(int home)
    {
        var (built, allowed) = (Buildings(home), Allowance(home, Buildings(m_BaseBoatBuildID).First()));
        return built.Sum(level => Level(home, level).PeopleCap)
            + Math.Max(0, allowed - built.Count) * Level(home, 1).PeopleCap;
    }

    private List<int> Buildings(int kind) => _town.TryGetValue(kind, out var levels) ? levels : _town[kind] = [];

    private DBuildingLevelInfo_PropertyBase Level(int kind, int level) => Levels(kind)[level - 1];

    /// <summary>What the stores of an item hold, or no limit when no building keeps it.</summary>
    private int Room(int item) => RoomsOfEachStore(item) is { } rooms ? rooms.Sum() : int.MaxValue;

    /// <summary>The room of each store of an item in the town, or none when no kind of building keeps it.</summary>
    private IEnumerable<int>? RoomsOfEachStore(int item)
    {
        var stores = Rows<DBuildingInfo_PropertyBase>()
            .Where(kind => kind.SavePropID == item && CatcheTable.IsStorage((BuildFunType)kind.BuildFunction))
            .ToArray();
        return stores.Length == 0
            ? null
            : stores.SelectMany(kind => Buildings(kind.ID).Select(level => Level(kind.ID, level).WareHouseCap));
    }
}
