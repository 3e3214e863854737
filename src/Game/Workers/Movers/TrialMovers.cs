namespace Beaconshore.Workers;

// Components for trying the movers out. They act only where a developer puts them on a node.

/// <summary>Walks a fixed course, the last leg against the clock. A pauses, B resumes and C ends the leg.</summary>
public sealed class TeseSimpleNavigateMove : SimpleMoveBase
{
    private const float LastLegSeconds = 5;

    private static readonly Vector3[] Course = [new(0, 0, 3), new(3, 0, 3), new(0, 0, 9), new(1, 0, 25)];

    protected override void OnCreate() => Init();

    protected override void OnStart() => Walk(leg: 0);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Keyboard.Pressed(Key.A))
            Pause();
        if (Keyboard.Pressed(Key.B))
            Resume();
        if (Keyboard.Pressed(Key.C))
            Stop();
    }

    private void Walk(int leg)
    {
        if (leg < Course.Length - 1)
            MoveToTarget(Course[leg], () => Walk(leg + 1));
        else
            MoveToTargetByTime(Course[leg], LastLegSeconds);
    }
}

/// <summary>Follows a graph's markers to a target.</summary>
public sealed class TestNodeNavigate : SimpleMoveBase
{
    public NodeNavigate Graph = null!;
    public Node Target = null!;

    protected override void OnCreate()
    {
        Init();
        Graph.InitNodeArray();
        if (Graph.GetMoveList(Node.Position, Target.Position) is { } path)
            MoveToTarget(path, () => Log.Error("到达目的地！！"));
    }
}

/// <summary>Shows which way its node is turned.</summary>
public sealed class TestDrawLine : Component
{
    private const int DotsPerAxis = 20;

    public TestDrawLine() => Log.Info("=====");

    /// <summary>Draws the up, right and forward axes in green, red and blue, for one frame.</summary>
    public void DrawAxes()
    {
        DrawAxis(Node.Up, Color.Hex(0x00FF00));
        DrawAxis(Node.Right, Color.Hex(0xFF0000));
        DrawAxis(Node.Forward, Color.Hex(0x0000FF));
    }

    private void DrawAxis(Vector3 direction, Color color)
    {
        for (var dot = 1; dot <= DotsPerAxis; dot++)
            Stage.DrawQuad(Node.Position + direction * dot / DotsPerAxis, new Vector2(1f / DotsPerAxis), color);
    }
}
