namespace Beaconshore.Ui.Hud;

// The head count, the warnings about unmet needs, and the button that searches for survivors.
public sealed partial class UIMain
{
    /// <summary>Set once in a scene.</summary>
    public readonly ReactiveProperty<int> popCeiling = new();

    public Text popCeiling_Text = null!;
    public Text popLeis_Text = null!;
    public Button m_peopleTipBtn = null!;
    public Node pop_obj = null!;
    public Button pop_Btn = null!;
    public Node pop_Btn_red = null!;

    public NeedWarning _oxygenValue = null!;
    public NeedWarning _HealthValue = null!;
    public NeedWarning _HungerValue = null!;

    /// <summary>When a need's pill last beat, which keeps its warning from sounding again too soon.</summary>
    public double needsWarnedAt = double.NegativeInfinity;

    /// <summary>Writes the number of workers and of beds.</summary>
    public void OnMonkeyShow() => popLeis_Text.Value = $"{AIMgr.Ins.AllAI.Count}/{BuildingMgr.Ins.g_MaxPeopleAdd}";

    public void OnBuildCreatOrUplevel(BuildFunType kind, BuildingBase building)
    {
        if (kind == BuildFunType.HomeBuild)
            OnMonkeyShow();
    }

    /// <summary>
    /// A home pulled down takes its beds with it, though nobody may have slept there: the count of beds waited for the
    /// next worker to come or go.
    /// </summary>
    private void OnBuildPulledDown(BuildingBase building)
    {
        if (building.m_BuildFunType == BuildFunType.HomeBuild)
            OnMonkeyShow();
    }

    /// <summary>Recounts the workers whose needs have run out.</summary>
    public void SetAITips()
    {
        var (breathless, ill, hungry) = (0, 0, 0);
        foreach (var worker in AIMgr.Ins.AllAI)
        {
            breathless += worker.aIData._AnoxiaValue <= 0 ? 1 : 0;
            ill += worker.aIData._HealthValue <= 0 ? 1 : 0;
            hungry += worker.aIData._eatValue <= 0 ? 1 : 0;
        }
        (_oxygenValue.Count, _HealthValue.Count, _HungerValue.Count) = (breathless, ill, hungry);
    }

    /// <summary>Takes the player to the camp where survivors are found, and makes it stand out.</summary>
    public void OnPopBtn()
    {
        GlobalFunction.Ins.SetCameraMove(BuildingMgr.Ins.m_MonkeyBuild.Node);
        MapCWMgr.Ins.uIPlayLevel?.SetPlay();
    }

    private static float PenaltyOf(RestType need) => PZBPlayerLiveID_DataGetter.GetDataByID((int)need).efficiency * 100;

    private void InitPopulation()
    {
        popCeiling.Value = Const.popCeiling + BuildingMgr.Ins.g_MaxPeopleAdd;
        popCeiling
            .Subscribe(ceiling => popCeiling_Text.Value = $"{ShownWorld._UIMainData.popCeiling = ceiling}")
            .BindTo(this);
        OnMonkeyShow();
        SetAITips();

        pop_Btn.OnClick(() => UIMgr.Ins.ShowUI<UISearchPop>());
        m_peopleTipBtn.Clicked.Add(() =>
            GlobalFunction.SetUITopItemInfo(
                Texts.PopulationTip.Title,
                Texts.PopulationHint.Meaning,
                Texts.PopulationHint.HowToGrow,
                m_peopleTipBtn.Rect
            )
        );

        // These two quote each other's penalty; the table keeps them equal.
        _oxygenValue.Explain(
            Texts.General.NeedSoup,
            Texts.General.NeedSoupEffect,
            Texts.General.NeedSoupCure,
            PenaltyOf(RestType.eat)
        );
        _HungerValue.Explain(
            Texts.General.Starving,
            Texts.General.StarvingEffect,
            Texts.General.StarvingCure,
            PenaltyOf(RestType.anoxia)
        );
        _HealthValue.Explain(Texts.General.Ill, Texts.General.IllEffect, Texts.General.IllCure);
        _oxygenValue.deathOf = worker => worker.anoxiaDeath;
        _HungerValue.deathOf = worker => worker.eatDeath;
        _HealthValue.deathOf = worker => worker.aIData.isInjury ? worker.injuryDeathCD : worker.healingDeath;
    }

    private void ShowSearchState()
    {
        MapCWMgr.Ins.uIPlayLevel?.SetFill();
        pop_Btn_red.Show(!SurvivorSearch.IsRunning && SurvivorSearch.HasFreeBeds);
    }
}
