namespace Beaconshore.Buildings;

// The toolkit of the kinds whose workers are shown at plots: positions, progress rings, pop-ups and puppets.
public partial class BuildInfoBase
{
    private const float CircleScale = 0.5f;

    /// <summary>The work positions by level, as last read by <see cref="InitPosParm"/>.</summary>
    public Dictionary<int, PlotWorkPosParm> posParmDic = [];

    // One of each for every plot that has had a worker. They are hidden, never removed.
    public readonly List<Node> circleObjParentList = [];
    public readonly List<Image> circleProgramList = [];
    public readonly List<AddResPop> AddResList = [];
    public readonly List<Node> IronMatList = [];

    public Node? worldCanvasTrans;
    public Vector3 circleOffset = new(0, 1.5f, 0);
    public Vector3 flyAddResOffset = new(0, 1.5f, 0);

    /// <summary>Seconds of one work cycle.</summary>
    public float m_workTime = 10000;

    private int GarrisonSize => m_BuildingBase.MonkeyGarr.Count;

    public virtual float GetWorktTime() => m_workTime;

    /// <summary>Reads the model's markers. They are world positions, so a moved building reads them again.</summary>
    public void InitPosParm() => posParmDic = PlotWorkPos.GetBuildWorkPosDic(Node) ?? [];

    /// <summary>The positions of the current level. Null, with an error, for a level that the model lacks.</summary>
    public PlotWorkPosParm GetWorkPos()
    {
        if (!posParmDic.TryGetValue(Level, out var positions))
            MyDebug.mLogError($"找不到下标为 {Level} 的Key");
        return positions!;
    }

    public Vector3 GetPlotPos(int plotIndex) => GetWorkPos().plotPos[plotIndex];

    public Vector3 GetWorkerStandarPos(int plotIndex) => GetWorkPos().workerStandPos[plotIndex];

    /// <summary>The way from where a worker stands to its plot.</summary>
    public Vector3 GetWorkerStanOffset(PlotWorkPosParm? positions = null)
    {
        positions ??= GetWorkPos();
        return positions.plotPos[0] - positions.wokerStandOffset;
    }

    /// <summary>Where the worker of a plot stands.</summary>
    public Vector3 GetPlotWithOffsetPost(int plotIndex) => GetPlotPos(plotIndex) - GetWorkerStanOffset();

    /// <summary>The way from a plot to the first one.</summary>
    public Vector3 GetPlotOffset(int plotIndex, PlotWorkPosParm? positions = null)
    {
        positions ??= GetWorkPos();
        return positions.plotPos[0] - positions.plotPos[plotIndex];
    }

    /// <summary>Makes a hidden progress ring for each garrison worker that has none.</summary>
    public void LoadWorkerCircle()
    {
        for (var i = circleObjParentList.Count; i < GarrisonSize; i++)
        {
            var ring = LoadPart("WorkerCircle", worldCanvasTrans, GetPlotWithOffsetPost(i) + circleOffset).Hide();
            ring.LocalScale = new Vector3(CircleScale);
            var fill = ring.Child(0).Require<Image>();
            fill.FillAmount = 0;
            circleObjParentList.Add(ring);
            circleProgramList.Add(fill);
        }
    }

    /// <summary>Makes a hidden gain pop-up for each garrison worker that has none.</summary>
    public void LoadWorkerAddRes()
    {
        for (var i = AddResList.Count; i < GarrisonSize; i++)
        {
            var position = GetPlotWithOffsetPost(i) + flyAddResOffset;
            var pop = LoadPart("WorkerFlyRes", worldCanvasTrans, position).Hide().Require<AddResPop>();
            pop.Init(position);
            AddResList.Add(pop);
        }
    }

    public void LoadIronMat()
    {
        for (var i = IronMatList.Count; i < GarrisonSize; i++)
            IronMatList.Add(LoadPart("IronMat", Node, GetPlotPos(i)).Show());
    }

    /// <summary>Puts the rings and pop-ups over the plots again, after an upgrade or a move.</summary>
    public virtual void ResetCirclePos()
    {
        for (var i = 0; i < circleObjParentList.Count; i++)
            circleObjParentList[i].Position = GetPlotWithOffsetPost(i) + circleOffset;
        for (var i = 0; i < AddResList.Count; i++)
            AddResList[i].Init(AddResList[i].Node.Position = GetPlotWithOffsetPost(i) + flyAddResOffset);
    }

    public void ResetIronMatPos()
    {
        for (var i = 0; i < IronMatList.Count; i++)
            IronMatList[i].Position = GetPlotPos(i);
    }

    public void ShowCircle(int index) => circleObjParentList[index].Show();

    public void HideCircle(int index) => circleObjParentList[index].Hide();

    public void HideAllCircle() => circleObjParentList.ForEach(ring => ring.Hide());

    /// <summary>Makes the hidden puppet that stands in for a worker at a plot.</summary>
    public T CreateWorker<T>(int plotId, Vector3 position, AIFSMControl worker, string? template = null)
        where T : WorkerBase
    {
        var puppet = LoadPart(template ?? m_DataInfo.WrokerPreName, Node, position).Require<T>();
        puppet.Init(plotId, m_BuildingBase);
        puppet.ShowSelf(false);
        ExchangeAI_Skin(puppet, worker);
        return puppet;
    }

    /// <summary>Gives a puppet the worker's face and hair.</summary>
    public void ExchangeAI_Skin(WorkerBase puppet, AIFSMControl worker) =>
        GlobalFunction.GetAIMode(puppet.Node, worker, worker.aIData.build_id);

    private static Node LoadPart(string template, Node? parent, Vector3 position)
    {
        var part =
            AssetMgr.Ins.LoadGameobj(template)
            ?? throw new KeyNotFoundException($"There is no template \"{template}\".");
        part.SetParent(parent, keepWorldPose: false);
        part.ResetLocalPose();
        part.Position = position;
        return part;
    }
}
