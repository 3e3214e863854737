namespace Beaconshore.Tutorial;

// The sub-steps that several scripts share: those of putting up a building, and of staffing it.
public sealed partial class GuideBegin
{
    /// <summary>Time for a panel to open or the camera to arrive.</summary>
    private const float Pause = 0.5f;
    private const float LongPause = 1;

    /// <summary>The part of the screen's width and height at each edge in which a building is as good as out of view.</summary>
    private const float EdgeShare = 0.12f;

    private static BuildingBase Lighthouse => BuildingMgr.Ins.m_LightHouseBuild;

    private static LightHouseBuild Fire => BuildingMgr.Ins.m_LightHouseBuildInfo;

    /// <summary>The building being placed. One that has its record is confirmed already.</summary>
    private static BuildingBase? Ghost =>
        BuildingMgr.Ins is { g_IsSelectPattern: true, m_CurrOperation: { g_BuildSave: null } ghost } ? ghost : null;

    private static BuildingBase? Nth(BuildFunType function, int index = 0) =>
        BuildingMgr.Ins.GetBuilds(function) is var buildings && index < buildings.Count ? buildings[index] : null;

    private static bool Exists(BuildFunType function) => Nth(function) is not null;

    private static (int Item, int Amount) CostOf(int buildId)
    {
        var cost = DBuildingLevelInfo_DataGetter.GetArray().First(row => row.BuildID == buildId).MinorConsume;
        return (cost[0], cost[1]);
    }

    private static void Grant(int buildId, int extra = 0)
    {
        var (item, amount) = CostOf(buildId);
        GlobalFunction.AddProp(item, amount + extra);
    }

    private static void TopUp((int Item, int Amount) need)
    {
        if (need.Amount - GameMgr.ResNum(need.Item) is > 0 and var missing)
            GlobalFunction.AddProp(need.Item, missing);
    }

    private static void ClearPlacement()
    {
        if (!BuildingMgr.Ins.g_IsSelectPattern)
            return;
        BuildingMgr.Ins.CloseWareHouseSelectObj();
        BuildingMgr.Ins.CancelPlacing();
    }

    private static void Story(GuideProcess guide, TextRef text, string picture = NovicGuidePanel.ShoreStory)
    {
        GuidePanel.ShowJuqingObj(text, picture);
        guide.Layer.SetBgBtnClickEvent(guide.Next);
    }

    /// <summary>
    /// A talk of a new colony's lighthouse: its first, and the keeper's in a later chapter. The lines stand at the
    /// window's foot, and in an upright window three of them reach half way up it, over the lighthouse as the chapter
    /// opens with it, and the kiln's sheet left it under the counters: there the view first frames the lighthouse over
    /// the shore, as the lessons at it do, which leaves it standing above them.
    /// </summary>
    private static void TalkAtTheLighthouse(GuideProcess guide, int lines)
    {
        if (SheetPlace.Upright)
            guide.Clear().MoveCamera(Lighthouse, () => guide.SetDialogBoxText(lines));
        else
            guide.Clear().SetDialogBoxText(lines);
    }

    /// <summary>
    /// A later lesson's talk of the colony, of its stores, its soil in the firelight, its sick and its shore: the view
    /// first frames the lighthouse beside the lines of a wide window, in the part that they leave open, and in an
    /// upright one over the shore, above the lines, as a talk at the lighthouse does. The talk came wherever the player
    /// had left the view, and the goblin's words of the food barrel stood over the lighthouse and the homes.
    /// </summary>
    private static void TalkOverTheColony(GuideProcess guide, int lines)
    {
        if (SheetPlace.AtSide)
            guide.Clear().MoveCamera(Lighthouse, Lighthouse, () => guide.SetDialogBoxText(lines));
        else
            TalkAtTheLighthouse(guide, lines);
    }

    /// <summary>
    /// A later lesson's talk of the boat and what lies by it, the mushrooms or the chest found under it: in an upright
    /// window the boat stands on the first line with the lighthouse beside it and the colony above, and rises before
    /// each line after, as in the talk by the beached boat. The hunting lodge's and the chest's talks came over the
    /// shore or wherever the view was, with the boat out of the window to the left. A wide window's talk stays as
    /// <paramref name="wide"/> has it, since its lines stand at the side.
    /// </summary>
    private static void TalkOfTheBoat(GuideProcess guide, int lines, Action wide)
    {
        if (!SheetPlace.Upright)
        {
            wide();
            return;
        }
        var boat = BuildingMgr.Ins.m_BoatBuild;
        guide
            .Clear()
            .MoveCamera(boat, Lighthouse, lines: 1, () => guide.SetDialogBoxText(lines, beforeLine: OnTheLines(boat)));
    }

    /// <summary>
    /// The hospital's talk in an upright window: its first two lines are of a worker who has collapsed beyond the
    /// firelight, who stands above them, framed again before the second as the worker walks home; the last, of the
    /// hospital to build and of the lighthouse, frames the lighthouse over the shore, as a talk of the colony does.
    /// Framed over the shore from the first, the worker walked home out of the window to the left.
    /// </summary>
    private static void TalkOfTheSick(GuideProcess guide, Node worker, int lines) =>
        TalkAboveTheLines(
            guide,
            worker,
            lines,
            (line, then) =>
            {
                if (line < lines - 1 && worker.IsAlive() && worker.IsActive)
                    GuideMgr.Ins.KeepAboveTheLines(worker, line + 1, then, now: true);
                else if (line == lines - 1)
                    GlobalFunction.Ins.SetCameraMoveOverTheShore(Lighthouse, then);
                else
                    then();
            }
        );

    /// <summary>
    /// The survivors' talk in an upright window, of the beds and of the scouts' camp by the shore: the camp stands in the
    /// middle of the part above the first line with the lighthouse beside it, and rises before each line after.
    /// </summary>
    private static void TalkOfTheCamp(GuideProcess guide, Node camp, int lines) =>
        TalkAboveTheLines(
            guide,
            camp,
            lines,
            (line, then) => GuideMgr.Ins.KeepAboveTheLines(camp, line + 1, then, now: true, Lighthouse.Node),
            alongside: Lighthouse.Node
        );

    /// <summary>
    /// A talk whose first line stands under <paramref name="subject"/>, kept above it (with <paramref name="alongside"/>
    /// beside it, if any); before each later line, <paramref name="beforeLater"/> frames what that line speaks of.
    /// </summary>
    private static void TalkAboveTheLines(
        GuideProcess guide,
        Node subject,
        int lines,
        Action<int, Action> beforeLater,
        Node? alongside = null
    )
    {
        guide.Clear();
        GuideMgr.Ins.KeepAboveTheLines(
            subject,
            lines: 1,
            () =>
                guide.SetDialogBoxText(
                    lines,
                    beforeLine: (line, then) =>
                    {
                        if (line == 0)
                            then();
                        else
                            beforeLater(line, then);
                    }
                ),
            alongside: alongside
        );
    }

    /// <summary>A worker who has collapsed beyond the firelight and is not yet dying, in sight.</summary>
    private static AIFSMControl? Collapsed() =>
        AIMgr.Ins.AllAI.FirstOrDefault(worker =>
            worker.Node.IsActive && !worker.IsDying && worker._HealthValue.Value <= 0
        );

    /// <summary>
    /// Before each line of a talk after the first, the view glides until the building stands on the lines up to it, with
    /// the lighthouse beside it where both fit across.
    /// </summary>
    private static Action<int, Action> OnTheLines(BuildingBase building) =>
        (line, then) =>
        {
            if (line == 0)
                then();
            else
                GuideMgr.Ins.KeepAboveTheLines(building, Lighthouse, line + 1, then);
        };

    private static void PressThenPause(GuideProcess guide, params HandGuide[] hands) =>
        guide.SetHandPosAndEvent(hands, () => guide.Clear().AddWaitEvent(Pause));

    private static void OpenBuildMenu(GuideProcess guide, TextRef tips, float pause = Pause)
    {
        if (guide.Layer == GuidePanel.Forced)
            Hud.ShowBuildBtn();
        guide
            .Tips(tips)
            .SetHandPosAndEvent(
                [HandGuide.On(Hud.GetBuildBtn)],
                () =>
                {
                    guide.Layer.SetTipsActive(shown: true, buildPlace: true);
                    guide.Clear().AddWaitEvent(pause);
                }
            );
    }

    /// <summary>
    /// The hand on the build menu's entry for the step. The list sets off for the entry at once, and is at rest by the
    /// time the hand comes, so that the hand never stands at the foot of the list, or of the window, over an entry that
    /// is still out of sight.
    /// </summary>
    private static HandGuide MenuEntry(GuideProcess guide)
    {
        UIMgr.Ins.GetUIByShowingUIDic<UIBuCreat>()?.GetItemBuildBtn(guide.Step);
        return HandGuide.On(() => UIMgr.Ins.ShowUI<UIBuCreat>()?.GetItemBuildBtn(guide.Step)).Beside();
    }

    /// <summary>
    /// Has the player choose a building that must not be refused. The stock may have fallen while the hand waited, so it
    /// is made up at the very press.
    /// </summary>
    private static void ChooseInMenu(GuideProcess guide, Action onPlacing, Action onRefused)
    {
        var entry = MenuEntry(guide);
        guide.Clear().SetHandPosAndEvent([entry with { Click = MakeAffordable + entry.Click }], Judge);

        void MakeAffordable()
        {
            // The first wood camp is free of the check, and until it stands wood has nowhere to go.
            if (
                guide.Step != GuideStep.Build_lieren
                && entry.Target()?.GetComponentInParent<BuildCreatItem>() is { } item
            )
                foreach (var (itemId, amount) in item.m_CurrCreatMats)
                    TopUp((itemId, amount));
        }

        void Judge()
        {
            if (Ghost is not null)
            {
                guide.Clear().HideTips();
                onPlacing();
                return;
            }
            Log.Error($"The build menu refused the building of the tutorial's step {guide.Step}.");
            onRefused();
        }
    }

    /// <summary>A forced step asks again until the menu gives way.</summary>
    private static void InsistOnMenuEntry(GuideProcess guide, Action? onPlacing = null) =>
        ChooseInMenu(guide, onPlacing + (() => guide.AddWaitEvent(Pause)), () => InsistOnMenuEntry(guide, onPlacing));

    /// <param name="pause">Otherwise the next sub-step, which waits for the builders, follows at once.</param>
    private static void ConfirmPlacement(GuideProcess guide, bool pause = true)
    {
        var confirm = HandGuide.On(() => Ghost?.g_CreatWorldUI?.m_AffiremBtn);
        if (pause)
            PressThenPause(guide, confirm);
        else
            guide.SetHandPosAndEvent([confirm], () => guide.Clear().Next());
    }

    private static void AwaitBuilt(GuideProcess guide, BuildFunType function, int index = 0) =>
        guide.Await(() => Nth(function, index) is { m_IsFillEndurance: true });

    /// <summary>Has the player open a building and add a worker, and closes its panel again.</summary>
    private static void Staff<TPanel>(GuideProcess guide, BuildingBase building, Func<TPanel, Button?> add, Action then)
        where TPanel : UIBase
    {
        // After a restart the camera is elsewhere, and the player cannot move it.
        if (IsInView(building))
            Point();
        else
            guide.MoveCamera(building, Point);

        void Point() => PressInPanel<TPanel>(guide, [HandGuide.Over(building), HandGuide.On(add).Beside()], then);
    }

    private static void StaffLighthouse(GuideProcess guide, Action? onStaffed = null) =>
        PressInPanel<UIFireBuild>(
            guide,
            [
                HandGuide.Over(Lighthouse).Also(() => guide.Tips(Texts.Tutorial.StaffFire)),
                HandGuide.On<UIFireBuild>(panel => panel.GetAddPeopleBtn()).Beside(),
            ],
            onStaffed + guide.Next
        );

    private static void PressInPanel<TPanel>(GuideProcess guide, HandGuide[] hands, Action then)
        where TPanel : UIBase =>
        guide.SetHandPosAndEvent(
            hands,
            () =>
            {
                guide.Clear().HideTips();
                UIMgr.Ins.HideUI<TPanel>();
                then();
            }
        );

    private static bool IsInView(BuildingBase building) =>
        new Area(Canvas.Size * EdgeShare, Canvas.Size * (1 - EdgeShare)).Contains(
            GlobalFunction.GetScreenPos(building.Node.Position)
        );
}
