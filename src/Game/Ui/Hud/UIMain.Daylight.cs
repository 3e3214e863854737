namespace Beaconshore.Ui.Hud;

// What daybreak and nightfall do to the light, the workers and the raiders, and the box that explains it.
public sealed partial class UIMain
{
    private const float BlendSeconds = 2;

    public Node DAY_TIPS_Obj = null!;
    public Button day_bar_btn = null!;

    /// <summary>In spite of its name, it opens the box.</summary>
    public Button DAY_TIPS_close_Btn = null!;
    public Button OK_Button = null!;
    public Button x_btn = null!;
    public Text tipsday1_Text = null!;
    public Text tipsday2_Text = null!;

    /// <summary>Seconds since the half changed, until the light has blended.</summary>
    private readonly ReactiveProperty<float> _dayColor = new(BlendSeconds);

    /// <summary>
    /// Whether raiders come to this chapter: in a later chapter always, in the first once the building that draws them
    /// has its level and the tower's lesson is behind the player. From then on a daybreak may bring a raid's countdown.
    /// </summary>
    public static bool AreRaidsUnlocked =>
        CurrentChapter > StaticValue.FirstChapter
        || (
            Const.UnlockInvade is [var buildId, var level, ..]
            && BuildingMgr.Ins.GetBuilds(buildId) is [var building, ..]
            && building.g_BuildLevel >= level
            && PlayerDataMgr.Ins.CheckGuideRate(GuideStep.Build_Tower)
        );

    /// <summary>Recounts prosperity and sets the light, once the scene has started.</summary>
    public void SetSwitchMapScenes(bool isDay)
    {
        curChapterID.Value = CurrentChapter;
        UpdateAddPop(0);
        SetDaylight(isDay ? 1 : 0);
        day_obj.Show(!isDay);
    }

    /// <param name="share">0 is night and 1 is day.</param>
    private static void SetDaylight(float share)
    {
        var (night, day) = (PhaseRow(DayTimest.night), PhaseRow(DayTimest.daytime));
        var light = MainCamera.Ins._mainLight;
        light.Color = Color.Lerp(Color.Parse(night.Color), Color.Parse(day.Color), share);
        light.Intensity = float.Lerp(night.lightIntensity, day.lightIntensity, share);
    }

    private static bool KeepsHours(AIFSMControl worker) =>
        worker.Job == AIBuild_Type.garrison
        && worker.BuildType is not (BuildFunType.Hospital or BuildFunType.LightHouse);

    private static void WakeUp(AIFSMControl worker)
    {
        if (worker.RequestedState == FSMStateType.Rest)
            worker.Request(FSMStateType.ChangeBuild);
    }

    private static void SendToBed(AIFSMControl worker)
    {
        if (worker.RequestedState == FSMStateType.Rest)
            return;
        worker.WorkBuilding?.MsgAIBuildOuit(worker, true, () => worker.Request(FSMStateType.Rest), RestType.sleep);
    }

    private static void TellRaiders(bool isDay)
    {
        var raids = UIMgr.Ins.GetUIByAllUIDic<MonsterInbreakPanel>();
        if (isDay)
            (raids ?? (AreRaidsUnlocked ? UIMgr.Ins.ShowUI<MonsterInbreakPanel>() : null))?.ToDay();
        else
            raids?.ToNight();
    }

    private void InitDayTips()
    {
        var night = PhaseRow(DayTimest.night);
        LanguageMgr.SetTranstion(tipsday1_Text, Texts.General.NightFuel, $"{(night.bonfire * 100).ToText()}%");
        LanguageMgr.SetTranstion(tipsday2_Text, Texts.General.NightWork, $"{(night.efficiency * 100).ToText()}%");
        DAY_TIPS_close_Btn.Clicked.Add(() => DAY_TIPS_Obj.Show());
        day_bar_btn.OnClick(() => DAY_TIPS_Obj.Show());
        OK_Button.OnClick(HideDownUi_trig);
        x_btn.OnClick(HideDownUi_trig);
    }

    private void ChangeHalf(bool isDay)
    {
        GMData.Data()._ResRecoverNum.Clear();
        _dayColor.Value = 0;
        foreach (var worker in AIMgr.Ins.AllAI.FindAll(KeepsHours))
        {
            if (isDay)
                WakeUp(worker);
            else
                SendToBed(worker);
        }
        GameEventSystem.OnDayOrRightChanage?.Invoke();
        day_obj.Show(!isDay);
    }

    /// <summary>The last step may overshoot the blend; it is not drawn, so the light may stop just short.</summary>
    private void BlendLight(float seconds)
    {
        if (seconds > BlendSeconds)
            return;
        var progress = Math.Min(seconds / BlendSeconds, 1);
        SetDaylight(dayTimest ? progress : 1 - progress);
    }
}
