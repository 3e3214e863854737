namespace Beaconshore.Buildings;

/// <summary>
/// A kind that makes goods. The kind itself holds the figures that panels and totals read; if its workers are shown at
/// plots, what they do there is the business of its <see cref="PlotFrame"/>, which hears of every event from here.
/// </summary>
public abstract class ProducerBuildInfo : BuildInfoBase
{
    protected const float Minute = 60;
    private const float GainRise = 50;

    /// <summary>Made anew for each building that this pooled component serves. Null for a kind without plots.</summary>
    public PlotFrame? Plots { get; private set; }

    /// <summary>The item made.</summary>
    public int HarvestResID => m_DataInfo.SavePropID;

    /// <summary>The share by which frost lengthens a cycle, for the kinds that mind it.</summary>
    protected float FrostDelay => g_isFrozen ? m_DataInfo.ThawEfficiency[0] : 0;

    /// <summary>The share of the yield that frost takes, for the kinds that mind it.</summary>
    protected float FrostLoss => g_isFrozen ? m_DataInfo.ThawEfficiency[1] : 0;

    /// <summary>The hero of the kind's card works here in person.</summary>
    protected bool HasOwnHero =>
        m_DataInfo.slNpc > 0 && m_BuildingBase.MonkeyGarr.Any(worker => worker.NpcId == m_DataInfo.slNpc);

    /// <summary>The technology that changes the length of a cycle, if there is one.</summary>
    protected virtual TyType? TimeTechnology => null;

    public override void OnCreatSave()
    {
        Plots = CreatePlots();
        base.OnCreatSave();
        GameEventSystem.OnKeJiChanage -= OnKeJiChanage;
        GameEventSystem.OnKeJiChanage += OnKeJiChanage;
    }

    public override void OnAiInitComplete() => Plots?.InitPlot(creatComplete: false);

    public override void OnCreatComplete()
    {
        base.OnCreatComplete();
        Plots?.InitPlot(creatComplete: true);
    }

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        Plots?.OnLevelUp();
    }

    public override void OnCompleteMoveBuild()
    {
        base.OnCompleteMoveBuild();
        Plots?.OnMoved();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        Disconnect();
        Plots?.Clear();
        Plots = null;
    }

    public override void MsgAdv(AdvAllType boost, bool isOver)
    {
        if (boost == AdvAllType.EfficiencyWork)
            Plots?.OnPaceChanged(isNormal: isOver);
    }

    public override bool AddMonskey()
    {
        if (Plots is null)
            return base.AddMonskey();
        if (g_CurrMonkeyNum >= Plots.PlotCount || !Hire(Plots.WalkTarget))
            return false;

        Plots.AddOneMonkey();
        return true;
    }

    /// <summary>A worker at a plot stays out of sight until its puppet has walked out.</summary>
    public override bool ReomveMonskey()
    {
        if (Plots is not { ReleasesAtTheDoor: true } || g_CurrMonkeyNum == 0)
            return base.ReomveMonskey();

        AIMgr.Ins.RemoveGarr(m_BuildingBase, false);
        return true;
    }

    public override void MsgAIBuildEnter(AIFSMControl worker)
    {
        base.MsgAIBuildEnter(worker);
        Plots?.OnEnter(worker);
    }

    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        if (isOut)
            Plots?.OnCalledAway(worker, onOut);
    }

    public override void MsgAIBuildDeath(AIFSMControl worker) => Plots?.OnDeath(worker);

    public override void OnRemoveGarrAI(AIFSMControl worker) => Plots?.OnRemoved(worker);

    /// <summary>Floats the product's icon, name and count over a node.</summary>
    internal void FloatGain(Node over, int count) =>
        MapCWMgr.Ins.ComIconMoveY(over, HarvestResID, MapCWMgr.GainWords(HarvestResID, count), GainRise);

    /// <summary>A buffed factor counts to two decimals, with halves going to the even digit.</summary>
    protected static double Factor(double value) => value.ConvertTwoDecimal();

    protected virtual PlotFrame? CreatePlots() => null;

    protected override void OnBuildUpData() => Plots?.FarmWorkAction();

    protected override void OnDestroy() => Disconnect();

    /// <summary>Leaves the game-wide events, which outlive both the building and the scene.</summary>
    protected virtual void Disconnect()
    {
        GameEventSystem.OnKeJiChanage -= OnKeJiChanage;
        Plots?.StopWatchingStock();
    }

    private void OnKeJiChanage(TyType technology)
    {
        if (technology == TimeTechnology)
            Plots?.SetWorkTime();
    }
}
