namespace Beaconshore.Playtest;

/// <summary>
/// Gains' lines over the ground, in the middle, low by the shore and by the lower corners and high in the view, followed
/// frame by frame through their whole lives at the first zoom, in a wide window and in the smallest one that a player
/// meets: their capitals stand as high as they come in, unfold and fade away as when they stand whole, and never under
/// 16 pixels. The check of what can be read passes over a line that is faint or just coming in; this one follows every
/// frame of it. Only the unfolding narrows a line, in its first few frames: its first picture, at 44% of its width and
/// opacity, is what a player once took for a fading gain drawn small.
/// </summary>
public sealed class GainSizesScenario : ColonyScenario
{
    private const float LeastCapitals = 16;

    /// <summary>Narrower than this share of its width, a line has only begun to unfold.</summary>
    private const float NarrowShare = 0.5f;

    /// <summary>The most opacity of a line that has only begun to unfold.</summary>
    private const float FaintWhileNarrow = 0.25f;

    /// <summary>Longer than a gain's line lives.</summary>
    private const int LifeFrames = 90;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        player.InEachWindow([(1600, 900), (1280, 720)], size => Follow(player, size));
    }

    private static void Follow(Player player, string window)
    {
        player.ClearTheScreen();
        var size = Screen.Size;
        var places = new (string Name, Vector2 Pixel)[]
        {
            ("middle", size / 2),
            ("low left", new(size.X * 0.2f, size.Y * 0.15f)),
            ("low right", new(size.X * 0.8f, size.Y * 0.15f)),
            ("high", new(size.X * 0.5f, size.Y * 0.7f)),
        };
        foreach (var (name, pixel) in places)
        {
            player.Check(Camera.Main!.ScreenToGround(pixel, out var ground), $"{pixel} is over the ground");
            var place = new Node("gain's place") { Position = ground }.Enter();
            var words = MapCWMgr.GainWords(StaticValue.MushroomPropID, 1);
            MapCWMgr.Ins.ComIconMoveY(place, StaticValue.MushroomPropID, words, 50);
            var line = Scene
                .FindComponents<FlutterText>()
                .Single(text => text.Node.IsActive && text.Over == place)
                .msgLabel;
            var (smallest, largest, frames) = (float.MaxValue, 0f, 0);
            var drawn = new List<(float Width, float Alpha)>();
            for (var frame = 0; frame < LifeFrames; frame++)
            {
                player.WatchFrames(1);
                if (frame == 0)
                    player.Look($"{window} gain {name} coming");
                foreach (var piece in Canvas.DrawnPieces())
                    if (piece.Drawer == line && piece.Alpha > 0.01f)
                    {
                        var capitals = piece.PixelSize * Typeface.CapHeight;
                        drawn.Add((piece.Area.Width, piece.Alpha));
                        (smallest, largest, frames) = (
                            MathF.Min(smallest, capitals),
                            MathF.Max(largest, capitals),
                            frames + 1
                        );
                    }
            }
            player.Check(frames > 0, $"the gain {name} was drawn in {window}");
            player.Check(
                smallest >= LeastCapitals - 0.5f && largest - smallest < 0.5f,
                $"the gain {name} in {window} keeps capitals of at least {LeastCapitals} px through its life: {smallest:0.0} to {largest:0.0}"
            );
            // Narrowed as it unfolds, it is too faint to be read as a line of its own.
            var whole = drawn.Max(picture => picture.Width);
            var ghost = drawn
                .Where(picture => picture.Width < NarrowShare * whole)
                .DefaultIfEmpty((Width: whole, Alpha: 0f))
                .MaxBy(picture => picture.Alpha);
            player.Check(
                ghost.Alpha <= FaintWhileNarrow,
                $"the gain {name} in {window} is faint while it is narrowed: {ghost.Width / whole:P0} of its width at {ghost.Alpha:0.00}"
            );
            player.Report($"capitals {window} {name}", $"{smallest:0.0} to {largest:0.0} px over {frames} frames");
            place.Destroy();
        }
    }
}
