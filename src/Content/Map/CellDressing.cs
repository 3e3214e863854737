namespace Beaconshore.Content.Map;

/// <summary>Shows each child of its node only while the cell under the child passes a test.</summary>
internal sealed class CellDressing(Func<MapGrid, bool> showsOn) : Component
{
    /// <summary>Cells have no change event to spare, so they are looked at in turn.</summary>
    private const int ChildrenPerFrame = 48;

    private int _next;

    protected override void OnStart() => Refresh(Node.ChildCount);

    /// <summary>Only a picture shows the children, so frames without one leave them be.</summary>
    protected override void OnFrame()
    {
        if (Host.Current.DrawsThisFrame)
            Refresh(Math.Min(ChildrenPerFrame, Node.ChildCount));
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
