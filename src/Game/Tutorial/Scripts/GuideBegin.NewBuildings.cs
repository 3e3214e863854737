namespace Beaconshore.Tutorial;

// The triggered guides that introduce a building. Each is skipped when the player has built one already.
public sealed partial class GuideBegin
{
    private const int WoodForLodge = 5;
    private const int WoodForCropland = 20;

    /// <summary>The sub-step of the tower's guide that points at the menu's entry.</summary>
    private const int TowerEntry = 3;

    // The lodge's talk is of the mushrooms by the boat.
    private static void Build_Mushroom(GuideProcess guide) =>
        Introduce(guide, BuildFunType.Hunting, Texts.Tutorial.BuildLodge, WoodForLodge, LongPause, ofTheBoat: true);

    // The hospital's talk is of a worker who has collapsed.
    private static void Build_Hospital(GuideProcess guide) =>
        Introduce(guide, BuildFunType.Hospital, Texts.Tutorial.BuildHospital, wood: 0, LongPause, ofTheSick: true);

    private static void TriggerGuide_Build_NongTian(GuideProcess guide) =>
        Introduce(guide, BuildFunType.Cropland, Texts.Tutorial.BuildCropland, WoodForCropland, Pause);

    /// <summary>Leads as far as the ghost, which the player then places alone.</summary>
    /// <param name="ofTheBoat">
    /// The talk is of the boat, which an upright window frames on its lines; the view comes back over the shore for the
    /// build button, as after a talk of the colony.
    /// </param>
    /// <param name="ofTheSick">
    /// The talk is of a worker who has collapsed, whom an upright window frames above its first two lines.
    /// </param>
    private static void Introduce(
        GuideProcess guide,
        BuildFunType function,
        TextRef tips,
        int wood,
        float skipWait,
        bool ofTheBoat = false,
        bool ofTheSick = false
    )
    {
        guide.Clear();
        switch (guide.GuideCount++)
        {
            case 0 when Exists(function):
                guide.AddWaitEvent(skipWait, () => End(guide));
                break;
            case 0 when ofTheSick && SheetPlace.Upright && Collapsed() is { } worker:
                TalkOfTheSick(guide, worker.Node, lines: 3);
                break;
            case 0 when ofTheBoat:
                TalkOfTheBoat(guide, lines: 3, wide: () => TalkOverTheColony(guide, lines: 3));
                break;
            case 0:
                TalkOverTheColony(guide, lines: 3);
                break;
            case 1:
                ClearPlacement();
                if (wood > 0)
                    GlobalFunction.AddProp(StaticValue.WoodPropID, wood);
                if (ofTheBoat && SheetPlace.Upright)
                    guide.MoveCamera(Lighthouse, () => OpenBuildMenu(guide, tips));
                else
                    OpenBuildMenu(guide, tips);
                break;
            case 2:
                PressThenPause(guide, MenuEntry(guide));
                break;
            case 3:
                End(guide);
                break;
        }
    }

    private static void Build_Tower(GuideProcess guide)
    {
        guide.Clear();
        switch (guide.GuideCount++)
        {
            case 0:
                guide.AddWaitEvent(LongPause);
                break;
            case 1 when Exists(BuildFunType.defeTower1):
                guide.AddWaitEvent(LongPause, () => End(guide));
                break;
            case 1 when SheetPlace.Upright:
                // Of the black sails and the stores nearest the shore: the jetty, where the raiders land, stands above
                // the lines with the lighthouse over it. Framed over the shore, the jetty stood under the lines.
                guide.Clear().MoveCameraOverTheLanding(() => guide.SetDialogBoxText(lines: 2));
                break;
            case 1:
                TalkOverTheColony(guide, lines: 2);
                break;
            case 2:
                ClearPlacement();
                Grant(StaticValue.m_DefenseTowerBuildID);
                // Back over the shore, and at the chapter's zoom, for the build button.
                if (SheetPlace.Upright)
                    guide.MoveCamera(Lighthouse, () => OpenBuildMenu(guide, Texts.Tutorial.BuildTower));
                else
                    OpenBuildMenu(guide, Texts.Tutorial.BuildTower);
                break;
            case TowerEntry:
                TopUp(CostOf(StaticValue.m_DefenseTowerBuildID));
                ChooseInMenu(guide, onPlacing: guide.Next, onRefused: () => End(guide));
                break;
            case 4:
                guide.AddWaitEvent(Pause);
                break;
            case 5:
                ConfirmPlacement(guide);
                break;
            case 6:
                End(guide);
                break;
        }
    }
}
