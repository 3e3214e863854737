namespace Beaconshore.Tutorial;

// The triggered guides that introduce a feature.
public sealed partial class GuideBegin
{
    private const float SecondsOfRallyMarker = 6;
    private const float ShortPause = 0.2f;

    /// <summary>The treasure box's guide counts its sub-steps here, where no new start resets them.</summary>
    private int guideBoxIndex;

    private static void End(GuideProcess guide) => GuideMgr.Ins.TriggerGuideOver(guide.Step);

    private static void Guide_ChapterMap(GuideProcess guide)
    {
        guide.Clear();
        GuidePanel.UnlockMap(() =>
        {
            End(guide);
            Hud.ShowAllUI();
        });
    }

    /// <summary>The raid is seconds away, so the game stands still until the tower is manned.</summary>
    private static void Guide_tower_add(GuideProcess guide)
    {
        var tower = Nth(BuildFunType.defeTower1);
        switch (guide.GuideCount++)
        {
            case 0 when SheetPlace.Upright:
                // The tower with the lighthouse above it and the jetty below, under the line of advice: centred on the
                // tower, the line lay over the jetty, where the raiders are coming.
                ClearPlacement();
                Time.Scale = 0;
                guide.Clear().Tips(Texts.Tutorial.StaffTower);
                guide.AddWaitEvent(
                    Pause,
                    () => GlobalFunction.Ins.SetCameraMoveUnderTheTips(tower!, guide.Layer.TipsHomeFoot, guide.Next)
                );
                break;
            case 0:
                ClearPlacement();
                Time.Scale = 0;
                guide.Clear().Tips(Texts.Tutorial.StaffTower).MoveCamera(tower!);
                break;
            case 1:
                guide.SetHandPosAndEvent(
                    [
                        HandGuide.Over(tower!),
                        HandGuide.On<DefebseTowerPanel>(panel => panel.GetAddPeopleBtn()).Beside(),
                    ],
                    guide.Next
                );
                break;
            case 2:
                End(guide.Clear());
                guide.AddWaitEvent(LongPause, () => UIMgr.Ins.GetUIByShowingUIDic<DefebseTowerPanel>()?.CloseUI());
                break;
        }
    }

    // The overlay's layer lies above the store's and the box panel's, so the hand needs no help to stay on top.
    private void Guide_treasureBox(GuideProcess guide)
    {
        const int storeButton = 2;
        var store = UIMgr.Ins.GetUIByAllUIDic<StorePanel>();
        guide.Clear();
        switch (guideBoxIndex++)
        {
            case 0:
                guide.AddWaitEvent(Pause);
                break;
            case 1:
                // Of the chest found under the boat.
                TalkOfTheBoat(guide, lines: 3, wide: () => guide.SetDialogBoxText(lines: 3));
                break;
            case storeButton when SheetPlace.Upright:
                // The talk framed the boat over its lines, with the colony in the window's upper part and the sea below
                // it; once the lines are gone the view comes back over the colony before the hand points at the store.
                guide.MoveCamera(Lighthouse, () => PressThenPause(guide, HandGuide.On(Hud.GetStoreBtn)));
                break;
            case storeButton:
                PressThenPause(guide, HandGuide.On(Hud.GetStoreBtn));
                break;
            case 3 when store is not null:
                // The talk may have drawn the view out over the boat: it comes back behind the store, where it stayed
                // drawn out once the lesson was over, through the expedition's lesson and on.
                GlobalFunction.BackToTheZoom();
                PressThenPause(
                    guide,
                    // From the side, over the chest's picture: reaching up from below, it stood on the next chest's name.
                    new HandGuide(
                        store.GetBoxBtnHandPos,
                        store.GetBoxBtn().Clicked.Raise,
                        waitTimeShow: LongPause
                    ).Beside()
                );
                break;
            case 3:
                Log.Error("商店面板为空");
                guideBoxIndex = storeButton;
                guide.Next();
                break;
            case 4:
                // The chest's dialog says what it holds, and the player reads it before opening it.
                PressThenPause(
                    guide,
                    HandGuide
                        .On<UIBoxTips>(box => box.m_OpenBtn)
                        .Reading(() => UIMgr.Ins.GetUIByAllUIDic<UIBoxTips>()?.m_BoxDes)
                );
                break;
            default:
                End(guide);
                break;
        }
    }

    private static void Guid_rallyPos(GuideProcess guide)
    {
        guide.Clear();
        switch (guide.GuideCount++)
        {
            case 0:
                GuideMgr.FreeCamera(true);
                guide.AddWaitEvent(LongPause);
                break;
            case 1 when SheetPlace.Upright && RallyFlag() is { } flag:
                // Of the flag: framed as over the tallest sheet, it stood just under the counters.
                GuideMgr.Ins.KeepAboveTheLines(
                    flag.Node,
                    lines: 3,
                    () => guide.SetDialogBoxText(lines: 3),
                    now: true,
                    alongside: flag.m_WareHouseBuildingInfo.g_BuildingBase.Node
                );
                break;
            case 1:
                guide.SetDialogBoxText(lines: 3);
                break;
            case 2:
                GuideMgr.MarkDone(guide.Step);
                GuidePanel.SetTriggerBgActive(false);
                GuidePanel.Guid_rallyPos(0);
                guide.AddWaitEvent(SecondsOfRallyMarker);
                break;
            case 3:
                GuidePanel.Guid_rallyPos(1);
                End(guide);
                break;
        }
    }

    /// <summary>The rally point being chosen, whose flag the rally point's lesson speaks of.</summary>
    private static WareHouseResSelect? RallyFlag() =>
        Scene
            .FindComponents<WareHouseResSelect>()
            .FirstOrDefault(flag => flag.Node.IsActive && flag.m_WareHouseSelectWUI is not null);

    private static void Guide_hole(GuideProcess guide)
    {
        switch (guide.GuideCount++)
        {
            case 0:
                guide.Clear().AddWaitEvent(ShortPause);
                break;
            case 1 when SheetPlace.AtSide:
                // The chest's talk before it leaves a wide window's view where the player had it, as on the boat under
                // which the chest was found: the scout's road inland and the goblin's soup were spoken of over three
                // quarters of a view of sea, with the lighthouse under the counters. The colony comes into the part
                // that the lines leave open first, and stays there while the hand is on the Explore button.
                TalkOverTheColony(guide, lines: 3);
                break;
            case 1:
                guide.SetDialogBoxText(lines: 3);
                break;
            case 2 when SheetPlace.Upright:
                // The chest's talk just before stands the boat on its lines, and the view stayed there through this
                // lesson and after it, with the lower half of the window over the sea: the colony comes back into view
                // over the shore before the hand comes onto the Explore button, with the jetty, where raiders land,
                // above the buttons along the foot. Framed over the colony, the jetty lay behind them.
                guide.Clear().MoveCamera(Lighthouse, () => Explore(guide));
                break;
            case 2:
                Explore(guide.Clear());
                break;
            case 3:
                End(guide);
                break;
        }

        static void Explore(GuideProcess guide) =>
            PressThenPause(
                guide,
                HandGuide.On(Hud.GetBattleBtn),
                // From the side: reaching up from below, the glove stood on the level's strength.
                new(() => Expedition()?.Guide_1(), () => Expedition()?.Guide_2(), FromSide: true),
                // At the card's lower corner: reaching up from below to its middle, the glove stood on its power.
                new(() => Expedition()?.Guide_0(), () => Expedition()?.Guide_00(), FromCorner: true),
                new(() => Expedition()?.Guide_3(), () => Expedition()?.Guide_4())
            );

        static PlayNewLevel? Expedition() => UIMgr.Ins.GetUIByAllUIDic<PlayNewLevel>();
    }
}
