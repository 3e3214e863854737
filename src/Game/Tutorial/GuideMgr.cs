namespace Beaconshore.Tutorial;

/// <summary>
/// Decides which guide is due: the chapter's chain of forced steps, and the guides that events trigger. It lives from
/// the first chapter scene to the end of the run.
/// </summary>
public sealed partial class GuideMgr : Singleton<GuideMgr>
{
    private const float CameraPause = 0.5f;

    /// <summary>A forced step is on show.</summary>
    public static bool isBeginGuide;

    /// <summary>The hint at the rally marker is showing.</summary>
    public bool guide_rallyPos;

    private readonly GuideWait _wait = new();
    private GuideBegin? guideBegin;

    /// <summary>The overlay, while it is loaded. A chapter switch drops it, so nobody may keep it.</summary>
    public static NovicGuidePanel? Overlay => UIMgr.Ins.GetUIByAllUIDic<NovicGuidePanel>();

    /// <summary>Whether the player may pan and zoom.</summary>
    public static void FreeCamera(bool isFree) => MainCamera.Ins.Guide_Camera.Enabled = isFree;

    /// <summary>A chapter scene has started.</summary>
    public void OnInit()
    {
        Node.KeepAcrossScenes();
        ForgetScene();
        var switches = InputTestMgr.Ins;
        var isLaterChapter = PlayerDataMgr.Ins.GetCurChapterID() > StaticValue.FirstChapter;
        if ((isLaterChapter || switches.isCloseGuide) && !switches.closeMonster)
            StartRaids();
        MonsterController.Ins.CreateCat();
        MonsterController.Ins.CreateRobot();
        if (switches.isCloseGuide)
            return;

        guideBegin ??= Node.AddComponent<GuideBegin>();
        StartGuide();
        beginMonsterInvade();
        foreach (var step in WatchedFromTheStart)
            CheckBuidl(step);
    }

    /// <summary>Starts the chapter's stored forced step, if it has one left.</summary>
    public void StartGuide()
    {
        if (
            PlayerDataMgr.Ins.GetCurGuideRate()
            is < GuideStep.guideOver
                or (>= GuideStep.FirstSigninGame_2 and < GuideStep.guideOver_2)
        )
            BeginGuide();
    }

    /// <summary>A forced step has ended.</summary>
    public void GuideOver(GuideStep step, Action then)
    {
        MarkDone(step);
        UIMgr.Ins.HideUI<NovicGuidePanel>();
        isBeginGuide = false;
        then();
    }

    /// <summary>Starts the raids, once the forced chain and the tower's guide are behind the player.</summary>
    public void beginMonsterInvade()
    {
        if (!PlayerDataMgr.Ins.IsOnGuide() && IsDone(GuideStep.Build_Tower))
            StartRaids();
    }

    /// <summary>Runs an action later. There is one slot, and a request that finds it taken is dropped.</summary>
    public void AddWaitEvent(float seconds, Action action)
    {
        if (_wait.IsPending)
            Log.Error(GuideWait.Clash);
        else
            _wait.Arm(seconds, action);
    }

    /// <summary>
    /// After a short pause, centres a thing on the screen, also while the game stands still; but in an upright window
    /// the lighthouse stands with the shore below it down to the jetty between the display's top and its buttons along
    /// the foot (<see cref="GlobalFunction.SetCameraMoveOverTheShore"/>).
    /// </summary>
    public void MoveCamera(Node target, Action onArrived) =>
        AddWaitEvent(
            CameraPause,
            () =>
            {
                if (
                    SheetPlace.Upright
                    && BuildingMgr.Ins.m_LightHouseBuild is { } lighthouse
                    && target == lighthouse.Node
                )
                    GlobalFunction.Ins.SetCameraMoveOverTheShore(lighthouse, onArrived);
                else
                    GlobalFunction.Ins.SetCameraMove(target, onArrived);
            }
        );

    /// <summary>
    /// After a short pause, frames the lighthouse for a lesson that points at it: in the middle of the screen, but in an
    /// upright window with the colony's buildings round it between the display's top and its buttons along the foot
    /// (<see cref="GlobalFunction.SetCameraMoveOverTheColony"/>).
    /// </summary>
    public void MoveCameraOverTheColony(BuildingBase lighthouse, Action onArrived) =>
        AddWaitEvent(
            CameraPause,
            () =>
            {
                if (SheetPlace.Upright)
                    GlobalFunction.Ins.SetCameraMoveOverTheColony(lighthouse, onArrived);
                else
                    GlobalFunction.Ins.SetCameraMove(lighthouse.Node, onArrived);
            }
        );

    /// <summary>
    /// After a short pause, frames the lighthouse and the colony round it together above a talk's lines in an upright
    /// window (<see cref="GlobalFunction.SetCameraMoveOverTheColonyAboveTheLines"/>), also while the game is paused.
    /// </summary>
    public void MoveCameraAboveTheLines(BuildingBase lighthouse, int lines, Action onArrived) =>
        AddWaitEvent(
            CameraPause,
            () => GlobalFunction.Ins.SetCameraMoveOverTheColonyAboveTheLines(lighthouse, lines, onArrived)
        );

    /// <summary>
    /// After a short pause, frames the jetty with the ice beyond it under the display's top
    /// (<see cref="GlobalFunction.SetCameraMoveOverTheLanding"/>), also while the game is paused.
    /// </summary>
    public void MoveCameraOverTheLanding(Action onArrived) =>
        AddWaitEvent(CameraPause, () => GlobalFunction.Ins.SetCameraMoveOverTheLanding(onArrived));

    /// <summary>
    /// After a short pause, brings a thing into the middle of the screen as <see cref="MoveCamera(Node, Action)"/> does;
    /// but where a conversation stands at the right of a wide window, the thing and another beside it are framed together
    /// in the part that the conversation leaves open; and in an upright window, for a talk of so many lines, the thing
    /// stands on the lines, with the other beside it where both fit across
    /// (<see cref="GlobalFunction.SetCameraMoveAboveTheLines"/>), or, where either is no building, in the middle of the
    /// part between the lines' top and the display's: the boat's three lines, which reach over the middle of the window,
    /// stood over the boat framed in the middle of the view.
    /// </summary>
    public void MoveCamera(Node target, Node alongside, Action onArrived, int lines = 0) =>
        AddWaitEvent(
            CameraPause,
            () =>
            {
                if (SheetPlace.AtSide)
                    GlobalFunction.Ins.SetCameraMove(target, alongside, SheetPlace.OpenMiddle, onArrived);
                else if (
                    SheetPlace.Upright
                    && lines > 0
                    && target.GetComponent<BuildingBase>() is { } building
                    && alongside.GetComponent<BuildingBase>() is { } other
                )
                    GlobalFunction.Ins.SetCameraMoveAboveTheLines(building, other, lines, onArrived);
                else if (SheetPlace.Upright && lines > 0)
                    GlobalFunction.Ins.SetCameraMove(target, AboveTheLines(lines), onArrived);
                else
                    GlobalFunction.Ins.SetCameraMove(target, onArrived);
            }
        );

    /// <summary>
    /// In an upright window, glides the view at once until a building stands on so many of a talk's lines, with another
    /// beside it (<see cref="GlobalFunction.SetCameraMoveAboveTheLines"/>), and then goes on; a wide window's view
    /// stays, as its lines stand at the side.
    /// </summary>
    public void KeepAboveTheLines(BuildingBase building, BuildingBase alongside, int lines, Action then)
    {
        if (SheetPlace.Upright)
            GlobalFunction.Ins.SetCameraMoveAboveTheLines(building, alongside, lines, then);
        else
            then();
    }

    /// <summary>
    /// In an upright window, after a short pause unless <paramref name="now"/>, frames a thing that is no building in
    /// the middle of the part between so many of a talk's lines and the display's top
    /// (<see cref="GlobalFunction.SetCameraMoveAboveTheLines(Node, int, Action)"/>), and then goes on; a wide window's
    /// view stays, as its lines stand at the side. With another thing beside it where both fit.
    /// </summary>
    public void KeepAboveTheLines(Node target, int lines, Action then, bool now = false, Node? alongside = null)
    {
        if (!SheetPlace.Upright)
            then();
        else if (now)
            GlobalFunction.Ins.SetCameraMoveAboveTheLines(target, lines, then, alongside);
        else
            AddWaitEvent(
                CameraPause,
                () => GlobalFunction.Ins.SetCameraMoveAboveTheLines(target, lines, then, alongside)
            );
    }

    /// <summary>The middle of the part of the view between a talk's lines and the display's top, as shares of the screen.</summary>
    private static Vector2 AboveTheLines(int lines)
    {
        var top = Screen.Size.Y - (SheetPlace.TopHeight + SheetPlace.Margin) * Canvas.PixelsPerUnit;
        return new Vector2(0.5f, (GuideLayer.LinesTop(lines) + top) / 2 / Screen.Size.Y);
    }

    internal static void MarkDone(GuideStep step) => PlayerDataMgr.Ins.GetGuideRateDic()[(int)step] = true;

    internal static void Report(GuideStep step)
    {
        FirebaseClient.Instance.FireBaseSendEvent("event_guide", "guide_id", $"guide_{(int)step}");
        MyDebug.mLog($"guide_{(int)step}");
    }

    protected override void OnCreate() => GameEventSystem.OnMapChanage += OnMapChanage;

    protected override void OnDestroy()
    {
        GameEventSystem.OnMapChanage -= OnMapChanage;
        base.OnDestroy();
    }

    protected override void OnAfterFrame() => _wait.Tick();

    private static bool IsDone(GuideStep step) => PlayerDataMgr.Ins.CheckGuideRate(step);

    private static void BeginGuide()
    {
        UIMgr.Ins.HideAllUI(isHideAbove: false);
        UIMgr.Ins.ShowUI<NovicGuidePanel>()?.GuidStart();
    }

    private static void StartRaids()
    {
        if (GameMgr.Ins.gameBegin)
            return;
        MonsterController.Ins.Init();
        GameMgr.Ins.gameBegin = true;
    }

    private void OnMapChanage(int chapterId) => ForgetScene();

    /// <summary>
    /// Drops all that waits or runs. A guide registered once is not registered again while the game runs, so one that
    /// was still waiting is left out until the next start of the game.
    /// </summary>
    private void ForgetScene()
    {
        triggerGuideQue.Clear();
        isBeginTrgGuide = guide_rallyPos = false;
        _wait.Cancel();
        guideBegin?.Stop();
    }
}
