/*
 * Checks the cards and levels of the expedition in the rules stage, once the earlier stages have
 * found no problem. Run tests that the stars of a card rise, that each card can come out of a box
 * and have its building condition met, and then that each level can be beaten. For the last,
 * CheckLevels takes every card at the level its highest star allows, through HighestLevel, and
 * sets BestTeam's result against the power that the level asks for.
 */
using Beaconshore.Bake.Tables;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>Every card can be won and raised to its last star, and the whole expedition can be beaten with them.</summary>
internal sealed class ExpeditionCheck : ContentCheck
{
    private const int TeamSize = 5;

    // Each card strikes once, for 90 to 110 per cent of its power: a level is sure only at the weakest strike.
    private const float WeakestStrike = 0.9f;

    protected override void Run()
    {
        CheckStars();
        foreach (var card in Rows<PZBSpecialRole_PropertyBase>())
            CheckWinnable(card);
        CheckLevels();
    }

    /// <summary>
    /// Rows are compared in table order, each star with the one before it: limits of 10, 20, 20
    /// report the third row. A card with fewer stars than the longest is reported once, at its
    /// first row.
    /// </summary>
    private void CheckStars()
    {
        var stars = Rows<DRoleAdvanceLv_PropertyBase>().ToLookup(star => star.ID);
        var most = stars.Max(card => card.Count());
        foreach (var card in stars)
        {
            Require(card.First(), card.Count() == most, $"every card has the same {most} stars");
            foreach (var (lower, higher) in card.Zip(card.Skip(1)))
                Require(higher, higher.MaxLv > lower.MaxLv, "must rise from star to star");
        }
    }

    private void CheckWinnable(PZBSpecialRole_PropertyBase card)
    {
        // The pools that some box draws from, whether as a sure or a chance draw. A reward row in
        // any other pool does not make its card winnable.
        var named = Rows<PZBBox_PropertyBase>().SelectMany(box => box.MustId.Concat(box.ProbabilityID)).ToHashSet();
        Require(
            card,
            Rows<PZBCardReward_PropertyBase>()
                .Any(reward =>
                    reward.RewardType == RewardCheck.CardReward
                    && reward.RewardID == card.ID
                    && reward.weight > 0
                    && named.Contains(reward.resId)
                ),
            "no box can give this card: it needs a row of weight above 0 in a pool that a box draws from"
        );
        // The condition is tested against the current chapter's buildings: one chapter that can meet it is enough.
        if (card.needBuildLv is [var kind, var level, ..])
            Require(
                card,
                TableLibrary.Chapters.Any(chapter => CanReach(chapter, kind, level)),
                $"no chapter can have building {kind} at level {level}, so the card is never drawn"
            );
    }

    /// <summary>
    /// Takes the chapter as an argument and reads its rows through Data, since Rows and Levels see
    /// only the chapter being checked.
    /// </summary>
    private bool CanReach(int chapter, int kind, int level)
    {
        var levels = Data.Rows<DBuildingLevelInfo_PropertyBase>(chapter);
        var boats = levels.Where(row => row.BuildID == m_BaseBoatBuildID);
        // The lighthouse and the boat need no allowance; any other kind needs a boat level that
        // allows at least one of it.
        var allowed =
            kind is m_LightBuildID or m_BaseBoatBuildID
            || boats.Any(boat => boat.unlockBuildIdNum.Pairs().Any(pair => pair.Key == kind && pair.Value > 0));
        // A kind has as many levels as it has rows, so 3 rows can meet level 3 but not level 4.
        return allowed && levels.Count(row => row.BuildID == kind) >= level;
    }

    private void CheckLevels()
    {
        // Sorted by falling power, which BestTeam relies on when it takes cards from the front.
        var strongest = Rows<PZBSpecialRole_PropertyBase>()
            .Select(card => (card.jop, Power: (float)HighestLevel((CardNpcType)card.ID).Capability))
            .OrderByDescending(card => card.Power)
            .ToArray();
        var jobs = Rows<PZB_PlayJob_PropertyBase>();
        foreach (var level in Rows<PZB_PlayLevel_PropertyBase>())
        {
            // The bound stays below 16,777,216, up to which a float holds every whole number
            // exactly.
            Require(
                level,
                level.capability is > 0 and < 16_000_000 && level.capability == MathF.Round(level.capability),
                "must be a whole number above 0 and below 16 million"
            );
            Require(level, level.bossIocn.Length > 0, "every level node shows a boss picture");
            // A level whose job has no row gets no bonuses, so its team counts at plain power.
            var bonuses = jobs.FirstOrDefault(job => job.ID == level.job)?.jobAdd ?? [];
            var team = BestTeam(strongest, level.job, bonuses);
            Require(
                level,
                WeakestStrike * team >= level.capability,
                $"the strongest team, {team:0}, may lose: the expedition must be beatable to its end"
            );
        }
    }

    /// <summary>The highest power of a team: some cards of the level's job share its bonus, the rest fill up.</summary>
    private static float BestTeam((int Job, float Power)[] strongest, int job, float[] bonuses)
    {
        // Filtering keeps the falling order, so Take yields the strongest of each group. With job
        // cards of 100 and 80, five others of 90 and bonuses of 0 and 0.5, the teams come to 450,
        // 460 and 1.5 * 180 + 270 = 540. At the weakest strike, 540 is sure of about 486.
        var favoured = strongest.Where(card => card.Job == job).Select(card => card.Power).ToArray();
        var others = strongest.Where(card => card.Job != job).Select(card => card.Power).ToArray();
        var best = 0f;
        for (var count = 0; count <= Math.Min(favoured.Length, TeamSize); count++)
        {
            // Past the last bonus, further cards of the job share that last one.
            var bonus = bonuses.Take(count).LastOrDefault();
            best = Math.Max(best, (1 + bonus) * favoured.Take(count).Sum() + others.Take(TeamSize - count).Sum());
        }
        return best;
    }

    /// <summary>
    /// A card's level is its row's position in its table. If the last star allows 60 and the table
    /// has 50 rows, the clamp gives 50 and index 49 is read. The card needs at least one star row,
    /// as Max throws on none.
    /// </summary>
    private CardLevelRow HighestLevel(CardNpcType card)
    {
        var levels = TableOf(RowCheck.LevelRowOf(card)).Rows.Cast<CardLevelRow>().ToArray();
        var last = Rows<DRoleAdvanceLv_PropertyBase>().Where(star => star.ID == (int)card).Max(star => star.MaxLv);
        return levels[Math.Clamp(last, 1, levels.Length) - 1];
    }
}
