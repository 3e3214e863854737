/*
 * Builds two commands that draw pictures of templates and of sprites, and turns their parsed
 * options into a sheet to play. Each command lists the shared static options it accepts, and its
 * action reads the values back through those same objects, so an option must be both listed and
 * read to have an effect. The action makes a TemplateSheet or a SpriteSheet and hands it to Run,
 * which plays it as a scenario and gives the exit code. The sheets' code calls back into Matches
 * to compare names with patterns.
 */
using System.CommandLine;
using System.IO.Enumeration;
using Beaconshore.Desktop.Startup;
using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Playtest.Previews;

/// <summary>The commands with which artists look at their work.</summary>
internal static class PreviewCommand
{
    private static readonly Argument<string[]> Names = new("names")
    {
        Description = "Names or patterns, such as 'Building_*'.",
        Arity = ArgumentArity.OneOrMore,
    };
    private static readonly Option<string> Shots = new("--shots")
    {
        Description = "Where the pictures go.",
        HelpName = "DIR",
        DefaultValueFactory = _ => "artifacts/previews",
    };
    private static readonly Option<WindowSize?> Size = CommandLine.SizeOption(
        "The size of a picture; 1600x900 by default."
    );
    /// <summary>
    /// Null when not given, because the two commands fall back differently: to 24 templates or 60
    /// sprites a picture.
    /// </summary>
    private static readonly Option<int?> PerPage = new("--per-page")
    {
        Description = "The most things on one picture.",
        HelpName = "N",
    };
    private static readonly Option<float?> Zoom = new("--zoom")
    {
        Description = "1 is the game's usual scale. By default the sheet fills the picture.",
    };
    private static readonly Option<float> Turn = new("--turn")
    {
        Description = "Turns each model by so many degrees; 150 faces a figure to the camera.",
    };
    private static readonly Option<bool> Night = new("--night") { Description = "By night." };
    private static readonly Option<bool> Dusk = new("--dusk")
    {
        Description = "Halfway from day to night, as the light stands at nightfall.",
    };
    /// <summary>
    /// Needs its default, since an int option left out would otherwise read as 0.
    /// </summary>
    private static readonly Option<int> Chapter = new("--chapter")
    {
        Description = "2 shows snow.",
        DefaultValueFactory = _ => 1,
    };
    private static readonly Option<string> Look = new("--look")
    {
        Description = "Nodes to show in place of their numbered siblings: lv1,lv4,lv8+Frost makes three tiles.",
        HelpName = "LIST",
    };
    private static readonly Option<string> Clip = new("--clip")
    {
        Description = "Clips to pose, by names or patterns: walk,work*.",
        HelpName = "LIST",
    };
    private static readonly Option<string> Times = new("--time")
    {
        Description =
            "Seconds into the clip, a tile each (four by default); without a clip, seconds to run, a picture each.",
        HelpName = "LIST",
    };

    private static readonly Option<bool> Triangles = new("--triangles")
    {
        Description = "Prints how many triangles each tile shows, and its heaviest meshes, without a window.",
    };

    public static Command ForTemplates()
    {
        var command = new Command("preview", "Draws templates side by side on a meadow.")
        {
            Names,
            Shots,
            Size,
            PerPage,
            Zoom,
            Turn,
            Night,
            Dusk,
            Chapter,
            Look,
            Clip,
            Times,
            Triangles,
        };
        // The request is read when the action runs, as the parse result exists only then. Counting
        // triangles needs no picture, so it turns the window off.
        command.SetAction(parsed => Run(parsed, new TemplateSheet(ReadRequest(parsed)), !parsed.GetValue(Triangles)));
        return command;
    }

    public static Command ForSprites()
    {
        var command = new Command("sprites", "Draws the sprites of bundles, given as Bundle or Bundle/pattern.")
        {
            Names,
            Shots,
            Size,
            PerPage,
        };
        command.SetAction(parsed =>
            Run(parsed, new SpriteSheet(parsed.GetRequiredValue(Names), parsed.GetValue(PerPage) ?? 60))
        );
        return command;
    }

    /// <summary>
    /// The pattern must cover the whole name, ignoring case: 'lv1' matches LV1 but not lv10, which
    /// 'lv1*' does.
    /// </summary>
    public static bool Matches(string pattern, string name) => FileSystemName.MatchesSimpleExpression(pattern, name);

    private static TemplateRequest ReadRequest(ParseResult parsed)
    {
        // An option left out gives an empty list, which TemplateRequest takes to mean no choice.
        // Spaces beside a comma stay in the item.
        string[] List(Option<string> option) => parsed.GetValue(option)?.Split(',') ?? [];

        // Dusk is tested first, so --dusk together with --night gives .5 and not 1.
        return new TemplateRequest(parsed.GetRequiredValue(Names))
        {
            PerPage = parsed.GetValue(PerPage) ?? 24,
            Zoom = parsed.GetValue(Zoom),
            Turn = parsed.GetValue(Turn),
            Night =
                parsed.GetValue(Dusk) ? .5f
                : parsed.GetValue(Night) ? 1
                : 0,
            Chapter = parsed.GetValue(Chapter),
            Looks = List(Look),
            Clips = List(Clip),
            Times = [.. List(Times).Select(float.Parse)],
            CountOnly = parsed.GetValue(Triangles),
        };
    }

    private static int Run(ParseResult parsed, Scenario sheet, bool window = true)
    {
        var options = new RunOptions
        {
            Window = window,
            Shots = parsed.GetValue(Shots),
            Output = Console.Out,
        };
        // Size is set in a second step so that, when the option is absent, the size that
        // RunOptions starts with is kept.
        var result = Runner.Run(sheet, options with { Size = parsed.GetValue(Size) ?? options.Size });
        if (!result.Passed)
            Console.Error.WriteLine(result.Failure);
        return result.Passed ? 0 : 1;
    }
}
