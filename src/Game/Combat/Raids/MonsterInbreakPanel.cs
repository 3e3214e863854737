namespace Beaconshore.Combat;

public sealed record MonsterInbreakPanelData : UIDataBase;

/// <summary>The raids' part of the HUD: a countdown, the details of the coming wave, and a banner at each turn.</summary>
public sealed partial class MonsterInbreakPanel : UIBase
{
    private const string ArtBundle = "ChapterMapIcon";

    /// <summary>From this level of the boat on, nightfall ends a raid.</summary>
    private const int NightfallBoatLevel = 3;

    public Node TimeBG_obj = null!;
    public Image TimeFild_img = null!;

    /// <summary>The bar's colour while a raid is coming or under way, and once it is beaten off: then it reads as done.</summary>
    public Color runningFill = Color.White;

    public Color beatenFill = Color.White;

    // The picture during an attack, and the one at all other times.
    public Node dowTimeIcon1_obj = null!;
    public Node dowTimeIcon2_obj = null!;
    public Text DownTime_text = null!;
    public Text DownTimeDes_text = null!;
    public Button invade_btn = null!;

    // The chapter's art.
    public Image m_bg = null!;
    public Image m_icon = null!;
    public Image tip_icon = null!;
    public Image tip_icon2 = null!;

    /// <summary>What the texts were last written for. They are told every frame, and change once a second.</summary>
    private (int Second, InvadeState_SeaRover State) _written;

    /// <summary>None before raids have opened, and after a chapter switch.</summary>
    public static MonsterInbreakPanel? Loaded => UIMgr.Ins.GetUIByAllUIDic<MonsterInbreakPanel>().OrNull();

    private static SeaRoverSave seaRoverSave => PlayerDataMgr.Ins.GetSeaRoverSave();

    private static InvadeState_SeaRover State => seaRoverSave.invadeState;

    private static bool HasEnded =>
        State is InvadeState_SeaRover.waitMReturn or InvadeState_SeaRover.InvadeOver_outPort;

    private static bool HasShip => MonsterController.Ins.seaRover is { isHaveBuild: true };

    /// <summary>The defence won: the raiders have been beaten and are going, or gone.</summary>
    private static bool IsBeaten => HasEnded && !seaRoverSave.isWin;

    private static TextRef Outcome => seaRoverSave.isWin ? Texts.Raids.RaidersLeaving : Texts.Raids.RaidersBeaten;

    private static TextRef WaitCaption =>
        !HasShip ? Texts.Raids.CoastClear
        : State == InvadeState_SeaRover.InvadeDownTime ? Texts.Raids.SailIn
        : Texts.Raids.Landing;

    public void SetTimeBG_obj(bool shown) => TimeBG_obj.Show(shown);

    public void SetDownTime(float seconds)
    {
        TimeFild_img.FillAmount = HasEnded ? 1 : seaRoverSave.downTime / seaRoverSave.downTime_max;
        PaintTheBar();
        var now = (Second: Math.Max(0, (int)seconds), State);
        if (now == _written)
            return;

        _written = now;
        var time = GlobalFunction.Ins.TimeToString(now.Second);
        if (InvesDesPanel_obj.ActiveSelf)
            FillDetails(time);
        if (State == InvadeState_SeaRover.beginInvade)
            ShowCountdown(Texts.Raids.UnderAttack, time);
        else if (!HasEnded)
            ShowCountdown(WaitCaption, HasShip ? time : "");
    }

    /// <summary>Counts a day off, and arms the next raid when it is due, whatever the ship is doing.</summary>
    public void ToDay()
    {
        var isLocked =
            RaidRules.HasLure && PlayerDataMgr.Ins.CheckGuideRate(GuideStep.Build_Tower) && !RaidRules.AreUnlocked;
        if (isLocked && !InputTestMgr.Ins.closeMonster)
            return;

        if (--seaRoverSave.intervalDay > 0)
            return;
        SetTimeBG_obj(true);
        seaRoverSave.invadeState = InvadeState_SeaRover.toDay;
    }

    /// <summary>Calls off a raid that has not landed, and gives the raiders one that has.</summary>
    public void ToNight()
    {
        SetTimeBG_obj(false);
        var isStrict =
            BuildingMgr.Ins.GetBuilds(BuildFunType.BaseBoat) is [{ g_BuildLevel: >= NightfallBoatLevel }, ..];
        if (!isStrict || HasEnded)
            return;

        if (State is InvadeState_SeaRover.gotoPort or InvadeState_SeaRover.waitInvade)
            MonsterController.Ins.seaRover?.TurnAway();
        else if (State == InvadeState_SeaRover.beginInvade)
            MonsterController.Ins.InvadeOver(monsterWin: true);
        seaRoverSave.invadeState = InvadeState_SeaRover.night;
    }

    /// <summary>Shows how the raid ended, and brings the chapter's music back.</summary>
    public void InvadeOver()
    {
        ShowEnding(Outcome);
        MusicMgr.Ins.PlayMusicBG(RaidRules.ArePirates ? SoundType.bgm1 : SoundType.bgm2);
        if (createMonster)
            StopTest();
    }

    protected override void OnInit()
    {
        InitTips();
        InitDetails();
        invade_btn.OnClick(ShowDetailPanel);
        TestParent_obj.Hide();
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        Tips_obj.Hide();
        (_banner, _waits) = (null, false);
        SetTimeBG_obj(State != InvadeState_SeaRover.night && seaRoverSave.intervalDay <= 0);
        ShowCountdown(WaitCaption, "");
        NameTheEnemy(goAshoreTips_text, Texts.Raids.Landing);
        NameTheEnemy(fail2Tips_text, Texts.Raids.NothingToRob);
        NameTheEnemy(failTips_text, Texts.Raids.Defeat);
        NameTheEnemy(head_text, Texts.Raids.Title);
        NameTheEnemy(RightDes_text, Texts.Raids.Advice);

        var chapter = Map_DataGetter.GetDataByID(PlayerDataMgr.Ins.GetCurChapterID());
        m_bg.Sprite = AssetMgr.Ins.LoadTexture(ArtBundle, chapter.EventBGPic);
        m_icon.Sprite = tip_icon.Sprite = tip_icon2.Sprite = AssetMgr.Ins.LoadTexture(ArtBundle, chapter.EventPic);
        Node.SiblingIndex = 1;
    }

    /// <summary>The enemy's name is itself a text, so it is looked up anew when the language changes.</summary>
    private static void NameTheEnemy(Text label, TextRef text) =>
        LanguageMgr.SetTranstion(label, () => label.Value = LanguageMgr.GetNewTranstion(text, RaidRules.EnemyWord));

    private void ShowEnding(TextRef caption)
    {
        ShowCountdown(caption, "");
        TimeFild_img.FillAmount = 1;
        PaintTheBar();
    }

    private void PaintTheBar()
    {
        var colour = IsBeaten ? beatenFill : runningFill;
        if (TimeFild_img.Color != colour)
            TimeFild_img.Color = colour;
    }

    private void ShowCountdown(TextRef caption, string time)
    {
        var isAttack = State == InvadeState_SeaRover.beginInvade;
        dowTimeIcon1_obj.Show(isAttack);
        dowTimeIcon2_obj.Show(!isAttack);
        DownTime_text.Value = time;
        NameTheEnemy(DownTimeDes_text, caption);
    }
}
