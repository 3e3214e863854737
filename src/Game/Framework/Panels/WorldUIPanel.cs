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

    private readonly ChildParts<WarningBubble, PassingText> _lowerParts = new();
    private readonly ChildParts<WarningBubble, PassingText> _upperParts = new();

    /// <summary>
    /// The warning bubble and the passing text of each widget of a layer, kept for the walks that pass them over, as
    /// the bubbles over the map make at every frame.
    /// </summary>
    public ChildParts<WarningBubble, PassingText> PartsOf(Node layer) => layer == m_Level02 ? _upperParts : _lowerParts;

    protected override void OnStart() => Node.MoveToFirst();

    protected override void OnShow(UIDataBase? uiDataBase) => mPanelData = uiDataBase as WorldUIPanelData ?? mPanelData;
}
