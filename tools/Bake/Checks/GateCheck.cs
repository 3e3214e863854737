/*
 * Checks, in the rules stage, that the building and technology levels which gates name exist in
 * the chapter, and that the technologies' own rows and effects hold together. CheckGates covers
 * the constants, offers and chests, and CheckTechnologies the research, ending in CheckEffects,
 * which looks at the technologies as a whole. Require picks the column to blame from the text of
 * its condition, so the gate's column must stay written inside that expression.
 */
namespace Beaconshore.Bake.Checks;

/// <summary>No gate asks for a building level or a technology that is not there.</summary>
internal sealed class GateCheck : ContentCheck
{
    private const string Unreachable = "names a building level that this chapter lacks";

    protected override void Run()
    {
        CheckGates();
        CheckTechnologies();
    }

    /// <summary>
    /// A gate with fewer than two values asks for nothing and passes. Otherwise the kind needs a
    /// row for each level up to the one named, and at least one even for level 0: [7, 3] needs
    /// three rows of kind 7, [7, 0] one.
    /// </summary>
    private bool CanBeMet(int[] gate) =>
        gate is not [var kind, var level, ..] || Levels(kind).Length >= Math.Max(1, level);

    private void CheckGates()
    {
        Require(Constants, CanBeMet(Constants.UnlockInvade), Unreachable);
        Require(Constants, CanBeMet([Constants.tyBuild, Constants.tyBuildLevel]), Unreachable);
        foreach (var offer in Rows<PZB_IntervalAdv_PropertyBase>())
            Require(offer, CanBeMet(offer.buildIdLv), Unreachable);
        foreach (var chest in Rows<PZB_LuckyBox_PropertyBase>())
            Require(chest, CanBeMet(chest.buildIdLv), Unreachable);
    }

    private void CheckTechnologies()
    {
        var levels = Rows<PZBTechnologyLevel_PropertyBase>().ToLookup(level => level.tyId);
        foreach (var technology in Rows<PZBUPAtt_PropertyBase>())
        {
            Require(technology, CanBeMet(technology.BuildLV), Unreachable);
            // A technology may not wait for itself. An unknown id gives an empty group in the
            // lookup, so it fails for any level from 1 up.
            Require(
                technology,
                technology.tyLV is not [var other, var level, ..]
                    || other != technology.ID && levels[other].Count() >= level,
                "names a technology level that cannot be reached"
            );
        }
        foreach (var level in Rows<PZBTechnologyLevel_PropertyBase>())
        {
            Require(level, level.EXP.Length >= 2, "must hold a price: an item and an amount");
            Require(level, Enum.IsDefined((TyType)level.addEff), "is no kind of effect");
            Require(level, level.tyMaxLv >= level.tyMinLv, "a stage cannot end before its level");
        }
        CheckEffects();
    }

    private void CheckEffects()
    {
        var technologies = Rows<PZBUPAtt_PropertyBase>();
        // The count includes the technology itself, so 1 means unique, and each of two that share
        // a place is reported.
        foreach (var technology in technologies)
            Require(
                technology,
                technologies.Count(other => other.arrange == technology.arrange) == 1,
                "another technology has the same place in the list"
            );
        // A technology's kind is read from its first row alone.
        var kinds = Rows<PZBTechnologyLevel_PropertyBase>()
            .GroupBy(level => level.tyId)
            .Select(levels => (Technology: levels.Key, Kind: (TyType)levels.First().addEff))
            .ToArray();
        // FullEffect adds up each technology's highest level as a fraction: 60 and 30 give 0.9 and
        // pass, 60 and 50 give 1.1 and fail.
        foreach (var kind in (TyType[])[TyType.Planting, TyType.CookingUP, TyType.Fishing])
            RequireOf<PZBTechnologyLevel_PropertyBase>(
                FullEffect(kind) < 1,
                $"{kind} shortens a time: with every technology it must stay below 100 per cent"
            );
        // Only the first technology's share reaches those who listen for these kinds.
        foreach (var kind in (TyType[])[TyType.Planting, TyType.Fishing])
            RequireOf<PZBTechnologyLevel_PropertyBase>(
                kinds.Count(technology => technology.Kind == kind) <= 1,
                $"only one technology may give {kind}"
            );
    }
}
