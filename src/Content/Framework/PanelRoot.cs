namespace Beaconshore.Content.Framework;

/// <summary>The canvas with its seven layers, under which every panel lives.</summary>
internal sealed class PanelRoot : IContentSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.AddResource(UIMgrLoader.RootPath, () => new Template(UIMgrLoader.RootName, Root));
        catalog.AddTemplate(nameof(WorldUIPanel), WorldWidgetLayers);
    }

    private static Node Root()
    {
        var canvas = new Node("Canvas").With(new Canvas(), new AutoMachCanvasScaler());
        var camera = new Node(CarmerMgr.UICameraName) { LocalPosition = Vector3.Back * 10 };
        var manager = new UIMgr
        {
            canvasRect = canvas.Rect,
            uiCameraTrans = camera,
            uiCamera = camera.AddComponent(new Camera { IsMain = false }),
            WorldToScreenTrans = Layer(canvas, nameof(UILevel.WorldToScreen)),
            BottomTrans = Layer(canvas, nameof(UILevel.Bottom)),
            ViewTrans = Layer(canvas, nameof(UILevel.View)),
            DialogTrans = Layer(canvas, nameof(UILevel.Dialog)),
            FrontTrans = Layer(canvas, nameof(UILevel.Front)),
            GuideTrans = Layer(canvas, nameof(UILevel.Guide)),
            TipsTrans = Layer(canvas, nameof(UILevel.Tips)),
        };
        return new Node().Add(canvas, camera).With(manager, new EscapeKey(), new DimOverTheWorld());
    }

    private static Node WorldWidgetLayers()
    {
        var root = new Node();
        return root.With(
            new WorldUIPanel
            {
                uiLevel = UILevel.WorldToScreen,
                oftenShow = true,
                m_UIParent = root,
                m_Level01 = WidgetLayer(root, "Level01"),
                m_Level02 = WidgetLayer(root, "Level02"),
            }
        );
    }

    /// <summary>
    /// World widgets count their positions from the bottom left, and make way for the display's buttons. In a window
    /// lower than the one in which their words read at their own size, they keep that size in pixels.
    /// </summary>
    private static Node WidgetLayer(Node parent, string name)
    {
        var least = Widgets.ReadableHeight / Canvas.DesignSize.Y;
        var layer = Layer(parent, name).With(new WorldWidgetLayer { LeastPixelsPerUnit = least });
        layer.Rect.Pivot = Vector2.Zero;
        return layer;
    }

    private static Node Layer(Node parent, string name)
    {
        var layer = new Node(name);
        parent.Add(layer);
        layer.Rect.Stretch();
        return layer;
    }
}
