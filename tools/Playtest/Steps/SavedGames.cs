using System.Globalization;

namespace Beaconshore.Playtest.Steps;

/// <summary>Games kept from the campaign. Each is a folder with the save and the time at which it was made.</summary>
public static class SavedGames
{
    /// <summary>Chapter 1 just after its first raid.</summary>
    public const string Early = "early";

    /// <summary>Chapter 1 when iron comes.</summary>
    public const string Middle = "middle";

    /// <summary>Chapter 1 with every task done, and chapter 2 within reach.</summary>
    public const string Late = "late";

    /// <summary>A grown colony of chapter 2.</summary>
    public const string Snow = "snow";

    private const string ClockFile = "Clock.txt";
    private static readonly string[] SaveFiles = ["PlayerData.data", "GameVersion.data"];

    public static IReadOnlyList<string> All { get; } = [Early, Middle, Late, Snow];

    /// <summary>Swaps the game for a kept one, as if no time had passed since, and waits for its chapter.</summary>
    /// <param name="save">One of the names above, or a folder.</param>
    public static void Load(this Player player, string save)
    {
        var folder = All.Contains(save) ? Path.Combine(AppContext.BaseDirectory, "Saves", save) : save;
        player.Restart(whileClosed: () =>
        {
            Array.ForEach(Directory.GetFiles(player.DataFolder, "*.data"), File.Delete);
            Copy(folder, player.DataFolder);
            var time = File.ReadAllText(Path.Combine(folder, ClockFile));
            player.Clock.SetDeviceTime(DateTime.Parse(time, CultureInfo.InvariantCulture));
        });
        player.WaitForChapter();
    }

    /// <summary>Closes the game, copies its save into a folder, and goes on playing.</summary>
    public static void Keep(this Player player, string folder)
    {
        player.Restart(whileClosed: () =>
        {
            Directory.CreateDirectory(folder);
            Copy(player.DataFolder, folder);
            File.WriteAllText(Path.Combine(folder, ClockFile), $"{player.Clock.GetUtcNow().AddSeconds(1):s}\n");
        });
        player.WaitForChapter();
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in SaveFiles)
            File.Copy(Path.Combine(from, file), Path.Combine(to, file), overwrite: true);
    }
}
