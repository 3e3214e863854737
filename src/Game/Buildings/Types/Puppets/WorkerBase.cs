namespace Beaconshore.Buildings;

/// <summary>The puppet that stands in for a worker at a plot. It wears the worker's face and walks by way points.</summary>
public class WorkerBase : Component
{
    private const string workModleName = "animation";
    private const int NoBuilding = -1;

    /// <summary>The plot; -1 once the worker is dismissed.</summary>
    public int poltID;
    public WorkerMove workerMove = null!;

    protected ClipPlayer workAnim = null!;
    protected Node modleParent = null!;

    /// <summary>The clip of the plot's work.</summary>
    protected string curanimstr = "";

    private Node workerModel = null!;
    private AIMode _aimode = null!;

    /// <summary>The end of the present walk, in the building's own space, and what happens there.</summary>
    private (Vector3 Place, Action OnArrival)? _goal;

    public bool IsShown => Node.ActiveSelf;

    public virtual void Init(int plotId, BuildingBase building)
    {
        poltID = plotId;
        workerMove = Node.Require<WorkerMove>();
        workerMove.Init();
        workerModel = Node.Find(workModleName)!;
        modleParent = workerModel.Child(0);
        workAnim = workerModel.GetComponentInChildren<ClipPlayer>(includeInactive: true)!;
        foreach (var clip in workAnim.Clips)
            workAnim[clip.Name]!.Loops = true;
        _aimode = GlobalFunction.GetAIMode(Node, NoBuilding);
    }

    public void ShowSelf(bool shown) => Node.SetActive(shown);

    public Node GetWorkerModel() => workerModel;

    public void SetSpectScale() => workerModel.LocalScale = Vector3.One;

    /// <summary>Walks a route with empty hands, in place of any walk that is under way.</summary>
    public void Walk(Vector3[] route, Action onArrival)
    {
        _goal = (Node.Parent!.WorldToLocal(route[^1]), onArrival);
        HideAllItemsAndTools();
        PlayWalk();
        workerMove.ClearAction();
        workerMove.MoveToTarget(route, Arrive);
    }

    /// <summary>Way points are in the world, so a walk must be aimed again when the building has moved.</summary>
    public void Reroute()
    {
        if (_goal is var (place, onArrival))
            Walk([Node.Parent!.LocalToWorld(place)], onArrival);
    }

    public void Face(Vector3 direction) => Node.LookAt(Node.Position + direction with { Y = 0 });

    /// <param name="up">True is the normal speed, and false is double.</param>
    public void SpeedUp(bool up)
    {
        foreach (var clip in workAnim.Clips)
            workAnim[clip.Name]!.Speed = up ? 1 : 2;
    }

    public virtual void PlayIdle() => workAnim.CrossFade("idle");

    public virtual void PlayWalk() => workAnim.CrossFade("walk");

    public virtual void PlayWorking() => workAnim.CrossFade(curanimstr);

    /// <summary>The puppet is about to walk out.</summary>
    public virtual void WorkerLeave() => HideAllItemsAndTools();

    /// <summary>The building has a new level.</summary>
    public virtual void OnModelChange(int buildLev) { }

    /// <summary>Shows these tools and no others.</summary>
    public void ShowTools(params ReadOnlySpan<ModeComToolType> tools)
    {
        HideAllTools();
        foreach (var tool in tools)
            _aimode.SetTool(tool);
    }

    public void ShowItems(ModeItemType item)
    {
        HideAllItems();
        _aimode.SetHandItemMT(item);
    }

    public void HideAllTools() => _aimode.HildAllTool();

    public void HideAllItems()
    {
        _aimode.HildAllHandItemMT();
        _aimode.HildAllBackItemMT();
    }

    public void HideAllItemsAndTools()
    {
        HideAllItems();
        HideAllTools();
    }

    private void Arrive()
    {
        var onArrival = _goal?.OnArrival;
        _goal = null;
        onArrival?.Invoke();
    }
}

/// <summary>No building makes one: doctors are shown as themselves.</summary>
public sealed class WorkerHospital : WorkerBase;
