using Beaconshore.Bake.Checks;
using Beaconshore.Bake.Sounds;

namespace Beaconshore.Bake;

/// <summary>Something wrong with the content.</summary>
/// <param name="Place">The file, with its line and column in brackets: "Items.csv(12,5)".</param>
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
        IconBaker.BakeWindowIcon(Path.Combine(contentFolder, "window"), output, problems);
        if (problems.Count == 0)
            SoundBaker.Bake(Path.Combine(contentFolder, "sounds"), output, problems);
        return problems;
    }
}
