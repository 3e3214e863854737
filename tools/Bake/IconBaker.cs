using System.Xml;
using System.Xml.Linq;
using Beaconshore.Bake.Sources;

namespace Beaconshore.Bake;

/// <summary>
/// Each folder of SVG files becomes the sprite bundle of its name, each file a baked sprite with its drawing recorded;
/// sub-folders only keep order.
/// </summary>
internal static class IconBaker
{
    public static void Bake(string iconFolder, BakeOutput output, List<Problem> problems)
    {
        if (!Directory.Exists(iconFolder))
            return;

        foreach (var folder in Directory.GetDirectories(iconFolder).Order(StringComparer.Ordinal))
        {
            var files = Directory
                .GetFiles(folder, "*.svg", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .ToList();
            var baked = files.Select(file => Read(file, problems)).ToList();
            output.AddBundle(
                Path.GetFileName(folder),
                files
                    .Zip(baked)
                    .Where(pair => pair.Second != null)
                    .Select(pair => (Path.ChangeExtension(Path.GetFileName(pair.First), SpriteExtension), pair.Second!))
            );
        }
    }

    /// <summary>The window's own icon, which the program carries in itself: baked beside the bundles.</summary>
    public static void BakeWindowIcon(string windowFolder, BakeOutput output, List<Problem> problems)
    {
        var file = Path.Combine(windowFolder, "icon.svg");
        if (File.Exists(file) && Read(file, problems) is { } baked)
            output.AddFile(WindowIconFile, baked);
    }

    /// <summary>Where the window's icon is baked to, under the baked folder.</summary>
    internal const string WindowIconFile = "window/icon" + SpriteExtension;

    /// <summary>What a baked sprite's file in a bundle ends with.</summary>
    internal const string SpriteExtension = ".sprite";

    /// <summary>The sprite's baked bytes, or null with a problem that says where the file is wrong.</summary>
    internal static byte[]? Read(string file, List<Problem> problems)
    {
        try
        {
            var svg = File.ReadAllText(file);
            XDocument.Parse(svg);
            return SvgSprites.Read(Path.GetFileNameWithoutExtension(file), svg).Baked();
        }
        catch (XmlException exception)
        {
            var where = new SourceLine(file, exception.LineNumber) { Column = exception.LinePosition };
            problems.Add(new Problem(where.ToString(), exception.Message));
        }
        catch (FormatException exception)
        {
            problems.Add(new Problem(new SourceLine(file).ToString(), exception.Message));
        }
        return null;
    }
}
