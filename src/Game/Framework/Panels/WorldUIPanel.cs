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

    /// <summary>
    /// The warning bubble and the passing text of the widget at a place of a layer, kept by the chapter's scene for the
    /// walks that pass them over, as the bubbles over the map make at every frame. The panel outlives the scene, and
    /// would keep its widgets alive.
    /// </summary>
    public (WarningBubble? Bubble, PassingText? Passing) PartsAt(Node layer, int index) =>
        MapCWMgr.Existing is { } world
            ? world.WidgetParts(upper: layer == m_Level02).At(layer, index)
            : layer.Child(index).GetComponents<WarningBubble, PassingText>();

    /// <summary>
    /// A layer's nodes as a walk goes through them, the layer itself first, kept by the chapter's scene while the
    /// layer keeps its shape: the widgets over the buildings come and go seldom during a raid, and the words that keep
    /// off them walk them every few frames.
    /// </summary>
    public ReadOnlySpan<KeptWalk.Step> WalkOf(Node layer) =>
        (MapCWMgr.Existing?.WidgetWalk(upper: layer == m_Level02) ?? new KeptWalk()).Of(layer);
}
