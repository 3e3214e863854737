/*
 * Holds a chapter's tables against what the tutorial's steps need: dialogue, allowed kinds,
 * prices, storage for grants, presets and workers. Run makes the checks common to the chapters,
 * then those of the first landing or of the second. They keep no state between them and hand each
 * condition to Require or RequireOf with the row or table to name. The helpers at the end turn
 * rows into the figures compared: presets counted, wood prices, workers brought and the prosperity
 * that is certain at a boat level.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>A forced step blocks all input, so one refused press or unmet wait leaves a save that cannot go on.</summary>
internal sealed class TutorialCheck : ContentCheck
{
    /// <summary>
    /// The GuideMsg row of the chest's lesson. Its id must stay among Steps, or CheckDialog no
    /// longer looks at the length of its NeedSomeID.
    /// </summary>
    private const int TreasureBoxStep = 9;
    /// <summary>
    /// Room that the first wood camp must have beyond the canteen's price, so a price of 20 wood
    /// needs a WareHouseCap of at least 25.
    /// </summary>
    private const int WoodGrantMargin = 5;
    private const int LodgeWoodGrant = 5;
    private const int CroplandWoodGrant = 20;
    private const int CoalGrant = 10;

    /// <summary>The rows of <c>GuideMsg</c> in order, and how many lines each step's script shows.</summary>
    // csharpier-ignore
    public static readonly (int Id, int Lines)[] Steps =
    [
        (1, 3), (2, 3), (3, 3), (4, 3), (5, 4), (6, 0), (1012, 2), (1014, 3),
        (9, 3), (103, 3), (11, 3), (12, 0), (13, 4), (104, 3), (1011, 3), (1020, 3),
    ];

    /// <summary>The kinds that a guide of their own id orders, in whichever chapter its condition is first met.</summary>
    private static readonly int[] TriggeredKinds =
    [
        m_HuntingBuildID,
        m_CroplandBuildID,
        m_DefenseTowerBuildID,
        m_HospitalBuildID,
    ];

    /// <summary>The building kinds that a chapter's lessons may make the player place.</summary>
    public static int[] KindsOrderedIn(int chapter) =>
        chapter == FirstChapter
            ? [m_HomeBuildID, m_WoodBuildID, m_CanteenBuildID, .. TriggeredKinds]
            : [m_HomeBuildID, m_WoodBuildID, m_CoalBuildID, .. TriggeredKinds];

    /// <summary>
    /// CheckDialog reports a NeedSomeID of the wrong length for the steps it lists, while
    /// CheckTriggeredGuides passes over such a row in silence. Dropping the first would hide what
    /// the second skips.
    /// </summary>
    protected override void Run()
    {
        CheckDialog();
        CheckOrderedKinds();
        CheckTriggeredGuides();
        CheckFirstExpedition();
        if (Chapter == FirstChapter)
            CheckFirstLanding();
        else
            CheckSecondLanding();
    }

    private void CheckDialog()
    {
        foreach (var (id, lines) in Steps)
        {
            var step = Row<GuideMsg_PropertyBase>(id);
            // Dec holds two entries for each line and role holds one: three lines need at least
            // six entries in Dec, and six entries need exactly three speakers. Spare lines beyond
            // the script are accepted.
            Require(step, step.Dec.Length >= 2 * lines, $"the step shows {lines} lines");
            Require(step, step.role.Length * 2 == step.Dec.Length, "must name one speaker for each line");
            Require(step, step.role.All(speaker => speaker is >= 1 and <= 4), "each speaker is 1 to 4");
            if (id == TreasureBoxStep || TriggeredKinds.Contains(id))
                Require(step, step.NeedSomeID.Length == 2, "must hold the two numbers of the step's condition");
        }
    }

    private void CheckOrderedKinds()
    {
        // The first character's second build limit is multiplied by how far the guide's rate
        // exceeds the daytime efficiency. A limit of 2 with rates 3 and 2 gives 2 and passes;
        // equal rates give 0 and fail whatever the limit.
        var daytime = Row<PZBDayNight_PropertyBase>((int)DayTimest.daytime);
        var labour = Rows<PZBCharacterID_PropertyBase>()[0].buildLimit[1];
        Require(
            Constants,
            labour * (Constants.GuideAddEduranceRota - daytime.efficiency) >= 1,
            "a builder adds no labour"
        );
        foreach (var id in KindsOrderedIn(Chapter))
        {
            var (kind, first) = (Row<DBuildingInfo_PropertyBase>(id), Levels(id)[0]);
            Require(kind, kind.CreatOrder > 0, "the tutorial presses this kind in the build menu");
            // These two are ordered at a later boat level, so CheckTriggeredGuides tests their
            // prosperity and allowance there. Boat level 1 and a prosperity of 0 would be too
            // strict for them.
            if (id is m_DefenseTowerBuildID or m_HospitalBuildID)
                continue;
            Require(first, first.HonorNum == 0, "must be 0: the tutorial orders this kind");
            // The first chapter needs three homes allowed at once, since two are preset and the
            // lesson adds another.
            RequireAllowed(id, boatLevel: 1, count: id == m_HomeBuildID && Chapter == FirstChapter ? 3 : 1);
        }
    }

    private void CheckTriggeredGuides()
    {
        foreach (var kind in (int[])[m_DefenseTowerBuildID, m_HospitalBuildID])
            if (Row<GuideMsg_PropertyBase>(kind).NeedSomeID is [_, var boatLevel])
            {
                // The second number of NeedSomeID is the boat level at which the lesson starts, so
                // allowance and prosperity are both taken at that level.
                RequireAllowed(kind, boatLevel, count: 1);
                var (first, certain) = (Levels(kind)[0], CertainProsperity(boatLevel));
                Require(
                    first,
                    first.HonorNum <= certain,
                    $"must be at most {certain}, the prosperity that is certain when its lesson begins at boat level {boatLevel}"
                );
            }
        // The chest's lesson, and the expedition's that follows it, hold every click but their own: at the boat level
        // of the tower's lesson they would come while the first raid sails in, with the new tower still unmanned.
        if (
            Row<GuideMsg_PropertyBase>(TreasureBoxStep).NeedSomeID is [_, var chestLevel]
            && Row<GuideMsg_PropertyBase>(m_DefenseTowerBuildID).NeedSomeID is [_, var towerLevel]
        )
            Require(
                Row<GuideMsg_PropertyBase>(TreasureBoxStep),
                chestLevel > towerLevel,
                $"must ask a boat level above {towerLevel}, the tower's lesson's, so that the lessons after it keep clear of the first raid"
            );
        // The lodge and the cropland have fixed grants, while the tower's grant is its own listed
        // wood. The tower therefore fails only when its price is not wood alone or its first
        // CreatCost factor raises it: 10 wood at 1.5 comes to 15, above 10.
        RequireWoodCost(m_HuntingBuildID, existing: 0, atMost: LodgeWoodGrant);
        RequireWoodCost(m_CroplandBuildID, existing: 0, atMost: CroplandWoodGrant);
        RequireWoodCost(m_DefenseTowerBuildID, existing: 0, atMost: WoodOf(m_DefenseTowerBuildID));
        // One camp must have room for the larger grant. The lodge's 5 needs no term here, being
        // below the cropland's 20.
        var camp = Levels(m_WoodBuildID)[0];
        Require(
            camp,
            camp.WareHouseCap >= Math.Max(WoodOf(m_DefenseTowerBuildID), CroplandWoodGrant),
            "must hold the wood that the guides grant"
        );
    }

    /// <summary>One guide opens a free box, and the next fights the first level with the card that it gave.</summary>
    private void CheckFirstExpedition()
    {
        var box = Row<PZBBox_PropertyBase>((int)BoxRewardType.Normal);
        var pools = Rows<PZBCardReward_PropertyBase>().ToLookup(reward => reward.resId);
        var firstCard = Row<PZBSpecialRole_PropertyBase>((int)CardNpcType.Lumberjack);
        Require(box, box.MustId.Any(GivesFirstCard), $"one pool must hold only cards, {firstCard.ID} among them");
        Require(box, box.AdvancedMaxNum >= 1 && box.RAREMaxNum >= 1, "the tutorial's box must be able to give a card");
        Require(firstCard, firstCard.needBuildLv is [], "the first card must need no building");
        Require(Constants, Constants.boxFreeCount >= 1, "the tutorial opens a free box");

        // The first card's power is cut to nine tenths before the comparison, which is strict:
        // with a power of 100, a level of 89 passes and one of 95 fails.
        const float weakestStrike = 0.9f;
        var fight = Row<PZB_PlayLevel_PropertyBase>(1);
        var power = Row<PZBNpcLumberjack_PropertyBase>(1).Capability;
        Require(fight, fight.capability < weakestStrike * power, "the first card alone must win this level");

        // A pool id without rewards gives an empty group, for which All is true, so it is Any that
        // turns such a pool down.
        bool GivesFirstCard(int pool) =>
            pools[pool].All(reward => reward.RewardType == RewardCheck.CardReward)
            && pools[pool].Any(reward => reward.RewardID == firstCard.ID);
    }

    private void CheckFirstLanding()
    {
        RequireOf<DBuildCreatSetting_PropertyBase>(
            Presets(m_HomeBuildID) == 2,
            "the tutorial builds the third home: preset exactly two"
        );
        // The home is left out because its two presets were required just above; the other kinds
        // ordered here must start with none.
        foreach (var kind in KindsOrderedIn(Chapter).Except([m_HomeBuildID]))
            RequireOf<DBuildCreatSetting_PropertyBase>(Presets(kind) == 0, $"a preset {kind} skips its lesson");
        // Only the presence of a row matters here, whatever its IsCreat: the third home needs its
        // cells although it must not be preset.
        foreach (var (kind, number) in ((int, int)[])[(m_WoodBuildID, 1), (m_CanteenBuildID, 1), (m_HomeBuildID, 3)])
            RequireOf<DBuildCreatSetting_PropertyBase>(
                Rows<DBuildCreatSetting_PropertyBase>().Any(cells => (cells.BuildID, cells.BuildNum) == (kind, number)),
                $"the tutorial needs fixed cells for {kind} number {number}"
            );
        (int, int)[] guided =
        [
            (m_WoodBuildID, 1),
            (m_CanteenBuildID, 1),
            (m_HomeBuildID, 3),
            (m_DefenseTowerBuildID, 1),
        ];
        foreach (var cells in Rows<DBuildCreatSetting_PropertyBase>().Where(cells => cells.IsCreat <= 0))
            Require(
                cells,
                guided.Contains((cells.BuildID, cells.BuildNum)),
                "fixed cells bind the player's own building until the tower's lesson: keep them to the lessons' buildings"
            );
        // With exactly two preset homes, each must bring at least two workers.
        RequireWorkers(4);
        Require(Constants, Constants.BuildCreateAICD <= 1, "a worker must exist when the tutorial first assigns one");
        Require(Constants, Constants.CreateAICD >= 30, "below 30 the third home fills before its lesson");

        // The canteen's amount of wood is granted for the third home too.
        var grant = WoodOf(m_CanteenBuildID);
        var camp = Levels(m_WoodBuildID)[0];
        Require(camp, camp.WareHouseCap >= grant + WoodGrantMargin, "must hold the wood granted for the canteen");
        RequireWoodCost(m_CanteenBuildID, existing: 0, atMost: grant);
        // Two homes already stand, so the third is priced with the factor at index 2: with factors
        // 1, 1.5 and 2, a home of 10 wood costs 20.
        RequireWoodCost(m_HomeBuildID, existing: 2, atMost: grant);
    }

    private void CheckSecondLanding()
    {
        RequireOf<DBuildCreatSetting_PropertyBase>(
            Presets(m_WoodBuildID) >= 1,
            "a preset wood camp must receive the wood for the coal plant"
        );
        RequireOf<DBuildCreatSetting_PropertyBase>(Presets(m_CoalBuildID) == 0, "a preset coal plant skips its lesson");
        RequireWorkers(2);

        // The grants are measured against first-level storage, as the camp and the plant have had
        // no upgrade to count on.
        var (camp, plant) = (Levels(m_WoodBuildID)[0], Levels(m_CoalBuildID)[0]);
        Require(camp, camp.WareHouseCap >= WoodOf(m_CoalBuildID), "must hold the wood granted for the coal plant");
        Require(plant, plant.WareHouseCap >= CoalGrant, $"must hold the {CoalGrant} coal that the tutorial grants");
        RequireWoodCost(m_CoalBuildID, existing: 0, atMost: WoodOf(m_CoalBuildID));
    }

    /// <summary>
    /// The prosperity that a colony surely has once its boat reaches a level: the boat's own price, or what the
    /// lighthouse, the boat, the presets and the lessons' buildings offer at their first levels.
    /// </summary>
    private int CertainProsperity(int boatLevel)
    {
        // Levels count from 1 and the array from 0. A level past the last row gives null, which
        // then adds nothing to either sum below.
        var boat = Levels(m_BaseBoatBuildID).ElementAtOrDefault(boatLevel - 1);
        int[] lessons = Chapter == FirstChapter ? [m_WoodBuildID, m_CanteenBuildID, m_HomeBuildID] : [m_CoalBuildID];
        // A preset may take several rows, one for each of its cells, so rows are reduced to one
        // for each kind and number before their offers are added. The lessons' buildings join
        // afterwards, once each.
        var standing = Rows<DBuildCreatSetting_PropertyBase>()
            .Where(row => row.IsCreat > 0)
            .DistinctBy(row => (row.BuildID, row.BuildNum))
            .Select(row => row.BuildID)
            .Concat(lessons);
        var offered =
            Constants.HonorInitNum
            + Levels(m_LightBuildID)[0].OfferHonorNum
            + (boat?.OfferHonorNum ?? 0)
            + standing.Sum(kind => Math.Max(0, Levels(kind)[0].OfferHonorNum));
        // Reaching the boat's level proves that its price in prosperity was met, so the larger
        // figure holds, up to indexlimit. An offer of 80, a price of 120 and a limit of 100 give
        // 100.
        return Math.Min(Constants.indexlimit, Math.Max(offered, boat?.HonorNum ?? 0));
    }

    private int Presets(int kind) =>
        Rows<DBuildCreatSetting_PropertyBase>()
            .Where(row => row.BuildID == kind && row.IsCreat > 0)
            .DistinctBy(row => row.BuildNum)
            .Count();

    /// <summary>
    /// Gives 0 for any price that is not exactly one pair of wood and amount. RequireWoodCost
    /// refuses such a price by the same pattern, so the 0 cannot pass for a free building.
    /// </summary>
    private int WoodOf(int kind) => Levels(kind)[0].MinorConsume is [WoodPropID, var amount] ? amount : 0;

    private void RequireAllowed(int kind, int boatLevel, int count) =>
        RequireOf<DBuildingLevelInfo_PropertyBase>(
            Allowance(kind, boatLevel) >= count,
            $"the tutorial needs boat level {boatLevel} to allow {count} of kind {kind} in unlockBuildIdNum"
        );

    private void RequireWorkers(int count)
    {
        // The scarcest of the three figures decides: AddStation 3, Construction 2 and PeopleCap 4
        // bring two workers for each home, so two homes bring four. An AddStation below 1 counts
        // as 1.
        var beds = Math.Max(1, Rows<DMainHomeEfficientLv_PropertyBase>()[0].AddStation);
        var builders = Row<DBuildingInfo_PropertyBase>(m_HomeBuildID).Construction;
        var perHome = Math.Min(Math.Min(beds, builders), Levels(m_HomeBuildID)[0].PeopleCap);
        RequireOf<DBuildCreatSetting_PropertyBase>(
            Presets(m_HomeBuildID) * perHome >= count,
            $"the preset homes must bring {count} workers; each brings the least of AddStation, Construction and PeopleCap"
        );
    }

    private void RequireWoodCost(int kind, int existing, int atMost)
    {
        // The factor is picked by how many of the kind already stand; a missing row, a short list
        // or a factor of 0 or less counts as 1. The product is rounded up before it is compared,
        // so 7 wood at 1.5 needs a grant of 11.
        var factors = Has<DBuildCreatCost_PropertyBase>(kind) ? Row<DBuildCreatCost_PropertyBase>(kind).CreatCost : [];
        var factor = factors.ElementAtOrDefault(existing) is > 0 and var listed ? listed : 1;
        var first = Levels(kind)[0];
        Require(
            first,
            first.MinorConsume is [WoodPropID, var amount] && MathF.Ceiling(amount * factor) <= atMost,
            $"must be wood alone and, times its CreatCost, within the {atMost} that the tutorial grants"
        );
    }
}
