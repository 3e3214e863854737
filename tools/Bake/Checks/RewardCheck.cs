/*
 * Checks that what the game hands out can be given and received. Run goes through box pools, then
 * advert and idle offers, then cards, and last the rewards that need a store. These four steps
 * share no state and only report, so their order does not affect the result. Several rules tie
 * table values to fixed panel texts or to ids handled one by one, so a change to such a row needs
 * a matching change to the text or code it mirrors.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>Boxes and offers have something to give, and cards can be raised.</summary>
internal sealed class RewardCheck : ContentCheck
{
    /// <summary>
    /// The RewardType whose RewardID is a card; with other types RewardID is an item. Both the pool
    /// check and the store check branch on it.
    /// </summary>
    public const int CardReward = 1;
    private const int BoxTiers = 3;
    private const int IdleRewardSeconds = 7200;

    protected override void Run()
    {
        CheckPools();
        CheckOffers();
        CheckCards();
        CheckStoredRewards();
    }

    /// <summary>
    /// A stored item exists only in its stores, and a grant with no room is dropped. The tutorial builds the wood camp
    /// (later chapters land with one) before anything can be won; any other store must be standing first.
    /// </summary>
    private void CheckStoredRewards()
    {
        const string dropped = "no store for this item stands yet when it is won, and the reward would be dropped";
        var tasks = Rows<Task_PropertyBase>();
        // Finds the earliest stage with a task to build a kind that stores the item. Without such
        // a task it returns int.MaxValue, which fails both comparisons below, so an item that no
        // task provides a store for is reported.
        int FirstStoreStage(int item) =>
            tasks
                .Where(task =>
                    (TaskType)task.TaskType == TaskType.Build
                    && Find(typeof(DBuildingInfo_PropertyBase), task.TargetID) is DBuildingInfo_PropertyBase kind
                    && kind.SavePropID == item
                )
                .Select(task => task.Stage)
                .DefaultIfEmpty(int.MaxValue)
                .Min();
        // True for a stored item whose store cannot be taken for granted; wood is exempt because
        // its camp stands early. The caller passes an item id, which for tasks and stages is the
        // value in RewardType.
        bool Later(int item) => item != WoodPropID && BuildingCheck.IsStored(item);

        // A task's reward needs the store from an earlier stage, while a stage's reward may rely
        // on a store from the same stage. If the store is built in stage 4, a stage 4 task may not
        // pay the item, but the reward of stage 4 itself may.
        foreach (var task in tasks.Where(task => Later(task.RewardType)))
            Require(task, FirstStoreStage(task.RewardType) < task.Stage, dropped);
        foreach (var stage in Rows<TaskStage_PropertyBase>().Where(stage => Later(stage.RewardType)))
            Require(stage, FirstStoreStage(stage.RewardType) <= stage.ID, dropped);

        // These can be won at any time after the tutorial.
        foreach (var wave in Rows<MonsterInvasion_PropertyBase>())
        {
            // With no stage to compare against, these rewards may not contain a stored item other
            // than wood at all, even if some task builds its store.
            Require(wave, !wave.BoundReveuenProp.Pairs().Any(pair => Later(pair.Key)), dropped);
            Require(wave, !Later(wave.RoteReveuenProp2.FirstOrDefault()), dropped);
            Require(wave, !Later(wave.RoteReveuenProp3.FirstOrDefault()), dropped);
        }
        // Card rewards are left out because their RewardID is a card's id and could coincide with
        // a stored item's.
        foreach (var reward in Rows<PZBCardReward_PropertyBase>().Where(reward => reward.RewardType != CardReward))
            Require(reward, !Later(reward.RewardID), dropped);
        foreach (var level in Rows<PZB_PlayLevel_PropertyBase>())
            Require(level, !level.awardId.Pairs().Any(pair => Later(pair.Key)), dropped);
        foreach (var offer in Rows<PZB_IntervalAdv_PropertyBase>())
            Require(offer, !Later(offer.mtID), dropped);
    }

    private void CheckPools()
    {
        var pools = Rows<PZBCardReward_PropertyBase>().ToLookup(reward => reward.resId);
        foreach (var box in Rows<PZBBox_PropertyBase>())
        {
            Require(box, box.MustId.All(HasRewards), "names a pool without rewards");
            Require(box, box.ProbabilityID.All(HasRewards), "names a pool without rewards");
        }
        foreach (var reward in Rows<PZBCardReward_PropertyBase>())
        {
            Require(reward, reward.RewardType is >= 1 and <= 3, "must be from 1 to 3");
            if (reward.RewardType == CardReward)
                Require(reward, Has<PZBSpecialRole_PropertyBase>(reward.RewardID), "is no card");
            else
                Require(reward, Has<PZBMainRes_PropertyBase>(reward.RewardID), "is no item");
        }

        // A pool of 0 or less means no pool and passes; any other number must appear as the resId
        // of at least one reward.
        bool HasRewards(int pool) => pool <= 0 || pools.Contains(pool);
    }

    private void CheckOffers()
    {
        // A non-empty advBoxNum2 is what marks an item as one for the offer box, so clearing it
        // takes the item out of these checks and out of the choice below.
        var boxed = Rows<PZBMainRes_PropertyBase>().Where(item => item.advBoxNum2 is not []).ToArray();
        foreach (var item in boxed)
            Require(
                item,
                item.advBoxNum2.Length == BoxTiers && item.advBoxMinNum.Length == BoxTiers,
                $"needs {BoxTiers} values here and in advBoxMinNum"
            );
        RequireOf<PZBMainRes_PropertyBase>(
            boxed.Any(item => item.isShow == 1 && item.ID != RouPropID),
            "the offer box needs an item other than meat that has advBoxNum2 and shows from the start"
        );
        var box = Rows<PZB_SpecialAdv_PropertyBase>()[0];
        // The list alternates tier and weight: 1, 50, 3, 20 gives tier 1 weight 50 and tier 3
        // weight 20. An odd length would leave a tier without a weight.
        Require(
            box,
            box.canIdWeight.Length is > 0 and var length
                && length % 2 == 0
                && box.canIdWeight.Pairs().All(tier => tier.Key is >= 1 and <= BoxTiers),
            $"must be pairs of a tier from 1 to {BoxTiers} and a weight"
        );
        CheckBoosts();
        var idle = Rows<PZB_PlayOnHook_PropertyBase>()[0];
        Require(idle, idle.cd == IdleRewardSeconds, $"must be {IdleRewardSeconds}: the panel's texts say two hours");
        var stages = Rows<PZB_LuckyBoxStage_PropertyBase>();
        // Compares neighbours and reports the later row: 1, 3, 3 fails at the second 3. Fewer than
        // two rows pass, as there is nothing to compare.
        foreach (var (previous, stage) in stages.Zip(stages.Skip(1)))
            Require(stage, stage.Stage > previous.Stage, "must rise from row to row");
    }

    /// <summary>
    /// Offers 1 and 4 are gifts of a fixed item with no duration; any other id is treated as a
    /// timed boost. A new gift therefore needs its own case, or it is held to the boost's rules.
    /// </summary>
    private void CheckBoosts()
    {
        foreach (var offer in Rows<PZB_IntervalAdv_PropertyBase>())
            switch (offer.ID)
            {
                case 1 or 4:
                    var gift = offer.ID == 1 ? RouPropID : WoodPropID;
                    Require(offer, offer.mtID == gift, $"this offer gives item {gift}");
                    Require(offer, offer.effTime == 0, "must be 0: a gift does not last");
                    break;
                default:
                    Require(offer, offer.effTime is >= 60 and < 3600, "must be a minute or more, and under an hour");
                    Require(offer, offer.effNum2 > 1, "must be above 1, or the boost does nothing");
                    break;
            }
        var standing = Rows<PZB_ResidentAdv_PropertyBase>()[0];
        float[] labelled = [1.5f, 1.6f, 1.7f, 1.8f, 1.9f, 2f];
        // Length, order and values must all match, since the labels are fixed text and do not
        // follow the table.
        Require(standing, standing.addRes.SequenceEqual(labelled), "the panel's labels read X1.5 to X2.0");
        Require(standing, standing.effNum2.All(factor => factor >= 1), "must be at least 1");
        Require(standing, standing.moveSp2.All(factor => factor >= 1), "must be at least 1");
        // Remainders keep the times whole in the unit shown: an effTime of 120 passes and 90
        // fails, a maxTime of 7200 passes and 5400 fails.
        Require(standing, standing.effTime > 0 && standing.effTime % 60 == 0, "must be whole minutes");
        Require(standing, standing.maxTime > 0 && standing.maxTime % 3600 == 0, "must be whole hours");
    }

    private void CheckCards()
    {
        foreach (var card in Rows<PZBSpecialRole_PropertyBase>())
            Require(card, card.rarity is >= 1 and <= 3, "must be from 1 to 3");
        // The level rows sit in one table per card, so the table is found through the card's enum
        // name and read through the shared base type CardLevelRow.
        foreach (var card in Enum.GetValues<CardNpcType>())
        foreach (var level in TableOf(RowCheck.LevelRowOf(card)).Rows.Cast<CardLevelRow>())
        {
            Require(level, level.UpLvExpGem > 0, "must be above 0, at the last level too: a bar divides by it");
            Require(level, level.Capability > 0, "must be above 0");
        }
        RequireOf<PZB_PlayLevel_PropertyBase>(
            Rows<PZB_PlayLevel_PropertyBase>().Any(level => level.awardId.Pairs().Any(award => award.Key == AdvanceGem))
                || Rows<PZBCardReward_PropertyBase>().Any(reward => reward.RewardID == AdvanceGem),
            "neither an expedition level nor a box gives advance gems, so no card can gain a star"
        );
    }
}
