namespace Beaconshore.Buildings;

// The labour ("endurance") that finishes a site or an upgrade, and the repair of a burning building.
public partial class BuildingBase
{
    /// <summary>Seconds between two ticks of labour or repair.</summary>
    private const float m_BuildMaxTime = 1;

    /// <summary>The labour is complete.</summary>
    public Action? m_OnFillEdurance;

    /// <summary>Labour was added.</summary>
    public Action? m_OnFillEduranceChanage;
    public Action? m_OnUpLvStart;
    public Action? m_OnUpLvComplete;

    private float m_CurrBuildTime;

    /// <summary>The labour of the construction; once complete, that of the next level, or 0 at the last.</summary>
    public int m_CreatEndurance => (m_BuildComplete ? NextLevelRow : m_DataLvInfo)?.BuildLabor ?? 0;
    public int m_CurrEndurance => m_BuildSave?.m_CurrEndurance ?? 0;

    /// <summary>Neither a construction nor an upgrade is waiting for labour.</summary>
    public bool m_IsFillEndurance => m_BuildSave is { m_IsFillEndurance: true };

    /// <summary>The time that is left while nobody is at work on the building.</summary>
    public const string NobodyBuilds = "--";

    /// <summary>The time that the work will take at its present pace; "--" while nobody builds.</summary>
    public string GetCurrBuildTimeStr =>
        LabourPerTick() is > 0 and var rate
            ? GlobalFunction.GetTimeStr((int)((m_CreatEndurance - m_CurrEndurance) / (float)rate))
            : NobodyBuilds;

    /// <summary>Adds labour, which is not capped; enough of it completes the construction or the upgrade.</summary>
    public void AddEdurance(int points)
    {
        if (m_IsFillEndurance)
        {
            MyDebug.mLog("ZV---该建筑无需再填入劳动力");
            return;
        }
        if (points <= 0)
            return;

        Record.m_CurrEndurance += points;
        if (m_CurrEndurance < m_CreatEndurance)
        {
            ShowCreatBuild();
        }
        else
        {
            OnFillEndurance();
            HideCreatBuild();
            m_BuildingEffect.ShowUpLevelEf();
        }
        m_OnFillEduranceChanage?.Invoke();
    }

    /// <summary>Supplies all missing materials and labour at once.</summary>
    public void QuickCreatComplete()
    {
        FillAllMats();
        if (!m_IsFillEndurance)
            AddEdurance(m_CreatEndurance);
        ReleaseHelpers();
    }

    public void Debug_CreatComplete()
    {
        if (GameConfig.IsDebugModel)
            QuickCreatComplete();
    }

    /// <summary>Starts the upgrade to the next level. The caller has paid its materials.</summary>
    public virtual void UpLevelBuild()
    {
        MusicMgr.Ins.PlayMusicEff(SoundType.confirm_up_build);
        m_BuildInfoBase.OnLevelUpStart();
        OnStartUpLevel();
    }

    protected virtual void OnStartUpLevel()
    {
        RestCreatData();
        BuildingMgr.Ins.SentBuildUplevelStartEvent(this);
        ShowUplvAni();
        m_OnUpLvStart?.Invoke();
    }

    protected virtual void RestCreatData()
    {
        var save = Record;
        save.m_FillMaterials = new(m_CreatBuildMinorMatsTemp);
        (save.m_IsFillMaterial, save.m_CurrEndurance, save.m_IsFillEndurance) = (true, 0, false);
        ShowUIForState();
        ShowDiJi();
    }

    protected virtual void OnCompleteUpLevel()
    {
        m_DataLvInfo = CatcheTable.GetBuildLvData(g_BuildID, ++Record.m_BuildLv);
        CalculateMats();
        g_CurrHP = g_MaxHP;
        m_BuildInfoBase.OnLevelUpComplete();
        BuildingMgr.Ins.SentBuildUplevelEvent(this);
        m_OnUpLvComplete?.Invoke();
        HideUpLvAni();
    }

    /// <summary>Repair and labour share one timer, so a building that burns while it upgrades runs it twice as fast.</summary>
    private void UpDataFillEndurance()
    {
        if (m_BuildInfoBase.IsFire && IsTickDue())
            Repair();
        if (m_IsFillMats && !m_IsFillEndurance && IsTickDue())
            AddEdurance((int)LabourPerTick());
    }

    private bool IsTickDue() => Metronome.Tick(ref m_CurrBuildTime, m_BuildMaxTime);

    private double LabourPerTick() => Math.Round((double)(BuildSpeed() * LabourFactor()), 2, MidpointRounding.ToEven);

    private float BuildSpeed()
    {
        var speed = BuildSpeed(_MonkeyGarr) + BuildSpeed(_MonkeyHelp);
        foreach (var npc in AIMgr.Ins.npcBuild)
            if (npc.IsBuild(this))
                speed += npc.aIAttribute._BuildSpeedNum * (1 + (GMData.GetCard(npc.npc_id)?.GetSkAdd() ?? 0));
        return speed;
    }

    private static float BuildSpeed(List<AIFSMControl> workers)
    {
        var speed = 0f;
        foreach (var worker in workers)
            if (worker.IsBuild)
                speed += worker.aIAttribute._BuildSpeedNum;
        return speed;
    }

    private static float LabourFactor()
    {
        var boost = AdvControl.GetAdBuff(AdvAllType.EfficiencyWork) - 1;
        var tutorial = PlayerDataMgr.Ins.IsOnGuide() ? Const_DataGetter.Data.GuideAddEduranceRota - 1 : 0;
        return boost + 1 + GameMgr.GetTyBuff(TyType.BuildUP) + tutorial;
    }

    private void OnFillEndurance()
    {
        Record.m_IsFillEndurance = true;
        m_OnFillEdurance?.Invoke();
        if (m_BuildComplete)
            OnCompleteUpLevel();
        else
            OnFirstComplete();

        CloseFullShow();
        FitShell();
        m_BuildInfoBase.Show();
        ReleaseHelpers();
    }

    private void OnFirstComplete()
    {
        Record.m_BuildComplete = true;
        CalculateMats();
        m_BuildInfoBase.OnCreatComplete();
        BuildingMgr.Ins.SentBuildCreatEvent(this);
        g_CurrHP = g_MaxHP;
    }
}
