using Beaconshore.Bake.Checks;
using Beaconshore.Bake.Sounds;

namespace Beaconshore.Bake;

/// <summary>Something wrong with the content.</summary>
/// <param name="Place">The file, with its line in brackets where there is one: "Items.csv(12)".</param>
internal sealed record Problem(string Place, string Message);

/// <summary>Checks the content folder and turns it into the files that the game reads.</summary>
internal static class Bakery
{
    public static List<Problem> Bake(string contentFolder, BakeOutput output)
    {
        var data = new GameData(contentFolder);
        ContentCheck.RunAll(data);
        if (!data.Problems.Any)
            data.WriteTo(output);

        List<Problem> problems = [.. data.Problems.All];
        IconBaker.Bake(Path.Combine(contentFolder, "icons"), output, problems);
        if (problems.Count == 0)
        {
            var sounds = data.Rows<PZBMusic_PropertyBase>(chapter: 1).Select(row => row.soundName);
            SoundBaker.Bake(Path.Combine(contentFolder, "sounds"), sounds, output, problems);
        }
        return problems;
    }
}
