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

    /// <summary>The names of the recipes that make a sound.</summary>
    public static IEnumerable<string> Names(string soundFolder) =>
        Read(soundFolder, []).Where(score => score.Notes.Count > 0).Select(score => score.Name);

    public static void Bake(string soundFolder, BakeOutput output, List<Problem> problems)
    {
        var scores = Read(soundFolder, problems);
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
