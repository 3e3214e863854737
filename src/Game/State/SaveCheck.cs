/*
 * Searches a decoded PlayerData for the first thing that would fail in play and returns it as a
 * sentence, or null when nothing is found. FindFlaw asks the codec for gaps, then walks the object
 * tree by reflection for bad numbers, then compares ids, levels and counts with the configuration
 * tables. The order matters, because the later steps dereference nested members without testing
 * for null. The helpers share the contract of a sentence or null, so they chain with ?? and stop
 * at the first flaw.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Beaconshore.State;

/// <summary>
/// Whether a decoded record fits this version's tables. The game trusts a loaded record everywhere, so a building
/// kind, level, item, hero, task or guide step that no table has, or a count or position out of its range, would
/// fail in play; such a record is as unreadable as a damaged file.
/// </summary>
internal static class SaveCheck
{
    /// <summary>Far beyond every map and the sea around it, and well within what a float holds exactly.</summary>
    private const float WorldReach = 1000;

    /// <summary>Why the game could not start from a record that did decode, or null when it can.</summary>
    public static string? FindFlaw(PlayerData record)
    {
        // Must come first: the table checks reach through members such as moduleRequest and
        // _UIMainData with no null test of their own.
        if (BinarySerializ.Codec.FindGap(record) is { } gap)
            return $"{gap} is missing.";
        try
        {
            // The tables are consulted only when the number walk returns null. Both stay inside
            // the try, since either may meet a malformed collection.
            return FindNumberFlaw(record) ?? FindTableFlaw(record);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            // A map or list that decodes to something no code makes, such as a key that is there twice.
            return error.Message;
        }
    }

    private static string? FindTableFlaw(PlayerData save)
    {
        // The current chapter needs a record as well as a valid number, because PlayerDataMgr
        // looks its ChapterData up by that number.
        var chapter = save.moduleRequest.curChapterID;
        if (!IsChapter(chapter) || !save.ChapterData_Lz.ContainsKey(chapter))
            return $"Chapter {chapter} is unknown.";
        // The keys of all four maps are checked before any helper runs, because the helpers fetch
        // their tables by chapter and take the result as not null.
        IEnumerable<int> chapters =
        [
            .. save.ChapterData_Lz.Keys,
            .. save.ayData.Keys,
            .. save.S_BuildSaveDic.Keys,
            .. save.taskSystemDataDic.Keys,
        ];
        // The cast to int? lets FirstOrDefault give null when every chapter is known. With plain
        // int it would give 0, which could not be told from a real key of 0.
        if (chapters.Where(id => !IsChapter(id)).Select(id => (int?)id).FirstOrDefault() is { } unknown)
            return $"Chapter {unknown} is unknown.";
        // Zero is allowed here, unlike in IsChapter, so the accepted values are 0, 1 and 2.
        if (save.unlockChapyerID is < 0 or > StaticValue.LastChapter)
            return $"Chapter {save.unlockChapyerID} cannot be unlocked.";
        if (save.MapFrag < 0 || save.logins < 0)
            return "A count is negative.";
        // A language that the list hides has no texts, and would leave every label blank.
        var language = save.playerGameLanguageID;
        if (
            !LanguageConfig_DataGetter.GetData().HasID(language)
            || LanguageConfig_DataGetter.GetDataByID(language).Order == 0
        )
            return $"Language {language} is unknown or has no texts.";

        // The queries are lazy and joined by ??, so the first flaw ends the search and later
        // checks do not run. The team check covers the expedition of each world and the save's
        // own, while the level check covers only the save's own.
        return save.ayData.Select(world => FindWorldFlaw(world.Key, world.Value)).FirstOrDefault(flaw => flaw != null)
            ?? save.S_BuildSaveDic.SelectMany(pair =>
                    pair.Value.Values.Select(building => FindBuildingFlaw(pair.Key, building))
                )
                .FirstOrDefault(flaw => flaw != null)
            ?? save.taskSystemDataDic.Select(pair => FindTaskFlaw(pair.Key, pair.Value))
                .FirstOrDefault(flaw => flaw != null)
            ?? save.ChapterData_Lz.Select(pair => FindChapterFlaw(pair.Key, pair.Value))
                .FirstOrDefault(flaw => flaw != null)
            ?? FindCardFlaw(save.dicCardItem_ID_LV_Debris)
            ?? save.ayData.Values.Select(world => world.gameLevelData)
                .Append(save.gameLevelData)
                .Select(FindTeamFlaw)
                .FirstOrDefault(flaw => flaw != null)
            ?? FindExpeditionFlaw(save.gameLevelData)
            ?? FindGuideFlaw(save.gameGuideRate?.Keys ?? Enumerable.Empty<int>());
    }

    /// <summary>
    /// Both ends are included: 1 and 2 pass, 0 and 3 fail. StaticValue.CurrentChapter, -1, fails
    /// too, since it only has meaning as an argument and not as a saved key.
    /// </summary>
    private static bool IsChapter(int id) => id is >= StaticValue.FirstChapter and <= StaticValue.LastChapter;

    private static string? FindWorldFlaw(int chapter, AyDataInfo world)
    {
        // Items are looked up in the table of the world's own chapter, so an id known only to
        // another chapter is a flaw. An amount of 0 passes.
        var items = PZBMainRes_DataGetter.GetData(chapter)!;
        if (FirstBad(world.mBasicItems_total, pair => !items.HasID(pair.Key) || pair.Value < 0) is { } item)
            return $"Item {item} of chapter {chapter} is unknown or negative.";
        var animals = PZBAnimal_DataGetter.GetData(chapter)!;
        foreach (var counts in new[] { world.animalsID_Num, world.animalsIDShip_Num })
        {
            if (FirstBad(counts, pair => !animals.HasID(pair.Key) || pair.Value < 0) is { } animal)
                return $"Animal {animal} of chapter {chapter} is unknown or negative.";
        }
        var technologies = PZBUPAtt_DataGetter.GetData(chapter)!;
        var levels = PZBTechnologyLevel_DataGetter.GetArray(chapter);
        foreach (var (technology, level) in world.mUpTyData)
        {
            // DefaultIfEmpty(0) keeps Max from throwing for a technology without level rows, which
            // is then valid only at level 0. With rows whose tyMinLv is 1, 2 and 3, levels 0 to 3
            // pass.
            var highest = levels.Where(row => row.tyId == technology).Select(row => row.tyMinLv).DefaultIfEmpty(0);
            if (!technologies.HasID(technology) || level < 0 || level > highest.Max())
                return $"Technology {technology} at level {level} is unknown.";
        }
        var population = world._UIMainData;
        if (population.prosperity < 0 || population.popCeiling < 0 || world.curDaySearchPopNum < 0)
            return $"A count of chapter {chapter} is negative.";
        // Workers come from two places, popMonkey and mAIData, and both go through the same check.
        return population
            .popMonkey.Concat(world.mAIData.Values)
            .Select(worker => FindWorkerFlaw(items, worker))
            .FirstOrDefault(flaw => flaw != null);
    }

    /// <summary>
    /// The &amp;&amp; binds before the ||, so a negative num is a flaw whatever the id. An _id of 0
    /// with num 0 passes without a lookup, while an _id of 0 with num 3 is looked up in the item
    /// table.
    /// </summary>
    private static string? FindWorkerFlaw(PZBMainRes_DataBase items, AIData worker)
    {
        // A load is only ever of an item; an id of 0 or less names none, and then the worker carries nothing.
        if ((worker._id > 0 || worker.num > 0) && !items.HasID(worker._id) || worker.num < 0)
            return $"A worker carries unknown or negative item {worker._id}.";
        // A look of -1 is accepted without a lookup. Any other value must be a row of the look
        // table, which does not depend on the chapter.
        if (worker._AIModeId != -1 && !PZBPlayerMode_DataGetter.GetData().HasID(worker._AIModeId))
            return $"A worker has unknown look {worker._AIModeId}.";
        return null;
    }

    private static string? FindBuildingFlaw(int chapter, S_Build building)
    {
        var kind = building.m_BuildID;
        if (!DBuildingInfo_DataGetter.GetData(chapter)!.HasID(kind))
            return $"Building kind {kind} of chapter {chapter} is unknown.";
        // The result of RowsOf serves as the highest level: if it is 5, levels 1 to 5 pass and 0
        // and 6 fail.
        var levels = DBuildingLevelInfo_DataGetter.GetData(chapter)!.RowsOf(kind);
        if (building.m_BuildLv < 1 || building.m_BuildLv > levels)
            return $"Building kind {kind} has no level {building.m_BuildLv}.";
        if (building.m_MainEfficientLv < 0 || building.m_MinorEfficientLv < 0)
            return $"Building {building.m_OnlyID} has a negative efficiency level.";
        (string Name, int Value)[] counts =
        [
            (nameof(building.m_CurrEndurance), building.m_CurrEndurance),
            (nameof(building.m_CurrHP), building.m_CurrHP),
            (nameof(building.m_MonkeyNumToFire), building.m_MonkeyNumToFire),
            (nameof(building.m_CurrPilferNum), building.m_CurrPilferNum),
            (nameof(building.m_MaterialNum), building.m_MaterialNum),
            (nameof(building.m_HarvestResNum), building.m_HarvestResNum),
        ];
        // When no count is negative, FirstOrDefault gives a default tuple whose Name is null, and
        // the pattern does not match. A match therefore means a real negative count, and its name
        // goes into the message.
        if (counts.FirstOrDefault(count => count.Value < 0) is { Name: { } negative })
            return $"Building {building.m_OnlyID} has a negative {negative}.";
        // The lighthouse's fire: at most the big fire's step above its level, at least the coldest chapter's floor.
        var fire = building.m_LessLevelFire;
        // The upper limit applies to the offset alone, the lower one to building level plus
        // offset. The test runs for every kind of building, so the floor must also hold for those
        // whose offset stays at 0.
        if (fire > LightHouseBuild.BigFireOffset || building.m_BuildLv + fire < LightHouseBuild.ColdestSafeLevel)
            return $"Building {building.m_OnlyID} has its fire at {fire}.";
        var items = PZBMainRes_DataGetter.GetData(chapter)!;
        // m_CreatMatsDic is null when the placement named no costs, so an empty map takes its
        // place and passes.
        foreach (var materials in new[] { building.m_FillMaterials, building.m_CreatMatsDic ?? [] })
        {
            if (FirstBad(materials, pair => !items.HasID(pair.Key) || pair.Value < 0) is { } item)
                return $"Building {building.m_OnlyID} holds unknown or negative item {item}.";
        }
        return null;
    }

    private static string? FindTaskFlaw(int chapter, TaskSystemData tasks)
    {
        // The stage number may go one past the table: with 10 stages, curStageID may be 1 to 11.
        // The entries of taskStageDic get no such allowance and must each have a row.
        var stages = TaskStage_DataGetter.GetData(chapter)!;
        var rows = Task_DataGetter.GetData(chapter)!;
        // Past the last stage once every task is done.
        if (tasks.curStageID < 1 || tasks.curStageID > stages.ArrayLenth + 1)
            return $"Task stage {tasks.curStageID} of chapter {chapter} is unknown.";
        foreach (var (id, stage) in tasks.taskStageDic)
        {
            if (!stages.HasID(id) || stage.taskTotalCount < 0 || stage.taskCompleteCount < 0)
                return $"Task stage {id} of chapter {chapter} is unknown.";
            // Both task lists of the stage are searched as one, so a bad task in either is found.
            // The first one ends the search.
            var task = stage
                .taskInfoList.Concat(stage.curTaskInfoList)
                .FirstOrDefault(task => !rows.HasID(task.taskProperty.ID) || task.curCount < 0);
            if (task is not null)
                return $"Task {task.taskProperty.ID} of chapter {chapter} is unknown.";
        }
        return null;
    }

    private static string? FindChapterFlaw(int chapter, ChapterData world)
    {
        // A value of 0 or less is not looked up. Above that it must be a defined GuideStep,
        // because the cast alone would accept any int.
        if (world.CurGameGuide > 0 && !Enum.IsDefined((GuideStep)world.CurGameGuide))
            return $"Guide step {world.CurGameGuide} of chapter {chapter} is unknown.";
        if (world.honorValue < 0)
            return $"The prosperity of chapter {chapter} is negative.";
        var monsters = Monsters_DataGetter.GetData(chapter)!;
        // A chapter with no saved ship skips the raid checks. InvadeBoNum must be at least 1,
        // while the other three numbers may be 0.
        if (world.SeaRover_save is { } ship)
        {
            if (ship.InvadeBoNum < 1 || ship.goPortIndex < 0 || ship.curCreateCount < 0 || ship.maxMonsterCount < 0)
                return $"The raid of chapter {chapter} is out of its range.";
            if (FirstBad(ship.enemyCount, pair => !monsters.HasID(pair.Key) || pair.Value < 0) is { } enemy)
                return $"Raider {enemy} of chapter {chapter} is unknown.";
        }
        // A raider's id is its kind; defenders are kept among the raiders under an id of their own.
        var raider = world.invadeMonster?.FirstOrDefault(monster =>
            monster.ID != MonsterSave.DefenderID && !monsters.HasID(monster.ID)
        );
        // The result is null both when invadeMonster is null and when each entry is a defender or
        // a known kind.
        return raider is null ? null : $"Raider kind {raider.ID} of chapter {chapter} is unknown.";
    }

    private static string? FindCardFlaw(OrderedDictionary<int, CardData>? cards)
    {
        var heroes = PZBSpecialRole_DataGetter.GetData();
        var stars = DRoleAdvanceLv_DataGetter.GetArray();
        // A save without a card map is treated as having no heroes.
        foreach (var (id, card) in cards ?? [])
        {
            // The map key must equal the card's own id, so a card filed under another hero's id is
            // refused even if both heroes exist.
            if (id != card.id || !heroes.HasID(id))
                return $"Hero {id} is unknown.";
            // One row stands for one star, so the row count is the highest star. The level limit
            // is the largest MaxLv among all the hero's rows: with 10, 20 and 30, levels 1 to 30
            // and stars 1 to 3 pass. A hero without rows fails at any level.
            var ranks = stars.Where(row => row.ID == id).ToList();
            var highest = ranks.Select(row => row.MaxLv).DefaultIfEmpty(0).Max();
            if (card.lv < 1 || card.lv > highest || card.StarLv < 1 || card.StarLv > ranks.Count)
                return $"Hero {id} at level {card.lv} and star {card.StarLv} is out of range.";
        }
        return null;
    }

    /// <summary>The expedition's team names a hero at each place it fills.</summary>
    private static string? FindTeamFlaw(GameLevelData? expedition)
    {
        var heroes = PZBSpecialRole_DataGetter.GetData();
        // Places holding 0 or less are skipped, so 0 can only mean that no stranger was found, and
        // null that there is no expedition. Both count as no flaw.
        var stranger = expedition?.card_pos_id.Values.FirstOrDefault(card => card > 0 && !heroes.HasID(card));
        return stranger is null or 0 ? null : $"Hero {stranger} of the expedition is unknown.";
    }

    /// <summary>The expedition is at -1 before its start, and goes one past its last level once that is won.</summary>
    private static string? FindExpeditionFlaw(GameLevelData? expedition) =>
        expedition is { levelId: var level and not -1 }
        && (level < 1 || level > PZB_PlayLevel_DataGetter.GetArray().Length + 1)
            ? $"Expedition level {level} is unknown."
            : null;

    /// <summary>
    /// As with the chapters, int? keeps a bad step of 0 apart from finding none. FindTableFlaw
    /// passes an empty sequence when the save has no gameGuideRate.
    /// </summary>
    private static string? FindGuideFlaw(IEnumerable<int> steps) =>
        steps.Where(step => !Enum.IsDefined((GuideStep)step)).Select(step => (int?)step).FirstOrDefault() is { } unknown
            ? $"Guide step {unknown} is unknown."
            : null;

    /// <summary>The key of the first entry that is bad, or null.</summary>
    private static int? FirstBad<TValue>(
        IEnumerable<KeyValuePair<int, TValue>> entries,
        Func<KeyValuePair<int, TValue>, bool> isBad
    ) => entries.Where(isBad).Select(entry => (int?)entry.Key).FirstOrDefault();

    /// <summary>Every number of the tree must be finite, and every position within the world.</summary>
    private static string? FindNumberFlaw(PlayerData save)
    {
        // Compares by reference, so an object reached twice or through a cycle is read once, while
        // two separate objects with equal content are both read.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // An explicit stack replaces recursion, so a deeply nested record cannot exhaust the call
        // stack.
        var pending = new Stack<object>([save]);
        while (pending.TryPop(out var value))
        {
            if (!seen.Add(value))
                continue;
            // Tested before IEnumerable, which a map also is; that branch would push key and value
            // pairs instead of the values. Keys are not walked here.
            if (value is IDictionary map)
            {
                foreach (var element in map.Values)
                    Push(element);
                continue;
            }
            if (value is IEnumerable elements)
            {
                foreach (var element in elements)
                    Push(element);
                continue;
            }
            // The reflected fields are cached by runtime type, so a list of many buildings
            // reflects on S_Build once and then only reads values.
            foreach (var field in FieldsToRead.GetOrAdd(value.GetType(), FieldsWorthReading))
            {
                var member = field.GetValue(value);
                // GetValue boxes a nullable float as a plain float or as null, so one with a value
                // is tested below and an empty one is dropped by Push.
                if (member is not (float or double))
                {
                    Push(member);
                    continue;
                }
                // Widening float to double is exact, so one pair of tests serves both types.
                var number = Convert.ToDouble(member);
                if (!double.IsFinite(number))
                    return $"{field.DeclaringType!.Name}.{field.Name} is not a number.";
                // The limit is inclusive on both sides: an m_CreatPosX of 1000 or -1000 passes,
                // 1200 does not. NaN never gets this far, which matters because its comparison
                // with WorldReach would be false.
                if (IsPosition(field.Name) && Math.Abs(number) > WorldReach)
                    return $"{field.DeclaringType!.Name}.{field.Name} is {number}, outside the world.";
            }
        }
        return null;

        void Push(object? element)
        {
            // Ends the walk at null, primitives, strings, enums and dates, none of which is
            // searched for fields.
            if (element is not null && !element.GetType().IsPrimitive && element is not (string or Enum or DateTime))
                pending.Push(element);
        }
    }

    /// <summary>
    /// Static, so the cache outlives a single check, and concurrent, so checks on several threads
    /// may share it. A race can reflect on a type twice, but both results list the same fields.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsToRead = new();

    /// <summary>The fields that hold a number to check or something that may hold one.</summary>
    private static FieldInfo[] FieldsWorthReading(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field =>
                field.FieldType == typeof(float)
                || field.FieldType == typeof(double)
                || !(field.FieldType.IsPrimitive || field.FieldType.IsEnum || field.FieldType == typeof(string))
            )
            .ToArray();

    /// <summary>
    /// Matches by name: exactly x or z, or anything containing "pos" in any case, as in
    /// m_SelectPosZ. A field named y only has to be finite. Giving a new float or double field a
    /// name with "pos" in it puts it under the WorldReach limit.
    /// </summary>
    private static bool IsPosition(string field) =>
        field is "x" or "z" || field.Contains("Pos", StringComparison.OrdinalIgnoreCase);
}
