namespace Beaconshore.Content.Map;

/// <summary>Shows each child of its node only while the cell under the child passes a test.</summary>
internal sealed class CellDressing(Func<MapGrid, bool> showsOn) : Component
{
    /// <summary>Cells have no change event to spare, so they are looked at in turn.</summary>
    private const int ChildrenPerFrame = 48;

    private int _next;
    private int _framesUnseen;

    protected override void OnStart() => Refresh(Node.ChildCount);

    /// <summary>Only a picture shows the children, so frames without one leave them be, and a picture after them catches up.</summary>
    protected override void OnFrame()
    {
        _framesUnseen = Math.Min(_framesUnseen + 1, Node.ChildCount);
        if (!Host.Current.DrawsThisFrame)
            return;
        Refresh(Math.Min(ChildrenPerFrame * _framesUnseen, Node.ChildCount));
        _framesUnseen = 0;
    }

    private void Refresh(int count)
    {
        var map = GridMapMgr.Ins;
        for (int i = 0; i < count; i++, _next = (_next + 1) % Node.ChildCount)
        {
            var child = Node.Child(_next);
            child.SetActive(map.GetMapGrid(child.LocalPosition, out var cell) && showsOn(cell));
        }
    }
}
