namespace Beaconshore.Content.Map;

/// <summary>The grid map's templates, and the pieces that every game scene needs for its map.</summary>
public sealed class MapTemplates : IContentSet
{
    private static readonly Material Placeable = Tile("placeable", 0x5CFFA8, 0.75f);
    private static readonly Material NotPlaceable = Tile("not placeable", 0xF0403A, 0.7f);

    // A refused footprint: its free cells faint, what stops it bold and rimmed, so that the one reads apart from the other.
    private static readonly Material RefusedFree = Tile("refused but free", 0xF0403A, 0.3f);
    private static readonly Material Blocked = Tile("blocked", 0xE8262E, 0.85f);
    private static readonly Material BlockedRim = Tile("blocked rim", 0x54060E, 0.95f);
    private static readonly Material BuildableEdge = Tile("buildable edge", 0xFFF6DC, 0.7f);
    private static readonly Material Usable = Tile("usable", 0xFFFFFF, 0.22f);
    private static readonly Material Unusable = Tile("unusable", 0x5A2438, 0.4f);

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(EditorMapMgr.m_ResModlName, Holder);
        catalog.AddTemplate(ShowGridController.TileTemplate, GridTile);
        catalog.AddTemplate("IronMat", () => OreVeins.Heap.ToNode("Ore"));
        catalog.AddResource(
            EditorMapSystem.m_ShowItemPath,
            () => new Template(EditorMapSystem.m_ShowItemPath, LayoutMarker)
        );
    }

    /// <summary>The grid, centred on the node, with the colours of the placement display.</summary>
    public static Node Grid(string mapName, int columns, int rows) =>
        new Node("Grid").With(
            new GridMapData
            {
                m_GridMapName = mapName,
                m_WidthNum = columns,
                m_HeightNum = rows,
            },
            new GridMapMgr
            {
                m_CanCreatMat = Placeable,
                m_NotCanCreatMat = RefusedFree,
                m_DefaultMat = Usable,
                m_LineMat = Unusable,
                m_BlockedMat = Blocked,
                m_BlockedRimMat = BlockedRim,
                m_BuildableEdgeMat = BuildableEdge,
            }
        );

    /// <summary>The parent of all wild nodes.</summary>
    public static Node Resources(int chapter) =>
        new Node("Resources").With(new EditorMapSystem { m_MapChapter = chapter }, new EditorMapMgr(), new MapResMgr());

    /// <summary>The rings and their fog. Put the node where the lighthouse stands.</summary>
    public static Node View(int chapter)
    {
        // Chapter 1 shifts the manager's node, and the fog must stay centred on the fire.
        var fog = Models.FogPlane();
        fog.LocalPosition = chapter == 1 ? -MapViewMgr.m_Offset : Vector3.Zero;
        return new Node("View").With(new MapViewMgr { m_YunObj = fog }).Add(fog);
    }

    private static Material Tile(string name, uint rgb, float alpha) => new(name) { Color = Color.Hex(rgb, alpha) };

    private static Node Holder()
    {
        var holder = new MapRes
        {
            m_ModelParent = new Node("Model"),
            m_ObstacleObj = new Node("Obstacle").With(new NavObstacle { CutsBoundedOnly = true }),
        };
        return new Node().With(holder).Add(holder.m_ModelParent, holder.m_ObstacleObj);
    }

    private static Node GridTile()
    {
        // The display tips each tile forward by a right angle, which lays this face flat.
        var face = Mesh.Quad.ToNode("Face", at: Vector3.Back * 0.1f);
        face.LocalEuler = new Vector3(-90, 0, 0);
        var tile = new ShowGrid
        {
            m_Renderer = face.Require<Renderer>(),
            m_DefaultMaterial = Usable,
            m_SelectMaterial = Placeable,
            m_OccupyMaterial = NotPlaceable,
        };
        return new Node().With(tile).Add(face);
    }

    private static Node LayoutMarker()
    {
        var face = Mesh.Quad.ToNode("Face").Wearing(Usable);
        var marker = new GridSetItem
        {
            m_MeshRenderer = face.Require<Renderer>(),
            m_EqualMaterial = Usable,
            m_NotEqualMaterial = NotPlaceable,
        };
        return new Node().With(marker).Add(face);
    }
}
