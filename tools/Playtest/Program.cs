/*
 * Runs one scenario from the command line and reports how it went. Main gathers the options, adds
 * the two preview commands, which have actions of their own, and leaves the choice to the parser.
 * Play looks the scenario up by name, lets ReadOptions turn the parsed values into RunOptions, and
 * hands both to Runner. The result goes to standard output as JSON and decides the exit code; a
 * failure's text and the list of known scenarios go to the error stream.
 */
using System.CommandLine;
using Beaconshore.Desktop.Startup;
using Beaconshore.Playtest.Previews;

namespace Beaconshore.Playtest;

internal static class Program
{
    /// <summary>
    /// The empty default lets a run without a name reach Play, which then lists the scenarios,
    /// where the parser would otherwise report a missing argument.
    /// </summary>
    private static readonly Argument<string> Name = new("scenario")
    {
        Description = "The scenario to play.",
        DefaultValueFactory = _ => "",
    };
    /// <summary>
    /// Nullable, so that a seed of 0 can be told from none at all.
    /// </summary>
    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "The seed of the game's randomness.",
        HelpName = "N",
    };
    private static readonly Option<bool> Window = new("--window")
    {
        Description = "Draw each named moment in a window.",
    };
    private static readonly Option<bool> RealTime = new("--real-time")
    {
        Description = "Play in a window at a player's speed.",
    };
    /// <summary>
    /// Has no default, unlike the option of the same name in PreviewCommand: a value here opens a
    /// window, so null must be able to mean that no pictures are wanted.
    /// </summary>
    private static readonly Option<string> Shots = new("--shots")
    {
        Description = "Save a picture of each named moment here. Opens a window.",
        HelpName = "DIR",
    };
    private static readonly Option<Desktop.Windowing.WindowSize?> Size = CommandLine.SizeOption(
        "The size of the screen; 1600x900 by default."
    );
    private static readonly Option<string> Language = new("--language")
    {
        Description = "The system's language: en, zh, or a locale such as de-DE.",
        HelpName = "CODE",
    };
    private static readonly Option<string> From = new("--from")
    {
        Description =
            "Start the campaign or its first hour from a saved game: early, middle, late, snow or a checkpoint's folder.",
        HelpName = "SAVE",
    };
    private static readonly Option<string> Checkpoints = new("--checkpoints")
    {
        Description = "Keep a saved game of each stage of the campaign here.",
        HelpName = "DIR",
    };
    private static readonly Option<string> Until = new("--until")
    {
        Description = "End the campaign or the task follower with this stage, such as 1-14.",
        HelpName = "STAGE",
    };
    private static readonly Option<bool> NamedResearchOnly = new("--named-research-only")
    {
        Description = "In the campaign and the task follower, buy only the technology levels that a shown task names.",
    };
    private static readonly Option<bool> RaisesAhead = new("--raises-ahead")
    {
        Description =
            "In the task follower, also raise the boat and the lighthouse whenever their shown price is paid.",
    };
    /// <summary>
    /// An explicit 0 is kept, as the default of 1 steps in for null alone.
    /// </summary>
    private static readonly Option<double?> Pace = new("--pace")
    {
        Description = "In the campaigns and the task follower, think this many seconds between two moves (1).",
        HelpName = "SECONDS",
    };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Print the game's log." };
    private static readonly Option<string> MemoryTrace = new("--memory-trace")
    {
        Description =
            "For the scenarios that report memory: write what the process holds to this file 20 times a second.",
        HelpName = "FILE",
    };
    private static readonly Option<bool> Debug = new("--debug")
    {
        Description = "Play in the Debug model, and count its error lines instead of failing by them.",
    };

    private static int Main(string[] args)
    {
        // An option must be listed here as well as read in ReadOptions. The preview commands carry
        // their own --shots and --size, whose values are not seen through the fields of this
        // class.
        var command = new RootCommand("Plays a scenario of Beaconshore as a player would.")
        {
            Name,
            Seed,
            Window,
            RealTime,
            Shots,
            Size,
            Language,
            From,
            Checkpoints,
            Until,
            NamedResearchOnly,
            RaisesAhead,
            Pace,
            Verbose,
            MemoryTrace,
            Debug,
            PreviewCommand.ForTemplates(),
            PreviewCommand.ForSprites(),
        };
        command.SetAction(Play);
        return CommandLine.Invoke(command, args);
    }

    private static int Play(ParseResult parsed)
    {
        string name = parsed.GetRequiredValue(Name);
        // An unknown name and a missing one both end here, before anything is run, with the exit
        // code of a startup error.
        if (Scenario.Find(name) is not { } scenario)
        {
            Console.Error.WriteLine(
                name == "" ? "Name a scenario. These are known:" : $"There is no scenario \"{name}\". These are known:"
            );
            foreach (var known in Scenario.All())
                Console.Error.WriteLine($"  {known.Name}{(known.IsSlow ? " (slow)" : "")}");
            return StartupException.ExitCode;
        }

        var result = Runner.Run(scenario, ReadOptions(parsed));
        if (!result.Passed)
            Console.Error.WriteLine(result.Failure);
        // Printed for a failed run too, so whoever reads the output gets a result either way.
        Console.WriteLine(result.ToJson());
        return result.Passed ? 0 : 1;
    }

    private static RunOptions ReadOptions(ParseResult parsed)
    {
        // An untouched RunOptions supplies the fallbacks, so these defaults are kept in one place.
        var defaults = new RunOptions();
        // Both --real-time and --shots need a window, so either opens one without --window. Of the
        // languages, en keeps the default en-US, zh becomes zh-CN, and others, such as de-DE, pass
        // through as given.
        return new RunOptions
        {
            Seed = parsed.GetValue(Seed) ?? defaults.Seed,
            Size = parsed.GetValue(Size) ?? defaults.Size,
            Locale = parsed.GetValue(Language) switch
            {
                null or "en" => defaults.Locale,
                "zh" => "zh-CN",
                var locale => locale,
            },
            Window = parsed.GetValue(Window) || parsed.GetValue(RealTime) || parsed.GetValue(Shots) is not null,
            RealTime = parsed.GetValue(RealTime),
            Shots = parsed.GetValue(Shots),
            From = parsed.GetValue(From),
            Checkpoints = parsed.GetValue(Checkpoints),
            Until = parsed.GetValue(Until),
            NamedResearchOnly = parsed.GetValue(NamedResearchOnly),
            RaisesAhead = parsed.GetValue(RaisesAhead),
            SecondsBetweenMoves = parsed.GetValue(Pace) ?? defaults.SecondsBetweenMoves,
            Output = Console.Out,
            Verbose = parsed.GetValue(Verbose),
            MemoryTrace = parsed.GetValue(MemoryTrace),
            Debug = parsed.GetValue(Debug),
        };
    }
}
