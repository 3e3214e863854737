namespace Beaconshore.Content.Combat;

/// <summary>What a fight shows over its fighters: the damage numbers, and the hit-point bars with their figures.</summary>
internal static class FightFigures
{
    /// <summary>Less opaque than this, a number or a bar has all but gone.</summary>
    private const float Going = 0.2f;

    /// <summary>
    /// Adds the screen areas of the damage numbers' words and of the bars' figures that show; with
    /// <paramref name="bars"/>, of the bars themselves too.
    /// </summary>
    public static void Add(List<Area> found, bool bars = false) => Add(found, figures: true, bars, shields: false);

    /// <summary>
    /// Adds the screen areas of the fighters' bars that show, with the shield that stands out of an armoured raider's
    /// bar at its left end, without their figures or the numbers.
    /// </summary>
    public static void AddBars(List<Area> found) => Add(found, figures: false, bars: true, shields: true);

    private static void Add(List<Area> found, bool figures, bool bars, bool shields)
    {
        if (MapCWMgr.Existing is not { Animal_Hp_Tran: { IsActive: true } fight } world)
            return;
        // By the node's own list, as the children's interface would be asked through the runtime for each of them.
        for (var i = 0; i < fight.ChildCount; i++)
        {
            if (!fight.Child(i).IsActive)
                continue;
            // A widget is a number or a bar, each kept since it was first looked for.
            var (wound, barOf) = world.FightParts.At(fight, i);
            // A number that pops up is kept off where it comes to rest, which it reaches within a few frames.
            if (wound is { alpha.Alpha: >= Going } number)
            {
                if (figures)
                    found.Add(number.WordsOnScreen);
            }
            else if (barOf is { alpha.Alpha: >= Going } bar)
            {
                if (figures && bar.text.Node.IsActive)
                    found.Add(bar.text.Node.Rect.ScreenArea);
                if (bars && bar.Node.Rect.ScreenArea is { IsEmpty: false } under)
                    found.Add(under);
                if (
                    shields
                    && bar.UIzhakai_obj is { IsActive: true } shield
                    && shield.Rect.ScreenArea is { IsEmpty: false } on
                )
                    found.Add(on);
            }
        }
    }
}
