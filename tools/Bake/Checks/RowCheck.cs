/*
 * Checks that rows exist and are numbered as lookups expect, before their values matter. Run
 * covers fixed ids first, then numbering, and then the tables whose size follows from another
 * table: building levels, card levels, technologies and languages. RequireIds asks for particular
 * ids, while RequireCounting asks for an unbroken count in row order, from 1 unless told
 * otherwise. Other checks use levels as indexes and take first or last rows, and so lean on what
 * is established here.
 */
using Beaconshore.Bake.Tables;
using Beaconshore.Bake.Texts;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>The rows that the game asks for by a fixed id, by a level or by position are there.</summary>
internal sealed class RowCheck : ContentCheck
{
    private const int ExpeditionLevels = 200;
    private const int Languages = 14;

    /// <summary>
    /// Puts this check in the stage for rows, apart from checks that read rows by id, level or
    /// position and need them to be there.
    /// </summary>
    protected override CheckStage Stage => CheckStage.Rows;

    protected override void Run()
    {
        CheckFixedIds();
        CheckNumbering();
        CheckBuildingLevels();
        CheckCardLevels();
        CheckTechnologyLevels();
        CheckLanguages();
    }

    private static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, last);

    private void CheckFixedIds()
    {
        // Asks for ids from 1 to the last item, except those strictly between mushroom and soup.
        // If those two were 10 and 13, then 11 and 12 could be missing.
        RequireIds<PZBMainRes_PropertyBase>(
            UpTo(AdvancedCoalPropID).Where(id => id is <= MushroomPropID or >= SoupPropID)
        );
        RequireIds<DBuildingInfo_PropertyBase>(m_LightBuildID, m_BaseBoatBuildID);
        RequireIds<DBuildingInfo_PropertyBase>(TutorialCheck.KindsOrderedIn(Chapter));
        // These lists come from the enums, so a new member of one makes its row compulsory at
        // once.
        RequireIds<PZBSpecialRole_PropertyBase>(Enum.GetValues<CardNpcType>().Cast<int>());
        RequireIds<PZBBox_PropertyBase>(Enum.GetValues<BoxRewardType>().Cast<int>());
        RequireIds<PZBDayNight_PropertyBase>(Enum.GetValues<DayTimest>().Cast<int>());
        RequireIds<PZBPlayerLiveID_PropertyBase>(UpTo(5));
        RequireIds<PZBPlayerMode_PropertyBase>(UpTo(5));
        RequireIds<TaskType_PropertyBase>(UpTo(10));
        RequireIds<PZB_IntervalAdv_PropertyBase>(UpTo(4));
        RequireIds<PZB_PlayLevel_PropertyBase>(UpTo(ExpeditionLevels));
        RequireIds<PZB_PlayUnlock_PropertyBase>(TableLibrary.Chapters);
        RequireIds<Map_PropertyBase>(TableLibrary.Chapters);
        foreach (var chapter in Rows<Map_PropertyBase>())
        {
            // The equality works both ways: an unlocked chapter without tables fails, and so does
            // a chapter with tables that is not unlocked.
            Require(
                chapter,
                (chapter.isUnlock == 1) == TableLibrary.Chapters.Contains(chapter.ID),
                "must be 1 exactly for the chapters that have a scene and tables"
            );
            Require(chapter, chapter.needGold is [MapFragPropID, >= 0], "must be map fragments and a count");
        }
        RequireIds<Store_PropertyBase>(3, 4);
        foreach (var sound in Rows<PZBMusic_PropertyBase>())
            Require(
                sound,
                sound.soundName.Length >= 2,
                "must be at least two characters: it names the sound's bundle too"
            );
        // The expedition plays 74 to 78 by number.
        RequireIds<PZBMusic_PropertyBase>(Enum.GetValues<SoundType>().Cast<int>().Concat(Enumerable.Range(74, 5)));
    }

    private void CheckNumbering()
    {
        RequireCounting(Rows<MonsterInvasion_PropertyBase>(), nameof(MonsterInvasion_PropertyBase.boID));
        RequireCounting(Rows<PZBTechnologyMode_PropertyBase>(), "ID", from: 0);
        // These row types share the column name ID and the start at 1, so they are checked in one
        // loop. Tables with another column or a start at 0 are handled separately.
        Type[] numberedFromOne =
        [
            typeof(Map_PropertyBase),
            typeof(PZBCharacterID_PropertyBase),
            typeof(PZBDayNight_PropertyBase),
            typeof(PZB_LuckyBox_PropertyBase),
            typeof(PZB_PlayOnHook_PropertyBase),
            typeof(PZB_ResidentAdv_PropertyBase),
            typeof(PZB_SpecialAdv_PropertyBase),
            typeof(TaskStage_PropertyBase),
        ];
        foreach (var row in numberedFromOne)
            RequireCounting(TableOf(row).Rows, "ID");
        // Finds the efficiency tables by their base type, so a new table whose row derives from
        // EfficiencyRow is checked without being listed here.
        foreach (var schema in TableSchema.All.Where(schema => schema.Row.IsSubclassOf(typeof(EfficiencyRow))))
        {
            var levels = TableOf(schema.Row).Rows.Cast<EfficiencyRow>().ToArray();
            RequireCounting(levels, nameof(EfficiencyRow.Level), from: 0);
            foreach (var (index, level) in levels.Index())
            {
                var previous = index == 0 ? 0 : levels[index - 1].LevelStage;
                // The first row must have stage 1, because previous is 0 and the index test rules
                // out staying at 0. Stages 1, 1, 2, 3 pass; 1, 3 fails for skipping a stage.
                Require(
                    level,
                    level.LevelStage == previous + 1 || index > 0 && level.LevelStage == previous,
                    "stages run from 1, each the same as the row before or one more"
                );
            }
        }

        // Only the leading rows are compared, one for each tutorial step, so further rows may
        // follow. A table that is too short fails, because the sequences then differ in length.
        RequireOf<GuideMsg_PropertyBase>(
            Rows<GuideMsg_PropertyBase>()
                .Select(step => step.ID)
                .Take(TutorialCheck.Steps.Length)
                .SequenceEqual(TutorialCheck.Steps.Select(step => step.Id)),
            $"dialog is taken by position: the ids must run {string.Join(", ", TutorialCheck.Steps.Select(step => step.Id))}"
        );
    }

    private void CheckBuildingLevels()
    {
        foreach (var kind in Rows<DBuildingInfo_PropertyBase>())
        {
            Require(kind, Levels(kind.ID) is not [], "the kind has no level rows");
            // Counting from 1 means that the row at index n holds level n + 1, which lets
            // ProsperityCheck use a level as an index.
            RequireCounting(Levels(kind.ID), nameof(DBuildingLevelInfo_PropertyBase.Level));
        }
        foreach (var tower in Rows<DefenseTower_PropertyBase>().GroupBy(level => level.id))
            RequireCounting(tower, nameof(DefenseTower_PropertyBase.Level));
        // These tables have one row per level of the light or the boat. Adding a level to either
        // building therefore calls for a row here too: a building with 6 levels needs ids 1 to 6.
        RequireIds<PZBGoHunting_PropertyBase>(UpTo(Levels(m_LightBuildID).Length));
        RequireIds<PZBResRecover_PropertyBase>(UpTo(Levels(m_LightBuildID).Length));
        RequireIds<PZBShip_PropertyBase>(UpTo(Levels(m_BaseBoatBuildID).Length));
    }

    private void CheckCardLevels()
    {
        // One card has several star rows under the same ID, hence the lookup. A card without any
        // yields an empty group rather than an exception, and the id check on the next line
        // reports it.
        var stars = Rows<DRoleAdvanceLv_PropertyBase>().ToLookup(star => (CardNpcType)star.ID);
        RequireIds<DRoleAdvanceLv_PropertyBase>(Enum.GetValues<CardNpcType>().Cast<int>());
        foreach (var card in Enum.GetValues<CardNpcType>())
        {
            var levels = TableOf(LevelRowOf(card)).Rows;
            RequireCounting(levels, nameof(CardLevelRow.ID));
            RequireCounting(stars[card], nameof(DRoleAdvanceLv_PropertyBase.StarLv));
            // Levels count from 1, so the number of rows is also the highest level. A star that
            // allowed more would let a card rise past its table.
            foreach (var star in stars[card])
                Require(star, star.MaxLv <= levels.Count, $"the card's level table ends at {levels.Count}");
        }
    }

    /// <summary>
    /// Builds the table's name from the enum member by taking out "Npc" and putting "PZBNpc" in
    /// front. Renaming a member or a table breaks the match, and First then throws. RewardCheck
    /// uses this method too.
    /// </summary>
    internal static Type LevelRowOf(CardNpcType card) =>
        TableSchema.All.First(schema => schema.Name == "PZBNpc" + card.ToString().Replace("Npc", "")).Row;

    private void CheckTechnologyLevels()
    {
        var levels = Rows<PZBTechnologyLevel_PropertyBase>().ToLookup(level => level.tyId);
        foreach (var technology in Rows<PZBUPAtt_PropertyBase>())
        {
            Require(technology, levels.Contains(technology.ID), "the technology has no level rows");
            // Sorted first, so the rows may stand in any order in the table, but gaps and
            // duplicates in tyMinLv still show up. ProsperityCheck sorts the same way and then
            // treats position as level.
            RequireCounting(
                levels[technology.ID].OrderBy(level => level.tyMinLv),
                nameof(PZBTechnologyLevel_PropertyBase.tyMinLv)
            );
        }
    }

    private void CheckLanguages()
    {
        RequireIds<LanguageConfig_PropertyBase>(UpTo(Languages));
        var rows = Rows<LanguageConfig_PropertyBase>();
        Require(rows[0], rows[0].ID == Language.English.Id, "the first row is the fallback, and must be English");
        // Order must be other than 0 for a language found in Language.All and 0 for the rest, so
        // adding a language there also means giving its row an Order.
        foreach (var row in rows)
            Require(
                row,
                (row.Order != 0) == Language.All.Any(language => language.Id == row.ID),
                "must be 0 exactly for the languages that the text tables lack"
            );
    }
}
