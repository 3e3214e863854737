namespace Beaconshore.Buildings;

/// <summary>
/// The plots of one building. Each garrison worker is bound to a plot, and while the worker is hidden inside, a puppet
/// walks in, works there and walks out again.
/// </summary>
public abstract class PlotFrame(ProducerBuildInfo kind)
{
    private IDisposable? _stockWatch;

    public abstract int PlotCount { get; }

    /// <summary>One for each bound worker, in the order of binding.</summary>
    public abstract IReadOnlyList<PlotWorker> Workers { get; }

    /// <summary>Where workers walk to; null for the nearest cell of the building's rim.</summary>
    public Node? WalkTarget => HasEntrance ? Positions.enterHousePos : null;

    /// <summary>A dismissed worker goes home only when its puppet is out.</summary>
    public virtual bool ReleasesAtTheDoor => true;

    protected ProducerBuildInfo Kind => kind;
    protected virtual bool HasEntrance => true;

    /// <summary>The seconds of a stage, as they would be if they were worked out now.</summary>
    protected abstract float WorkTime { get; }

    protected PlotWorkPosParm Positions
    {
        get
        {
            // A worker can be hired in the moment between loading and the set-up.
            if (kind.posParmDic.Count == 0)
                kind.InitPosParm();
            return kind.GetWorkPos();
        }
    }

    public void SetWorkTime() => kind.m_workTime = WorkTime;

    /// <summary>Binds the garrison to the plots in its order. Loaded workers are taken to be inside already.</summary>
    public abstract void InitPlot(bool creatComplete);

    /// <summary>Binds the worker that has just been hired to the first free plot.</summary>
    public abstract void AddOneMonkey();

    /// <summary>One frame of every plot's stage.</summary>
    public abstract void FarmWorkAction();
    public abstract void OnEnter(AIFSMControl worker);
    public abstract void OnCalledAway(AIFSMControl worker, Action? onOut);
    public abstract void OnDeath(AIFSMControl worker);
    public abstract void OnRemoved(AIFSMControl worker);
    public abstract void OnLevelUp();
    public abstract void OnMoved();

    /// <summary>Leaves nothing behind for the next building that the model serves.</summary>
    public abstract void Clear();

    /// <summary>The work speed has changed, through a boost or the time of day.</summary>
    public virtual void OnPaceChanged(bool isNormal)
    {
        SetWorkTime();
        foreach (var plotWorker in Workers)
            plotWorker.Puppet.SpeedUp(isNormal);
    }

    public void StopWatchingStock() => _stockWatch?.Dispose();

    /// <summary>Seconds at the present work speed.</summary>
    internal static float Paced(float seconds) =>
        MathToolss.Division(seconds, AdvControl.GetAdBuff(AdvAllType.EfficiencyWork));

    /// <summary>A yield under the yield boost, with halves going to the even number.</summary>
    internal static int Boosted(float yield) => (int)MathF.Round(AdvControl.GetAdBuff(AdvAllType.Regular) * yield);

    /// <summary>Adds this frame to a timer. Once it is past the length, it restarts without the excess.</summary>
    protected static bool Passes(ref float timer, float length)
    {
        timer += Time.Delta;
        if (timer <= length)
            return false;

        timer = 0;
        return true;
    }

    /// <summary>Hears of each write to an item's total, and whether it rose. It may be called from within a spend.</summary>
    protected void WatchStock(Action<int, bool> onWrite)
    {
        StopWatchingStock();
        var totals = GameMgr.mBasicItems_total;
        _stockWatch = Disposable.Combine(
            totals.Added.Subscribe(entry => onWrite(entry.Key, true)),
            totals.Replaced.Subscribe(entry => onWrite(entry.Key, entry.NewValue > entry.OldValue))
        );
    }
}
