using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>
/// Diamonds only save time, and map fragments only open chapters: no building or technology may ask for either, or
/// a colony could be stuck behind a price that play does not pay.
/// </summary>
internal sealed class PriceCheck : ContentCheck
{
    protected override void Run()
    {
        foreach (var level in Rows<DBuildingLevelInfo_PropertyBase>())
        {
            Require(level, Fair(level.MainConsume), Unfair);
            Require(level, Fair(level.MinorConsume), Unfair);
        }
        foreach (var level in Rows<PZBTechnologyLevel_PropertyBase>())
            Require(level, Fair(level.EXP), Unfair);
    }

    private const string Unfair = "a price may not ask for diamonds or map fragments";

    private static bool Fair(int[] price) =>
        price.Pairs().All(pair => pair.Key is not (DiamPropID or MapFragPropID) || pair.Value <= 0);
}
