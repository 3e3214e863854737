namespace Beaconshore.Workers;

/// <summary>The eight neighbours of a cell: up, down, left and right, then the corners.</summary>
public enum directionType
{
    shg,
    xia,
    zuo,
    you,
    z_s,
    z_x,
    y_x,
    y_s,
}

// Finding roaming cells and walking to them. The zero point stands for no cell.
public sealed partial class AnimalMove
{
    private const float RescueRadius = 3;

    /// <summary>A search for a way out gives up after so many different directions.</summary>
    private const int MostDirectionsTried = 7;

    private static readonly (int X, int Z)[] Steps =
    [
        (0, 1),
        (0, -1),
        (-1, 0),
        (1, 0),
        (-1, 1),
        (-1, -1),
        (1, -1),
        (1, 1),
    ];

    public directionType directionType;

    /// <summary>A leg is under way, to this point of this cell.</summary>
    private bool isSpecial;
    private Vector3 _moveTarget;
    private int _index_x;
    private int _index_z;

    /// <summary>The home cell, and how far it was when it was chosen. Only a nearer one ever replaces it.</summary>
    private string? _XZKey;
    private float dist = float.PositiveInfinity;

    public NavAgent m_Agent => field ??= Node.Require<NavAgent>();

    /// <summary>The point of a roaming cell: a mushroom patch, or free ground at the edge of the clearing.</summary>
    public static Vector3 GetPos(string key)
    {
        if (WMMgr.Ins._xzAnimalPos.TryGetValue(key, out var point))
            return point;
        return
            WMMgr.Ins.GetOneNullGrld(key) is { } cell
            && GridMapMgr.Ins.GetMapGrid(cell._index_x, cell._index_z, out var grid)
            && grid is { g_isOccupy: false, m_MapGridType: MapGridType.Ground }
            ? grid.g_GridPointPos
            : Vector3.Zero;
    }

    /// <summary>Sets out for the home cell, or rests when there is none.</summary>
    public void IntiMovePos()
    {
        foreach (var (key, point) in WMMgr.Ins._xzAnimalPos)
        {
            if (Node.Position.DistanceTo(point) is var distance && distance < dist)
                (_moveTarget, dist, _XZKey) = (point, distance, key);
        }
        if (_XZKey == null)
        {
            fSMType = AnFSMType._idle;
            return;
        }

        (_index_x, _index_z) = Grld.FromKey(_XZKey);
        BeginLeg(AnFSMType._move);
    }

    /// <summary>The point of the next cell in the present direction, which becomes the target cell.</summary>
    public Vector3 MovePos()
    {
        var step = Steps[(int)directionType];
        var (x, z) = (animal._index_x + step.X, animal._index_z + step.Z);
        var point = GetPos(WMMgr.CellKey(x, z));
        if (point != Vector3.Zero)
            (_index_x, _index_z) = (x, z);
        return point;
    }

    /// <summary>Tries directions at random until one leads to a cell, and aims at it.</summary>
    public bool SetMoveDir()
    {
        for (var tried = 0; int.PopCount(tried) < MostDirectionsTried; tried |= 1 << (int)directionType)
        {
            DrawDirection();
            if (MovePos() is var point && point != Vector3.Zero)
            {
                _moveTarget = point;
                return true;
            }
        }
        return false;
    }

    /// <summary>Walks for one frame, and answers whether it has arrived or come as near as it can.</summary>
    public bool SpMove(Vector3 point, float stopDistance)
    {
        m_Agent.Enabled = true;
        if (MoveData.IsTraget(Node.Position, point, stopDistance))
            return Arrive();
        if (
            !m_Agent.IsOnSurface
            && !(m_Agent.Surface.Sample(Node.Position, RescueRadius, out var ground) && m_Agent.Warp(ground))
        )
            return false;

        _AnimalAmControl.PlayAnimation(AnimalAnimType._run);
        if (!m_Agent.SetDestination(point))
            MyDebug.mLog("Animal移动失败");
        return !m_Agent.HasPath && Arrive();
    }

    public void Init_Rotate(Vector3 point) => Node.FaceLevel(point);

    private bool Arrive()
    {
        m_Agent.Enabled = false;
        return true;
    }

    private void Stand()
    {
        m_Agent.Enabled = false;
        _AnimalAmControl.PlayAnimation(AnimalAnimType._idle);
    }

    private void DrawDirection() => directionType = (directionType)Rng.Game.Range(0, Steps.Length);

    private void BeginLeg(AnFSMType state) => (isSpecial, fSMType) = (true, state);

    private bool WalkLeg(float speed, float clipSpeed, float stopDistance)
    {
        if (!Walk(_moveTarget, speed, clipSpeed, stopDistance))
            return false;

        (animal._index_x, animal._index_z) = (_index_x, _index_z);
        return true;
    }

    private bool Walk(Vector3 point, float speed, float clipSpeed, float stopDistance)
    {
        m_Agent.Speed = speed;
        _AnimalAmControl.SetRunSP(clipSpeed);
        return SpMove(point.WithY(Node.Position.Y), stopDistance);
    }
}
