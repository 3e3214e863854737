namespace Beaconshore.Content.Buildings;

/// <summary>
/// The words of the bars over the buildings as they stand on screen, gathered once a frame for what drifts through
/// them, as a sleeper's letters over a cottage's roof: a site's "0%" beside the cottage stood on its "Z".
/// </summary>
internal static class WordsOverTheBuildings
{
    private static readonly List<Area> Found = [];

    private static long _frame = long.MinValue / 2;

    /// <summary>The screen areas of the words that show on the bars over the buildings this frame.</summary>
    public static List<Area> OnScreen()
    {
        if (_frame == Time.Frame)
            return Found;
        _frame = Time.Frame;
        Found.Clear();
        if (UIMgr.Existing?.GetUIByShowingUIDic<WorldUIPanel>() is not { Node.IsActive: true } layers)
            return Found;
        foreach (var layer in (ReadOnlySpan<Node>)[layers.m_Level01, layers.m_Level02])
        {
            var steps = layers.WalkOf(layer);
            for (int i = 0, at = 1; at < steps[0].End; i++, at = steps[at].End)
                // A warning's bubble and a passing text keep their own room; these are the bars.
                if (steps[at] is { Node.IsActive: true, Parts: var parts } && layers.PartsAt(layer, i) is (null, null))
                    if (parts.Group is not { Alpha: < WithinTheScreen.Seen })
                        Collect(steps, at);
        }
        return Found;
    }

    private static void Collect(ReadOnlySpan<KeptWalk.Step> steps, int at)
    {
        var (node, parts, end) = steps[at];
        if (!node.IsActive || parts.Group is { Alpha: < WithinTheScreen.Seen })
            return;
        if (
            parts.Text is { Enabled: true, Alpha: >= WithinTheScreen.Seen } text
            && text.Value.Trim().Length > 0
            && text.Drawn() is { IsEmpty: false } words
        )
            Found.Add(words);
        for (var child = at + 1; child < end; child = steps[child].End)
            Collect(steps, child);
    }
}
