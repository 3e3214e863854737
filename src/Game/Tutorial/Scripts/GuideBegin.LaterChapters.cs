namespace Beaconshore.Tutorial;

// The chain of every later chapter: the fire is out, and needs a kiln and a keeper.
public sealed partial class GuideBegin
{
    private const int PartingCoal = 10;

    private static bool IsStaffed(BuildingBase building) => building.g_BuildInfoBase.g_CurrMonkeyNum > 0;

    private void FirstSigninGame_2(GuideProcess guide)
    {
        switch (guide.GuideCount++)
        {
            case 0:
                Fire.CloseFire();
                guide.Clear().MoveCamera(Lighthouse);
                break;
            case 1:
                Story(guide, Texts.Story.WhiteReach, NovicGuidePanel.SnowStory);
                break;
            case 2:
                TalkAtTheLighthouse(guide, lines: 3);
                break;
            case 3:
                GuideOver(guide.Step);
                break;
        }
    }

    private void Guide_addFire(GuideProcess guide)
    {
        const int building = 4;
        var kiln = Nth(BuildFunType.Coal);
        switch (guide.GuideCount++)
        {
            case 0 when kiln is not null:
                guide.Clear().AddWaitEvent(LongPause, () => guide.Jump(building));
                break;
            case 0:
                TopUp(CostOf(StaticValue.m_CoalBuildID));
                guide.Clear().MoveCamera(Lighthouse);
                break;
            case 1:
                OpenBuildMenu(guide, Texts.Tutorial.BuildKiln, pause: 0);
                break;
            case 2:
                InsistOnMenuEntry(guide);
                break;
            case 3:
                ConfirmPlacement(guide);
                break;
            case building:
                AwaitBuilt(guide, BuildFunType.Coal);
                break;
            case 5 when !IsStaffed(kiln!):
                guide.Clear().Tips(Texts.Tutorial.StaffKiln);
                Staff<UISmeltBuild>(
                    guide,
                    kiln!,
                    panel => panel.GetAddPeopleBtn(),
                    () => guide.AddWaitEvent(LongPause)
                );
                break;
            default:
                GuideOver(guide.Step);
                break;
        }
    }

    private void Guide_addManToStove(GuideProcess guide)
    {
        const int end = 3;
        switch (guide.GuideCount++)
        {
            case 0 or 1 when IsStaffed(Lighthouse):
                guide.Jump(end);
                break;
            case 0 when SheetPlace.Upright:
                // Its first lines are of the kiln, the tower and the houses, which stand above them.
                guide.Clear().MoveCameraAboveTheLines(Lighthouse, lines: 2, () => guide.SetDialogBoxText(lines: 2));
                break;
            case 0:
                TalkAtTheLighthouse(guide, lines: 2);
                break;
            case 2 when SheetPlace.Upright:
                // The first line is of the wood camp and the kiln, which stand above it with the colony; the last of
                // what moves out on the ice, and before it comes the view glides to the jetty, as its lines stood over
                // the jetty and the ice beyond it. Framed over the landing from the first, the goblin's line of the
                // camp and the kiln stood under two fifths of a view of ice and mist.
                guide
                    .Clear()
                    .MoveCameraAboveTheLines(
                        Lighthouse,
                        lines: 1,
                        () =>
                            guide.SetDialogBoxText(
                                lines: 2,
                                beforeLine: (line, then) =>
                                {
                                    if (line == 0)
                                        then();
                                    else
                                        GlobalFunction.Ins.SetCameraMoveOverTheLanding(then);
                                }
                            )
                    );
                break;
            case 2 when Scene.FindComponents<NavWalkway>().FirstOrDefault() is { } jetty:
                // Beside the lines of a wide window, the jetty and the ice beyond it with the lighthouse above, and the
                // wood camp and the kiln between them: framed on the lighthouse, the ice lay out of sight.
                guide.Clear().MoveCamera(jetty, Lighthouse, () => guide.SetDialogBoxText(lines: 2));
                break;
            case 2:
                guide.Clear().SetDialogBoxText(lines: 2);
                break;
            case 1:
                guide
                    .Clear()
                    .Tips(Texts.Tutorial.RelightLighthouse)
                    .MoveCameraOverTheColony(Lighthouse, () => StaffLighthouse(guide));
                break;
            case end:
                GuideOver(guide.Step);
                // Back from the ice to the colony, where the canteen and the tower are to stand.
                if (SheetPlace.Upright)
                    GlobalFunction.Ins.SetCameraMoveOverTheColony(Lighthouse);
                Hud.ShowAllUI();
                UIMgr.Ins.ShowUI<MonsterInbreakPanel>();
                GlobalFunction.AddProp(StaticValue.AdvancedCoalPropID, PartingCoal);
                break;
        }
    }
}
