namespace Beaconshore.Buildings;

/// <summary>Hands out the widgets that float over the map, on a panel beneath all others.</summary>
public sealed class WorldUIMgr : Singleton<WorldUIMgr>
{
    private WorldUIPanel? m_WordUIPanel;

    /// <summary>Hands back the widget in a slot, if there is one, and empties the slot.</summary>
    public static void Close<T>(ref T? slot)
        where T : WorldUIBase
    {
        if (slot is not null)
            Ins.DesWordUI(slot);
        slot = null;
    }

    /// <param name="isPriority">Puts it on the upper layer, over the bars and tips.</param>
    public T CreatWordUI<T>(string name, bool isPriority = false)
        where T : Component
    {
        var panel = m_WordUIPanel ??=
            UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>() ?? UIMgr.Ins.ForceShowUI<WorldUIPanel>()!;
        panel.Node.MoveToFirst();
        var widget = PoolMgr.Ins.Spawn<T>(name, isPriority ? panel.m_Level02 : panel.m_Level01);
        widget.Node.ResetLocalPose();
        ViewSteadyAreas.Changed();
        return widget;
    }

    public void DesWordUI(WorldUIBase? widget)
    {
        if (!widget.IsAlive())
            return;

        widget.OnClosed();
        PoolMgr.Ins.Despawn(widget.Node);
    }
}
