namespace Beaconshore.Rewards;

/// <summary>
/// Keeps the gain texts on the map from covering or touching each other: a new one pushes those in its way up a line,
/// with a gap between the lines, so that they read as separate gains rather than as one block.
/// </summary>
public sealed class GainStack
{
    public const float LineHeight = 40;

    /// <summary>How far apart two stacked lines stand: a line and a gap of two fifths of it.</summary>
    public const float Step = LineHeight + 16;

    private const float LineWidth = 260;

    /// <summary>The texts that are showing, newest first.</summary>
    private readonly List<FlutterText> _texts = [];

    /// <summary>
    /// Told when a new text has lifted earlier ones, so that what keeps the lines clear of other words can place them
    /// again: a gain may come in the frame's last pass, after the lines were placed, as a gatherer's strike does, and
    /// the picture would draw a lifted line where the lift took it, on what its place had kept it off.
    /// </summary>
    public static Action? Lifted { get; set; }

    public void Add(FlutterText? text)
    {
        if (text?.Line is not { } line)
            return;
        _texts.Remove(text);
        _texts.RemoveAll(static old => !old.IsAlive() || !old.Node.IsActive);
        _texts.Insert(0, text);
        line.LocalPosition = Vector3.Zero;
        var lifted = false;
        for (var i = 1; i < _texts.Count; i++)
            lifted |= MakeWay(i);
        if (lifted)
            Lifted?.Invoke();
    }

    /// <summary>
    /// Adds a gain into a line of its kind that came up over the same building in this very frame, and answers whether one
    /// took it: two gains of one kind at one building at once read as one, not as the same gain shown twice.
    /// </summary>
    public bool TryAdd(Node place, int itemId, string words)
    {
        foreach (var text in _texts)
            if (text.IsAlive() && text.Node.IsActive && text.TryAdd(place, itemId, words))
                return true;
        return false;
    }

    private static Vector3 PlaceOf(FlutterText text) => text.Node.LocalPosition + text.Line!.LocalPosition;

    /// <summary>Lifts a text out of the way of the newer ones, and answers whether it had to.</summary>
    private bool MakeWay(int index)
    {
        var (text, lifted) = (_texts[index], false);
        for (var newer = 0; newer < index; newer++)
        {
            var offset = PlaceOf(text) - PlaceOf(_texts[newer]);
            if (MathF.Abs(offset.X) >= LineWidth || MathF.Abs(offset.Y) >= Step - 1)
                continue;

            // Its new place may be in the way of one that it had cleared.
            text.Line!.LocalPosition += Vector3.UnitY * (Step - offset.Y);
            (newer, lifted) = (-1, true);
        }
        return lifted;
    }
}
