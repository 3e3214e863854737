namespace Beaconshore.Playtest.Previews;

/// <summary>One model on a sheet.</summary>
internal sealed record Tile(string Label, Node Model);

/// <summary>Which templates to draw, and how. <see cref="PreviewCommand"/> describes each choice.</summary>
internal sealed record TemplateRequest(string[] Patterns)
{
    private const int UsualPoses = 4;

    /// <summary>The name of each picture.</summary>
    public string Moment { get; init; } = "preview";
    public int PerPage { get; init; }
    public float? Zoom { get; init; }
    public float Turn { get; init; }

    /// <summary>From 0 by day to 1 by night.</summary>
    public float Night { get; init; }
    public int Chapter { get; init; }
    public string[] Looks { get; init; } = [];
    public string[] Clips { get; init; } = [];
    public float[] Times { get; init; } = [];
    public bool CountOnly { get; init; }

    /// <summary>A tile for each template, look, clip and time.</summary>
    public IEnumerable<Tile> Tiles(AssetCatalog catalog) =>
        from pattern in Patterns
        from template in catalog.Templates
        where PreviewCommand.Matches(pattern, template.Name)
        from look in Looks.DefaultIfEmpty("")
        from tile in Clips.Length == 0 ? [Dress(template, look)] : Poses(template, look)
        select tile;

    private IEnumerable<Tile> Poses(Template template, string look) =>
        from pattern in Clips
        from clip in Players(Dress(template, look).Model)
            .SelectMany(player => player.Clips)
            .DistinctBy(clip => clip.Name)
        where PreviewCommand.Matches(pattern, clip.Name)
        from seconds in Times.Length > 0
            ? Times
            : Enumerable.Range(0, UsualPoses).Select(i => clip.Length * i / UsualPoses)
        select Pose(Dress(template, look), clip.Name, seconds);

    private Tile Dress(Template template, string look)
    {
        var model = template.Build();

        // A survivor's look that names a head wears that face's hair, skin and clothes, as in the game, where the table
        // of looks dyes them; the look itself asks for nothing but what the table reads.
        var face = FaceOf(look);
        var dresser = model.GetComponentsInChildren<AIMode>(includeInactive: true).FirstOrDefault();
        if (face > 0 && dresser is not null && face <= PZBPlayerMode_DataGetter.GetArray().Length)
        {
            dresser.OnInti();
            dresser.mode_id = face;
            dresser.twin = Numbered(look, "twin_");
            dresser.SetHair();
            dresser.SetHead();
            dresser.SetBodyColor();
        }
        else
            dresser = null;

        // The game's own components would look for managers and a save that are not there.
        foreach (var component in model.GetComponentsInChildren<Component>(includeInactive: true))
            if (component.GetType().Assembly == typeof(GameConfig).Assembly && component != dresser)
                component.DestroyNow();

        foreach (string name in look.Split('+', StringSplitOptions.RemoveEmptyEntries))
        foreach (var node in model.Subtree().Skip(1).Where(node => PreviewCommand.Matches(name, node.Name)))
            ShowInPlaceOfSiblings(node);
        model.ActiveSelf = true;
        model.Turn(Vector3.Up, Turn);
        return new Tile($"{template.Name} {look}", new Node("Tile").Add(model));
    }

    /// <summary>The face of a look such as "b_02+head_04", counted from 1, or nought when it names no head.</summary>
    private static int FaceOf(string look) => Numbered(look, "head_");

    /// <summary>The number of the part of a look that has this prefix, such as the twin of "b_01+head_02+twin_7".</summary>
    private static int Numbered(string look, string prefix) =>
        look.Split('+').FirstOrDefault(part => part.StartsWith(prefix, StringComparison.Ordinal)) is { } part
        && int.TryParse(part.AsSpan(prefix.Length), out var number)
            ? number
            : 0;

    private static void ShowInPlaceOfSiblings(Node node)
    {
        static string Family(Node node) => string.Concat(node.Name.Where(letter => !char.IsDigit(letter)));

        foreach (var sibling in node.Parent!.Children.Where(sibling => Family(sibling) == Family(node)))
            sibling.ActiveSelf = sibling == node;
    }

    private static Tile Pose(Tile tile, string clipName, float seconds)
    {
        foreach (var player in Players(tile.Model))
        {
            player.Enabled = false;
            if (player.Clips.FirstOrDefault(clip => clip.Name == clipName) is { } clip)
                player.ShowPose(clip, Numbers.Clamp01(seconds / clip.Length));
        }
        return tile with { Label = $"{tile.Label} {clipName} {seconds:0.##}" };
    }

    private static List<AnimationPlayer> Players(Node model) =>
        model.GetComponentsInChildren<AnimationPlayer>(includeInactive: true);
}
