using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Engine.Navigation;

/// <summary>Keeps the two surfaces in step with the scene's ground and obstacles, and walks the agents.</summary>
internal sealed class NavWorld
{
    private readonly HashSet<NavArea> _areas = [];
    private readonly List<NavArea> _changedAreas = [];
    private readonly List<NavAgent> _agents = [];
    private readonly Crowd _crowd = new();
    private NavGround? _ground;
    private NavTerrain _terrain;
    private NavSurface _bounded;
    private NavSurface _open;

    public NavWorld() => SetGround(null);

    public NavSurface Surface(int agentType) => agentType == NavSurface.BoundedType ? _bounded : _open;

    [MemberNotNull(nameof(_terrain), nameof(_bounded), nameof(_open))]
    public void SetGround(NavGround? ground)
    {
        _ground = ground;
        _terrain = ground?.Survey() ?? new NavTerrain(Vector3.Zero, Vector2.One, _ => false);
        _bounded = new NavSurface(this, _terrain, _terrain.Bounded);
        _open = new NavSurface(this, _terrain, _terrain.Open);
        foreach (var area in _areas)
            MarkChanged(area);
    }

    public void RemoveGround(NavGround ground)
    {
        if (_ground == ground)
            SetGround(null);
    }

    public void Add(NavAgent agent) => _agents.Add(agent);

    public void Remove(NavAgent agent) => _agents.Remove(agent);

    public void Add(NavArea area)
    {
        _areas.Add(area);
        MarkChanged(area);
    }

    public void Remove(NavArea area)
    {
        _areas.Remove(area);
        MarkChanged(area);
    }

    /// <summary>Changes wait for the next query, so an obstacle that is made, moved and hidden in one go costs nothing.</summary>
    public void MarkChanged(NavArea area)
    {
        if (!area.IsQueued)
            _changedAreas.Add(area);
        area.IsQueued = true;
    }

    public void CatchUp()
    {
        if (_changedAreas.Count == 0)
            return;
        foreach (var area in _changedAreas)
        {
            area.IsQueued = false;
            area.Restamp(_terrain, _areas.Contains(area));
        }
        _changedAreas.Clear();
    }

    /// <summary>
    /// Lets go of the destroyed: the last crowd, which is taken anew before agents next move, and the destroyed areas
    /// still waiting to be taken off the ground they were stamped on, which is done now (stamps only add up, so the
    /// ground is the same either way).
    /// </summary>
    public void ForgetDestroyed()
    {
        _crowd.Clear();
        _changedAreas.RemoveAll(area =>
        {
            if (!area.IsDestroyed)
                return false;
            area.IsQueued = false;
            area.Restamp(_terrain, isPresent: false);
            return true;
        });
    }

    public void MoveAgents(float seconds)
    {
        CatchUp();
        if (seconds <= 0 || _agents.Count == 0)
            return;

        _crowd.Clear();
        foreach (var agent in _agents)
            _crowd.Add(agent, agent.Node.Position);
        foreach (var agent in _agents)
            agent.Move(seconds, _crowd);
    }
}
