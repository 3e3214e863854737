using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Framework;

/// <summary>The boot screen, and the picture that every loading screen stands on.</summary>
internal static class LoadingScreens
{
    private const string Bundle = "Loading";

    /// <summary>The shore's picture in each season, from the first chapter's on.</summary>
    private static readonly string[] Seasons = ["loading_autumn", "loading_shore"];

    /// <summary>
    /// The lighthouse at dusk, wide enough for any window, in the season of the save's chapter: autumn with falling leaves
    /// on the first shore, snow after it.
    /// </summary>
    /// <param name="drift">The leaves or the flakes, a tile that may be scrolled.</param>
    public static Node Shore(out Image drift)
    {
        var season = new ChapterBackdrop
        {
            Pictures = [.. Seasons.Select(name => Art(Bundle, name))],
            Drifts = [Art(Bundle, "loading_leaves"), Art(Bundle, "loading_snow")],
        };
        var size = season.Pictures[0].Size;
        var falling = Plate(season.Drifts[0]).Cover().Ref(out drift);
        drift.TileSize = new Vector2(640);
        season.Drift = drift;
        return Plate(null)
            .Tint(Color.Hex(0x0E1738))
            .Cover()
            .Add(Plate(season.Pictures[0]).Sized(size.X, size.Y).Pin(Align.Centre).Ref(out season.Picture), falling)
            .With(season);
    }

    /// <summary>Those of the seasons' pictures that are there; the boot screen itself fails for one that is not.</summary>
    public static IEnumerable<Sprite> Pictures() =>
        Seasons.Select(name => AssetStore.Load<Sprite>(Bundle, name)).OfType<Sprite>();

    /// <summary>
    /// The motto under the game's name stands on no panel, so it is read as the words over the world are, at 16 pixels
    /// or more to a capital: in the game's own window on a screen of 1280 x 720, 1088 x 612, a canvas unit is under half
    /// a pixel.
    /// </summary>
    private const float MottoSize = 48;

    public static Node BootBackground()
    {
        var background = new LoadingCanvasScale();
        var name = Headline(out var title, GameContent.Name).FontSize(100).Tint(Theme.Gold);
        (title.OutlineWidth, title.ShadowDrop) = (7, 8);
        return new Node("LoadingCanvas")
            .With(new Canvas { Order = 1 }, background)
            .Add(
                Shore(out background.mainBg),
                Column(name, Label(Texts.Loading.Motto).FontSize(MottoSize).Light())
                    .Gap(0)
                    .Width(700)
                    .Pin(Align.Top, 0, 110)
            );
    }

    public static Node BootProgress() =>
        new Node("LoadingBar").With(new Canvas { Order = 2 }).Add(Build(new LoadingPanel()).Node);

    private static LoadingPanel Build(LoadingPanel panel) =>
        panel.FullScreen(
            Column(
                    Label(out panel.LoadingStr).FontSize(30),
                    ProgressBar(out panel.Imagebar_Img, out panel.load_text, Theme.Gold)
                )
                .Light()
                .Width(600)
                .Pin(Align.Bottom, 0, 64)
        );
}
