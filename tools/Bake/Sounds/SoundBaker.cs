using Beaconshore.Content.Kits;

namespace Beaconshore.Bake.Sounds;

/// <summary>Records every recipe into a bundle of its name. Recording is slow, so a bundle is kept until a recipe changes.</summary>
internal static class SoundBaker
{
    private const string InstrumentFile = "Instruments.txt";

    public static List<Score> Read(string soundFolder, List<Problem> problems)
    {
        var reader = new RecipeReader(problems);
        foreach (var file in RecipeFiles(soundFolder))
            reader.Read(file);
        return reader.Scores;
    }

    public static void Bake(string soundFolder, IEnumerable<string> wanted, BakeOutput output, List<Problem> problems)
    {
        var scores = Read(soundFolder, problems);
        foreach (var name in wanted.Except(scores.Where(score => score.Notes.Count > 0).Select(score => score.Name)))
            problems.Add(new Problem(soundFolder, $"The sound table names \"{name}\", which has no recipe."));
        if (problems.Count > 0)
            return;

        var recipes = RecipeFiles(soundFolder);
        var stale = scores.FindAll(score => !output.KeepBundle(score.Name, recipes));
        foreach (
            var (name, wave) in stale.AsParallel().Select(score => (score.Name, Synthesiser.Record(score).ToWave()))
        )
            output.AddBundle(name, [($"{name}.wav", wave)]);
    }

    private static List<string> RecipeFiles(string folder) =>
        [
            .. Directory
                .GetFiles(folder, "*.txt")
                .OrderBy(file => Path.GetFileName(file) != InstrumentFile)
                .ThenBy(file => file, StringComparer.Ordinal),
        ];
}
