/*
 * Starts a child process that saves without end, kills it at a random moment and starts it again
 * on the same data folder. The two talk over the child's standard output: first the number it
 * loaded, then the number of each save, printed before that save begins. KillsScenario compares
 * each loaded number with the last one begun, while SaveForeverScenario keeps the number inside
 * the save data itself.
 */
using System.Diagnostics;
using Beaconshore.Playtest.Benches;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Kills a real process again and again while it saves. Each next start must load the last save or the one before.</summary>
public sealed class KillsScenario : Scenario
{
    private const int Kills = 200;

    public override bool IsSlow => true;

    public override void Start() { }

    public override void Play(Player player)
    {
        var (lastBegun, cutShort) = (0, 0);
        // Launch 0 only shows that an empty folder loads 0; each of the 200 after it checks the
        // kill before it.
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var game = SaveForeverScenario.Launch(player.DataFolder);
            var loaded = int.Parse(game.StandardOutput.ReadLine()!);
            // If 41 was the last number printed, 41 loads when that save was completed and 40 when
            // it was cut short. The difference, 0 or 1, is added to the tally below.
            player.Check(
                loaded == lastBegun || loaded == lastBegun - 1,
                $"save {lastBegun} was under way, and {loaded} is loaded"
            );
            cutShort += lastBegun - loaded;

            // Blocks until a save has begun, so the kill can't fall in the child's start-up.
            lastBegun = int.Parse(game.StandardOutput.ReadLine()!);
            Thread.Sleep(Rng.Decor.Range(0, 150));
            game.Kill();
            // The child may have printed more numbers before it died. They still wait in the pipe,
            // and the last of them is the save that was under way.
            foreach (var line in game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
                lastBegun = int.Parse(line);
        }

        player.Check(Directory.GetFiles(player.DataFolder, "*.unread").Length == 0, "no file was ever unreadable");
        player.Report("kills", Kills);
        player.Report("savesCutShort", cutShort);
    }
}

/// <summary>The victim of <see cref="KillsScenario"/>. It prints the number that it loaded, and then that of each save it begins.</summary>
public sealed class SaveForeverScenario : Scenario
{
    private const string FolderVariable = "BEACONSHORE_KILLED_FOLDER";

    public override bool IsSlow => true;

    private static string? Folder => Environment.GetEnvironmentVariable(FolderVariable);

    public static Process Launch(string dataFolder) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Scenario).Assembly.Location, "save-forever"])
            {
                RedirectStandardOutput = true,
                // A killed process cannot clear its own temporary folder away.
                Environment =
                {
                    [FolderVariable] = dataFolder,
                    ["TMPDIR"] = dataFolder,
                    ["TMP"] = dataFolder,
                },
            }
        )!;

    public override HostOptions Configure(HostOptions options) =>
        options with
        {
            DataFolder = Folder ?? options.DataFolder,
        };

    public override void Play(Player player)
    {
        player.Check(Folder != null, "the scenario \"kills\" starts this one");
        // A reference into the save data, so raising the number changes what the next save writes.
        ref var number = ref PlayerDataMgr.Ins.data.MapFrag;
        // Copied before FillSave runs, and written back after it, so the filling can't disturb the
        // count.
        var loaded = number;
        if (loaded == 0)
            SaveBench.FillSave();
        Console.WriteLine(number = loaded);
        while (true)
        {
            // Printing has to come before saving, or a kill between the two could leave a save
            // newer than any number the parent has read.
            Console.WriteLine(++number);
            PlayerDataMgr.Ins.SaveData();
            // Lets one save finish before the next number is printed; without it several could be
            // pending, and the loaded number could lag by more than one.
            Host.Get<FileWriter>().WaitForAll();
        }
    }
}
