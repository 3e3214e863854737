namespace Vornix;

public sealed class WorldUIPanelData : UIDataBase;

/// <summary>The two layers that hold the widgets which follow things in the world.</summary>
public sealed class WorldUIPanel : UIBase
{
    public Node m_UIParent = null!;
    public Node m_Level01 = null!;

    /// <summary>The upper layer, for widgets made with priority.</summary>
    public Node m_Level02 = null!;

    public WorldUIPanelData? mPanelData;

    protected override void OnStart() => Node.MoveToFirst();

    protected override void OnShow(UIDataBase? uiDataBase) => mPanelData = uiDataBase as WorldUIPanelData ?? mPanelData;
}
