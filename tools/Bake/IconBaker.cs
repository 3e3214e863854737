using System.Xml;
using System.Xml.Linq;
using Beaconshore.Bake.Sources;

namespace Beaconshore.Bake;

/// <summary>Each folder of SVG files becomes the sprite bundle of its name; sub-folders only keep order.</summary>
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
            files.ForEach(file => Check(file, problems));
            output.AddBundle(
                Path.GetFileName(folder),
                files.Select(file => (Path.GetFileName(file), File.ReadAllBytes(file)))
            );
        }
    }

    private static void Check(string file, List<Problem> problems)
    {
        try
        {
            var svg = File.ReadAllText(file);
            XDocument.Parse(svg);
            Sprite.FromSvg(Path.GetFileNameWithoutExtension(file), svg);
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
    }
}
