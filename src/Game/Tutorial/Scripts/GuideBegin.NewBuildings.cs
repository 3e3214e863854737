namespace Beaconshore.Tutorial;

// The triggered guides that introduce a building. Each is skipped when the player has built one already.
public sealed partial class GuideBegin
{
    private const int WoodForLodge = 5;
    private const int WoodForCropland = 20;

    /// <summary>The sub-step of the tower's guide that points at the menu's entry.</summary>
    private const int TowerEntry = 3;

    private static void Build_Mushroom(GuideProcess guide) =>
        Introduce(guide, BuildFunType.Hunting, Texts.Tutorial.BuildLodge, WoodForLodge, LongPause);

    private static void Build_Hospital(GuideProcess guide) =>
        Introduce(guide, BuildFunType.Hospital, Texts.Tutorial.BuildHospital, wood: 0, LongPause);

    private static void TriggerGuide_Build_NongTian(GuideProcess guide) =>
        Introduce(guide, BuildFunType.Cropland, Texts.Tutorial.BuildCropland, WoodForCropland, Pause);

    /// <summary>Leads as far as the ghost, which the player then places alone.</summary>
    private static void Introduce(GuideProcess guide, BuildFunType function, TextRef tips, int wood, float skipWait)
    {
        guide.Clear();
        switch (guide.GuideCount++)
        {
            case 0 when Exists(function):
                guide.AddWaitEvent(skipWait, () => End(guide));
                break;
            case 0:
                TalkOverTheColony(guide, lines: 3);
                break;
            case 1:
                ClearPlacement();
                if (wood > 0)
                    GlobalFunction.AddProp(StaticValue.WoodPropID, wood);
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
            case 1:
                TalkOverTheColony(guide, lines: 2);
                break;
            case 2:
                ClearPlacement();
                Grant(StaticValue.m_DefenseTowerBuildID);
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
