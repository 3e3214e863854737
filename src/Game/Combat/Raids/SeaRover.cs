using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Combat;

/// <summary>The raiders' ship, which runs the chapter's schedule of raids. All its state is in the save.</summary>
public sealed partial class SeaRover : Singleton<SeaRover>
{
    public const string TemplateName = "searover";

    /// <summary>What the countdown reads while no raid is due.</summary>
    private const float ParkedSeconds = 1000;

    // One for each chapter: where raiders step ashore, and the ship's model.
    public Vector3[] createPos = [];
    public Node[] ship = [];

    public SeaRoverSave seaRoverSave { get; private set; } = null!;

    /// <summary>The ship has been set up from the save.</summary>
    public bool isHaveBuild { get; set; }

    private static MonsterController Controller => MonsterController.Ins;

    private static MonsterInbreakPanel? Panel => MonsterInbreakPanel.Loaded;

    private static int ChapterIndex => PlayerDataMgr.Ins.GetCurChapterID() - 1;

    /// <summary>
    /// The wave as it stood when the ship was last set up. After a win it is still the beaten wave's until the next
    /// voyage begins, so that voyage waits in port as long as the beaten wave did.
    /// </summary>
    private MonsterInvasion_PropertyBase monsterInvade_Proper = null!;

    private static List<MonsterSave> invadeMonsterSave => PlayerDataMgr.Ins.GetMonsterList();

    private InvadeState_SeaRover State
    {
        get => seaRoverSave.invadeState;
        set => seaRoverSave.invadeState = value;
    }

    /// <summary>
    /// Whether the ship lies in port, from its coming in until it sails out again; not before it has been set up from
    /// the save.
    /// </summary>
    public bool LiesInPort => seaRoverSave is { invadeState: waitInvade or beginInvade or waitMReturn };

    /// <summary>Puts the ship where the save has it, and takes up the phase that it was in.</summary>
    public void OnInit()
    {
        (seaRoverSave, soverState, isHaveBuild) = (PlayerDataMgr.Ins.GetSeaRoverSave(), soverMoveState.none, true);
        monsterInvade_Proper = PlayerDataMgr.Ins.GetCurMonsterInvasion();
        Node.Position = new Vector3(seaRoverSave.curPos_x, 0, seaRoverSave.curPos_Z);
        foreach (var look in ship)
            look.Hide();
        model.Show(State is >= gotoPort and <= InvadeOver_outPort);

        switch (State)
        {
            case gotoPort:
                Panel?.ShowWaitInvadeTips();
                RejoinTheVoyage();
                break;
            case waitInvade:
                LieInPort(soverMoveState.waitInvade);
                break;
            case beginInvade:
                LieInPort(soverMoveState.openDoor);
                GoToAshore();
                break;
            case waitMReturn:
                LieInPort(soverMoveState.openDoor);
                Invade_Win(isHail: false);
                break;
            case InvadeOver_outPort:
                SetSail(towardsPoint: Controller.RoverGoPortPath.Count - 1);
                Panel?.InvadeOver();
                break;
        }
    }

    /// <summary>For developers: ends the wait for the next raid.</summary>
    public void EditorTest()
    {
        if (State == waitMReturn)
            MyDebug.mLogError("等一会把，，，");
        else if (State is not (>= gotoPort and <= InvadeOver_outPort))
            seaRoverSave.downTime = 0;
    }

    /// <summary>The order matters: a phase that begins here also has its first step in this frame, if it comes later.</summary>
    protected override void OnFrame()
    {
        if (!isHaveBuild)
            return;

        if (State == gotoPort)
            SailIn();
        if (State == InvadeOver_outPort)
            SailOut();
        if (State == toDay)
            ArmWave();
        if (State == night)
            Park();
        if (State == waitMReturn)
            WaitForRaiders();
        if (State is gotoPort or waitInvade)
            CountDownToLanding();
        if (State == beginInvade)
            WatchAttack();
        if (State == InvadeDownTime)
            CountDownToSailing();
    }

    private void SailIn()
    {
        if (seaRoverSave.downTime <= 0)
            seaRoverSave.downTime = 1;
        if (!RoverMove(Controller.RoverGoPortPath))
            return;

        MyDebug.mLog("海盗船到达港口");
        invadeMonsterSave.Clear();
        seaRoverSave.intervalDay = monsterInvade_Proper.intervalDay;
        State = waitInvade;
        SetSoverState(soverMoveState.waitInvade);
    }

    private void SailOut()
    {
        Panel?.SetDownTime(0);
        if (!RoverMove(Controller.ExitPath))
            return;

        MyDebug.mLog("本次入侵结束 ");
        model.Hide();
        PlayerDataMgr.Ins.SetMonsterInbreakStop();
        Panel?.ToNight();
    }

    private void ArmWave()
    {
        PlayerDataMgr.Ins.SetMonsterInbreak(true);
        soverState = soverMoveState.none;
    }

    private void Park()
    {
        seaRoverSave.downTime = seaRoverSave.downTime_max = ParkedSeconds;
        Panel?.SetTimeBG_obj(false);
    }

    private void WaitForRaiders()
    {
        Panel?.SetDownTime(0);
        if (Controller.MonsterAiList.Count > 0)
            return;
        State = InvadeOver_outPort;
        SetSoverState(soverMoveState.closeDoor);
    }

    private void CountDownToLanding()
    {
        if (!CountDown())
            return;

        Controller.CheckBuildTarget();
        if (Controller.MonsterTargetList.Count == 0)
        {
            (State, seaRoverSave.isWin) = (InvadeOver_outPort, true);
            SetSoverState(soverMoveState.walk);
            Panel?.InvadeOver2();
            return;
        }

        State = beginInvade;
        seaRoverSave.downTime = seaRoverSave.downTime_max = monsterInvade_Proper.InbreakTime;
        Panel?.InvadeBegin2();
        Controller.GoToAshore();
    }

    private void WatchAttack()
    {
        // A developer's trial keeps no saved raiders and counts against no wave: it ends with its own last raider.
        var hasLandedAll = seaRoverSave.curCreateCount == seaRoverSave.maxMonsterCount && Panel?.IsOnTrial != true;
        if (hasLandedAll && invadeMonsterSave.Count == 0 && Controller.cummonAiList.Count == 0)
        {
            Controller.InvadeOver(monsterWin: false);
            SetSoverState(soverMoveState.closeDoor);
        }
        else if (CountDown())
            Controller.InvadeOver(monsterWin: true);
    }

    private void CountDownToSailing()
    {
        if (!CountDown())
            return;
        State = gotoPort;
        Controller.BeginInvade_init(monsterInvade_Proper);
        Panel?.InvadeBegin();
    }

    /// <summary>Answers whether the time has run out.</summary>
    private bool CountDown()
    {
        seaRoverSave.downTime -= Time.Delta;
        Panel?.SetDownTime(seaRoverSave.downTime);
        return seaRoverSave.downTime <= 0;
    }
}
