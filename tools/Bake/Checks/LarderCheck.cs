using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>
/// The food that a colony lands with feeds it until its first cropland yields. Meat is cooked into soup, and
/// nothing else makes meat before that harvest; homes serve the mushrooms.
/// </summary>
internal sealed class LarderCheck : ContentCheck
{
    // The fire, the camp and the canteen take one worker each, and a fourth builds.
    private const int FirstWorkers = 4;

    // A ripe plot takes this long to be harvested.
    private const float HarvestSeconds = 2.5f;

    protected override void Run()
    {
        var meat = Row<PZBMainRes_PropertyBase>(RouPropID);
        var lesson = Row<GuideMsg_PropertyBase>(m_CroplandBuildID);
        if (lesson.NeedSomeID is not [var item, var threshold])
            return; // the tutorial's check names a condition of the wrong length
        if (item != RouPropID || threshold >= meat.initialNum)
        {
            Report(
                lesson,
                nameof(lesson.NeedSomeID),
                $"must be meat, {RouPropID}, and an amount below the starting {meat.initialNum}: the cropland's lesson begins when the meat falls to it"
            );
            return;
        }

        // The canteen cooks at its full rate, which is the quickest that the meat can go.
        var canteen = Levels(m_CanteenBuildID)[0];
        var meatPerSecond = (float)canteen.CreatCostNum * Math.Max(1, canteen.WorkerNum) / canteen.CostTime;
        var crop = Levels(m_CroplandBuildID)[0];
        var builder = Rows<PZBCharacterID_PropertyBase>()[0];
        var toFirstHarvest = crop.BuildLabor / builder.buildLimit[1] + crop.CostTime + HarvestSeconds;
        if (threshold < meatPerSecond * toFirstHarvest)
            Report(
                lesson,
                nameof(lesson.NeedSomeID),
                $"the meat left when the lesson begins must feed the canteen for the {toFirstHarvest:0} s that the first cropland takes to build and ripen"
            );

        var hunger = Row<PZBPlayerLiveID_PropertyBase>(5);
        var home = Levels(m_HomeBuildID)[0];
        var mushroomsPerSecond =
            FirstWorkers * hunger.Deduct[1] / hunger.Deduct[0] * home.CostFood[1] / Math.Max(1, home.ReplySatiety);
        var untilHarvest = (meat.initialNum - threshold) / meatPerSecond + toFirstHarvest;
        var mushrooms = Row<PZBMainRes_PropertyBase>(MushroomPropID);
        Require(
            mushrooms,
            mushrooms.initialNum >= mushroomsPerSecond * untilHarvest,
            $"the starting mushrooms must feed {FirstWorkers} workers for the {untilHarvest:0} s until the first cropland yields"
        );
    }
}
