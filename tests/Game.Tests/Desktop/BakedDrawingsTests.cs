using System.Globalization;
using System.IO.Compression;
using System.Reflection;
using System.Xml.Linq;
using Beaconshore.Desktop.Painting;
using Beaconshore.Tests.Bake;
using SkiaSharp;
using Svg.Skia;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// The game draws its vector art from drawings recorded when the content was baked. Replayed, each must give the very
/// pixels that the vector library gave from the SVG itself, at the sizes that the interface draws it in the windows
/// that players use, and all but the same when it is drawn smaller; and nothing that the game loads may reach for the vector library or an XML reader.
/// </summary>
public sealed class BakedDrawingsTests
{
    /// <summary>Screen pixels for each canvas unit at 1280 x 720, 1600 x 900, 1920 x 1080 and 900 x 1600.</summary>
    private static readonly float[] InterfaceScales = [720 / 1280f, 900 / 1280f, 1080 / 1280f, 900 / 720f];

    /// <summary>
    /// Smaller still, as a badge or a list's icon is drawn. There the edges of a few rings are smoothed a level or two
    /// apart: written out and read back, a picture's paths lose something that the rasteriser heeds at small sizes.
    /// </summary>
    private static readonly float[] BadgeScales = [0.2f, 0.25f, 0.3f, 0.35f, 0.4f];

    private const int LevelsApartInABadge = 2;

    private static readonly string Content = Path.Combine(AssetCheckTests.RepositoryRoot(), "content");

    [Fact]
    public void EveryIconIsBakedAndDrawsAsItsSvgAtEverySizeOfTheInterface()
    {
        var baked = BakedSprites();
        var svgs = Directory
            .GetDirectories(Path.Combine(Content, "icons"))
            .SelectMany(folder =>
                Directory
                    .GetFiles(folder, "*.svg", SearchOption.AllDirectories)
                    .Select(file => (Bundle: Path.GetFileName(folder).ToLowerInvariant(), File: file))
            )
            .Append((Bundle: "window", File: Path.Combine(Content, "window", "icon.svg")))
            .ToList();
        Assert.True(svgs.Count > 250, $"only {svgs.Count} icons found");

        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(
            svgs,
            icon =>
            {
                var name = Path.GetFileNameWithoutExtension(icon.File);
                if (!baked.TryGetValue((icon.Bundle, name), out var sprite))
                {
                    faults.Add($"{icon.Bundle}/{name}: not baked");
                    return;
                }
                var svg = File.ReadAllText(icon.File);
                var asked = Asked(svg);
                if ((sprite.Size, sprite.Outline, sprite.Largest) != asked)
                    faults.Add(
                        $"{icon.Bundle}/{name}: baked as {(sprite.Size, sprite.Outline, sprite.Largest)}, not {asked}"
                    );
                foreach (var scale in InterfaceScales.Concat(BadgeScales))
                {
                    var (width, height) = Pixels(sprite, scale);
                    using var replayed = Drawings.Rasterise(
                        (DrawingSource)sprite.Source,
                        width,
                        height,
                        sprite.Outline
                    );
                    using var drawn = DrawnFromSvg(svg, width, height, sprite.Outline);
                    int apart = LevelsApart(replayed.Bytes, drawn.Bytes);
                    if (apart > (InterfaceScales.Contains(scale) ? 0 : LevelsApartInABadge))
                        faults.Add($"{icon.Bundle}/{name} at {width} x {height}: {apart} levels apart");
                }
            }
        );
        Assert.Empty(faults);
    }

    /// <summary>
    /// An assembly that the program's own code never names is never loaded; one that it names may be, the first time
    /// the code that names it runs.
    /// </summary>
    [Fact]
    public void NothingTheGameLoadsNamesTheVectorLibraryOrAnXmlReader()
    {
        string[] shunned = ["Svg.", "ShimSkiaSharp", "ExCSS", "System.Xml", "System.Private.Xml"];
        var game = typeof(Drawings).Assembly;
        var ours = new Dictionary<string, Assembly> { [game.GetName().Name!] = game };
        List<string> named = [];
        var waiting = new Queue<Assembly>([game]);
        while (waiting.TryDequeue(out var assembly))
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                var referenceName = reference.Name!;
                if (shunned.Any(referenceName.StartsWith))
                    named.Add($"{assembly.GetName().Name} names {referenceName}");
                if (
                    referenceName.StartsWith("Beaconshore", StringComparison.Ordinal)
                    && !ours.ContainsKey(referenceName)
                )
                    waiting.Enqueue(ours[referenceName] = Assembly.Load(reference));
            }
        Assert.True(ours.Count >= 4, string.Join(", ", ours.Keys));
        Assert.Empty(named);
    }

    /// <summary>The size, outline and largest raster that the SVG's root asks for.</summary>
    private static (Vector2 Size, float Outline, int Largest) Asked(string svg)
    {
        var root = XDocument.Parse(svg).Root!;
        float Read(string attribute, int part = 0) =>
            float.Parse(
                ((string?)root.Attribute(attribute) ?? "0").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)[
                    part
                ],
                CultureInfo.InvariantCulture
            );
        var size =
            root.Attribute("width") != null
                ? new Vector2(Read("width"), Read("height"))
                : new Vector2(Read("viewBox", 2), Read("viewBox", 3));
        return (size, Read("data-outline"), (int)Read("data-largest"));
    }

    private static int LevelsApart(byte[] some, byte[] others) =>
        some.AsSpan().SequenceEqual(others)
            ? 0
            : Enumerable.Range(0, some.Length).Max(at => Math.Abs(some[at] - others[at]));

    private static (int Width, int Height) Pixels(Sprite sprite, float scale)
    {
        var raster = SpriteTextures.RasterSize(sprite, sprite.Size * scale);
        return ((int)raster.X, (int)raster.Y);
    }

    /// <summary>What the window drew when it read the SVG itself: the SVG's own picture, painted as a replay is.</summary>
    private static SKBitmap DrawnFromSvg(string svg, int width, int height, float outline)
    {
        using var parser = new SKSvg();
        return Drawings.Draw(parser.FromSvg(svg)!, width, height, outline);
    }

    /// <summary>Every sprite of the baked bundles, and the window's icon, by bundle and name.</summary>
    private static Dictionary<(string Bundle, string Name), Sprite> BakedSprites()
    {
        var baked = Path.Combine(AppContext.BaseDirectory, "Baked");
        var sprites = new Dictionary<(string, string), Sprite>
        {
            [("window", "icon")] = Sprite.FromBaked(
                "icon",
                File.ReadAllBytes(Path.Combine(baked, "window", "icon.sprite"))
            ),
        };
        foreach (var file in Directory.GetFiles(baked, "*.ab", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(file);
            var key = EncryptHelp.GetKey();
            using var archive = new ZipArchive(new MemoryStream(bytes, key, bytes.Length - key));
            foreach (
                var entry in archive.Entries.Where(entry => entry.Name.EndsWith(".sprite", StringComparison.Ordinal))
            )
            {
                using var stream = entry.Open();
                var sprite = new byte[entry.Length];
                stream.ReadExactly(sprite);
                var name = Path.GetFileNameWithoutExtension(entry.Name);
                sprites[(Path.GetFileNameWithoutExtension(file), name)] = Sprite.FromBaked(name, sprite);
            }
        }
        return sprites;
    }
}
