namespace Beaconshore.Content.Buildings;

/// <summary>Turns the looks of a building kind into its template and its icons.</summary>
/// <param name="name">As in the tables: "WoodCamp" gives "Building_WoodCamp" and "icon_wood_camp_1".</param>
/// <param name="columns">The footprint along x, in cells.</param>
/// <param name="rows">The footprint along z, in cells.</param>
public sealed class BuildingModel(string name, int columns, int rows, params BuildingLook[] looks)
{
    private const string IconBundle = "BuildingIcon";
    private const int IconSize = 192;

    /// <summary>The footprint's border, one cell on either side, stays free to walk on.</summary>
    private const int Border = 2;

    public int Levels { get; init; } = 10;

    /// <summary>The level at which each look begins.</summary>
    public int[] FirstLevels { get; init; } = [1, 4, 8];

    public string TemplateName => $"Building_{name}";

    /// <summary>The index of the look that a level wears.</summary>
    public int LookAt(int level) => Math.Min(FirstLevels.Count(first => first <= level), looks.Length) - 1;

    /// <summary>Registers the template and the icons.</summary>
    /// <param name="build">Makes the template, by way of <see cref="Build"/>.</param>
    public void Register(AssetCatalog catalog, Func<Node> build)
    {
        catalog.AddTemplate(TemplateName, build);
        var words = string.Concat(name.Select(c => char.IsUpper(c) ? $"_{char.ToLowerInvariant(c)}" : $"{c}"));
        foreach (var (index, look) in looks.Index())
        {
            var icon = $"icon{words}_{index + 1}";
            catalog.AddSprite(IconBundle, icon, new Vector2(IconSize), new ModelSource(() => look.ToNode(name)));
            var frozen = new ModelSource(() => Frozen(look.ToNode(name).Add(look.Icicles.ToNode("icicles"))));
            catalog.AddSprite(IconBundle, PanelIcons.Frozen(icon), new Vector2(IconSize), frozen);
        }
    }

    /// <summary>
    /// A look's model iced over, as its frost overlay shows it on the map. A picture's model stands in no scene, where
    /// the overlay's coat would come on, so each renderer is frosted here.
    /// </summary>
    private static Node Frozen(Node model)
    {
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.IsFrosted = true;
        return model;
    }

    /// <summary>
    /// The kind's node, with a model, a frost overlay and a work clip for every level, the obstacle and the world
    /// canvas. Afterwards a level's parts are found under <c>kind.m_BuildModels[level - 1]</c>.
    /// </summary>
    public Node Build(BuildInfoBase kind)
    {
        Node[] levels = [.. Enumerable.Range(1, Levels).Select(LevelModel)];
        kind.m_BuildModels = [.. levels];
        kind.m_FrozenObjs = [.. levels.Select(level => level.Children[^1])];
        kind.buildAnimas = [.. levels.Select(level => level.Require<ClipPlayer>())];
        kind.m_BuildModelParent = new Node("Model").Add(levels);

        var core = new NavObstacle { Size = new Vector2(columns - Border, rows - Border) };
        return new Node(TemplateName)
            .With(kind)
            .Add(
                kind.m_BuildModelParent,
                new Node("ObParent").Add(new Node("Obstacle").With(core)),
                Widgets.InWorld(new Node("WorldCanvas"), readable: true)
            );
    }

    /// <summary>The "WorkerPos" node, with a set of places for every level.</summary>
    /// <param name="places">Makes the places of the look with this index.</param>
    public Node WorkPositions(Func<int, Node[]> places) =>
        new Node("WorkerPos").Add([
            .. Enumerable.Range(1, Levels).Select(level => new Node($"Level {level}").Add(places(LookAt(level)))),
        ]);

    /// <summary>The "WorkerPos" node of a kind that people merely walk into, the same at every level.</summary>
    public static Node Doorway(Vector3 entrance, Vector3 start, Vector3 end, params Vector3[] queue) =>
        new Node("WorkerPos").Add(
            new Node("Level 1").Add(
                Place("enter_pos", entrance),
                Place("start_pos", start),
                Place("end_pos", end),
                Places("lineUp", queue)
            )
        );

    /// <summary>An empty node that marks a spot.</summary>
    public static Node Place(string name, Vector3 at, float yaw = 0) =>
        new(name) { LocalPosition = at, LocalEuler = Up(yaw) };

    /// <summary>A node whose children mark these spots, in order.</summary>
    public static Node Places(string name, params Vector3[] spots) =>
        new Node(name).Add([.. spots.Select((spot, index) => Place($"{index + 1}", spot))]);

    private Node LevelModel(int level)
    {
        var look = looks[LookAt(level)];
        var model = look.ToNode($"lv{level}")
            .WithClips(look.Work)
            .Add(Models.FrostOverlay().Add(look.Icicles.ToNode("icicles")));
        model.ActiveSelf = level == 1;
        return model;
    }
}
