namespace Beaconshore.Tutorial;

// The first chapter's chain: fire, wood camp, canteen, a third home, survivors, tasks. After a restart a step begins
// again, and skips what is built already.
public sealed partial class GuideBegin
{
    /// <summary>How many cells from the lighthouse the camera may go at the start.</summary>
    private const int OpeningRange = 23;
    private const int SpareWood = 5;
    private const int PresetHomes = 2;

    /// <summary>The sub-step that follows those of <see cref="BuildOnGift"/>.</summary>
    private const int FirstAfterBuilding = 5;

    private void FirstSingGame(GuideProcess guide)
    {
        switch (guide.GuideCount++)
        {
            case 0:
                Fire.CloseFire();
                MapViewMgr.Ins.SetMoveDistance([OpeningRange, OpeningRange, OpeningRange, OpeningRange]);
                guide.Clear().MoveCamera(Lighthouse);
                break;
            case 1:
                Story(guide, Texts.Story.Shipwreck);
                break;
            case 2:
                TalkAtTheLighthouse(guide, lines: 3);
                break;
            case 3:
                // Upright the talk framed the lighthouse high over the shore, with a third of misty sea under it.
                if (SheetPlace.Upright)
                    guide
                        .Clear()
                        .Tips(Texts.Tutorial.TapLighthouse)
                        .MoveCameraOverTheColony(Lighthouse, () => StaffLighthouse(guide, () => Fire.AddMat(1)));
                else
                    StaffLighthouse(guide.Clear().Tips(Texts.Tutorial.TapLighthouse), onStaffed: () => Fire.AddMat(1));
                break;
            case 4:
                GuideOver(guide.Step);
                Fire.SetViewDistance();
                break;
        }
    }

    private void Build_lieren(GuideProcess guide)
    {
        const int building = 6;
        switch (guide.GuideCount++)
        {
            case 0 when Exists(BuildFunType.WareHouse):
                guide.Clear().AddWaitEvent(LongPause, () => guide.Jump(building));
                break;
            case 0:
                // The talk is of the boat and of the pines up the slope behind the lighthouse: in a wide window the
                // lighthouse stood under the counters at the top right while the boat was in the middle, and upright
                // the three lines stood over the boat. Upright the boat stands on its first line, with the slope above
                // it, and rises before each line that comes after: framed over all three, the first stood under two
                // thirds of a view of sea.
                guide
                    .Clear()
                    .AddWaitEvent(
                        LongPause,
                        () => guide.MoveCamera(BuildingMgr.Ins.m_BoatBuild, alongside: Lighthouse, lines: 1)
                    );
                break;
            case 1:
                guide.SetDialogBoxText(lines: 3, beforeLine: OnTheLines(BuildingMgr.Ins.m_BoatBuild));
                break;
            case 2:
                guide.Clear().MoveCamera(Lighthouse);
                break;
            case 3:
                OpenBuildMenu(guide, Texts.Tutorial.BuildWoodCamp);
                break;
            case 4:
                InsistOnMenuEntry(guide);
                break;
            case 5:
                ConfirmPlacement(guide);
                break;
            case building:
                AwaitBuilt(guide, BuildFunType.WareHouse);
                break;
            case 7:
                guide.Clear().Tips(Texts.Tutorial.StaffWoodCamp);
                Staff<UIWareHouse>(guide, Nth(BuildFunType.WareHouse)!, panel => panel.GetAddPeopleBtn(), guide.Next);
                break;
            case 8:
                GuideOver(guide.Step);
                break;
        }
    }

    private void Build_ShiTang(GuideProcess guide)
    {
        switch (guide.GuideCount++)
        {
            case < FirstAfterBuilding and var subStep:
                BuildOnGift(guide, subStep, BuildFunType.Canteen, index: 0, Texts.Tutorial.BuildCanteen, SpareWood);
                break;
            case FirstAfterBuilding:
                guide.Clear().Tips(Texts.Tutorial.StaffCanteen);
                Staff<UICanteen>(guide, Nth(BuildFunType.Canteen)!, panel => panel.GetAddPeopleBtn(), guide.Next);
                break;
            default:
                GuideOver(guide.Step);
                break;
        }
    }

    private void Build_House(GuideProcess guide)
    {
        if (guide.GuideCount++ is < FirstAfterBuilding and var subStep)
            BuildOnGift(guide, subStep, BuildFunType.HomeBuild, PresetHomes, Texts.Tutorial.BuildHome, extra: 0);
        else
            GuideOver(guide.Step);
    }

    /// <summary>The sub-steps that canteen and home share. Both are lent the canteen's price.</summary>
    private static void BuildOnGift(
        GuideProcess guide,
        int subStep,
        BuildFunType function,
        int index,
        TextRef tips,
        int extra
    )
    {
        const int building = FirstAfterBuilding - 1;
        switch (subStep)
        {
            case 0 when Nth(function, index) is not null:
                guide.Clear().AddWaitEvent(LongPause, () => guide.Jump(building));
                break;
            case 0:
                guide.Clear().AddWaitEvent(Pause, () => guide.SetDialogBoxText(lines: 3));
                break;
            case 1 when SheetPlace.Upright:
                // As the wood camp's lesson does: the camp's sheet had left the lighthouse under the counters and a
                // third of misty sea over the build button.
                Grant(StaticValue.m_CanteenBuildID, extra);
                guide.Clear().MoveCamera(Lighthouse, () => OpenBuildMenu(guide, tips));
                break;
            case 1:
                Grant(StaticValue.m_CanteenBuildID, extra);
                OpenBuildMenu(guide.Clear(), tips);
                break;
            case 2:
                var (item, amount) = CostOf(StaticValue.m_CanteenBuildID);
                InsistOnMenuEntry(guide, onPlacing: () => GlobalFunction.UseProp(item, amount));
                break;
            case 3:
                ConfirmPlacement(guide, pause: false);
                break;
            case building:
                AwaitBuilt(guide, function, index);
                break;
        }
    }

    private void Build_House2(GuideProcess guide)
    {
        const int farewell = 3;
        var camp = BuildingMgr.Ins.m_MonkeyBuild;
        switch (guide.GuideCount++)
        {
            case 0 when !AIMgr.AreBack:
                // Resumed after a load: the beds are counted once the saved workers are back in them.
                guide.GuideCount = 0;
                guide.Await(() => AIMgr.AreBack);
                break;
            case 0 when AIMgr.Ins.AllAI.Count == BuildingMgr.Ins.g_MaxPeopleAdd:
            case 1 when SurvivorSearch.IsRunning:
                guide.Jump(farewell);
                break;
            case farewell when guide.LinesSpoken > 0 && !SurvivorSearch.IsRunning:
                // A newcomer took the last bed before the press, so the search was refused and none was sent: she
                // does not say that she is on her way, only her last line.
                guide.SkipLines(1);
                guide.Clear().SetDialogBoxText(lines: 1);
                break;
            case 0 or farewell when SheetPlace.Upright:
                // Of the beds and of the camp by the shore: the view stood as the new home's placement had left it,
                // with the lighthouse half out of the window. The camp stands above the lines with the lighthouse
                // beside it, and rises before the second.
                TalkOfTheCamp(guide, camp.Node, lines: 2);
                break;
            case 0 or farewell:
                guide.Clear().SetDialogBoxText(lines: 2);
                break;
            case 1:
                var open = new HandGuide(() => camp.Node, () => UIMgr.Ins.ShowUI<UISearchPop>(), isWordPos: true);
                guide.Clear().MoveCamera(camp, () => PressThenPause(guide, open));
                break;
            case 2:
                PressInPanel<UISearchPop>(
                    guide.Clear(),
                    [HandGuide.On<UISearchPop>(popup => popup.com_btn)],
                    () => guide.AddWaitEvent(Pause)
                );
                break;
            case 4:
                GuideOver(guide.Step);
                break;
        }
    }

    private void Guide_Task(GuideProcess guide)
    {
        switch (guide.GuideCount++)
        {
            case 0:
                Story(guide, Texts.Story.Settled);
                break;
            case 1:
                guide.Clear();
                GuidePanel.UnlockTask(guide.Next);
                break;
            case 2:
                GuideOver(guide.Step);
                Hud.ShowAllUI();
                // The view stood as the survivors' talk had framed the scouts' camp, and the display's buttons down the
                // right that come now covered the lighthouse and a home: it frames the colony as the chapter opens.
                if (SheetPlace.Upright)
                    GlobalFunction.Ins.SetBuildCameraMove(Lighthouse.Node);
                break;
        }
    }
}
